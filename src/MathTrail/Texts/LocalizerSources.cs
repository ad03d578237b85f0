namespace MathTrail.Texts;

using System.Globalization;
using MathTrail.Platform.Core;
using MathTrail.Platform.Resources;

/// <summary>Where the texts, the stored choice and the device language come from.</summary>
public sealed class LocalizerSources
{
    internal Func<string, string?> LoadText = _ => null;
    internal Func<string?> StoredLanguage = () => null;
    internal Func<string?> DeviceLanguage = () => null;
    internal Action<string> Log = _ => { };
    internal Action<string> StoreLanguage = _ => { };
    internal Func<string>? ContentScope;
    internal Cached<Dictionary<string, string>>? Strings;
    internal Cached<CultureInfo>? Culture;

    // Caches remember the content folder they were read from: a test that reads its own
    // folder must not get the game's table, nor leave its own behind.
    internal string? Scope() => ContentScope?.Invoke();

    internal static LocalizerSources Default() => new()
    {
        LoadText = Resources.LoadText,
        // A language given on the command line wins over the stored choice.
        StoredLanguage = () => AppEnv.LanguageOverride ?? Prefs.GetString(Localizer.APP_LANGUAGE_PREF),
        DeviceLanguage = () => Localizer.LanguageName(AppEnv.DeviceCultureName),
        StoreLanguage = language =>
        {
            Prefs.SetString(Localizer.APP_LANGUAGE_PREF, language);
            AppEnv.LanguageOverride = null;
        },
        Log = message => MathTrail.Platform.Core.Log.Warn(message),
        ContentScope = () => Resources.ContentRoot,
    };
}
