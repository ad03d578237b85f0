namespace MathTrail.Speech;

using System.Globalization;
using System.Text.RegularExpressions;

/// <summary>Checks that a spoken text is words only: no placeholder, no raw key, no sign left to read out.</summary>
public static partial class SpokenCheck
{
    // Punctuation the voice takes as a pause or a tone, never reads.
    private const string PAUSES = ".,?!:;'’¿¡。、？！「」…，：；—–";

    /// <summary>What is wrong with a spoken text, or null.</summary>
    public static string? Check(string spoken, string language)
    {
        if (string.IsNullOrWhiteSpace(spoken)) return "nothing to say";
        if (spoken.Contains('{', StringComparison.Ordinal) || spoken.Contains('}', StringComparison.Ordinal)) return $"a placeholder is left in \"{spoken}\"";
        if (RawKey().IsMatch(spoken)) return $"a raw key is left in \"{spoken}\"";
        foreach (char c in spoken)
        {
            if (char.IsLetterOrDigit(c) || char.IsWhiteSpace(c) || PAUSES.Contains(c, StringComparison.Ordinal)) continue;
            if (c == '-' || c == 'ー') continue; // inside words ("twenty-one", the kana long mark)
            return string.Format(CultureInfo.InvariantCulture, "the sign '{0}' is left in \"{1}\"", c, spoken);
        }
        if (language == SpeechTexts.JAPANESE && Kanji().IsMatch(spoken)) return $"kanji without a reading in \"{spoken}\"";
        return null;
    }

    /// <summary>The first fault of a problem's question and choices, or null; their numbers must be words too.</summary>
    public static string? Check(SpokenProblem p, string language) =>
        p.Choices.Prepend(p.Question).Select(t => Check(t, language) ?? Digits(t)).FirstOrDefault(r => r != null);

    private static string? Digits(string spoken) => spoken.Any(char.IsAsciiDigit) ? $"digits are left in \"{spoken}\"" : null;

    [GeneratedRegex(@"_[A-Z][A-Z0-9]*_[A-Z0-9_]+")]
    private static partial Regex RawKey();

    [GeneratedRegex(@"[\u3400-\u4DBF\u4E00-\u9FFF]")]
    private static partial Regex Kanji();
}
