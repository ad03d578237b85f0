/*
 * Checks both ways of turning digits into words: Spell takes a number and the name of a language,
 * InWords takes a whole sentence and replaces the digits in it. Tables give the exact words
 * expected per language, and the last test walks the localizer's own list of languages, so one
 * added there without a speller fails.
 */
namespace MathTrail.Tests.Speech;

using MathTrail.Speech;

/// <summary>
/// Many rows sit where simply joining the parts would give a wrong word. Italian 21 drops a vowel
/// (ventuno) and 23 gains an accent (ventitré); German and Danish put the unit before the ten;
/// Russian changes the word for thousand between 1000 and 2000; Japanese 300 and 608 change their
/// sounds. Chinese says a zero for the skipped places in 1005 but not at the end of 110.
/// </summary>
public class NumberWordsTests
{
    // The forms a reader of each language writes: joins, "and"s, agreement and the odd tens.
    [Theory]
    [InlineData("English", 0, "zero")]
    [InlineData("English", 21, "twenty-one")]
    [InlineData("English", 115, "one hundred fifteen")]
    [InlineData("English", 2005, "two thousand five")]
    [InlineData("English", 1_000_000, "one million")]
    [InlineData("German", 1, "eins")]
    [InlineData("German", 21, "einundzwanzig")]
    [InlineData("German", 101, "einhunderteins")]
    [InlineData("German", 1234, "eintausendzweihundertvierunddreißig")]
    [InlineData("German", 2_000_000, "zwei Millionen")]
    [InlineData("German", 1_000_001, "eine Million eins")]
    [InlineData("Dutch", 22, "tweeëntwintig")]
    [InlineData("Dutch", 34, "vierendertig")]
    [InlineData("Dutch", 100, "honderd")]
    [InlineData("Dutch", 1234, "duizend tweehonderdvierendertig")]
    [InlineData("Danish", 21, "enogtyve")]
    [InlineData("Danish", 54, "fireoghalvtreds")]
    [InlineData("Danish", 99, "nioghalvfems")]
    [InlineData("Danish", 123, "et hundrede og treogtyve")]
    [InlineData("Danish", 2005, "to tusind og fem")]
    [InlineData("Norwegian", 21, "tjueen")]
    [InlineData("Norwegian", 107, "ett hundre og sju")]
    [InlineData("Norwegian", 3000, "tre tusen")]
    [InlineData("Swedish", 21, "tjugoett")]
    [InlineData("Swedish", 1000, "tusen")]
    [InlineData("Swedish", 2345, "tvåtusen trehundrafyrtiofem")]
    [InlineData("Finnish", 11, "yksitoista")]
    [InlineData("Finnish", 47, "neljäkymmentäseitsemän")]
    [InlineData("Finnish", 1000, "tuhat")]
    [InlineData("Finnish", 2300, "kaksituhatta kolmesataa")]
    [InlineData("Italian", 21, "ventuno")]
    [InlineData("Italian", 23, "ventitré")]
    [InlineData("Italian", 38, "trentotto")]
    [InlineData("Italian", 1100, "millecento")]
    [InlineData("Italian", 2000, "duemila")]
    [InlineData("Spanish", 16, "dieciséis")]
    [InlineData("Spanish", 100, "cien")]
    [InlineData("Spanish", 101, "ciento uno")]
    [InlineData("Spanish", 21_000, "veintiún mil")]
    [InlineData("Spanish", 555, "quinientos cincuenta y cinco")]
    [InlineData("Russian", 21, "двадцать один")]
    [InlineData("Russian", 1000, "одна тысяча")]
    [InlineData("Russian", 2000, "две тысячи")]
    [InlineData("Russian", 12_000, "двенадцать тысяч")]
    [InlineData("Russian", 5_000_000, "пять миллионов")]
    [InlineData("Japanese", 15, "じゅうご")]
    [InlineData("Japanese", 300, "さんびゃく")]
    [InlineData("Japanese", 608, "ろっぴゃくはち")]
    [InlineData("Japanese", 8000, "はっせん")]
    [InlineData("Japanese", 12_345, "いちまんにせんさんびゃくよんじゅうご")]
    [InlineData("ChineseSimplified", 10, "十")]
    [InlineData("ChineseSimplified", 15, "十五")]
    [InlineData("ChineseSimplified", 110, "一百一十")]
    [InlineData("ChineseSimplified", 1005, "一千零五")]
    [InlineData("ChineseSimplified", 10_500, "一万零五百")]
    [InlineData("ChineseSimplified", 100_000, "十万")]
    public void A_number_is_written_in_the_words_of_the_language(string language, long n, string words)
    {
        // The comparison is exact, so spaces, hyphens, accents and capitals all count.
        Assert.Equal(words, NumberWords.Spell(n, language));
    }

    /// <summary>
    /// Each run of digits is spelled on its own: "2 point 2 5" keeps its decimals apart and becomes
    /// "two point two five", not "twenty-five". Digits need no spaces around them, as 4ぶんの3 shows,
    /// and the ten-digit number has to come back unchanged.
    /// </summary>
    [Theory]
    [InlineData("English", "seven plus what equals 12?", "seven plus what equals twelve?")]
    [InlineData("English", "2 point 2 5", "two point two five")]
    [InlineData("German", "minus 3 ist kleiner als 5", "minus drei ist kleiner als fünf")]
    [InlineData("Japanese", "4ぶんの3", "よんぶんのさん")]
    [InlineData("ChineseSimplified", "负3 大于 负5", "负三 大于 负五")]
    [InlineData("English", "1234567890 stays", "1234567890 stays")]
    public void The_digits_of_a_sentence_become_words(string language, string spoken, string words)
    {
        // All the text around the digits must survive as it was, down to the question mark.
        Assert.Equal(words, NumberWords.InWords(spoken, language));
    }

    [Fact]
    public void Every_language_of_the_game_has_a_speller()
    {
        // A null result is the failure looked for. 999,999 fills six places, so a speller has to
        // manage thousands as well as small numbers; the words themselves are not compared.
        foreach (string language in MathTrail.Texts.Localizer.SupportedLanguages)
            Assert.NotNull(NumberWords.Spell(999_999, language));
    }
}
