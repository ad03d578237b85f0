namespace MathTrail.Ui;

using SkiaSharp;

public static partial class GraphicsUtils
{
    /// <summary>A 0xRRGGBB number as an opaque colour.</summary>
    public static SKColor HexToColor(int hex) => HexToColor(hex, 1f);

    public static SKColor HexToColor(int hex, float alpha)
        => new((byte)((hex >> 16) & 0xFF), (byte)((hex >> 8) & 0xFF), (byte)(hex & 0xFF), AlphaByte(alpha));

    public static SKColor ColorWithAlpha(SKColor c, float a) => c.WithAlpha(AlphaByte(a));

    internal static byte AlphaByte(float a) => (byte)MathF.Round(Math.Clamp(a, 0f, 1f) * 255f);
}

public static partial class GraphicsUtils
{
    /// <summary>Sets the alpha of every graphic below <paramref name="view"/>, depth first; the view's own is left alone.</summary>
    public static void SetAlphaForAllSubGraphics(MathTrail.Platform.Core.View view, float alpha)
    {
        foreach (var child in view.Children)
        {
            foreach (var g in ViewUtils.GraphicsOf(child)) g.Alpha = alpha;
            SetAlphaForAllSubGraphics(child, alpha);
        }
    }
}
