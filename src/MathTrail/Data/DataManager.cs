/*
 * Loads the worlds and character looks from two XML resources and keeps them for the life of the
 * program. The properties return the kept list or call the matching Load method, which reads the
 * text, parses it, has ContentChecks look it over and only then stores it. Both loads share one
 * lock. Faults in reading or in the content come out as a ContentFileError. The returned records
 * are shared by all callers, so they must not be changed.
 */
namespace MathTrail.Data;

using System.Globalization;
using System.Xml;
using MathTrail.Data.Run;
using MathTrail.Problems.Engine;
using SkiaSharp;

/// <summary>
/// Read-only source of the content: the worlds with their stages (resource "Data/stages") and the
/// character looks ("Data/characters"). Each file is parsed once, on first use; callers share the records.
/// Content is trusted: a missing file, broken XML or a number that does not parse throws.
/// </summary>
public static class DataManager
{
    public const string STAGES_RESOURCE = "Data/stages";
    public const string CHARACTERS_RESOURCE = "Data/characters";

    /// <summary>
    /// Null means not loaded yet. A failed load leaves it null, so the next use tries again.
    /// </summary>
    private static List<CategoryData>? _categories;
    private static List<CharacterData>? _characters;
    /// <summary>
    /// Zero means not summed yet.
    /// </summary>
    private static int _totalStars;

    /// <summary>
    /// Once the list is stored, this read avoids the lock. A null leads to LoadCategories, which
    /// looks again inside the lock.
    /// </summary>
    public static IReadOnlyList<CategoryData> Categories => Volatile.Read(ref _categories) ?? LoadCategories();

    public static IReadOnlyList<CharacterData> Characters => Volatile.Read(ref _characters) ?? LoadCharacters();

    public static int NumberOfCategories() => Categories.Count;

    /// <summary>
    /// The category is an index from 0; one outside the list throws.
    /// </summary>
    public static int NumberOfStages(int category) => Categories[category].stages.Count;

    public static int TotalStages()
    {
        int sum = 0;
        foreach (var c in Categories) sum += c.TotalStages();
        return sum;
    }

    public static int TotalStars()
    {
        // Runs without the lock: two threads may both do the sum, but they store the same number.
        if (_totalStars == 0)
        {
            int sum = 0;
            foreach (var c in Categories) sum += c.TotalStars();
            _totalStars = sum;
        }
        return _totalStars;
    }

    // The game runs on one thread, but tests read the shared content from several at once:
    // a list is published only when it is complete.
    private static readonly object LoadLock = new();

    public static List<CategoryData> LoadCategories()
    {
        lock (LoadLock)
        {
            // A thread that waited for the lock finds the list another one has just stored and
            // does not parse again.
            if (_categories != null) return _categories;
            var list = Checked(STAGES_RESOURCE, () => ParseCategories(LoadXml(STAGES_RESOURCE)), ContentChecks.Stages);
            _categories = list;
            return list;
        }
    }

    public static List<CharacterData> LoadCharacters()
    {
        lock (LoadLock)
        {
            if (_characters != null) return _characters;
            var list = Checked(CHARACTERS_RESOURCE, () => ParseCharacters(LoadXml(CHARACTERS_RESOURCE)), ContentChecks.Characters);
            _characters = list;
            return list;
        }
    }

    /// <summary>
    /// Finds category elements at any depth, in document order, and that order gives the worlds
    /// their numbers.
    /// </summary>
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
        // Only direct children count, and their order gives the stage numbers.
        foreach (var child in ChildElements(node, "stage"))
            category.stages.Add(ParseStage(child));
        return category;
    }

    public static StageData ParseStage(XmlElement node)
    {
        // A missing attribute takes its default, but one that is present and not a number throws.
        // A missing description stays null, which differs from an empty one. For simpleMix, only 1
        // means true.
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

    /// <summary>
    /// Each attribute is required here, so a look with a gap stops the load instead of getting a
    /// default part. For male, only 1 means true.
    /// </summary>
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

    /// <summary>Parses a content file and checks what it holds; anything wrong is one
    /// <see cref="ContentFileError"/> naming the file.</summary>
    private static T Checked<T>(string key, Func<T> parse, Func<T, string?> check)
    {
        // Used only in the messages; the text itself is loaded by its resource key.
        string file = Path.Combine("content", key + ".xml");
        T value;
        try
        {
            // The parse comes in as a delegate so that loading the text also happens inside the
            // try, and a missing resource is reported like broken XML.
            value = parse();
        }
        catch (Exception e) when (e is XmlException or FormatException or OverflowException or InvalidOperationException)
        {
            throw new ContentFileError($"{file} cannot be read: {e.Message}", e);
        }
        // The check returns null when the content is good, or else a phrase that completes this
        // message.
        if (check(value) is { } wrong) throw new ContentFileError($"{file} is wrong: {wrong}");
        return value;
    }

    private static XmlDocument LoadXml(string key)
    {
        // InvalidOperationException is one of the types Checked turns into a ContentFileError;
        // another type might pass through it.
        var text = MathTrail.Platform.Resources.Resources.LoadText(key) ?? throw new InvalidOperationException($"Content resource \"{key}\" is missing.");
        var doc = new XmlDocument();
        doc.LoadXml(text);
        return doc;
    }

    private static IEnumerable<XmlElement> ChildElements(XmlElement node, string name)
    {
        // Skips comments, whitespace and elements with other names, and does not look into deeper
        // levels.
        foreach (XmlNode child in node.ChildNodes)
            if (child is XmlElement e && e.Name == name)
                yield return e;
    }

    /// <summary>
    /// Only a missing attribute fails here. An empty one passes and then throws in ParseInt where a
    /// number is expected.
    /// </summary>
    private static string Required(XmlElement node, string attribute) =>
        node.GetAttributeNode(attribute)?.Value
        ?? throw new FormatException($"<{node.Name}> lacks the required attribute \"{attribute}\".");

    private static int OptionalInt(XmlElement node, string attribute, int fallback) =>
        node.GetAttributeNode(attribute) is { } a ? ParseInt(a.Value) : fallback;

    /// <summary>
    /// The invariant culture makes the files read the same on every system language. Text that is
    /// no number throws FormatException, and one too big for an int OverflowException; Checked
    /// handles both.
    /// </summary>
    private static int ParseInt(string text) => int.Parse(text, NumberStyles.Integer, CultureInfo.InvariantCulture);

    // An opaque colour from the file's hexadecimal RRGGBB; anything else reads as black.
    private static SKColor ParseColor(string text)
    {
        // Takes one byte per channel: FF8000 gives red 255, green 128 and blue 0.
        var hex = MathUtils.ParseHexString(text);
        return new SKColor((byte)((hex >> 16) & 0xFF), (byte)((hex >> 8) & 0xFF), (byte)(hex & 0xFF));
    }
}
