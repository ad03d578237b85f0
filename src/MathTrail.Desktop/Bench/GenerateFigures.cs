/*
 * Times Generate over the whole catalogue and pools the samples of all ids into one percentile, so
 * a slow id counts by its share of calls; an empty catalogue prints no line.
 */
namespace MathTrail.Desktop.Bench;

using System.Diagnostics;
using MathTrail.Problems.Engine;
using MathTrail.Screens.Game;

/// <summary>`generate_p99_us`: one Generate of any problem id, over all ids of the catalogue.</summary>
public sealed class GenerateFigures : IBenchFigure
{
    const int WarmupPerId = 200;
    const int MeasuredPerId = 1000;

    public void Measure(BenchReport report)
    {
        var ids = ProblemFactory.Ids;
        if (ids.Count == 0) return;
        var samples = new List<double>(ids.Count * MeasuredPerId);
        var sw = new Stopwatch();
        foreach (int id in ids)
        {
            int difficulty = GameDevEntry.DifficultyOf(id);
            for (int i = 0; i < WarmupPerId + MeasuredPerId; i++)
            {
                // A fresh problem each pass, created before the watch restarts, so construction
                // stays out of the sample.
                var problem = ProblemFactory.Create(id);
                sw.Restart();
                // The order number cycles through 0 to 4.
                problem.Generate(difficulty, i % 5);
                sw.Stop();
                if (i >= WarmupPerId) samples.Add(sw.Elapsed.TotalMilliseconds * 1000.0);
            }
        }
        report.Add("generate_p99_us", BenchReport.Percentile(samples, 99), "us");
    }
}
