namespace MathTrail.Screens.GrownUps;

using System.Diagnostics;
using System.Globalization;
using System.Text;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Texts;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// The report on paper and the log as a table: a PDF of the corner's own pages (drawn by the game's
/// renderer into the document, so its text stays text in the game's embedded faces) and a CSV of
/// every answer, into the user's documents folder unless told otherwise.
/// </summary>
public sealed class ReportExporter
{
    /// <summary>The drawn page in reference units; on paper 600 x 800 points.</summary>
    public const int PageW = 1200, PageH = 1600;
    public const float PaperW = 600, PaperH = 800;

    public string PdfPath { get; private init; } = "";
    public string CsvPath { get; private init; } = "";
    public string? Error { get; private set; }
    public bool Done { get; private set; }
    public double Milliseconds { get; private set; }

    /// <summary>The documents folder of the desktop (XDG), else ~/Documents when it exists, else home.</summary>
    public static string DefaultFolder()
    {
        var home = Environment.GetFolderPath(Environment.SpecialFolder.UserProfile);
        try
        {
            var psi = new ProcessStartInfo("xdg-user-dir") { RedirectStandardOutput = true, RedirectStandardError = true, UseShellExecute = false };
            psi.ArgumentList.Add("DOCUMENTS");
            using var p = Process.Start(psi);
            if (p != null)
            {
                var dir = p.StandardOutput.ReadToEnd().Trim();
                p.WaitForExit(2000);
                if (p.ExitCode == 0 && dir.Length > 0 && Path.IsPathRooted(dir) && Directory.Exists(dir)) return dir;
            }
        }
        catch (Exception e) when (e is System.ComponentModel.Win32Exception or InvalidOperationException or IOException)
        {
            // No desktop tools: the usual folder, else home.
        }
        var docs = Path.Combine(home, "Documents");
        return Directory.Exists(docs) ? docs : home;
    }

    /// <summary>A file name of the child's name and the day, with nothing a folder name could not hold.</summary>
    public static string BaseName(string childName, DateTime now)
    {
        var safe = new string(childName.Select(ch => char.IsLetterOrDigit(ch) ? ch : '_').ToArray()).Trim('_');
        if (safe.Length == 0) safe = "player";
        return "MathTrail-" + safe + "-" + now.ToString("yyyy-MM-dd", CultureInfo.InvariantCulture);
    }

    /// <summary>Writes both files of a child into <paramref name="folder"/>.</summary>
    public static ReportExporter Start(PlayerPersistable child, string folder, DateTime now)
    {
        var name = BaseName(child.name, now);
        return Run(child, Path.Combine(folder, name + ".pdf"), Path.Combine(folder, name + ".csv"), now);
    }

