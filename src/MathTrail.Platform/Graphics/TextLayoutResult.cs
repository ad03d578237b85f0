/*
 * Holds a laid-out text block, whose Dispose releases the fonts and blobs of all its runs.
 */
namespace MathTrail.Platform.Graphics;

internal sealed class TextLayoutResult
{
    public readonly List<TextLine> Lines = new();
    public float Width;
    public float Height;
    public float FontSize;

    public void Dispose()
    {
        foreach (var l in Lines)
            foreach (var r in l.Runs) { r.Blob?.Dispose(); r.Font.Dispose(); }
    }
}
