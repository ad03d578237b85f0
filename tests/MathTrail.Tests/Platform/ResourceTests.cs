/*
 * Checks loading of texts, sprites and sprite sheets from a content folder, the release of
 * pictures after screen changes, and the storage of preferences on disk. A test makes a TempFolder
 * and points Resources or AppEnv at it through a disposable override. Using declarations are
 * disposed in reverse order, so the override ends before the folder is deleted. Log.Capture
 * collects log lines where their number matters. The preference tests call Prefs.Reload so that
 * values come from the file and not from memory.
 */
namespace MathTrail.Tests.Platform;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Resources;
using SkiaSharp;

/// <summary>
/// Owns a fresh directory under the system's temporary folder and deletes it with its contents on
/// Dispose. The Path property hides System.IO.Path inside this class, so that type has to be
/// written out in full.
/// </summary>
public sealed class TempFolder : IDisposable
{
    public TempFolder() { Path = Directory.CreateTempSubdirectory("mathtrail-test-").FullName; }
    public string Path { get; }
    public string Write(string relative, string content)
    {
        var p = System.IO.Path.Combine(Path, relative);
        // WriteAllText does not create folders, so the parents are made first and a test can name
        // a nested file directly.
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(p)!);
        File.WriteAllText(p, content);
        return p;
    }
    /// <summary>
    /// An IOException, such as one from a file still open, is swallowed so that cleanup does not
    /// fail a passed test; other exceptions still get out.
    /// </summary>
    public void Dispose() { try { Directory.Delete(Path, true); } catch (IOException) { } }
}

public class ResourceTests
{
    /// <summary>
    /// The 40x20 size is what the size and pivot assertions are worked out from.
    /// </summary>
    private const string Svg = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20' width='40' height='20'><rect width='40' height='20' fill='#E07A3F'/></svg>";

    [Fact]
    public void Keys_map_to_files_without_extension_and_missing_keys_give_null_without_noise()
    {
        using var dir = new TempFolder();
        dir.Write("Data/stages.xml", "<stages/>");
        dir.Write("Localizable/Localizable_English.txt", "_YES = Yes");
        dir.Write("Img/dot.svg", Svg);
        using var _ = Resources.UseContentRoot(dir.Path);
        using var log = Log.Capture();
        Assert.Equal("<stages/>", Resources.LoadText("Data/stages"));
        Assert.Equal("_YES = Yes", Resources.LoadText("Localizable/Localizable_English"));
        var s = Resources.LoadSprite("Img/dot");
        Assert.NotNull(s);
        Assert.Equal((40f, 20f), (s!.Width, s.Height));
        Assert.Null(Resources.LoadText("Data/nothing"));
        Assert.Null(Resources.LoadSprite("Img/nothing"));
        // A key that climbs out of the content root is answered like a missing one, with null and
        // no log line.
        Assert.Null(Resources.LoadText("../outside"));
        Assert.Empty(log.Lines);
    }

