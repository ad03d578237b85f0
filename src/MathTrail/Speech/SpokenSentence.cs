/*
 * Rewrites a shown sentence through a chain of regex replacements, each working on the result of
 * the one before. Language words come from a key lookup and Japanese readings from a second
 * function, both passed in, so the chain itself holds no language's words.
 */
namespace MathTrail.Speech;

using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>
/// A shown sentence ("Which is a multiple of 7?") as it is to be spoken: its reading where the
/// language needs one, and the numbers and signs inside it in words; its punctuation stays.
/// </summary>
public static partial class SpokenSentence
{
    public static string Say(string shown, Func<string, string> word, Func<string, string> reading)
    {
        // The reading is looked up with the tags still in, because it is matched against the whole
        // language string.
        string s = Tags().Replace(reading(shown), "");
        s = Fraction().Replace(s, m => Fill(word("_SAY_FRACTION"), m.Groups[1].Value, m.Groups[2].Value));
        s = Decimal().Replace(s, m => Fill(word("_SAY_DECIMAL"), m.Groups[1].Value, string.Join(' ', m.Groups[2].Value.ToCharArray())));
        s = Negative().Replace(s, m => Fill(word("_SAY_NEGATIVE"), m.Groups[1].Value));
        // The default arm is the minus sign U+2212, the only other character the pattern admits.
        s = Sign().Replace(s, m => " " + word(m.Value switch
        {
            "<" => "_SAY_LESS",
            ">" => "_SAY_GREATER",
            "=" => "_SAY_EQUALS",
            "+" => "_SAY_PLUS",
            "×" or "·" => "_SAY_TIMES",
            "÷" => "_SAY_DIVIDED",
            _ => "_SAY_MINUS",
        }) + " ");
        // Brackets around a word say nothing.
        s = s.Replace('(', ' ').Replace(')', ' ').Replace('（', ' ').Replace('）', ' ');
        // Runs shrink first, then the space before a pause goes: "(7) ?" ends as "7?".
        return SpaceBeforePause().Replace(Spaces().Replace(s, " "), "$1").Trim();
    }

    public static string Say(string shown) => Say(shown, SpeechTexts.Word, SpeechTexts.Reading);

    private static string Fill(string format, params string[] parts) => string.Format(CultureInfo.InvariantCulture, format, parts);

    [GeneratedRegex("</?(?:color|size|b|i)(?:=[^>]*)?>")]
    private static partial Regex Tags();

    /// <summary>
    /// The lookarounds leave chains such as "1/2/3" alone.
    /// </summary>
    [GeneratedRegex(@"(?<![\d/])(\d+)/(\d+)(?![\d/])")]
    private static partial Regex Fraction();

    [GeneratedRegex(@"(\d+)[.,](\d+)")]
    private static partial Regex Decimal();

    /// <summary>
    /// A letter or digit in front blocks the match, so "7-3" keeps its hyphen while "-3" turns
    /// negative.
    /// </summary>
    [GeneratedRegex(@"(?<![\p{L}\d])[\u2212-](\d+)")]
    private static partial Regex Negative();

    [GeneratedRegex(@"(?<=^|[\s、，：:(（])[<>=+×·÷\u2212](?=$|[\s、，,;.?？!)）])")]
    private static partial Regex Sign();

    [GeneratedRegex(@"\s+([.,;:!?。、？！])")]
    private static partial Regex SpaceBeforePause();

    [GeneratedRegex(@"\s{2,}")]
    private static partial Regex Spaces();
}
