namespace MathTrail.Texts;

using System.Globalization;

/// <summary>
/// Texts by key in the current language, and numbers in that language's format.
/// Both caches are filled on first use; the language screen empties them after a change.
/// </summary>
public static class Localizer
{
    public const string DEFAULT_LANGUAGE = "English";
    public const string DEFAULT_CULTURE_CODE = "en-US";
    public const string APP_LANGUAGE_PREF = "AppLanguage";

    private static readonly string[] LanguageNames = Languages.All.Select(l => l.Name).ToArray();

    private static readonly string[] LanguageNamesLocalized = Languages.All.Select(l => l.NativeName).ToArray();

    private static List<string>? _supportedLanguages;
    private static List<string>? _supportedLanguagesLocalized;

    public static IReadOnlyList<string> SupportedLanguages => _supportedLanguages ??= new List<string>(LanguageNames);

    public static IReadOnlyList<string> SupportedLanguagesLocalized =>
        _supportedLanguagesLocalized ??= new List<string>(LanguageNamesLocalized);

    private static readonly LocalizerSources Global = LocalizerSources.Default();

    // A run may bring its own files and preferences (tests), so that it neither sees nor
    // disturbs the tables that other runs at the same time use.
    private static LocalizerSources S => RunSources ?? Global;

    // The game has one thread and so one run; parallel tests each start their own on their thread.
    [ThreadStatic] private static LocalizerSources? t_runSources;

    /// <summary>The texts of the run on this thread, when it brought its own (tests); none means the game's own.</summary>
    internal static LocalizerSources? RunSources
    {
        get => t_runSources;
        set => t_runSources = value;
    }

    /// <summary>Sources for a run of its own (tests): texts by key, the stored and the device language.</summary>
    internal static LocalizerSources Sources(Func<string, string?> loadText,
        Func<string?> storedLanguage, Func<string?> deviceLanguage, Action<string>? log = null,
        Action<string>? storeLanguage = null) => new()
        {
            LoadText = loadText,
            StoredLanguage = storedLanguage,
            DeviceLanguage = deviceLanguage,
            Log = log ?? (_ => { }),
            StoreLanguage = storeLanguage ?? (_ => { }),
        };

    /// <summary>The language name ("English", "ChineseSimplified", ...) of a culture name; outside the
    /// supported list for other languages.</summary>
    public static string LanguageName(string cultureName)
    {
        CultureInfo culture;
        try { culture = CultureInfo.GetCultureInfo(cultureName); }
        catch (CultureNotFoundException) { return DEFAULT_LANGUAGE; }
        return LanguageName(culture);
    }

    public static string LanguageName(CultureInfo culture)
    {
        var name = culture.Name;
        var two = culture.TwoLetterISOLanguageName;
        switch (two)
        {
            case "zh":
                bool traditional = name.Contains("Hant", StringComparison.OrdinalIgnoreCase)
                    || name.EndsWith("-TW", StringComparison.OrdinalIgnoreCase)
                    || name.EndsWith("-HK", StringComparison.OrdinalIgnoreCase)
                    || name.EndsWith("-MO", StringComparison.OrdinalIgnoreCase);
                return traditional ? "ChineseTraditional" : "ChineseSimplified";
            case "iv": return DEFAULT_LANGUAGE; // invariant culture (no locale set)
        }
        if (Languages.ByDeviceCode(two) is { } known) return known.Name;
        var english = culture.EnglishName;
        int paren = english.IndexOf(" (", StringComparison.Ordinal);
        return (paren > 0 ? english[..paren] : english).Replace(" ", "", StringComparison.Ordinal);
    }

    public static string CurrentLanguage
    {
        get
        {
            string? stored = S.StoredLanguage();
            if (!string.IsNullOrEmpty(stored)) return stored;
            string? device = S.DeviceLanguage();
            if (device != null && LanguageNames.Contains(device)) return device;
            return DEFAULT_LANGUAGE;
        }
    }

    public static IReadOnlyDictionary<string, string> Strings
    {
        get
        {
            var s = S;
            string? scope = s.Scope();
            var cached = s.Strings;
            if (cached != null && cached.Scope == scope) return cached.Value;
            var table = new Dictionary<string, string>();
            string language = CurrentLanguage;
            string path = FilePath(language);
            string? text = s.LoadText(path);
            // A file saved in another encoding than UTF-8 reads with replacement characters: no word
            // of it can be trusted, so the English texts stand in.
            if (text != null && text.Contains('\uFFFD', StringComparison.Ordinal) && language != DEFAULT_LANGUAGE)
            {
                s.Log(path + " is not UTF-8 text; the English texts are shown.");
                text = "";
            }
            if (text != null)
                foreach (var (key, value) in ParseStrings(text)) table[key] = value;
            // A language without its file, or with keys its file lacks, shows English for them
            // rather than raw keys.
            if (language != DEFAULT_LANGUAGE && s.LoadText(FilePath(DEFAULT_LANGUAGE)) is { } english)
            {
                int lacking = 0;
                foreach (var (key, value) in ParseStrings(english))
                {
                    if (table.TryGetValue(key, out var translated) && TextPlaceholders.Problem(translated, value) is { } bad)
                    {
                        s.Log($"{path}: the text of {key} has {bad}; the English text is shown.");
                        table[key] = value;
                    }
                    if (table.TryAdd(key, value)) lacking++;
                }
                if (text == null) s.Log(path + " is missing! The English texts are shown.");
                else if (lacking > 0)
                    s.Log(string.Format(CultureInfo.InvariantCulture, "{0} lacks {1} key{2}; the English text{2} {3} shown.",
                        path, lacking, lacking == 1 ? "" : "s", lacking == 1 ? "is" : "are"));
            }
            else if (text == null) s.Log(path + " is missing!");
            // Published when full: tests read the shared table from several threads.
            s.Strings = new Cached<Dictionary<string, string>>(scope, table);
            return table;
        }
    }