    /// <summary>Writes the PDF and the CSV of a child (either path may be null to skip it).</summary>
    public static ReportExporter Run(PlayerPersistable child, string? pdfPath, string? csvPath, DateTime now)
    {
        var e = new ReportExporter { PdfPath = pdfPath ?? "", CsvPath = csvPath ?? "" };
        var clock = Stopwatch.StartNew();
        try
        {
            var log = AnswerLog.Current;
            var id = PlayerProfiles.Current.For(child.playerId).Id;
            var report = log == null ? ProgressReport.Build([], [], now) : ProgressReport.Of(log, id, now);
            if (pdfPath != null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(pdfPath))!);
                using var fs = File.Create(pdfPath);
                WritePdf(fs, child.name, report, m => log?.ProblemOf(id, m.Example.Time, m.ProblemId), now, log);
            }
            if (csvPath != null)
            {
                Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(csvPath))!);
                using var w = new StreamWriter(csvPath, false, new UTF8Encoding(true));
                WriteCsv(w, child.name, log?.Answers(id, DateTime.MinValue) ?? []);
            }
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException or Microsoft.Data.Sqlite.SqliteException)
        {
            e.Error = ex.Message;
            Log.Error($"The report could not be written: {ex.Message}");
        }
        e.Milliseconds = clock.Elapsed.TotalMilliseconds;
        e.Done = true;
        return e;
    }

    /// <summary>The report's pages drawn by a host of their own into a PDF; the host running before is current again after.</summary>
    public static void WritePdf(Stream stream, string childName, ProgressReport report, Func<ProgressReport.Missed, byte[]?> exampleOf, DateTime now, AnswerLog? log)
    {
        var previous = GameHost.Current;
        try
        {
            using var host = new HeadlessHost(PageW, PageH);
            host.Game.CachesStillLayers = false;
            using var doc = SKDocument.CreatePdf(stream, new SKDocumentPdfMetadata
            {
                Title = string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_GROWNUPS_PDF_TITLE"), childName),
                Creator = "MathTrail",
                RasterDpi = 150,
                EncodingQuality = 85,
            });
            string? notice = log?.SetAsideAs != null
                ? string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_GROWNUPS_LOG_SET_ASIDE"), Path.GetFileName(log.SetAsideAs))
                : null;
            var pages = new Func<View, GrownUpsPages.Shown>[]
            {
                p => GrownUpsPages.ProgressPage(p, report, notice),
                p => GrownUpsPages.TopicsPage(p, report, exampleOf),
            };
            for (int i = 0; i < pages.Length; i++)
            {
                var root = PaperPage(host, childName, now, i + 1, pages.Length);
                pages[i](root.page);
                Settle(host);
                // Recorded first: the renderer sets whole matrices, and a picture played back keeps them
                // inside the page's own scale.
                using var recorder = new SKPictureRecorder();
                host.Game.Render(recorder.BeginRecording(new SKRect(0, 0, PageW, PageH)), PageW, PageH);
                using var picture = recorder.EndRecording();
                var canvas = doc.BeginPage(PaperW, PaperH);
                canvas.Scale(PaperW / PageW);
                canvas.DrawPicture(picture);
                doc.EndPage();
                root.view.Destroy();
                host.Step();
            }
            doc.Close();
        }
        finally
        {
            previous?.MakeCurrent();
        }
    }

    // A paper page: white, the child's name and the day at the top, the page of the corner, the page number.
    private static (View view, View page) PaperPage(HeadlessHost host, string childName, DateTime now, int number, int count)
    {
        var root = host.Canvas.AddChild(new View("Paper"));
        root.Stretch();
        root.AddComponent<Image>().Color = SKColors.White;
        var area = Ui.ReferenceArea(root, "PaperArea");
        var title = Ui.Label(area, "PaperTitle", 120, 90, GameHost.ReferenceWidth - 240, 130, GameDefs.FONT_1, 90, Palette.Ink);
        title.Value = string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_GROWNUPS_PDF_TITLE"), childName);
        var date = Ui.Label(area, "PaperDate", 120, 220, GameHost.ReferenceWidth - 240, 80, GameDefs.FONT_3, 48, Palette.SoftInk);
        date.Value = string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_GROWNUPS_PDF_DATE"), now.ToString("D", Localizer.SystemCultureInfo()));
        var page = Ui.Place(area.AddChild(new View("Page")), (GameHost.ReferenceWidth - GrownUpsPages.WIDTH) / 2, 340, GrownUpsPages.WIDTH, GrownUpsPages.HEIGHT);
        var foot = Ui.Label(area, "PaperFoot", 120, 1880, GameHost.ReferenceWidth - 240, 70, GameDefs.FONT_3, 40, Palette.SoftInk);
        foot.Value = "MathTrail · " + number.ToString(CultureInfo.InvariantCulture) + " / " + count.ToString(CultureInfo.InvariantCulture);
        return (root, page);
    }

    // Runs the page's first frames and waits for its pictures, drawing into a scratch bitmap.
    private static void Settle(HeadlessHost host)
    {
        host.Step(2);
        for (int i = 0; i < 50; i++)
        {
            using (host.Render()) { }
            if (!host.Game.NeedsRedraw(PageW, PageH)) return;
            Thread.Sleep(10);
            host.Step();
        }
    }

    public static readonly string[] CsvColumns =
    [
        "time", "player", "round", "stage", "world", "topic", "problem", "difficulty", "values", "choice",
        "correct", "first_try", "seconds", "timed_out", "practice",
    ];

    /// <summary>Every answer of the child, one line each, oldest first.</summary>
    public static void WriteCsv(TextWriter w, string childName, IEnumerable<AnswerRow> answers)
    {
        var c = CultureInfo.InvariantCulture;
        w.WriteLine(string.Join(",", CsvColumns));
        var name = Field(Inert(childName));
        foreach (var a in answers)
        {
            w.Write(a.Time.ToLocalTime().ToString("yyyy-MM-dd HH:mm:ss", c));
            w.Write(',');
            w.Write(name);
            foreach (var v in new object[] { a.Round, a.Stage, a.World, a.Topic, a.ProblemId, a.Difficulty })
            {
                w.Write(',');
                w.Write(Convert.ToString(v, c));
            }
            w.Write(',');
            w.Write(Field(a.Values));
            w.Write(',');
            w.Write(a.Choice.ToString(c));
            foreach (var b in new[] { a.Correct, a.First })
                w.Write(b ? ",1" : ",0");
            w.Write(',');
            w.Write(a.Seconds.ToString("0.###", c));
            w.Write(a.TimedOut ? ",1" : ",0");
            w.Write(a.Practice ? ",1" : ",0");
            w.WriteLine();
        }
    }

    // A name typed by a child is never read as a formula by a spreadsheet.
    private static string Inert(string s) => s.Length > 0 && "=+-@\t\r".Contains(s[0], StringComparison.Ordinal) ? "'" + s : s;

    private static string Field(string s) =>
        s.IndexOfAny([',', '"', '\n', '\r']) >= 0 ? "\"" + s.Replace("\"", "\"\"", StringComparison.Ordinal) + "\"" : s;
}
