/*
 * Walks through the options, language and about screens as a child would and checks what is shown
 * and what is kept. The fixture sets up a device with a given system language and stores a picked
 * language in the preferences file, while sound and the time limit belong to the player in the
 * save file. Tests therefore re-read one store or the other before they trust a value, through
 * Reloaded for the save and Prefs.Reload for the language. The last tests cover how a device's
 * language and locale name lead to the game's language.
 */
namespace MathTrail.Tests.Screens.Options;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Screens.About;
using MathTrail.Screens.Options;
using MathTrail.Screens.Start;
using MathTrail.Sound;
using MathTrail.Tests.Screens.Players;
using MathTrail.Texts;
using MathTrail.Ui;

public class OptionsScreensTests
{
    /// <summary>
    /// Looks texts up at the moment of the call, so after a language change the same key gives the
    /// new language's text.
    /// </summary>
    static string L(string key) => Localizer.localize(key);

    // Ada on the start screen taps the options button.
    static PlayerScreensFixture OptionsFromStart()
    {
        var f = PlayerScreensFixture.OnDevice("en-US");
        f.AddPlayer("Ada", 0);
        f.Open(StartController.SCREEN);
        // The button's view is named after the screen it opens, with "Button" added.
        f.TapView(OptionsController.SCREEN + "Button");
        f.WaitFor(OptionsController.SCREEN);
        return f;
    }

    [Fact]
    public void From_the_start_screen_a_child_reaches_the_options_the_languages_and_the_about_screen()
    {
        using var f = OptionsFromStart();
        // Shows compares whole texts, so each caption must stand on the screen exactly as the
        // localizer gives it.
        foreach (var key in new[] { "_OPTIONS", "_LANGUAGE", "_SOUND", "_TIME_LIMIT", "_ABOUT" }) Assert.True(f.Shows(L(key)), key);
        // The debug row belongs to development runs only.
        Assert.Equal(AppEnv.IsDevelopmentBuild, f.Shows(OptionsController.DEBUG_ROW));

        f.TapText("_ABOUT", AboutController.SCREEN);
        // The about screen is one block of text, so its parts are looked for inside it and not as
        // texts of their own.
        var about = f.Controller<AboutController>().aboutText.PlainText;
        foreach (var key in new[] { "_APP_TITLE", "_GAME_DESIGN_AND_PROGRAMMING", "_MUSIC", "_ABOUT_CREDIT_NAMES", "_ABOUT_CLOSING_LINE" })
            Assert.Contains(L(key), about, StringComparison.Ordinal);
        Assert.Contains(AboutController.Version(), about, StringComparison.Ordinal);
        // Exactly three numbers with dots between them: 1.2.3 passes, 1.2 does not.
        Assert.Matches(@"^\d+\.\d+\.\d+$", AboutController.Version());
        f.Host.PressKey(Key.Escape);
        f.WaitFor(OptionsController.SCREEN);

        f.TapText("_LANGUAGE", LanguagesController.SCREEN);
        var rows = f.Controller<LanguagesController>().rows;
        // Compares the sequences, so the order and number of rows must match the supported
        // languages too.
        Assert.Equal(Localizer.SupportedLanguagesLocalized, rows.Select(r => r.title.Value));
        Assert.Equal(new[] { "English" }, rows.Where(r => r.checkmark.View.ActiveInHierarchy).Select(r => r.language));
    }

    [Fact]
    public void Sound_and_the_time_limit_are_kept_in_the_save_file_the_moment_they_are_switched()
    {
        using var f = PlayerScreensFixture.OnDevice("en-US");
        f.AddPlayer("Ada", 0);
        f.Open(OptionsController.SCREEN);
        var options = f.Controller<OptionsController>();
        // A new player starts with both switches on, which the taps below rely on to turn them
        // off.
        Assert.True(options.soundRow.toggle.IsOn);
        Assert.True(options.timeLimitRow.toggle.IsOn);

        // A tap on the row's text flips its switch as well as a tap on the switch itself.
        f.Tap(L("_TIME_LIMIT"));
        f.Host.Tap(options.soundRow.toggle.View);
        Assert.False(options.timeLimitRow.toggle.IsOn);
        // Switching the sound off must silence the music already playing, not just later sounds.
        Assert.False(SoundManager.instance!.MainThemeIsPlaying());

        // Closed at once, without a round or anything else that saves.
        var saved = f.Reloaded().CurrentPlayer()!;
        Assert.False(saved.timeLimit);
        // The stored property is the reverse of the switch: it is true while the toggle is off.
        Assert.True(saved.GetBoolProperty(SoundManager.SOUND_OFF_PROPERTY));

        // Reloaded has replaced the data in memory, so the switches of this newly opened screen
        // show what the file held.
        f.Open(OptionsController.SCREEN);
        options = f.Controller<OptionsController>();
        Assert.False(options.soundRow.toggle.IsOn);
        Assert.False(options.timeLimitRow.toggle.IsOn);
        f.Host.Tap(options.soundRow.toggle.View);
        Assert.False(f.Reloaded().CurrentPlayer()!.GetBoolProperty(SoundManager.SOUND_OFF_PROPERTY));
    }

