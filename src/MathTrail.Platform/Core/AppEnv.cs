namespace MathTrail.Platform.Core;

using System.Globalization;

/// <summary>Folders, build flag, device language and quitting.</summary>
public static class AppEnv
{
    public const string AppFolderName = "MathTrail";

    [ThreadStatic] private static string? t_dataDir;
    [ThreadStatic] private static string? t_configDir;
    private static string? _languageOverride;

    /// <summary>The user's data folder for this game (MATHTRAIL_DATA_DIR, else XDG_DATA_HOME or ~/.local/share, + MathTrail;
    /// on Windows and macOS their application data folder).
    /// Not created here: whoever writes there creates it, and says so when it cannot.</summary>
    public static string PersistentDataPath =>
        t_dataDir
        ?? Env("MATHTRAIL_DATA_DIR")
        ?? Path.Combine(UserDataRoot, AppFolderName);

    /// <summary>The user's config folder for this game (MATHTRAIL_CONFIG_DIR, else XDG_CONFIG_HOME or ~/.config, + MathTrail;
    /// on Windows and macOS their settings folder).</summary>
    public static string ConfigPath =>
        t_configDir
        ?? Env("MATHTRAIL_CONFIG_DIR")
        ?? Path.Combine(UserConfigRoot, AppFolderName);

    // Each system's own place for a program's files: the XDG folders on Linux, the application
    // data folders of Windows and macOS there.
    private static string UserDataRoot =>
        OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.LocalApplicationData)
        : OperatingSystem.IsMacOS() ? Path.Combine(Home, "Library", "Application Support")
        : Env("XDG_DATA_HOME") ?? Path.Combine(Home, ".local", "share");

    private static string UserConfigRoot =>
        OperatingSystem.IsWindows() ? Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData)
        : OperatingSystem.IsMacOS() ? Path.Combine(Home, "Library", "Preferences")
        : Env("XDG_CONFIG_HOME") ?? Path.Combine(Home, ".config");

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

    /// <summary>Language given on the command line (--lang), for the game to prefer; null when none.</summary>
    public static string? LanguageOverride
    {
        get => _languageOverride;
        set => _languageOverride = string.IsNullOrWhiteSpace(value) ? null : value;
    }

    /// <summary>
    /// The device's language as a culture name ("de-DE", "zh-Hant-TW"); empty when no locale is set.
    /// The first of LC_ALL, LC_MESSAGES and LANG that is set and not empty decides, as for every
    /// program of the system; without any, the platform's own guess.
    /// </summary>
    public static string DeviceCultureName
    {
        get
        {
            foreach (var name in new[] { "LC_ALL", "LC_MESSAGES", "LANG" })
                if (Env(name) is { } locale) return CultureNameOfLocale(locale);
            return CultureInfo.CurrentUICulture.Name;
        }
    }

    /// <summary>The culture name of a POSIX locale ("de_DE.UTF-8@euro" is "de-DE"); empty for "C" and "POSIX".</summary>
    public static string CultureNameOfLocale(string locale)
    {
        string s = locale.Trim();
        int cut = s.IndexOfAny(new[] { '.', '@' });
        if (cut >= 0) s = s[..cut];
        if (s is "" or "C" or "POSIX") return "";
        return s.Replace('_', '-');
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
