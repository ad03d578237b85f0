/*
 * Measures the answer log against a throwaway game state in a temporary folder. A player is
 * created first, because both the logger and the year of answers need one. Single writes are timed
 * next, then the log is filled and the report and export are timed over it. The folder is deleted
 * at the end, even when a step throws.
 */
namespace MathTrail.Desktop.Bench;

using System.Diagnostics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Problems.Engine;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Screens.GrownUps;

/// <summary>
/// The answer log's figures of <c>mathtrail bench</c>: one answer written as a round writes it (its
/// problem encoded, one transaction), and for a child with a year of play (100,000 answers) the
/// corner's report worked out and drawn, and the export of its PDF and CSV.
/// </summary>
public sealed class ProgressFigures : IBenchFigure
{
    public const int YearAnswers = 100_000;

    public void Measure(BenchReport report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "mathtrail-bench-log-" + Guid.NewGuid().ToString("N"));
        try
        {
            using var run = GameState.Fresh(folder);
            var child = GameData.CreatePlayer("Bench", false, 0);
            var id = PlayerProfiles.Current.For(child.playerId).Id;
            // Must come before the fill, so that writes are timed on a log holding only this
            // method's own answers.
            MeasureWrites(report);

            // One instant serves the fill, the report and the export, so they agree even if the
            // bench runs past midnight.
            var now = DateTime.Now;
            YearOfPlay.Fill(AnswerLog.Current!, id, now, YearAnswers, 11);
            using var host = new HeadlessHost(768, 1024);
            var draw = new List<double>();
            for (int i = 0; i < 6; i++)
            {
                var page = host.Canvas.AddChild(new View("Page"));
                page.Stretch();
                var sw = Stopwatch.StartNew();
                var r = ProgressReport.Of(AnswerLog.Current!, id, now);
                GrownUpsPages.ProgressPage(page, r, null);
                using (host.Render()) { }
                // Read before the page is destroyed, so clean-up is not timed. The first pass is
                // warm-up; of the five kept, the 50th percentile is the third smallest.
                if (i > 0) draw.Add(sw.Elapsed.TotalMilliseconds);
                page.Destroy();
                host.Step();
            }
            report.Add("report_ms", BenchReport.Percentile(draw, 50), "ms");

            var export = new List<double>();
            long bytes = 0;
            for (int i = 0; i < 3; i++)
            {
                var pdf = Path.Combine(folder, "report.pdf");
                var done = ReportExporter.Run(child, pdf, Path.Combine(folder, "report.csv"), now);
                // A failed export ends the measurement with an exception instead of entering a
                // time for it.
                if (done.Error != null) throw new InvalidOperationException(done.Error);
                export.Add(done.Milliseconds);
                bytes = new FileInfo(pdf).Length;
            }
            report.Add("report_export_ms", BenchReport.Percentile(export, 50), "ms");
            report.Add("report_pdf_bytes", bytes, "bytes");
        }
        finally
        {
            // Pooled connections can hold the database file open after they are closed, which
            // would block the delete on some systems.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    // As in a round: the logger of the current player, a real problem, a transaction per answer.
    private static void MeasureWrites(BenchReport report)
    {
        var stage = DataManager.Categories[0].stages[0];
        var logger = RoundLogger.Begin(1, stage.mathCategory, 1, false, _ => stage.Problems[0].difficulty)
                     ?? throw new InvalidOperationException("no answer log");
        var problem = ProblemFactory.Create(stage.Problems[0].id);
        // Generated once, outside the timing; each pass then logs this same problem.
        problem.Generate(stage.Problems[0].difficulty, 0);
        var samples = new List<double>();
        for (int i = 0; i < 2200; i++)
        {
            var sw = Stopwatch.StartNew();
            logger.Answer(problem, i % 4, i % 3 != 0, 2.5, false, 0);
            // The first 200 answers are warm-up, which leaves 2000 samples.
            if (i >= 200) samples.Add(sw.Elapsed.TotalMilliseconds);
        }
        report.Add("log_write_p99_ms", BenchReport.Percentile(samples, 99), "ms");
    }
}
