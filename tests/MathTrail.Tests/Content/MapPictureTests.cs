/*
 * Checks map, dialog and menu art and the map path data against what is expected of them, so that
 * a missing sprite, a crowded stop or a gap between tiles fails a test. KeysAndUses supplies
 * sprite keys to one theory and PathFiles supplies path files with their stop counts to another,
 * while the sheet test works on the names inside a single sprite sheet. Tests that load sprites
 * first point Resources at the folder found by ContentRoot and hold the returned scope to their
 * end, so UseContentRoot has to come before LoadSprite or LoadSpriteSheet.
 */
namespace MathTrail.Tests.Content;

using System.Globalization;
using System.Text.Json;
using System.Xml.Linq;
using MathTrail.Data.Run;
using MathTrail.Platform.Resources;

// The pictures of the maps, the stage dialog, the answer review and the menus, loaded by the keys the
// screens build, and the stage paths the map screens place their buttons on.
public class MapPictureTests
{
    /// <summary>
    /// Climbs from the folder of the test binaries until a folder holds the solution file. Past the
    /// drive's root Parent is null, which ends the loop and fails the assertion.
    /// </summary>
    private static string ContentRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir != null && !File.Exists(Path.Combine(dir.FullName, "MathTrail.sln")))
            dir = dir.Parent;
        Assert.NotNull(dir);
        return Path.Combine(dir!.FullName, "content");
    }

    /// <summary>
    /// Distinct keeps a category shared by several stages from producing the same rows twice, and
    /// Order keeps the rows in a steady sequence. A stage without mathCategory makes int.Parse
    /// throw while the rows are being built.
    /// </summary>
    private static IEnumerable<int> CategoriesOfTheStages() =>
        XDocument.Load(Path.Combine(ContentRoot(), "Data", "stages.xml"))
            .Descendants("stage")
            .Select(s => int.Parse((string)s.Attribute("mathCategory")!, CultureInfo.InvariantCulture))
            .Distinct()
            .Order();

    public static TheoryData<string, string> KeysAndUses()
    {
        var rows = new List<(string, string)>
        {
            ("Img/Worlds/UI/stage@2x@2x", "stage button"),
            ("Img/Worlds/UI/stage_mix@2x@2x", "stage button of a small mix"),
            ("Img/Worlds/UI/stage_big_mix@2x@2x", "stage button of the final mix"),
            ("Img/Worlds/UI/stage_unknown@2x@2x", "locked stage button"),
            ("Img/Worlds/UI/stage_big_unknown@2x@2x", "locked final stage button"),
            ("Img/Worlds/UI/star_map@2x@2x", "star under a stage button"),
            ("Img/Worlds/UI/star_map_empty@2x@2x", "star not yet won under a stage button"),
            ("Img/Worlds/UI/player_marker_base", "ring under the player's marker"),
            ("Img/Answers/hare_symbol@2x@2x", "fastest answer"),
            ("Img/Answers/tortoise_symbol@2x@2x", "slowest answer"),
            ("Img/Answers/answer_mark_correct", "correct answer mark"),
            ("Img/Answers/answer_mark_error", "wrong answer mark"),
            ("Img/Answers/answer_mark_times_up", "times-up mark"),
            ("Img/Logos/logo_English", "title and start logo, and every language's fallback"),
            ("Img/Medals/ribbon", "ribbon behind an announced medal"),
            ("Img/Levels/level_unknown", "level not yet reached"),
        };
        // The categories come from the stage data, so a stage with a new category 12, say, at once
        // demands symbol_category_12 and stage_category_12.
        foreach (var c in CategoriesOfTheStages())
        {
            rows.Add(($"Img/CategorySymbols/symbol_category_{c}@2x@2x", "category in the stage dialog"));
            rows.Add(($"Img/Worlds/UI/Category symbols/stage_category_{c}@2x@2x", "category on a stage button"));
        }
        for (var n = 1; n <= 5; n++)
        {
            rows.Add(($"Img/Worlds/Spritesheet/world_map/world_{n}_button", "open world button"));
            rows.Add(($"Img/Worlds/Spritesheet/world_map/world_{n}_button_locked@2x@2x", "locked world button"));
        }
        var data = new TheoryData<string, string>();
        foreach (var (key, use) in rows) data.Add(key, use);
        return data;
    }

    /// <summary>
    /// The use takes no part in the check and serves the failure message. Both sides must reach 64,
    /// so 64 x 64 passes and 200 x 63 fails.
    /// </summary>
    [Theory]
    [MemberData(nameof(KeysAndUses))]
    public void KeyLoadsAPicture(string key, string use)
    {
        using var _ = Resources.UseContentRoot(ContentRoot());
        var sprite = Resources.LoadSprite(key);
        Assert.True(sprite != null, $"no picture for \"{key}\" ({use})");
        Assert.True(sprite!.Width >= 64 && sprite.Height >= 64, $"\"{key}\" is {sprite.Width} x {sprite.Height}, too small to read");
    }

    /// <summary>
    /// Looks at the names of the sprites within the sheet, which are the last segment of the full
    /// keys that KeysAndUses lists for the same buttons.
    /// </summary>
    [Fact]
    public void WorldMapSheetHoldsEveryWorldButtonByTheNamesTheMapAsksFor()
    {
        using var _ = Resources.UseContentRoot(ContentRoot());
        var sheet = Resources.LoadSpriteSheet("Img/Worlds/Spritesheet/world_map");
        Assert.NotNull(sheet);
        var names = sheet!.Select(s => s.Name).ToHashSet();
        for (var n = 1; n <= 5; n++)
        {
            Assert.Contains($"world_{n}_button", names);
            Assert.Contains($"world_{n}_button_locked@2x@2x", names);
        }
    }

    /// <summary>
    /// A world's path needs one stop per stage, taken from GameDefs; the world map needs five,
    /// matching the five worlds.
    /// </summary>
    public static TheoryData<string, int> PathFiles()
    {
        var data = new TheoryData<string, int>();
        for (var n = 1; n <= 5; n++) data.Add($"Img/Worlds/Maps/world_{n}_path.json", GameDefs.NUM_STAGES_PER_WORLD);
        data.Add("Img/Worlds/Maps/world_map_path.json", 5);
        return data;
    }

    // A stop is the centre of a button: a 256-unit button must fit inside the backdrop and
    // not cover its neighbour; the tiles must cover the backdrop from top to bottom.
    [Theory]
    [MemberData(nameof(PathFiles))]
    public void PathHasItsStopsInsideTheBackdropAndTilesCoverIt(string file, int stops)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(Path.Combine(ContentRoot(), file)));
        var root = doc.RootElement;
        float width = root.GetProperty("width").GetSingle(), height = root.GetProperty("height").GetSingle();
        var points = root.GetProperty("stops").EnumerateArray()
            .Select(p => (X: p[0].GetSingle(), Y: p[1].GetSingle())).ToList();
        Assert.Equal(stops, points.Count);
        // Half of the 256-unit button. A stop may lie exactly 128 from an edge, where the button
        // just touches it.
        const float half = 128;
        foreach (var (x, y) in points)
        {
            Assert.InRange(x, half, width - half);
            Assert.InRange(y, half, height - half);
        }
        // Compares each stop with the one before it on the path. Stops at (200, 300) and (400,
        // 460) are about 256.1 apart and pass; moving the second to (400, 450) gives 250 and
        // fails. The message counts stops from 1.
        for (var i = 1; i < points.Count; i++)
        {
            var d = MathF.Sqrt(MathF.Pow(points[i].X - points[i - 1].X, 2) + MathF.Pow(points[i].Y - points[i - 1].Y, 2));
            Assert.True(d >= 2 * half, $"{file}: stops {i} and {i + 1} are only {d:0} apart");
        }

        using var _ = Resources.UseContentRoot(ContentRoot());
        // The lowest edge reached so far, starting at the top of the backdrop. It works only
        // because the tiles are visited by rising y: after a tile from 0 to 600, the next may
        // start at 600 or overlap higher up, but 601 is a gap.
        float covered = 0;
        foreach (var tile in root.GetProperty("tiles").EnumerateArray().OrderBy(t => t.GetProperty("y").GetSingle()))
        {
            var key = tile.GetProperty("key").GetString()!;
            float y = tile.GetProperty("y").GetSingle(), h = tile.GetProperty("height").GetSingle();
            Assert.True(y <= covered, $"{file}: a gap above {key}");
            var sprite = Resources.LoadSprite(key);
            Assert.True(sprite != null, $"{file}: no picture for tile \"{key}\"");
            // Each tile must be as wide as the backdrop, which is why following the vertical
            // extent is enough. The exact match of both sizes means the picture needs no
            // stretching to fill its place.
            Assert.Equal(width, sprite!.Width);
            Assert.Equal(h, sprite.Height);
            // Max keeps a short tile lying within an earlier one from pulling the edge back up.
            covered = MathF.Max(covered, y + h);
        }
        Assert.True(covered >= height, $"{file}: the tiles end at {covered}, the backdrop at {height}");
    }
}
