namespace MathTrail.Tests.Content;

using System.Globalization;
using System.Text.RegularExpressions;
using MathTrail.Data.Run;
using MathTrail.Texts;

// Every language file must answer every key the English file answers, with the same holes for the
// game to fill and the same markup: a lost "{0}" drops a number from a sentence, an extra one
// throws when the text is formatted, and a broken tag shows as raw markup in front of a child.
public partial class TranslationFilesTests
{
    private const string SOURCE = "English";

    private static string Root()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "MathTrail.sln"))) dir = dir.Parent;
        Assert.NotNull(dir);
        return dir!.FullName;
    }

    private static string LocalizableDir() => Path.Combine(Root(), "content", "Localizable");

    private static string FileOf(string language) => Path.Combine(LocalizableDir(), $"Localizable_{language}.txt");

    // Every language of the game's list; a language whose file is missing fails its row.
    public static TheoryData<string> Translations()
    {
        var data = new TheoryData<string>();
        foreach (var language in Localizer.SupportedLanguages)
            if (language != SOURCE) data.Add(language);
        return data;
    }

    [GeneratedRegex(@"\{[^{}]*\}")]
    private static partial Regex Placeholder();

    // A tag as the text labels read it: <b>, </b>, <color=red>, <size=120%>. A lone "<" or ">" (as in
    // "pick > or <") is text, not a tag.
    [GeneratedRegex(@"</?[A-Za-z][A-Za-z0-9-]*(=[^<>]*)?>")]
    private static partial Regex Tag();

    private static string Sorted(Regex pattern, string value) =>
        string.Join(" ", pattern.Matches(value).Select(m => m.Value).Order(StringComparer.Ordinal));

    private static List<KeyValuePair<string, string>> Pairs(string language) =>
        Localizer.ParseStrings(File.ReadAllText(FileOf(language)));

    /// <summary>What is wrong with the translation against the source, one line per fault.</summary>
    internal static List<string> Faults(IReadOnlyList<KeyValuePair<string, string>> source,
        IReadOnlyList<KeyValuePair<string, string>> translation)
    {
        var faults = new List<string>();
        foreach (var g in translation.GroupBy(p => p.Key).Where(g => g.Count() > 1))
            faults.Add($"{g.Key}: written {g.Count()} times");

        var table = new Dictionary<string, string>();
        foreach (var (key, value) in translation) table.TryAdd(key, value);
        var sourceKeys = source.Select(p => p.Key).ToHashSet();

        foreach (var (key, english) in source)
        {
            if (!table.TryGetValue(key, out var text))
            {
                faults.Add($"{key}: missing");
                continue;
            }
            if (text.Length == 0 && english.Length > 0) faults.Add($"{key}: empty");
            string want = Sorted(Placeholder(), english), got = Sorted(Placeholder(), text);
            if (want != got) faults.Add($"{key}: placeholders \"{got}\", English has \"{want}\"");
            want = Sorted(Tag(), english);
            got = Sorted(Tag(), text);
            if (want != got) faults.Add($"{key}: tags \"{got}\", English has \"{want}\"");
            if (Placeholder().IsMatch(english) && !Formats(text))
                faults.Add($"{key}: \"{text}\" cannot be formatted");
        }
        foreach (var key in table.Keys.Where(k => !sourceKeys.Contains(k)).Order(StringComparer.Ordinal))
            faults.Add($"{key}: not in the English file");
        return faults;
    }

    private static bool Formats(string text)
    {
        try
        {
            string.Format(CultureInfo.InvariantCulture, text, "a", "b", "c", "d");
            return true;
        }
        catch (FormatException)
        {
            return false;
        }
    }

    [Theory]
    [MemberData(nameof(Translations))]
    public void EveryLanguageHasTheEnglishKeysWithTheSamePlaceholdersAndTags(string language)
    {
        Assert.True(File.Exists(FileOf(language)), $"Localizable_{language}.txt is missing");
        var faults = Faults(Pairs(SOURCE), Pairs(language));
        Assert.True(faults.Count == 0, $"Localizable_{language}.txt:\n" + string.Join("\n", faults));
    }

    [Fact]
    public void EveryLanguageFileBelongsToALanguageOfTheList()
    {
        var names = Directory.EnumerateFiles(LocalizableDir(), "Localizable_*.txt")
            .Select(f => Path.GetFileNameWithoutExtension(f)["Localizable_".Length..]);
        Assert.Empty(names.Except(Localizer.SupportedLanguages));
    }

    [Fact]
    public void TheCheckFindsEachKindOfFault()
    {
        var english = Localizer.ParseStrings(
            "_A = Stage {0}\n_B = Pick <color=red>?</color>\n_C = Pick > or <\n_D = Hello\n_E = {0} of {1}\n");
        var broken = Localizer.ParseStrings(
            "_A = Station\n_B = Wähle <color=blue>?</color>\n_C = Wähle > oder <\n_D =\n_E = {0} von {1\n_E = x\n_X = extra\n");
        Assert.Equal(new[]
        {
            "_E: written 2 times",
            "_A: placeholders \"\", English has \"{0}\"",
            "_B: tags \"</color> <color=blue>\", English has \"</color> <color=red>\"",
            "_D: empty",
            "_E: placeholders \"{0}\", English has \"{0} {1}\"",
            "_E: \"{0} von {1\" cannot be formatted",
            "_X: not in the English file",
        }, Faults(english, broken));
        Assert.Empty(Faults(english, Localizer.ParseStrings(
            "_A = Station {0}\n_B = Wähle <color=red>?</color>\n_C = Wähle > oder <\n_D = Hallo\n_E = {1} von {0}\n")));
    }

    // Grouping and decimal separators come from the culture of each language, never from the texts.
    // Expected forms are those of the platform's culture data (a non-breaking space where a
    // culture groups with a space).
    [Theory]
    [InlineData("ChineseSimplified", "1,234,567", "1,234.50", "0.5", "25%")]
    [InlineData("Danish", "1.234.567", "1.234,50", "0,5", "25 %")]
    [InlineData("Dutch", "1.234.567", "1.234,50", "0,5", "25%")]
    [InlineData("English", "1,234,567", "1,234.50", "0.5", "25%")]
    [InlineData("Finnish", "1\u00a0234\u00a0567", "1\u00a0234,50", "0,5", "25 %")]
    [InlineData("German", "1.234.567", "1.234,50", "0,5", "25 %")]
    [InlineData("Italian", "1.234.567", "1.234,50", "0,5", "25%")]
    [InlineData("Japanese", "1,234,567", "1,234.50", "0.5", "25%")]
    [InlineData("Norwegian", "1\u00a0234\u00a0567", "1\u00a0234,50", "0,5", "25 %")]
    [InlineData("Russian", "1\u00a0234\u00a0567", "1\u00a0234,50", "0,5", "25 %")]
    [InlineData("Spanish", "1.234.567", "1.234,50", "0,5", "25 %")]
    [InlineData("Swedish", "1\u00a0234\u00a0567", "1\u00a0234,50", "0,5", "25 %")]
    public void NumbersFollowTheCultureOfEachLanguage(string language, string million, string withDecimals,
        string half, string percent)
    {
        string content = Path.Combine(Root(), "content");
        using var _ = GameState.Fresh(texts: Localizer.Sources(
            path => File.Exists(Path.Combine(content, path + ".txt")) ? File.ReadAllText(Path.Combine(content, path + ".txt")) : null,
            () => language, () => null));
        Assert.Equal(million, Localizer.IntToLocalizedString(1_234_567));
        Assert.Equal(withDecimals, Localizer.LocalizedDecimalString(1234.5, 2));
        Assert.Equal(half, Localizer.FloatToLocalizedString(0.5f));
        Assert.Equal(half, Localizer.LocalizedDecimalString(0.5));
        Assert.Equal(percent, Localizer.LocalizedPercent(0.25f));
    }
}
