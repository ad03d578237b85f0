namespace MathTrail.Platform.Graphics;

internal sealed class TextLine
{
    public readonly List<TextRun> Runs = new();
    public float Width;
    public float Ascent;   // positive, above the baseline
    public float Descent;  // positive, below the baseline
    public float Y;        // baseline, from the block's top
    public float X;        // offset for alignment
}
