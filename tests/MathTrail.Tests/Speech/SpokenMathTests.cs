/*
 * Checks the step before the number words: turning what is shown on the screen into text a voice
 * can read. SpokenMath.Say handles formulas, SpokenSentence.Say sentences with signs in them, and
 * SpeechTexts.Reading finds the kana for a Japanese text. SpokenCheck.Check looks over the result
 * and names what a voice would read out wrongly, or gives null. Each test of the first three sets
 * the language first through Texts.Language, since those calls take none.
 */
namespace MathTrail.Tests.Speech;

using MathTrail.Problems.Engine;
using MathTrail.Speech;
using MathTrail.Texts;

/// <summary>
/// Decimals are said digit by digit: 2.25 becomes "2 point 2 5", so a voice cannot read the end as
/// twenty-five. Word order can change with the language too: three quarters is "3 over 4" in
/// English, but the Japanese and Chinese rows name the 4 first.
/// </summary>
public class SpokenMathTests
{
    // Signs, negative numbers, decimals, fractions and clock times in words, per language. Whole
    // numbers stay digits: the voice of each language says them in its own words.
    [Theory]
    [InlineData("English", "7 + ? = 12", "7 plus what equals 12")]
    [InlineData("English", "−3 − 4", "minus 3 minus 4")]
    [InlineData("English", "-3 < 2", "minus 3 is less than 2")]
    [InlineData("English", "2.5 > 2.25", "2 point 5 is greater than 2 point 2 5")]
    [InlineData("English", "\\frac{3}{4}", "3 over 4")]
    [InlineData("English", "15:30", "30 minutes past 15")]
    [InlineData("English", "7:00", "7 o'clock")]
    [InlineData("English", "(2 + 3) × 4", "open bracket 2 plus 3 close bracket times 4")]
    [InlineData("German", "2,5 · 4", "2 Komma 5 mal 4")]
    [InlineData("German", "−3 < 5 > 1", "minus 3 ist kleiner als 5 ist größer als 1")]
    [InlineData("German", "\\frac{3}{4}", "3 durch 4")]
    [InlineData("German", "15:30", "15 Uhr 30")]
    [InlineData("Danish", "2,5 < 3", "2 komma 5 er mindre end 3")]
    [InlineData("Dutch", "−3 + 8", "min 3 plus 8")]
    [InlineData("Finnish", "12 ÷ 4 = ?", "12 jaettuna 4 on mikä")]
    [InlineData("Italian", "\\frac{1}{2} < \\frac{3}{4}", "1 fratto 2 è minore di 3 fratto 4")]
    [InlineData("Norwegian", "9:05", "klokka 9 og 5 minutter")]
    [InlineData("Swedish", "−2 > −5", "minus 2 är större än minus 5")]
    [InlineData("Spanish", "3,75 > 3", "3 coma 7 5 es mayor que 3")]
    [InlineData("Russian", "−3 < 2", "минус 3 меньше 2")]
    [InlineData("Russian", "2,5", "2 запятая 5")]
    [InlineData("Japanese", "\\frac{3}{4}", "4ぶんの3")]
    [InlineData("Japanese", "−3 < 2", "マイナス3 しょうなり 2")]
    [InlineData("Japanese", "8:15", "8じ15ふん")]
    [InlineData("ChineseSimplified", "−3 > −5", "负3 大于 负5")]
    [InlineData("ChineseSimplified", "\\frac{3}{4}", "4分之3")]
    [InlineData("ChineseSimplified", "2.5", "2点5")]
    [InlineData("ChineseSimplified", "7:00", "7点")]
    public void Signs_and_numbers_come_out_as_words(string language, string shown, string spoken)
    {
        // Has to come before Say, which works in the current language, and stays in force until
        // the test ends.
        using var _ = Texts.Language(language);
        Assert.Equal(spoken, SpokenMath.Say(shown));
        // Null means no fault found. The expected text is checked as well, so a row that itself
        // holds a raw sign or kanji fails.
        Assert.Null(SpokenCheck.Check(spoken, language));
    }

    /// <summary>
    /// Here a question mark ends a sentence and stays, while in a formula such as "7 + ? = 12" it
    /// becomes "what". The last row shows that a decimal comma is read as "point" in English too.
    /// </summary>
    [Theory]
    [InlineData("English", "Which is a multiple of 7?", "Which is a multiple of 7?")]
    [InlineData("English", "Pick > or <.", "Pick is greater than or is less than.")]
    [InlineData("English", "It is −4 degrees and 2,5 cm", "It is minus 4 degrees and 2 point 5 cm")]
    public void A_sentence_keeps_its_punctuation_and_says_its_signs(string language, string shown, string spoken)
    {
        using var _ = Texts.Language(language);
        Assert.Equal(spoken, SpokenSentence.Say(shown));
    }

    [Fact]
    public void A_japanese_text_is_spoken_from_its_kana_reading()
    {
        using var _ = Texts.Language("Japanese");
        Assert.Equal("いちばん おおきい かずわ どれ？", SpeechTexts.Reading(Localizer.localize("_LARGEST")));
        // A text filled from a format finds the format's reading.
        string shown = ProblemUtils.FillFormat(Localizer.localize("_MULTIPLE_OF_N"), new List<int> { 7 });
        // The lookup starts from the filled text, not from its format, so it has to recognise the
        // format behind it and carry the 7 over into the reading.
        Assert.Equal("7の だんに でてくる かずわ どれ？", SpeechTexts.Reading(shown));
    }

    /// <summary>
    /// Each row holds one kind of leftover: an unfilled placeholder, an untranslated key, a bare
    /// sign, and kanji where kana is expected.
    /// </summary>
    [Theory]
    [InlineData("English", "Look at {0}", "placeholder")]
    [InlineData("English", "Tap _SAY_PICK now", "raw key")]
    [InlineData("English", "7 + 5", "sign '+'")]
    [InlineData("Japanese", "大きい", "kanji")]
    public void The_check_finds_what_the_voice_would_read_out(string language, string spoken, string fault)
    {
        // Only part of the message is compared, so its wording may change around the fault's name.
        // A null result, meaning no fault, fails here.
        Assert.Contains(fault, SpokenCheck.Check(spoken, language));
    }
}
