/*
 * Checks the colour, alpha-fade, template and tiling helpers by their visible results. The colour
 * tests call GraphicsUtils directly, while the alpha tests share a three-level view tree built by
 * Tree. Tests that need time or frames create an InfraHost, hang their views on its canvas and
 * advance it by hand with Wait or Step before asserting.
 */
namespace MathTrail.Tests.Ui;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

public class ViewHelpersTests
{
    [Theory]
    [InlineData(0xFFF152, 1f, 1f, 0.945f, 0.322f, 1f)]
    [InlineData(0x000000, 1f, 0f, 0f, 0f, 1f)]
    [InlineData(0x3E7F32, 0.5f, 0.243f, 0.498f, 0.196f, 0.5f)]
    // Bits above the 24 colour bits are ignored.
    [InlineData(0x7F0000FF, 1f, 0f, 0f, 1f, 1f)]
    public void Hex_colours_split_into_bytes(int hex, float alpha, float r, float g, float b, float a)
    {
        // Channels are compared as fractions of 255: 0xF1 is 241, and 241 / 255 rounds to 0.945.
        // Alpha is compared to two places only, because half of 255 is no whole byte and both 127
        // and 128 round to 0.50.
        var c = GraphicsUtils.HexToColor(hex, alpha);
        Assert.Equal(r, c.Red / 255f, 3);
        Assert.Equal(g, c.Green / 255f, 3);
        Assert.Equal(b, c.Blue / 255f, 3);
        Assert.Equal(a, c.Alpha / 255f, 2);
        if (alpha == 1f) Assert.Equal(c, GraphicsUtils.HexToColor(hex));
    }

    [Fact]
    public void Color_with_alpha_keeps_the_rgb()
    {
        var c = GraphicsUtils.ColorWithAlpha(new SKColor(10, 20, 30, 255), 0f);
        Assert.Equal(new SKColor(10, 20, 30, 0), c);
    }

    /// <summary>
    /// One graphic sits on each level, so a test can tell the root's own graphic from those one and
    /// two levels below it.
    /// </summary>
    static (View root, Image own, Image child, Text grandchild) Tree()
    {
        var root = new View("Root");
        var own = root.AddComponent<Image>();
        var child = root.AddChild(new View("Child")).AddComponent<Image>();
        var grandchild = child.View.AddChild(new View("Grandchild")).AddComponent<Text>();
        return (root, own, child, grandchild);
    }

    [Fact]
    public void Sub_graphic_alpha_reaches_every_depth_but_not_the_view_itself()
    {
        var (root, own, child, grandchild) = Tree();
        GraphicsUtils.SetAlphaForAllSubGraphics(root, 0.3f);
        Assert.Equal(1f, own.Alpha);
        Assert.Equal(0.3f, child.Alpha);
        Assert.Equal(0.3f, grandchild.Alpha);
    }

    [Fact]
    public void Fading_out_sub_graphics_runs_on_the_engine_clock()
    {
        using var host = InfraHost.Create();
        var (root, own, child, grandchild) = Tree();
        host.Canvas.AddChild(root);
        ViewUtils.FadeOutAllSubGraphics(root, 0.5f);
        // Half of the 0.5 second fade gives an alpha near 0.5, with a margin for frame steps. The
        // next wait brings the total to 0.55, past the end, so exactly 0 is expected.
        host.Wait(0.25f);
        Assert.InRange(grandchild.Alpha, 0.4f, 0.6f);
        host.Wait(0.3f);
        Assert.Equal(0f, child.Alpha);
        Assert.Equal(0f, grandchild.Alpha);
        Assert.Equal(1f, own.Alpha);
    }

    [Fact]
    public void Templates_by_path_and_child_removal()
    {
        using var host = InfraHost.Create();
        // An unregistered path must give null, not throw.
        Assert.Null(ViewUtils.ViewFromTemplatePath("Prefabs/No/Such/Template"));
        var made = ViewUtils.ViewFromTemplatePath(MessageTemplates.BUTTON);
        Assert.NotNull(made?.GetComponent<MessageButton>());
        Assert.NotSame(made, ViewUtils.ViewFromTemplatePath(MessageTemplates.BUTTON));

        var (root, _, _, _) = Tree();
        root.AddChild(new View("Second"));
        host.Canvas.AddChild(root);
        ViewUtils.DestroyAllChildren(root);
        // The step lets the removal finish before the children are counted.
        host.Step();
        Assert.Empty(root.Children);
        Assert.False(root.IsDestroyed);
    }

    [Fact]
    public void Tiles_fill_the_display_width_and_stop()
    {
        Templates.Register("Prefabs/Test/Tile300", () => new View("Tile") { Size = new Vector2(300, 80) });
        using var host = InfraHost.Create();
        var strip = host.Canvas.AddChild(new View("Strip"));
        var tiled = strip.AddComponent<TiledImageOneDirection>();
        tiled.tileTemplate = "Prefabs/Test/Tile300";
        // Both fields are set before the first step, after which the tiles are expected to exist.
        tiled.container = strip;
        host.Step();

        // 1536 wide: five tiles make 1500, the sixth reaches past the edge.
        Assert.Equal(6, tiled.images.Count);
        Assert.Equal(new[] { 300f, 600, 900, 1200, 1500, 1800 }, tiled.images.Select(t => t.AnchoredPosition.X));
        Assert.All(tiled.images, t => Assert.Same(strip, t.Parent));
    }
}
