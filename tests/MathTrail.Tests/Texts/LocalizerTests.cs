/*
 * Checks how texts, the current language and number formats are found from language files, the
 * stored preference and the device. Most tests build a Fixture, install its sources through a
 * fresh game state and then call the static Localizer, which keeps the loaded texts and the
 * culture between calls. Disposing the game state ends that setup, so each test holds it in a
 * using variable. Two tests read content through Resources instead: one the game's own texts, the
 * other two temporary content folders.
 */
namespace MathTrail.Tests.Texts;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Resources;
using MathTrail.Texts;

public class LocalizerTests
{
    // Odd lines as translators write them.
    private const string EnglishFixture =
        "// a comment line with = inside\n" +
        "_HELLO = Hello\r\n" +
        "\"_QUOTED\" = \"Hi there\";\n" +
        "_EMPTY =\n" +
        "no equals sign here\n" +
        "_CUT = Good morning   // translator's note\n" +
        "_URL = see http://example\n" +
        "_EQ = a = b\n" +
        "   _SPACED   =   spaced out   \n" +
        "_LAST = no line feed";

    /// <summary>
    /// Keeps the files and settings in memory. The Localizer gets lambdas over these fields and not
    /// their values, so a test can change Stored or Files after Use and the next read sees the
    /// change.
    /// </summary>
    private sealed class Fixture
    {
        /// <summary>
        /// German has one of the eight English keys, which is where the "lacks 7 keys" of the log
        /// lines comes from. The culture lines mix good ones, with and without spaces round the
        /// colon, with an unknown culture code, a line without a colon and one with two colons.
        /// </summary>
        public readonly Dictionary<string, string> Files = new()
        {
            ["Localizable/Localizable_English"] = EnglishFixture,
            ["Localizable/Localizable_German"] = "_HELLO = Hallo\n",
            ["Localizable/CultureCodes"] = "English: en-US\nGerman:de-DE\nSwedish : sv-SE\nItalian:xx-NOPE\nbroken line\nA:b:c\n",
        };
        /// <summary>
        /// Empty or null means that no language was chosen, and the device is asked next.
        /// </summary>
        public string? Stored = "";
        public string? Device;
        public readonly List<string> Logged = new();

        /// <summary>
        /// A file that is not in the dictionary comes back as null, which the Localizer takes as
        /// missing. The caller must dispose the result.
        /// </summary>
        public IDisposable Use() =>
            GameState.Fresh(texts: Localizer.Sources(k => Files.GetValueOrDefault(k), () => Stored, () => Device, Logged.Add));
    }

    /// <summary>
    /// Only the first equals sign splits a line, so "_EQ = a = b" keeps "a = b". A double slash
    /// ends the value wherever it stands, also within an address. Quotes, the closing semicolon and
    /// outer spaces are dropped. A key with an empty text gives the empty text, while an unknown
    /// key gives the key itself.
    /// </summary>
    [Theory]
    [InlineData("_HELLO", "Hello")]
    [InlineData("_QUOTED", "Hi there")]
    [InlineData("_EMPTY", "")]
    [InlineData("_CUT", "Good morning")]
    [InlineData("_URL", "see http:")]
    [InlineData("_EQ", "a = b")]
    [InlineData("_SPACED", "spaced out")]
    [InlineData("_LAST", "no line feed")]
    [InlineData("_MISSING_KEY", "_MISSING_KEY")]
    public void OddLinesOfTheLanguageFile(string key, string expected)
    {
        var f = new Fixture();
        using var _ = f.Use();
        Assert.Equal(expected, Localizer.localize(key));
    }

    /// <summary>
    /// The comment line holds an equals sign and must still give no key. The keys come out in the
    /// order of the file.
    /// </summary>
    [Fact]
    public void CommentAndLinesWithoutEqualsGiveNoKeys()
    {
        var keys = Localizer.ParseStrings(EnglishFixture).Select(p => p.Key).ToList();
        Assert.Equal(new[] { "_HELLO", "_QUOTED", "_EMPTY", "_CUT", "_URL", "_EQ", "_SPACED", "_LAST" }, keys);
    }

    /// <summary>
    /// A stored language wins and is taken as it stands, even "Klingon". The device's language
    /// counts only when nothing is stored, and ChineseTraditional from the device ends as English.
    /// </summary>
    [Theory]
    [InlineData("", null, "English")]
    [InlineData("", "German", "German")]
    [InlineData("", "ChineseTraditional", "English")]
    [InlineData(null, "Swedish", "Swedish")]
    [InlineData("Klingon", "German", "Klingon")]
    public void CurrentLanguageFromPreferenceThenDevice(string? stored, string? device, string expected)
    {
        var f = new Fixture { Stored = stored, Device = device };
        using var _ = f.Use();
        Assert.Equal(expected, Localizer.CurrentLanguage);
    }

