namespace MathTrail.Speech;



/// <summary>The speech program's voice for each of the game's languages, in one place.</summary>
public static class SpeechVoices
{
    // Chinese through the pinyin voice: it reads the characters, the plain one does not.
    private static readonly Dictionary<string, string> ByLanguage = new(StringComparer.Ordinal)
    {
        ["ChineseSimplified"] = "cmn-latn-pinyin",
        ["Danish"] = "da",
        ["Dutch"] = "nl",
        ["English"] = "en-us",
        ["Finnish"] = "fi",
        ["German"] = "de",
        ["Italian"] = "it",
        ["Japanese"] = "ja",
        ["Norwegian"] = "nb",
        ["Russian"] = "ru",
        ["Spanish"] = "es",
        ["Swedish"] = "sv",
    };

    public static IReadOnlyDictionary<string, string> All => ByLanguage;

    /// <summary>The voice of a language name ("German"), or null for a language without one.</summary>
    public static string? For(string language) => ByLanguage.TryGetValue(language, out var v) ? v : null;
}
