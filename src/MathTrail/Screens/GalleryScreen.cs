using System.Numerics;
using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

/// <summary>Development screen with one of every widget.</summary>
public static class GalleryScreen
{
    public static View Build()
    {
        var root = new View("Gallery");
        var bg = root.AddComponent<Image>();
        bg.Color = new SKColor(0xFF, 0xF4, 0xE0);
        var title = root.AddChild(new View("Title"));
        title.SetAnchors(0, 1, 1, 1);
        title.Pivot = new Vector2(0.5f, 1);
        title.Size = new Vector2(0, 160);
        title.AnchoredPosition = new Vector2(0, -40);
        var t = title.AddComponent<Text>();
        t.Value = "Gallery";
        t.FontKey = Fonts.EXTRA_BOLD;
        t.FontSize = 96;
        return root;
    }
}
