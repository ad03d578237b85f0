namespace MathTrail.Platform.Graphics;

using SkiaSharp;

/// <summary>A run of glyphs in one face and style, placed on a line.</summary>
internal sealed class TextRun
{
    public required string Text;
    public required SKFont Font;
    public SKColor? Color;
    public float X;
    public float Width;
    public bool FakeBold;
    public SKTextBlob? Blob;
    /// <summary>Shaped glyphs (kerned); null for runs drawn from the plain text.</summary>
    public ushort[]? Glyphs;
    public SKPoint[]? Positions;

    public SKTextBlob? CreateBlob()
    {
        if (Glyphs == null || Positions == null) return SKTextBlob.Create(Text, Font);
        if (Glyphs.Length == 0) return null;
        using var builder = new SKTextBlobBuilder();
        var run = builder.AllocatePositionedRun(Font, Glyphs.Length);
        Glyphs.AsSpan().CopyTo(run.Glyphs);
        Positions.AsSpan().CopyTo(run.Positions);
        return builder.Build();
    }
}