    private static string FilePath(string language) =>
        string.Format(CultureInfo.InvariantCulture, "Localizable/Localizable_{0}", language);

    public static string localize(string key) => Strings.TryGetValue(key, out var text) ? text : key;

    public static void ClearStrings() => S.Strings = null;

    /// <summary>
    /// Makes <paramref name="language"/> the game's language from the next text on, and keeps it for
    /// the next start. The player's choice now counts over a language given on the command line.
    /// </summary>
    public static void ChooseLanguage(string language)
    {
        var s = S;
        s.StoreLanguage(language);
        ClearStrings();
        ResetCultureInfo();
    }

    public static void ResetCultureInfo() => S.Culture = null;

    /// <summary>The key = value pairs of a language file, in file order.</summary>
    public static List<KeyValuePair<string, string>> ParseStrings(string text)
    {
        var pairs = new List<KeyValuePair<string, string>>();
        foreach (string raw in text.Split('\n'))
        {
            if (raw.StartsWith("//", StringComparison.Ordinal)) continue;
            string line = raw;
            int comment = line.IndexOf("//", StringComparison.Ordinal);
            if (comment >= 0) line = line.Substring(0, comment);
            int eq = line.IndexOf('=', StringComparison.Ordinal);
            if (eq < 0) continue;
            string key = CleanPart(line.Substring(0, eq));
            string value = CleanPart(line.Substring(eq + 1));
            pairs.Add(new KeyValuePair<string, string>(key, value));
        }
        return pairs;
    }

    private static string CleanPart(string s) => s.Trim().Trim('"', ';');

    /// <summary>Language name to culture code, from the lines of the culture file.</summary>
    public static Dictionary<string, string> ParseCultureCodes(string text)
    {
        var codes = new Dictionary<string, string>();
        foreach (string line in text.Split('\n'))
        {
            string[] parts = line.Split(':');
            if (parts.Length == 2) codes[parts[0].Trim()] = parts[1].Trim();
        }
        return codes;
    }

    public static CultureInfo SystemCultureInfo()
    {
        var s = S;
        string? scope = s.Scope();
        var cached = s.Culture;
        if (cached != null && cached.Scope == scope) return cached.Value;
        string code = DEFAULT_CULTURE_CODE;
        string? text = s.LoadText("Localizable/CultureCodes");
        if (text != null && ParseCultureCodes(text).TryGetValue(CurrentLanguage, out var found)) code = found;
        var culture = CultureOrDefault(code);
        s.Culture = new Cached<CultureInfo>(scope, culture);
        return culture;
    }

    private static CultureInfo CultureOrDefault(string code)
    {
        try
        {
            // Predefined only: the platform would otherwise invent a culture for any well-formed name.
            return CultureInfo.GetCultureInfo(code, predefinedOnly: true);
        }
        catch (CultureNotFoundException)
        {
            return CultureInfo.GetCultureInfo(DEFAULT_CULTURE_CODE);
        }
    }

    // Every number text comes through here, so the minus sign is set in one place.
    private static string FormatInCulture(Func<CultureInfo, string> format)
    {
        try
        {
            return Typeset(format(SystemCultureInfo()));
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            var fallback = CultureInfo.GetCultureInfo(DEFAULT_CULTURE_CODE);
            S.Culture = new Cached<CultureInfo>(S.Scope(), fallback);
            return Typeset(format(fallback));
        }
    }

    // A number on screen is set as in print: the minus sign, not the hyphen some cultures format with.
    private static string Typeset(string number) => number.Replace('-', '\u2212');

    public static string IntToLocalizedString(int i) => FormatInCulture(c => string.Format(c, "{0:n0}", i));

    public static string FloatToLocalizedString(float f) => FormatInCulture(c => f.ToString(c));

    public static string LocalizedDecimalString(double d, int numDecimals) =>
        FormatInCulture(c => string.Format(c, "{0:n" + numDecimals.ToString(CultureInfo.InvariantCulture) + "}", d));

    public static string LocalizedDecimalString(double d) => FormatInCulture(c => string.Format(c, "{0}", d));

    public static string LocalizedPercent(float f) => FormatInCulture(c => f.ToString("P0", c));
}
