using System.Globalization;

namespace MathTrail.Platform;

/// <summary>Folders, build flag, device language and quitting.</summary>
public static class AppEnv
{
    public const string AppFolderName = "MathTrail";

    [ThreadStatic] private static string? t_dataDir;
    [ThreadStatic] private static string? t_configDir;
    private static string? _languageOverride;

    /// <summary>The user's data folder for this game (MATHTRAIL_DATA_DIR, else XDG_DATA_HOME or ~/.local/share, + MathTrail).
    /// Not created here: whoever writes there creates it, and says so when it cannot.</summary>
    public static string PersistentDataPath =>
        t_dataDir
        ?? Env("MATHTRAIL_DATA_DIR")
        ?? Path.Combine(Env("XDG_DATA_HOME") ?? Path.Combine(Home, ".local", "share"), AppFolderName);

    /// <summary>The user's config folder for this game (MATHTRAIL_CONFIG_DIR, else XDG_CONFIG_HOME or ~/.config, + MathTrail).</summary>
    public static string ConfigPath =>
        t_configDir
        ?? Env("MATHTRAIL_CONFIG_DIR")
        ?? Path.Combine(Env("XDG_CONFIG_HOME") ?? Path.Combine(Home, ".config"), AppFolderName);

    /// <summary>Points both folders somewhere else for this thread until disposed (tests).</summary>
    public static IDisposable UseFolders(string dataDir, string configDir)
    {
        var old = (t_dataDir, t_configDir);
        t_dataDir = dataDir;
        t_configDir = configDir;
        return new Restore(() => (t_dataDir, t_configDir) = old);
    }

    /// <summary>True in Debug builds or with MATHTRAIL_DEV=1.</summary>
    public static bool IsDevelopmentBuild
    {
        get
        {
#if DEBUG
            return true;
#else
            return Env("MATHTRAIL_DEV") is "1" or "true" or "yes";
#endif
        }
    }

    public static readonly string[] LanguageNames =
    {
        "ChineseSimplified", "Danish", "Dutch", "English", "Finnish", "German",
        "Italian", "Japanese", "Norwegian", "Russian", "Spanish", "Swedish",
    };

    /// <summary>Language given on the command line (--lang), for the game to prefer; null when none.</summary>
    public static string? LanguageOverride
    {
        get => _languageOverride;
        set => _languageOverride = string.IsNullOrWhiteSpace(value) ? null : value;
    }

    /// <summary>The device's language as a language name ("English", "ChineseSimplified", ...); outside the list for other languages.</summary>
    public static string DeviceLanguage => LanguageName(CultureInfo.CurrentUICulture);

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
            case "da": return "Danish";
            case "nl": return "Dutch";
            case "en": return "English";
            case "fi": return "Finnish";
            case "de": return "German";
            case "it": return "Italian";
            case "ja": return "Japanese";
            case "nb": case "nn": case "no": return "Norwegian";
            case "ru": return "Russian";
            case "es": return "Spanish";
            case "sv": return "Swedish";
            case "iv": return "English"; // invariant culture (no locale set)
        }
        var english = culture.EnglishName;
        int paren = english.IndexOf(" (", StringComparison.Ordinal);
        return (paren > 0 ? english[..paren] : english).Replace(" ", "");
    }

    /// <summary>Set by the window host to close itself.</summary>
    public static Action? QuitHandler { get; set; }

    public static void Quit()
    {
        if (Engine.Current is { } host) host.QuitRequested = true;
        QuitHandler?.Invoke();
    }

    private static string Home => Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
    private static string? Env(string name) => Environment.GetEnvironmentVariable(name) is { Length: > 0 } v ? v : null;

    private sealed class Restore : IDisposable
    {
        private Action? _undo;
        public Restore(Action undo) { _undo = undo; }
        public void Dispose() { _undo?.Invoke(); _undo = null; }
    }
}