    [Fact]
    public void NewLanguageIsLoadedOnlyAfterClearStrings()
    {
        var f = new Fixture();
        using var _ = f.Use();
        Assert.Equal("Hello", Localizer.localize("_HELLO"));
        f.Stored = "German";
        // The table loaded for English is still in use, although the preference already says
        // German.
        Assert.Equal("Hello", Localizer.localize("_HELLO"));
        // Drops the loaded table, so the next lookup reads the file of the language stored now.
        Localizer.ClearStrings();
        Assert.Equal("Hallo", Localizer.localize("_HELLO"));
    }

    [Theory]
    // No file: every text in English, one line.
    [InlineData("Finnish", true, "_QUOTED", "Hi there", "Localizable/Localizable_Finnish is missing! The English texts are shown.")]
    // A file that lacks keys: its own texts, English for the others, one line.
    [InlineData("German", true, "_HELLO", "Hallo", "Localizable/Localizable_German lacks 7 keys; the English texts are shown.")]
    [InlineData("German", true, "_QUOTED", "Hi there", "Localizable/Localizable_German lacks 7 keys; the English texts are shown.")]
    // Nowhere to fall back to: the key itself.
    [InlineData("Finnish", false, "_HELLO", "_HELLO", "Localizable/Localizable_Finnish is missing!")]
    [InlineData("German", true, "_NOT_IN_ENGLISH", "_NOT_IN_ENGLISH", "Localizable/Localizable_German lacks 7 keys; the English texts are shown.")]
    public void MissingTextsFallBackToEnglishWithOneLine(string language, bool englishPresent, string key, string expected, string logged)
    {
        var f = new Fixture { Stored = language };
        if (!englishPresent) f.Files.Remove("Localizable/Localizable_English");
        using var _ = f.Use();
        Assert.Equal(expected, Localizer.localize(key));
        // The second lookup must give the same text without logging again; the list below allows
        // one line in total.
        Assert.Equal(expected, Localizer.localize(key));
        Assert.Equal(new[] { logged }, f.Logged);
    }

    /// <summary>
    /// Runs on the game's real content, so a change to these two English texts there must be made
    /// here too. The placeholder comes back unfilled.
    /// </summary>
    [Fact]
    public void AGameStartedInALanguageWithoutItsFileShowsTheGamesEnglishTexts()
    {
        // The device (or the command line) asks for a language the content has no file for.
        using var _ = GameState.Fresh(texts: Localizer.Sources(Resources.LoadText, () => "Esperanto", () => null));
        Assert.Equal("Stage {0}", Localizer.localize("_STAGE_N"));
        Assert.Equal("OK", Localizer.localize("_OK"));
    }

    /// <summary>
    /// Swedish separates groups of thousands with a no-break space, written as an escape because it
    /// looks like a plain space.
    /// </summary>
    [Theory]
    [InlineData("English", "1,234.50", "1,000,000", "0.0", "1.5", "25%")]
    [InlineData("German", "1.234,50", "1.000.000", "0,0", "1,5", "25 %")]
    [InlineData("Swedish", "1\u00a0234,50", "1\u00a0000\u00a0000", "0,0", "1,5", "25 %")]
    public void NumbersInThreeCultures(string language, string dec, string million, string zeroOne, string oneAndHalf, string percent)
    {
        var f = new Fixture { Stored = language };
        using var _ = f.Use();
        Assert.Equal(dec, Localizer.LocalizedDecimalString(1234.5, 2));
        Assert.Equal(million, Localizer.IntToLocalizedString(1_000_000));
        // Zero must still show a digit, which a format made only of optional digits would leave
        // out.
        Assert.Equal("0", Localizer.IntToLocalizedString(0));
        // With a fixed number of decimals they are written even when zero, as "0.0".
        Assert.Equal(zeroOne, Localizer.LocalizedDecimalString(0, 1));
        Assert.Equal(oneAndHalf, Localizer.FloatToLocalizedString(1.5f));
        // Without a number of decimals, 1.5 shows just the one it has.
        Assert.Equal(oneAndHalf, Localizer.LocalizedDecimalString(1.5));
        // The argument is a fraction: 0.25 is shown as 25 percent.
        Assert.Equal(percent, Localizer.LocalizedPercent(0.25f));
        // A negative number is written with the minus sign in every culture, never the hyphen.
        Assert.Equal("\u2212" + million, Localizer.IntToLocalizedString(-1_000_000));
        Assert.Equal("\u2212" + oneAndHalf, Localizer.LocalizedDecimalString(-1.5));
    }

    /// <summary>
    /// The two cases fail at different steps: Italian finds a code that names no culture, Danish
    /// finds no code at all.
    /// </summary>
    [Theory]
    [InlineData("Italian")]   // unknown culture code in the file
    [InlineData("Danish")]    // language without a line
    public void UnknownCultureFallsBackToUnitedStates(string language)
    {
        var f = new Fixture { Stored = language };
        using var _ = f.Use();
        Assert.Equal("en-US", Localizer.SystemCultureInfo().Name);
        Assert.Equal("1,234.50", Localizer.LocalizedDecimalString(1234.5, 2));
    }

