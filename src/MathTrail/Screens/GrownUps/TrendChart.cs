/*
 * Holds the weeks and hands them to TrendPainter, which does the drawing; setting Weeks also
 * renews the draw key from their values.
 */
namespace MathTrail.Screens.GrownUps;

using MathTrail.Platform.Graphics;
using MathTrail.Progress;

/// <summary>The weeks' chart in the corner; see <see cref="TrendPainter"/>.</summary>
public sealed class TrendChart : Graphic
{
    private IReadOnlyList<ProgressReport.Week> weeks = [];

    public IReadOnlyList<ProgressReport.Week> Weeks
    {
        get => weeks;
        set
        {
            weeks = value;
            DrawKey = TrendPainter.Key(value);
        }
    }

    protected override void Awake() => RaycastTarget = false;

    protected override void Draw(RenderContext ctx)
    {
        // The painter takes a maximum over the weeks, which throws on an empty list.
        if (weeks.Count == 0) return;
        TrendPainter.Draw(ctx.Canvas, ctx.Rect, weeks, ctx.Alpha * Alpha);
    }
}
