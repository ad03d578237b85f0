/*
 * Checks which sprite a name leads to when sheets are loaded for a while, loaded for good, or
 * flushed. The constructor writes two small sheets into a temporary folder and makes it the
 * content root, so the sprite manager loads them like real content. Both sheets have a "hat" of a
 * different width, and the width tells the tests which sheet answered.
 */
namespace MathTrail.Tests.Ui;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Resources;
using MathTrail.Tests.Platform;
using MathTrail.Ui;

public sealed class SpriteManagerTests : IDisposable
{
    /// <summary>
    /// The view box matches the size, so one drawing unit is one unit of the sprite's width and
    /// height.
    /// </summary>
    static string Svg(int w, int h, string fill) =>
        $"<svg xmlns='http://www.w3.org/2000/svg' viewBox='0 0 {w} {h}' width='{w}' height='{h}'><rect width='{w}' height='{h}' fill='{fill}'/></svg>";

    readonly TempFolder dir = new();
    readonly IDisposable content;
    readonly GameState.Run run = GameState.Fresh();

    // Two sheets that both draw a "hat": one for a while, one for good.
    const string Boys = "Img/Sheets/boys", Girls = "Img/Sheets/girls";

    public SpriteManagerTests()
    {
        dir.Write("Img/Sheets/boys/hat.svg", Svg(40, 20, "#2255AA"));
        dir.Write("Img/Sheets/boys/body.svg", Svg(80, 200, "#AA5522"));
        // The body's pivot is given in the sprite's own units, not as a fraction. The last test
        // depends on this value.
        dir.Write("Img/Sheets/boys/sheet.json", "{\"sprites\":[{\"name\":\"hat\"},{\"name\":\"body\",\"pivot\":[40,20]}]}");
        dir.Write("Img/Sheets/girls/hat.svg", Svg(60, 30, "#CC3377"));
        dir.Write("Img/Sheets/girls/bow.svg", Svg(30, 30, "#33CC77"));
        dir.Write("Img/Sheets/girls/sheet.json", "{\"sprites\":[{\"name\":\"hat\"},{\"name\":\"bow\"}]}");
        content = Resources.UseContentRoot(dir.Path);
    }

    /// <summary>
    /// The folder goes last, after the run and the content root that used it have been given up.
    /// </summary>
    public void Dispose()
    {
        run.Dispose();
        content.Dispose();
        dir.Dispose();
    }

    [Fact]
    public void The_permanent_sprite_wins_and_survives_a_flush()
    {
        SpriteManager.LoadSpriteSheet(Boys);
        SpriteManager.LoadSpriteSheetPermanently(Girls);
        // 60 is the hat of Girls and 40 that of Boys, so the permanent sheet wins although it was
        // loaded second.
        Assert.Equal(60f, SpriteManager.GetSprite("hat")!.Width);

        SpriteManager.FlushSpriteSheet(Boys);
        Assert.Null(SpriteManager.GetSprite("body"));
        Assert.Equal(60f, SpriteManager.GetSprite("hat")!.Width);
        Assert.NotNull(SpriteManager.GetSprite("bow"));
        Assert.False(SpriteManager.SpritesNamesBySheet.ContainsKey(Boys));
    }

    [Fact]
    public void Loading_a_sheet_twice_adds_nothing_and_a_flush_takes_all_it_added()
    {
        SpriteManager.LoadSpriteSheet(Boys);
        // A copy, because comparing the live dictionary with itself would pass whatever the second
        // load did.
        var first = SpriteManager.Sprites.ToDictionary(kv => kv.Key, kv => kv.Value);
        SpriteManager.LoadSpriteSheet(Boys);
        Assert.Equal(first, SpriteManager.Sprites);
        Assert.Equal(new[] { "hat", "body" }, SpriteManager.SpritesNamesBySheet[Boys]);

        SpriteManager.FlushSpriteSheet(Boys);
        Assert.Empty(SpriteManager.Sprites);
        Assert.Null(SpriteManager.GetSprite("hat"));
        Assert.Null(SpriteManager.GetSprite("no such sprite"));
    }

    [Fact]
    public void A_name_claimed_by_an_earlier_sheet_stays_with_it()
    {
        SpriteManager.LoadSpriteSheet(Boys);
        SpriteManager.LoadSpriteSheet(Girls);
        // Between two temporary sheets the first to claim a name keeps it, unlike a permanent
        // sheet, which takes precedence.
        Assert.Equal(40f, SpriteManager.GetSprite("hat")!.Width);
        // Flushing the later sheet must not take the earlier sheet's sprite with it.
        SpriteManager.FlushSpriteSheet(Girls);
        Assert.Equal(40f, SpriteManager.GetSprite("hat")!.Width);
        Assert.Null(SpriteManager.GetSprite("bow"));
    }

    [Fact]
    public void One_sprite_can_be_kept_for_good_from_a_sheet()
    {
        SpriteManager.LoadSpritePermanently("bow", Girls);
        Assert.NotNull(SpriteManager.GetSprite("bow"));
        Assert.Null(SpriteManager.GetSprite("hat"));
        // Permanent sprites are kept apart from Sprites, so it stays empty although "bow" can be
        // found.
        Assert.Empty(SpriteManager.Sprites);
    }

    [Fact]
    public void A_sheet_image_takes_the_sprite_size_and_pivot_or_hides_without_one()
    {
        using var host = InfraHost.Create();
        SpriteManager.LoadSpriteSheet(Boys);
        var view = host.Canvas.AddChild(new View("Part"));
        view.AddComponent<Image>();
        var part = view.AddComponent<SpriteSheetImage>();

        part.SetSprite(SpriteManager.GetSprite("body"));
        Assert.Equal(new Vector2(80, 200), view.Size);
        // The pivot (40, 20) becomes a fraction of the size: 40 / 80 = 0.5 and 20 / 200 = 0.1.
        Assert.Equal(new Vector2(0.5f, 0.1f), view.Pivot);

        // An unknown name gives null, and a null sprite switches the view off.
        part.SetSprite(SpriteManager.GetSprite("missing"));
        Assert.False(view.Active);
    }
}
