namespace MathTrail.Tests.Content;

using System.Text.RegularExpressions;
using System.Xml;
using MathTrail.Data.Run;
using MathTrail.Texts;
using Xunit.Abstractions;

// Every text on screen is looked up by key; a key missing from the English file shows as "_SOME_KEY"
// in front of a child, and a key nothing asks for is a text that has lost its place.
// The keys asked for are found by reading the sources: key literals in the game's C# code, the
// keys the content files name, and the composed families below.
public partial class LocalizationKeysTests(ITestOutputHelper output)
{
    private static readonly string[] Genders = { "MALE", "FEMALE" };

    private static IEnumerable<string> Numbers(int from, int to) =>
        Enumerable.Range(from, to - from + 1).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture));

    /// <summary>A set of keys the code builds at run time from the literals named (prefixes, suffixes or formats).</summary>
    private sealed record Family(string Name, string[] Literals, string[] Keys);

    private static string[] Cross(IEnumerable<string> stems, params string[] suffixes) =>
        stems.SelectMany(s => suffixes.Select(x => s + x)).ToArray();

    private static readonly string[] CategoryMedals = { "_WORLD_COMPLETED", "_WORLD_ALL_STARS", "_WORLD_ALL_MEDALS" };
    private static readonly string[] GameMedals = { "_MAIN_ADVENTURE_COMPLETED", "_MAIN_ADVENTURE_ALL_STARS", "_MAIN_ADVENTURE_ALL_MEDALS" };
    private static readonly string[] MedalTexts = { "_TITLE", "_PRE_EARNED", "_EARNED" };

    /// <summary>Every composed family, in one place. A literal with {placeholders} is written with {}.</summary>
    private static readonly Family[] ComposedFamilies =
    {
        // Numbers in words: hours 1-12 and the minutes 5, 10 and 20 of the clock texts.
        new("numbers in words", new[] { "_NUMBER_" }, Numbers(1, 12).Append("20").Select(n => "_NUMBER_" + n).ToArray()),
        // The voice says the stage description of a picture problem's id where it has one.
        new("stage descriptions by problem id", new[] { "_STAGE_DESCRIPTION_" },
            new[] { 101, 104, 109, 207 }.Select(id => "_STAGE_DESCRIPTION_" + id).ToArray()),
        new("category names", new[] { "_CATEGORY_" }, GameDefs.CATEGORY_IDS.Select(id => "_CATEGORY_" + id).ToArray()),
        new("level names", new[] { "_LEVEL_{}_{}_NAME" },
            Numbers(1, GameDefs.LEVEL_MAX).SelectMany(n => Genders.Select(g => $"_LEVEL_{n}_{g}_NAME")).ToArray()),
        new("first level name", new[] { "_LEVEL_1_{}_NAME" }, Genders.Select(g => $"_LEVEL_1_{g}_NAME").ToArray()),
        new("first level text", new[] { "_START_THE_ADVENTURE_AS_FARMER_{}" },
            Genders.Select(g => "_START_THE_ADVENTURE_AS_FARMER_" + g).ToArray()),
        new("digits in words", new[] { "_{}_SPELLED_OUT_PLURALIS" }, Numbers(0, 9).Select(d => $"_{d}_SPELLED_OUT_PLURALIS").ToArray()),
        new("medal texts", CategoryMedals.Concat(GameMedals).Concat(MedalTexts).ToArray(),
            Cross(CategoryMedals.Concat(GameMedals), MedalTexts)),
        new("medal levels", new[] { "_ACHIEVEMENT_LEVEL_" }, Numbers(0, 2).Select(n => "_ACHIEVEMENT_LEVEL_" + n).ToArray()),
    };

    private static Family? FamilyOf(string literal) => ComposedFamilies.FirstOrDefault(f => f.Literals.Contains(literal));

    /// <summary>
    /// Keys and families whose screens or generators are not written yet. Drop an entry once the code
    /// that asks for it exists (the test prints the entries that are already asked for).
    /// </summary>
    private static readonly string[] NotYetAskedFor =
    {
    };

    // A key literal: "_" and capitals, digits and underscores, possibly with {placeholders}.
    [GeneratedRegex("\"(_[A-Z0-9][A-Z0-9_]*(?:\\{[^}\"]*\\}[A-Z0-9_]*)*|_\\{[^}\"]*\\}[A-Z0-9_]*)\"")]
    private static partial Regex KeyLiteral();

    [GeneratedRegex("^_[A-Z0-9]+(_[A-Z0-9]+)*$")]
    private static partial Regex PlainKey();

    private static string Root() => RepoFolders.Root;

    private static string Placeholders(string literal) => Regex.Replace(literal, "\\{[^}]*\\}", "{}");

    /// <summary>Key literals of the game's code with the place each was found.</summary>
    private static List<(string Literal, string Where)> CodeLiterals()
    {
        var root = Root();
        var found = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "src"), "*.cs", SearchOption.AllDirectories))
        {
            if (file.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                || file.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal)) continue;
            var lines = File.ReadAllLines(file);
            for (int i = 0; i < lines.Length; i++)
                foreach (Match m in KeyLiteral().Matches(lines[i]))
                    found.Add((Placeholders(m.Groups[1].Value), $"{Path.GetRelativePath(root, file)}:{i + 1}"));
        }
        return found;
    }

    /// <summary>Keys named by the content files' attributes (world names, stage descriptions).</summary>
    private static List<(string Key, string Where)> ContentKeys()
    {
        var root = Root();
        var found = new List<(string, string)>();
        foreach (var file in Directory.EnumerateFiles(Path.Combine(root, "content", "Data"), "*.xml"))
        {
            var doc = new XmlDocument();
            doc.Load(file);
            foreach (XmlElement e in doc.GetElementsByTagName("*"))
                foreach (XmlAttribute a in e.Attributes)
                    if (PlainKey().IsMatch(a.Value))
                        found.Add((a.Value, $"{Path.GetRelativePath(root, file)} <{e.Name} {a.Name}>"));
        }
        return found;
    }

    private static HashSet<string> EnglishKeys()
    {
        var text = File.ReadAllText(Path.Combine(Root(), "content", "Localizable", "Localizable_English.txt"));
        var pairs = Localizer.ParseStrings(text);
        var keys = pairs.Select(p => p.Key).ToList();
        Assert.Equal(keys.Count, keys.Distinct().Count());
        Assert.DoesNotContain(pairs, p => p.Value.Length == 0);
        return keys.ToHashSet();
    }

    private static bool IsFamilyLiteral(string literal) => literal.EndsWith('_') || literal.Contains('{', StringComparison.Ordinal);

    [Fact]
    public void EveryKeyTheCodeAndTheContentAskForIsInTheEnglishFile()
    {
        var english = EnglishKeys();
        var missing = new List<string>();
        foreach (var (literal, where) in CodeLiterals())
        {
            if (FamilyOf(literal) != null) continue;
            if (IsFamilyLiteral(literal))
                missing.Add($"{where}: \"{literal}\" composes keys; add its family to ComposedFamilies");
            else if (!english.Contains(literal))
                missing.Add($"{where}: \"{literal}\" (if it is only part of a composed key, add its family to ComposedFamilies)");
        }
        foreach (var (key, where) in ContentKeys())
            if (!english.Contains(key)) missing.Add($"{where}: \"{key}\"");
        foreach (var family in ComposedFamilies)
            foreach (var key in family.Keys)
                if (!english.Contains(key)) missing.Add($"{family.Name}: \"{key}\"");
        Assert.True(missing.Count == 0, "Missing from Localizable_English.txt:\n" + string.Join("\n", missing));
    }

    [Fact]
    public void TheEnglishFileHoldsNoKeyThatNothingAsksFor()
    {
        var literals = CodeLiterals().Select(x => x.Literal).ToHashSet();
        var asked = new HashSet<string>(literals.Where(l => FamilyOf(l) == null && !IsFamilyLiteral(l)));
        asked.UnionWith(ContentKeys().Select(x => x.Key));
        var askedFamilies = ComposedFamilies.Where(f => f.Literals.Any(literals.Contains)).ToList();
        foreach (var family in askedFamilies.Concat(ComposedFamilies.Where(f => NotYetAskedFor.Contains(f.Name))))
            asked.UnionWith(family.Keys);
        asked.UnionWith(NotYetAskedFor);

        var unasked = EnglishKeys().Where(k => !asked.Contains(k)).Order(StringComparer.Ordinal).ToList();
        Assert.True(unasked.Count == 0, "Nothing asks for:\n" + string.Join("\n", unasked));

        var nowAsked = NotYetAskedFor.Where(k => literals.Contains(k) || askedFamilies.Any(f => f.Name == k)).ToList();
        if (nowAsked.Count > 0)
            output.WriteLine("Asked for by the code now, can leave the not-yet list: " + string.Join(", ", nowAsked));
    }

    [Fact]
    public void TheScanFindsKeysInTheirUsualForms()
    {
        string[] lines =
        {
            "var a = Localizer.localize(\"_STAGE_N\");",
            "const string P = \"_NUMBER_\";",
            "var b = string.Format(\"_LEVEL_{0}_{1}_NAME\", n, g);",
            "var c = $\"_LEVEL_{n}_{g}_NAME\";",
            "var d = string.Format(\"_{0}_SPELLED_OUT_PLURALIS\", digit);",
            "var e = \"Img/Worlds/UI/stage@2x@2x\" + \"_locked@2x@2x\" + \"_\";",
        };
        var found = lines.SelectMany(l => KeyLiteral().Matches(l).Select(m => Placeholders(m.Groups[1].Value))).ToList();
        Assert.Equal(new[] { "_STAGE_N", "_NUMBER_", "_LEVEL_{}_{}_NAME", "_LEVEL_{}_{}_NAME", "_{}_SPELLED_OUT_PLURALIS" }, found);
    }
}
