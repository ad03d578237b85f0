namespace MathTrail.Speech;

using System.Text.RegularExpressions;
using MathTrail.Platform.Resources;
using MathTrail.Texts;

/// <summary>
/// Texts as the voice should get them. The Japanese voice skips kanji, so a Japanese text is
/// swapped for its kana reading from the reading file beside the language file (same keys);
/// a text filled from a format is matched against the format and its reading filled alike.
/// </summary>
public static class SpeechTexts
{
    public const string READING_FILE = "Speech/Readings_Japanese";
    public const string JAPANESE = "Japanese";

    private sealed record Table(IReadOnlyDictionary<string, string> Strings, string Root,
        Dictionary<string, string> Exact, List<(Regex Pattern, string Reading)> Formats);

    [ThreadStatic] private static Table? t_table;

    /// <summary>A word or sentence of the language files by key, as it is to be spoken.</summary>
    public static string Word(string key)
    {
        if (IsJapanese && Readings().TryGetValue(key, out var reading)) return reading;
        return Localizer.localize(key);
    }

    /// <summary>A shown text as it is to be spoken: itself, or for Japanese its reading where one is known.</summary>
    public static string Reading(string shown)
    {
        if (!IsJapanese) return shown;
        var t = Current();
        if (t.Exact.TryGetValue(shown, out var exact)) return exact;
        foreach (var (pattern, reading) in t.Formats)
        {
            var m = pattern.Match(shown);
            if (!m.Success) continue;
            var parts = new object[m.Groups.Count - 1];
            for (int i = 1; i < m.Groups.Count; i++) parts[i - 1] = m.Groups[i].Value;
            return string.Format(System.Globalization.CultureInfo.InvariantCulture, reading, parts);
        }
        return shown;
    }

    public static bool IsJapanese => Localizer.CurrentLanguage == JAPANESE;

    /// <summary>The readings by key (empty when the file is missing).</summary>
    public static IReadOnlyDictionary<string, string> Readings() => ReadingsByKey();

    [ThreadStatic] private static (string Root, Dictionary<string, string> ByKey)? t_byKey;

    private static Dictionary<string, string> ReadingsByKey()
    {
        string root = Resources.ContentRoot;
        if (t_byKey is { } cached && cached.Root == root) return cached.ByKey;
        var byKey = new Dictionary<string, string>(StringComparer.Ordinal);
        if (Resources.LoadText(READING_FILE) is { } text)
            foreach (var (k, v) in Localizer.ParseStrings(text)) byKey[k] = v;
        t_byKey = (root, byKey);
        return byKey;
    }

    private static Table Current()
    {
        var strings = Localizer.Strings;
        string root = Resources.ContentRoot;
        if (t_table is { } t && ReferenceEquals(t.Strings, strings) && t.Root == root) return t;
        var exact = new Dictionary<string, string>(StringComparer.Ordinal);
        var formats = new List<(Regex, string)>();
        foreach (var (key, reading) in ReadingsByKey())
        {
            if (!strings.TryGetValue(key, out var shown) || shown.Length == 0) continue;
            if (shown.Contains("{0}", StringComparison.Ordinal))
            {
                string pattern = "^" + Regex.Replace(Regex.Escape(shown), @"\\\{(\d)}", "(.+?)") + "$";
                formats.Add((new Regex(pattern, RegexOptions.CultureInvariant), reading));
            }
            else exact.TryAdd(shown, reading);
        }
        t_table = new Table(strings, root, exact, formats);
        return t_table;
    }
}
