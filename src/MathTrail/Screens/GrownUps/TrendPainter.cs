/*
 * Paints the weeks' chart onto any canvas and makes a hash of its data. Draw takes its sizes from
 * the rectangle's height, picks the minutes scale, then paints from back to front: ground, rules
 * with both scales, bars with their dates, the line and last its dots. It needs at least one week,
 * for the maximum and for the slot width. TrendChart calls Key when its weeks are set and Draw
 * when it is drawn.
 */
namespace MathTrail.Screens.GrownUps;

using System.Globalization;
using MathTrail.Data.Run;
using MathTrail.Progress;
using MathTrail.Texts;
using SkiaSharp;

/// <summary>
/// The chart of the weeks: a green bar per week for the minutes played and an orange line for the
/// share right first time, on a cream ground with soft rules. One drawing for the corner and for
/// the paper report.
/// </summary>
public static class TrendPainter
{
    public static void Draw(SKCanvas canvas, SKRect r, IReadOnlyList<ProgressReport.Week> weeks, float alpha = 1)
    {
        // Scales a colour's own alpha by the chart's, so that all parts fade together.
        byte A(SKColor c) => (byte)(c.Alpha * alpha);
        float label = r.Height * 0.07f;
        // The margins hold the labels and grow with them: at a height of 400 a label is 28, the
        // sides 89.6 and the foot 61.6.
        var plot = new SKRect(r.Left + label * 3.2f, r.Top + label * 0.8f, r.Right - label * 3.2f, r.Bottom - label * 2.2f);
        using var ground = new SKPaint { Color = ReportColors.Paper.WithAlpha(A(ReportColors.Paper)), IsAntialias = true };
        canvas.DrawRoundRect(r, label, label, ground);

        // Four steps of a friendly size, so that every rule has a whole number.
        double maxMinutes = Math.Max(4, weeks.Max(w => w.Seconds) / 60);
        // The first step whose four reach the maximum wins: 47 minutes pass over 10 (40) and take
        // 15, so the top is 60. Above 4000 minutes the step is a whole thousand: 4500 gives 2000.
        double step = new[] { 1.0, 2, 5, 10, 15, 20, 25, 50, 75, 100, 150, 200, 250, 500, 1000 }.FirstOrDefault(s => s * 4 >= maxMinutes, Math.Ceiling(maxMinutes / 4000) * 1000);
        double top = step * 4;

        using var rule = new SKPaint { Color = ReportColors.Grid.WithAlpha(A(ReportColors.Grid)), StrokeWidth = Math.Max(1, label * 0.08f), IsAntialias = true, Style = SKPaintStyle.Stroke };
        var ink = ReportColors.SoftInk.WithAlpha(A(ReportColors.SoftInk));
        for (int i = 0; i <= 4; i++)
        {
            // Both scales share these rules: with a top of 60, i = 3 reads 45 on the left and 75 %
            // on the right.
            float y = plot.Bottom - plot.Height * i / 4;
            canvas.DrawLine(plot.Left, y, plot.Right, y, rule);
            PaintText.Draw(canvas, (top * i / 4).ToString("0", CultureInfo.InvariantCulture), plot.Left - label * 0.4f, y + label * 0.35f, GameDefs.FONT_3, label, ink, PaintText.Align.Right);
            PaintText.Draw(canvas, (25 * i).ToString(CultureInfo.InvariantCulture) + " %", plot.Right + label * 0.4f, y + label * 0.35f, GameDefs.FONT_3, label, ink);
        }

        int n = weeks.Count;
        float slot = plot.Width / n, barW = slot * 0.56f;
        using var bar = new SKPaint { Color = ReportColors.Bar.WithAlpha(A(ReportColors.Bar)), IsAntialias = true };
        using var barEdge = new SKPaint { Color = ReportColors.BarEdge.WithAlpha(A(ReportColors.BarEdge)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = Math.Max(1.5f, label * 0.12f) };
        for (int i = 0; i < n; i++)
        {
            float cx = plot.Left + slot * (i + 0.5f);
            float h = (float)(weeks[i].Seconds / 60 / top) * plot.Height;
            // A bar of half a unit or less is left out, outline and all.
            if (h > 0.5f)
            {
                var b = new SKRect(cx - barW / 2, plot.Bottom - h, cx + barW / 2, plot.Bottom);
                // Half the height caps the radius, so that a low bar's corners do not outgrow it.
                float rad = Math.Min(barW * 0.3f, h / 2);
                canvas.DrawRoundRect(b, rad, rad, bar);
                canvas.DrawRoundRect(b, rad, rad, barEdge);
            }
            // Every second week gets a date, counted so that the last one has it: 1, 3, 5, 7 of
            // eight weeks, 0, 2, 4, 6 of seven.
            if (i % 2 == (n - 1) % 2)
                PaintText.Draw(canvas, weeks[i].Start.ToString(DayAndMonth, Localizer.SystemCultureInfo()), cx, plot.Bottom + label * 1.3f, GameDefs.FONT_3, label * 0.9f, ink, PaintText.Align.Center);
        }

        // The line joins the weeks that had answers; a week without any is a gap, not a zero.
        using var line = new SKPaint { Color = ReportColors.Line.WithAlpha(A(ReportColors.Line)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = label * 0.28f, StrokeCap = SKStrokeCap.Round, StrokeJoin = SKStrokeJoin.Round };
        using var dot = new SKPaint { Color = SKColors.White.WithAlpha(A(SKColors.White)), IsAntialias = true };
        using var dotEdge = new SKPaint { Color = ReportColors.LineEdge.WithAlpha(A(ReportColors.LineEdge)), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = label * 0.16f };
        using var path = new SKPathBuilder();
        bool open = false;
        var points = new List<SKPoint>();
        for (int i = 0; i < n; i++)
        {
            // Closing the run makes the next answered week start with MoveTo, so no line crosses
            // the gap. A week alone between two gaps shows only its dot.
            if (weeks[i].Asked == 0) { open = false; continue; }
            var p = new SKPoint(plot.Left + slot * (i + 0.5f), plot.Bottom - (float)weeks[i].RightFirstShare * plot.Height);
            if (open) path.LineTo(p.X, p.Y); else path.MoveTo(p.X, p.Y);
            open = true;
            // Kept for later, so that the dots lie on top of the finished line.
            points.Add(p);
        }
        using (var built = path.Detach()) canvas.DrawPath(built, line);
        foreach (var p in points)
        {
            canvas.DrawCircle(p, label * 0.36f, dot);
            canvas.DrawCircle(p, label * 0.36f, dotEdge);
        }
    }

    // The culture's short date without its year: 2/23 in English, 23.02 in German.
    private static string DayAndMonth =>
        System.Text.RegularExpressions.Regex.Replace(Localizer.SystemCultureInfo().DateTimeFormat.ShortDatePattern, "[^dM]*y+[^dM]*", "");

    /// <summary>A number that changes whenever the drawing would.</summary>
    public static int Key(IReadOnlyList<ProgressReport.Week> weeks)
    {
        // The weeks' order counts too. HashCode is seeded anew in each process, so keys compare
        // only within one run and must not be stored.
        var h = new HashCode();
        foreach (var w in weeks)
        {
            h.Add(w.Start);
            h.Add(w.Seconds);
            h.Add(w.Asked);
            h.Add(w.RightFirst);
        }
        return h.ToHashCode();
    }
}