    /// <summary>
    /// Each case gets its own folder holding one file called broken, so the same key reaches the
    /// svg in one run and the png in the other.
    /// </summary>
    [Theory]
    [InlineData("Img/broken.svg", "<svg xmlns='http://www.w3.org/2000/svg'><rect")]
    [InlineData("Img/broken.png", "this is not a png")]
    public void A_broken_picture_gives_null_and_one_log_line_even_when_asked_twice(string file, string content)
    {
        using var dir = new TempFolder();
        dir.Write(file, content);
        using var _ = Resources.UseContentRoot(dir.Path);
        using var log = Log.Capture();
        Assert.Null(Resources.LoadSprite("Img/broken"));
        // The second request must stay silent; otherwise a picture asked for again and again would
        // fill the log.
        Assert.Null(Resources.LoadSprite("Img/broken"));
        var line = Assert.Single(log.Lines);
        Assert.Equal(LogLevel.Error, line.Level);
        Assert.Contains("Img/broken", line.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void A_sheet_lists_its_sprites_with_pivots_and_a_sheet_sprite_by_key_keeps_its_pivot()
    {
        using var dir = new TempFolder();
        dir.Write("Img/Sheet/body.svg", Svg);
        dir.Write("Img/Sheet/hair.svg", Svg);
        dir.Write("Img/Sheet/sheet.json", "{\"sprites\":[{\"name\":\"body\",\"pivot\":[20,0]},{\"name\":\"hair\",\"pivot\":[10,15]}]}");
        using var _ = Resources.UseContentRoot(dir.Path);
        var sheet = Resources.LoadSpriteSheet("Img/Sheet");
        Assert.NotNull(sheet);
        Assert.Equal(new[] { "body", "hair" }, sheet!.Select(s => s.Name));
        // The json gives pivots in picture units. Divided by the 40x20 size, body's [20,0] becomes
        // (0.5, 0).
        Assert.Equal(new System.Numerics.Vector2(0.5f, 0f), sheet[0].NormalizedPivot);
        // Loaded by its own key, the sprite still takes its pivot from the sheet.json beside it,
        // here in undivided units.
        Assert.Equal(new System.Numerics.Vector2(10, 15), Resources.LoadSprite("Img/Sheet/hair")!.Pivot);
        Assert.Null(Resources.LoadSpriteSheet("Img/NoSheet"));
    }

    [Fact]
    public void An_image_with_a_missing_sprite_draws_nothing_and_does_not_throw()
    {
        using var dir = new TempFolder();
        using var _ = Resources.UseContentRoot(dir.Path);
        using var host = new HeadlessHost(64, 64);
        var v = host.Canvas.AddChild(new View("pic"));
        v.Stretch();
        var img = v.AddComponent<Image>();
        img.Sprite = "Img/missing";
        img.Color = SkiaSharp.SKColors.Red;
        host.Step();
        using var bmp = host.Render();
        // The view is stretched over the canvas, so the centre pixel would be red if a missing
        // sprite fell back to a plain fill.
        Assert.NotEqual(SkiaSharp.SKColors.Red, bmp.GetPixel(32, 32));
    }

    [Fact]
    public void Pictures_of_a_screen_two_screens_back_are_forgotten_with_their_rasters_and_shared_ones_stay()
    {
        using var dir = new TempFolder();
        const string orange = "<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 40 20'><rect width='40' height='20' fill='#E07A3F'/></svg>";
        foreach (var name in new[] { "a", "b", "c", "shared" }) dir.Write($"Img/{name}.svg", orange);
        using var _ = Resources.UseContentRoot(dir.Path);
        // Screen registrations are static and outlast the test, so a random prefix keeps these
        // names apart from others.
        string prefix = "TestRelease" + Guid.NewGuid().ToString("N");
        // Each pass has its own name variable, so the factories build different screens although
        // they run later.
        foreach (var name in new[] { "a", "b", "c" })
            MathTrail.Platform.Core.Screens.Register(prefix + name, () =>
            {
                var root = new View(name);
                foreach (var key in new[] { "Img/" + name, "Img/shared" })
                {
                    var pic = root.AddChild(new View(key));
                    pic.Size = new System.Numerics.Vector2(400, 200);
                    pic.AddComponent<Image>().Sprite = key;
                }
                return root;
            });
        using var host = new HeadlessHost(154, 205);
        host.Game.ReleasesPicturesOfLeftScreens = true;
        host.LoadScreen(prefix + "a");
        // Drawing fills the raster cache; the bitmap itself is not needed.
        using (host.Render()) { }
        var a = Resources.LoadSprite("Img/a")!;
        var shared = Resources.LoadSprite("Img/shared")!;
        Assert.Equal(1, SpriteRasterCache.CountFor(a));

        host.LoadScreen(prefix + "b");
        Assert.Same(a, Resources.LoadSprite("Img/a")); // the screen just left may come back at once
        host.LoadScreen(prefix + "c");
        // Screen a is now two back, so its raster is gone and loading its key again gives a new
        // object. Img/shared is also on screen c and stays the same object.
        Assert.Equal(0, SpriteRasterCache.CountFor(a));
        Assert.NotSame(a, Resources.LoadSprite("Img/a"));
        Assert.Same(shared, Resources.LoadSprite("Img/shared"));
        // (77, 102) is the middle of the 154x205 bitmap, where the pictures lie over one another.
        // Orange there shows that drawing still works after the release.
        using (var bmp = host.Render())
            Assert.Equal(new SKColor(0xE0, 0x7A, 0x3F), bmp.GetPixel(77, 102));
    }
}

public class PrefsTests
{
    [Fact]
    public void Values_survive_a_reload_and_the_file_is_replaced_whole()
    {
        using var dir = new TempFolder();
        // The first path is the data folder, the second the config folder, where the preferences
        // file is written.
        using var _ = AppEnv.UseFolders(System.IO.Path.Combine(dir.Path, "data"), System.IO.Path.Combine(dir.Path, "config"));
        Prefs.SetString("AppLanguage", "Danish");
        Prefs.SetInt("debug_num_questions", 3);
        Prefs.SetInt("gone", 1);
        Prefs.DeleteKey("gone");
        // Drops the values in memory, so the reads below show what reached the file, the deletion
        // included.
        Prefs.Reload();
        Assert.Equal("Danish", Prefs.GetString("AppLanguage"));
        Assert.Equal(3, Prefs.GetInt("debug_num_questions"));
        Assert.False(Prefs.HasKey("gone"));
        Assert.Equal(7, Prefs.GetInt("gone", 7));
        // Written through a temporary file that is renamed over the old one: none is left behind.
        Assert.Equal(new[] { Prefs.FileName }, Directory.GetFiles(System.IO.Path.Combine(dir.Path, "config")).Select(System.IO.Path.GetFileName));
    }

    [Fact]
    public void A_write_that_fails_midway_leaves_the_previous_file_whole()
    {
        using var dir = new TempFolder();
        using var _ = AppEnv.UseFolders(System.IO.Path.Combine(dir.Path, "data"), System.IO.Path.Combine(dir.Path, "config"));
        Prefs.SetInt("a", 1);
        var before = File.ReadAllText(Prefs.FilePath);
        Directory.CreateDirectory(Prefs.FilePath + ".tmp"); // the temporary file cannot be created
        using (var log = Log.Capture())
        {
            Prefs.SetInt("b", 2);
            // The failed write is reported in one log line and does not throw out of SetInt.
            Assert.Single(log.Lines);
        }
        Assert.Equal(before, File.ReadAllText(Prefs.FilePath));
        Prefs.Reload();
        Assert.Equal(1, Prefs.GetInt("a"));
    }

    [Theory]
    [InlineData("{ \"ints\": { \"a\": 1 ")]          // cut off mid-write
    [InlineData("\u0000\u0000\u0000")]              // zeroed block
    [InlineData("{ \"ints\": { \"a\": \"x\" } }")]   // wrong type
    public void An_unreadable_file_reads_as_empty_and_is_replaced_at_the_next_write(string content)
    {
        using var dir = new TempFolder();
        var config = System.IO.Path.Combine(dir.Path, "config");
        using var _ = AppEnv.UseFolders(System.IO.Path.Combine(dir.Path, "data"), config);
        Directory.CreateDirectory(config);
        File.WriteAllText(Prefs.FilePath, content);
        // The file was written without going through Prefs, so it has to be told to read again.
        Prefs.Reload();
        // The captured lines are not checked: this test leaves open how the damage is reported.
        using (Log.Capture())
        {
            Assert.False(Prefs.HasKey("a"));
            Prefs.SetInt("b", 2);
        }
        // The write must have replaced the damaged text with a readable file that holds b and
        // carries nothing over for a.
        Prefs.Reload();
        Assert.Equal(2, Prefs.GetInt("b"));
        Assert.False(Prefs.HasKey("a"));
    }

    [Fact]
    public void Folders_honour_the_overrides()
    {
        using var dir = new TempFolder();
        var data = System.IO.Path.Combine(dir.Path, "d");
        using var _ = AppEnv.UseFolders(data, System.IO.Path.Combine(dir.Path, "c"));
        Assert.Equal(data, AppEnv.PersistentDataPath);
        // Asking makes nothing: the save file makes the folder when it writes, and says so when it cannot.
        Assert.False(Directory.Exists(data));
    }
}
