using System.Globalization;
using System.Xml;
using SkiaSharp;

namespace MathTrail;

/// <summary>
/// Read-only source of the content: the worlds with their stages (resource "Data/stages") and the
/// character looks ("Data/characters"). Each file is parsed once, on first use; callers share the records.
/// Content is trusted: a missing file, broken XML or a number that does not parse throws.
/// </summary>
public static class DataManager
{
    public const string STAGES_RESOURCE = "Data/stages";
    public const string CHARACTERS_RESOURCE = "Data/characters";

    private static List<CategoryData>? _categories;
    private static List<CharacterData>? _characters;
    private static int _totalStars;

    public static IReadOnlyList<CategoryData> Categories => _categories ?? LoadCategories();

    public static IReadOnlyList<CharacterData> Characters => _characters ?? LoadCharacters();

    public static int NumberOfCategories() => Categories.Count;

    public static int NumberOfStages(int category) => Categories[category].stages.Count;

    public static int TotalStages()
    {
        int sum = 0;
        foreach (var c in Categories) sum += c.TotalStages();
        return sum;
    }

    public static int TotalStars()
    {
        if (_totalStars == 0)
        {
            int sum = 0;
            foreach (var c in Categories) sum += c.TotalStars();
            _totalStars = sum;
        }
        return _totalStars;
    }

    public static List<CategoryData> LoadCategories()
    {
        var list = new List<CategoryData>();
        _categories = list;
        try
        {
            list.AddRange(ParseCategories(LoadXml(STAGES_RESOURCE)));
        }
        catch
        {
            // Leave no half-read list behind for the next caller.
            _categories = null;
            throw;
        }
        return list;
    }

    public static List<CharacterData> LoadCharacters()
    {
        var list = new List<CharacterData>();
        _characters = list;
        try
        {
            list.AddRange(ParseCharacters(LoadXml(CHARACTERS_RESOURCE)));
        }
        catch
        {
            _characters = null;
            throw;
        }
        return list;
    }

    public static List<CategoryData> ParseCategories(XmlDocument doc)
    {
        var list = new List<CategoryData>();
        foreach (XmlElement node in doc.GetElementsByTagName("category"))
            list.Add(ParseCategory(node));
        return list;
    }

    public static List<CharacterData> ParseCharacters(XmlDocument doc)
    {
        var list = new List<CharacterData>();
        foreach (XmlElement node in doc.GetElementsByTagName("character"))
            list.Add(ParseCharacter(node));
        return list;
    }

    public static CategoryData ParseCategory(XmlElement node)
    {
        var category = new CategoryData { Name = Required(node, "name") };
        foreach (var child in ChildElements(node, "stage"))
            category.stages.Add(ParseStage(child));
        return category;
    }

    public static StageData ParseStage(XmlElement node)
    {
        var stage = new StageData
        {
            numQuestions = OptionalInt(node, "numQuestions", GameDefs.NUM_QUESTIONS),
            mathCategory = OptionalInt(node, "mathCategory", 0),
            description = node.HasAttribute("description") ? node.GetAttribute("description") : null,
            medalScore = OptionalInt(node, "medalScore", 0),
            simpleMix = OptionalInt(node, "simpleMix", 0) == 1,
        };
        foreach (var child in ChildElements(node, "problem"))
            stage.Problems.Add(ParseProblem(child));
        return stage;
    }

    public static ProblemData ParseProblem(XmlElement node) => new()
    {
        id = OptionalInt(node, "id", 0),
        difficulty = OptionalInt(node, "difficulty", 0),
    };

    public static CharacterData ParseCharacter(XmlElement node) => new()
    {
        Id = ParseInt(Required(node, "id")),
        Male = ParseInt(Required(node, "male")) == 1,
        Body = ParseInt(Required(node, "body")),
        SkinColor = ParseColor(Required(node, "skinColor")),
        Hair = ParseInt(Required(node, "hair")),
        HairColor = ParseColor(Required(node, "hairColor")),
        EyeBrows = ParseInt(Required(node, "eyeBrows")),
        EyebrowsColor = ParseColor(Required(node, "eyeBrowsColor")),
        Eyes = ParseInt(Required(node, "eyes")),
        Nose = ParseInt(Required(node, "nose")),
        Mouth = ParseInt(Required(node, "mouth")),
    };

    /// <summary>Drops the cached lists so the next access reads the files again (tests only).</summary>
    internal static void ResetForTests()
    {
        _categories = null;
        _characters = null;
        _totalStars = 0;
    }

    /// <summary>Where the text of a resource key comes from; swapped by tests.</summary>
    internal static Func<string, string?> TextLoader = DefaultTextLoader;

    private static string? DefaultTextLoader(string key)
    {
        var path = Path.Combine(AppContext.BaseDirectory, "content", key + ".xml");
        return File.Exists(path) ? File.ReadAllText(path) : null;
    }

    private static XmlDocument LoadXml(string key)
    {
        var text = TextLoader(key) ?? throw new InvalidOperationException($"Content resource \"{key}\" is missing.");
        var doc = new XmlDocument();
        doc.LoadXml(text);
        return doc;
    }

    private static IEnumerable<XmlElement> ChildElements(XmlElement node, string name)
    {
        foreach (XmlNode child in node.ChildNodes)
            if (child is XmlElement e && e.Name == name)
                yield return e;
    }

    private static string Required(XmlElement node, string attribute) =>
        node.GetAttributeNode(attribute)?.Value
        ?? throw new FormatException($"<{node.Name}> lacks the required attribute \"{attribute}\".");

    private static int OptionalInt(XmlElement node, string attribute, int fallback) =>
        node.GetAttributeNode(attribute) is { } a ? ParseInt(a.Value) : fallback;

    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    private static SKColor ParseColor(string text)
    {
        int hex = ParseHex(text);
        return new SKColor((byte)((hex >> 16) & 0xFF), (byte)((hex >> 8) & 0xFF), (byte)(hex & 0xFF), 0xFF);
    }

    private static int ParseHex(string text)
    {
        var t = text.Trim();
        if (t.StartsWith("0x", StringComparison.OrdinalIgnoreCase) || t.StartsWith("&H", StringComparison.OrdinalIgnoreCase))
            t = t[2..];
        return int.TryParse(t, NumberStyles.HexNumber, CultureInfo.InvariantCulture, out var v) ? v : 0;
    }
}