    /// <summary>
    /// Texts and number formats come from separate files. The German texts are present here, yet
    /// without the culture file 1234.5 is written the English way.
    /// </summary>
    [Fact]
    public void MissingCultureFileFormatsInTheDefaultCulture()
    {
        var f = new Fixture { Stored = "German" };
        f.Files.Remove("Localizable/CultureCodes");
        using var _ = f.Use();
        Assert.Equal("1,234.50", Localizer.LocalizedDecimalString(1234.5, 2));
    }

    /// <summary>
    /// The culture is kept like the texts but has a reset of its own. A changed preference alone
    /// does not alter the number format.
    /// </summary>
    [Fact]
    public void CultureIsKeptUntilReset()
    {
        var f = new Fixture();
        using var _ = f.Use();
        Assert.Equal("1,234.50", Localizer.LocalizedDecimalString(1234.5, 2));
        f.Stored = "German";
        Assert.Equal("1,234.50", Localizer.LocalizedDecimalString(1234.5, 2));
        Localizer.ResetCultureInfo();
        Assert.Equal("1.234,50", Localizer.LocalizedDecimalString(1234.5, 2));
    }

    /// <summary>
    /// Spaces round the two parts are trimmed. "A:b:c" has three parts and "nothing" has one, so
    /// both lines are skipped without an error.
    /// </summary>
    [Fact]
    public void CultureFileLinesNeedExactlyTwoParts()
    {
        var codes = Localizer.ParseCultureCodes("English: en-US\nSwedish : sv-SE\nA:b:c\nnothing\n");
        Assert.Equal(new Dictionary<string, string> { ["English"] = "en-US", ["Swedish"] = "sv-SE" }, codes);
    }

    /// <summary>
    /// The two lists are parallel: a language's own name stands at the same index as its English
    /// name. A new language must go in at the same place in both, and the counts and the index here
    /// change with it.
    /// </summary>
    [Fact]
    public void LanguageListsMatchByIndex()
    {
        Assert.Equal(12, Localizer.SupportedLanguages.Count);
        Assert.Equal(12, Localizer.SupportedLanguagesLocalized.Count);
        Assert.Equal(3, Localizer.SupportedLanguages.ToList().IndexOf("English"));
        Assert.Equal("Svenska", Localizer.SupportedLanguagesLocalized[Localizer.SupportedLanguages.ToList().IndexOf("Swedish")]);
        Assert.Equal("中文 (简体)", Localizer.SupportedLanguagesLocalized[0]);
    }

    /// <summary>
    /// Goes through real files and the stored preference instead of a Fixture, to check that the
    /// default sources are wired to them.
    /// </summary>
    [Fact]
    public void GameReadsTheEnginesContentAndStoredLanguage()
    {
        // The random part of the name keeps parallel or repeated runs out of each other's folder.
        string root = Path.Combine(Path.GetTempPath(), "mathtrail-loc-" + Guid.NewGuid().ToString("N"));
        // Writes a small content folder and returns its path. Both folders use the same file
        // names, so only the greeting shows which one was read.
        string MakeContent(string name, string hello)
        {
            string dir = Path.Combine(root, name, "Localizable");
            Directory.CreateDirectory(dir);
            File.WriteAllText(Path.Combine(dir, "Localizable_Dutch.txt"), "_HELLO = " + hello + "\n");
            File.WriteAllText(Path.Combine(dir, "CultureCodes.txt"), "Dutch:nl-NL\n");
            return Path.Combine(root, name);
        }
        try
        {
            string first = MakeContent("a", "Hallo daar"), second = MakeContent("b", "Goedendag");
            using var run = GameState.Fresh(root);
            Prefs.SetString("AppLanguage", "Dutch");
            // ClearStrings is not called between the two blocks, so the change of content folder
            // must itself lead to a new load.
            using (Resources.UseContentRoot(first))
            {
                Assert.Equal("Dutch", Localizer.CurrentLanguage);
                Assert.Equal("Hallo daar", Localizer.localize("_HELLO"));
                Assert.Equal("1.234,50", Localizer.LocalizedDecimalString(1234.5, 2));
            }
            // A table read from one content folder is not used for another.
            using (Resources.UseContentRoot(second))
                Assert.Equal("Goedendag", Localizer.localize("_HELLO"));
        }
        finally
        {
            // The run is declared inside the try block and is therefore disposed before its folder
            // is deleted here.
            Directory.Delete(root, true);
        }
    }

    /// <summary>
    /// Chinese is told apart by region or script: CN and Hans are simplified, TW is traditional. An
    /// empty name or one that is no culture gives English instead of an exception. The result can
    /// be a language the game lacks; CurrentLanguage deals with that.
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("zh-CN", "ChineseSimplified")]
    [InlineData("zh-Hans", "ChineseSimplified")]
    [InlineData("zh-TW", "ChineseTraditional")]
    [InlineData("nb-NO", "Norwegian")]
    [InlineData("ja-JP", "Japanese")]
    [InlineData("fr-FR", "French")]
    [InlineData("", "English")]
    [InlineData("not a culture", "English")]
    public void Device_culture_maps_to_a_language_name(string culture, string expected) =>
        Assert.Equal(expected, Localizer.LanguageName(culture));
}
