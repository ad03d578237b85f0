/*
 * Compares what CharacterLayers asks for with the art in the content folder. One test takes every
 * sprite name the layer table yields and looks it up in the sheet of that character's sex, and
 * others check that the sheets match their SVG files, that all layers have one size and pivot, and
 * that names are unique. The tests that load sprites first point Resources at the repository's
 * content folder and undo that at the end.
 */
namespace MathTrail.Tests.Content;

using System.Text.RegularExpressions;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Platform.Resources;

// The drawn characters are stacked from sheet sprites by name; a missing or misplaced part shows as a hole or a shifted face.
public partial class CharacterArtTests
{
    private const string AVATARS = "Img/avatars/avatars";
    private static readonly string[] Sheets = [CharacterLayers.FEMALE_SHEET, CharacterLayers.MALE_SHEET];

    /// <summary>Every (sheet, sprite, tinted) the layer table asks for over all characters and levels, both moods included.</summary>
    public static TheoryData<string, string, bool> PartsTheGameAsksFor()
    {
        var data = new TheoryData<string, string, bool>();
        // Many characters and levels share a part, so a name is tested once, with the sheet and
        // tint of its first use.
        var seen = new HashSet<string>();
        foreach (var c in DataManager.Characters)
            for (int level = 1; level <= CharacterLayers.LEVEL_COUNT; level++)
                foreach (var part in CharacterLayers.Parts(c, level))
                    if (seen.Add(part.SpriteName)) data.Add(CharacterLayers.Sheet(c), part.SpriteName, part.Tint != null);
        return data;
    }

    private static IReadOnlyList<Sprite> Sheet(string key)
    {
        var sheet = Resources.LoadSpriteSheet(key);
        Assert.NotNull(sheet);
        return sheet!;
    }

    [Theory]
    [MemberData(nameof(PartsTheGameAsksFor))]
    public void EveryPartIsInItsSheet(string sheet, string sprite, bool tinted)
    {
        using var _ = Resources.UseContentRoot(RepoFolders.Content);
        Assert.Contains(Sheet(sheet), s => s.Name == sprite);
        // Parts drawn without a tint keep their own colours, so the check for greys does not apply
        // to them.
        if (!tinted) return;
        // A multiply tint colours only what is light: tinted parts are greys and the ink outline.
        var text = File.ReadAllText(Path.Combine(RepoFolders.Content, sheet, sprite + ".svg"));
        foreach (Match m in HexColour().Matches(text))
        {
            var hex = m.Groups[1].Value.ToLowerInvariant();
            // A grey has three equal channels: 808080 passes, 80807f does not. The one other
            // colour allowed is 3b2c35, the ink of the outline.
            Assert.True(hex == "3b2c35" || (hex[0..2] == hex[2..4] && hex[2..4] == hex[4..6]), $"{sprite}: colour #{hex} is not grey");
        }
    }

    [Fact]
    public void LayersShareOneFrameAndEveryFileIsListed()
    {
        using var _ = Resources.UseContentRoot(RepoFolders.Content);
        // Any sprite would do as the measure, because all of them must agree; the two sheets and
        // the backgrounds are compared with this one.
        var frame = Sheet(CharacterLayers.MALE_SHEET)[0];
        foreach (var key in Sheets)
        {
            var sprites = Sheet(key);
            var files = Directory.EnumerateFiles(Path.Combine(RepoFolders.Content, key), "*.svg").Select(Path.GetFileNameWithoutExtension).Order();
            // Sorted lists compared as a whole catch both directions: a file that the sheet does
            // not list and a listed sprite without a file.
            Assert.Equal(files, sprites.Select(s => s.Name).Order());
            // Layers are stacked without offsets of their own, so a different size or pivot would
            // shift one part against the rest.
            foreach (var s in sprites)
                Assert.True((s.Width, s.Height, s.Pivot) == (frame.Width, frame.Height, frame.Pivot), $"{s.Name}: {s.Width}x{s.Height} pivot {s.Pivot}");
        }
        for (int level = 1; level <= CharacterLayers.LEVEL_COUNT; level++)
        {
            var background = Resources.LoadSprite(CharacterLayers.BackgroundKey(level));
            Assert.True(background != null, $"no background for level {level}");
            Assert.Equal((frame.Width, frame.Height), (background!.Width, background.Height));
        }
    }

    [Fact]
    public void EveryCharacterHasAnAvatarAndNoNameIsInTwoSheets()
    {
        using var _ = Resources.UseContentRoot(RepoFolders.Content);
        var avatars = Sheet(AVATARS).Select(s => s.Name).ToList();
        Assert.All(DataManager.Characters, c => Assert.Contains($"avatar_{c.Id}", avatars));
        // The sprite cache keeps one map of names for all loaded sheets.
        var all = Sheets.SelectMany(k => Sheet(k).Select(s => s.Name)).Concat(avatars).ToList();
        // With a name in two sheets, the one map could hold just one of the sprites, and a lookup
        // could draw a part from the wrong sheet.
        Assert.Equal(all.Count, all.Distinct().Count());
    }

    /// <summary>
    /// Levels 6 and 8 part the two moods, with angry eyebrows over a happy mouth; 5, 9 and 12 show
    /// that the moods return to neutral around and between the angry levels.
    /// </summary>
    [Theory]
    [InlineData(1, "neutral", "happy")]
    [InlineData(5, "neutral", "happy")]
    [InlineData(6, "angry", "happy")]
    [InlineData(7, "angry", "serious")]
    [InlineData(8, "angry", "happy")]
    [InlineData(9, "neutral", "happy")]
    [InlineData(10, "angry", "serious")]
    [InlineData(11, "angry", "serious")]
    [InlineData(12, "neutral", "happy")]
    public void MoodsFollowTheLevel(int level, string eyebrows, string mouth)
    {
        var girl = DataManager.Characters.First(c => !c.Male);
        // ToDictionary throws on a repeated key, so this also fails if a layer is given twice for
        // one level.
        var parts = CharacterLayers.Parts(girl, level).ToDictionary(p => p.Layer, p => p.SpriteName);
        Assert.Equal($"eyebrows_female_{girl.EyeBrows}_{eyebrows}", parts["eyeBrows"]);
        Assert.Equal($"mouth_female_{girl.Mouth}_{mouth}", parts["mouth"]);
        Assert.Equal($"clothing_female_level_{level}", parts["clothing"]);
    }

    /// <summary>
    /// Matches colours of six hex digits. The word boundary keeps the first six digits of an
    /// eight-digit value from passing as a colour.
    /// </summary>
    [GeneratedRegex("#([0-9a-fA-F]{6})\\b")]
    private static partial Regex HexColour();
}
