namespace MathTrail.Texts;

/// <summary>
/// The game's languages, one row each, in the order of the language list. A new language is its
/// text file under content/Localizable/, its line in the culture file and one row here.
/// </summary>
public static class Languages
{
    public static readonly IReadOnlyList<Language> All =
    [
        new("ChineseSimplified", "中文 (简体)", "zh-CN"),
        new("Danish", "Dansk", "da-DK"),
        new("Dutch", "Nederlands", "nl-NL"),
        new("English", "English", "en-US"),
        new("Finnish", "Suomi", "fi-FI"),
        new("German", "Deutsch", "de-DE"),
        new("Italian", "Italiano", "it-IT"),
        new("Japanese", "日本語", "ja-JP"),
        new("Norwegian", "Norsk Bokmål", "nb-NO", "nn", "no"),
        new("Russian", "Русский", "ru-RU"),
        new("Spanish", "Español", "es-ES"),
        new("Swedish", "Svenska", "sv-SE"),
    ];

    /// <summary>The language a device's two-letter code names, if it is one of the game's.</summary>
    public static Language? ByDeviceCode(string code) =>
        All.FirstOrDefault(l => l.DeviceCode == code || l.OtherDeviceCodes.Contains(code));
}