    [Fact]
    public void Choosing_a_language_changes_the_texts_at_once_and_is_kept_for_the_next_start()
    {
        using var f = OptionsFromStart();
        f.TapText("_LANGUAGE", LanguagesController.SCREEN);

        f.Tap("Deutsch");
        var c = f.Controller<LanguagesController>();
        // Read straight after the tap with no wait for a screen, so the open screen itself must
        // have changed its texts.
        Assert.Equal("Sprache", c.title.Value);
        Assert.True(f.Shows("Wähle eine Sprache"));
        var ticked = c.rows.Where(r => r.checkmark.View.ActiveInHierarchy).ToList();
        Assert.Equal("German", Assert.Single(ticked).language);
        Assert.Equal(Palette.Rgb(GameDefs.BROWN_COLOR), ticked[0].title.Color);
        Assert.Equal(Palette.Rgb(GameDefs.DARK_BROWN_COLOR), c.rows.Single(r => r.language == "English").title.Color);
        // Number formatting follows the language as well: German groups thousands with dots.
        Assert.Equal("1.234.567", Localizer.IntToLocalizedString(1_234_567));

        // The language already chosen stays ticked.
        f.Tap("Deutsch");
        Assert.Equal("German", Assert.Single(c.rows, r => r.checkmark.View.ActiveInHierarchy).language);

        // Back through the options to the start screen, everything in German.
        f.Host.PressKey(Key.Escape);
        f.WaitFor(OptionsController.SCREEN);
        foreach (var text in new[] { "Einstellungen", "Sprache", "Ton", "Gegen die Uhr", "Über das Spiel" }) Assert.True(f.Shows(text), text);
        f.Host.PressKey(Key.Escape);
        f.WaitFor(StartController.SCREEN);
        Assert.True(f.Shows("Spielen"), string.Join(" | ", f.Host.VisibleTexts()));

        // The next start reads the preferences file afresh.
        Prefs.Reload();
        // Drops the loaded texts, so that the language has to be worked out again from the
        // preference just re-read.
        Localizer.ClearStrings();
        Assert.Equal("German", Prefs.GetString(Localizer.APP_LANGUAGE_PREF));
        Assert.Equal("German", Localizer.CurrentLanguage);
    }

    // A device language of the list is the game's language until a child picks one; another is English.
    [Theory]
    [InlineData("fi-FI", "Finnish", "Asetukset")]
    [InlineData("zh-CN", "ChineseSimplified", "设置")]
    [InlineData("ja-JP", "Japanese", "せってい")]
    [InlineData("nb-NO", "Norwegian", "Innstillinger")]
    [InlineData("zh-TW", "English", "Options")]
    [InlineData("fr-FR", "English", "Options")]
    [InlineData("", "English", "Options")]
    public void On_first_start_the_device_language_chooses_the_texts(string device, string language, string title)
    {
        using var f = PlayerScreensFixture.OnDevice(device);
        f.AddPlayer("Ada", 0);
        // No language has been picked yet, so the choice falls to the device's culture name.
        Assert.Equal(language, Localizer.CurrentLanguage);
        f.Open(OptionsController.SCREEN);
        Assert.Equal(title, f.Controller<OptionsController>().title.Value);

        // Once a child has picked one, the device's no longer counts.
        f.Open(LanguagesController.SCREEN);
        f.Tap("Svenska");
        // Swedish is the device language in none of the cases, so after the texts are dropped it
        // can only come from the stored pick.
        Localizer.ClearStrings();
        Assert.Equal("Swedish", Localizer.CurrentLanguage);
    }

    /// <summary>
    /// The underscore becomes a hyphen and whatever follows a dot or an @ is dropped. C and POSIX
    /// name no language and give an empty name, which the test above shows leading to English.
    /// </summary>
    [Theory]
    [InlineData("de_DE.UTF-8", "de-DE")]
    [InlineData("fi_FI", "fi-FI")]
    [InlineData("de_DE@euro", "de-DE")]
    [InlineData("zh_CN.GB2312", "zh-CN")]
    [InlineData("nb_NO.UTF-8", "nb-NO")]
    [InlineData("C.UTF-8", "")]
    [InlineData("POSIX", "")]
    public void The_system_locale_is_read_as_a_culture_name(string locale, string culture) =>
        Assert.Equal(culture, AppEnv.CultureNameOfLocale(locale));
}
