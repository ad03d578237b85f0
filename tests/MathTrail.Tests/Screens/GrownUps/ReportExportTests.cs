/*
 * Checks the export of a child's report as PDF and CSV from three sides: the exporter called
 * directly, the button in the corner, and the command line. The first two tests need a
 * CornerFixture, whose known number of answers fixes the number of CSV lines. The last two call
 * WriteCsv and BaseName alone, to pin down how awkward player names are written into a field and
 * into a file name.
 */
namespace MathTrail.Tests.Screens.GrownUps;

using System.Text.RegularExpressions;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Progress;
using MathTrail.Screens.GrownUps;

public class ReportExportTests
{
    [Fact]
    public void The_export_button_writes_a_small_pdf_of_the_pages_and_the_whole_log_as_csv_and_says_where()
    {
        using var f = new CornerFixture();
        f.OpenGate();
        f.Host.Tap(f.Corner.tabs[(int)GrownUpsController.Tab.Settings].View);
        var folder = Path.Combine(AppEnv.PersistentDataPath, "docs");
        // The files are read right after this call with no step of the host between, so the export
        // must be finished when Start returns.
        var done = ReportExporter.Start(f.Ada, folder, f.Now);
        Assert.Null(done.Error);
        // The corner's own host runs on after the pages were drawn by a host of their own.
        Assert.Same(f.Host.Game, GameHost.Current);

        var pdf = File.ReadAllBytes(done.PdfPath);
        Assert.Equal("%PDF", System.Text.Encoding.ASCII.GetString(pdf, 0, 4));
        Assert.InRange(pdf.Length, 10_000, 1_000_000);
        // The word boundary keeps "/Type /Pages", the node that groups the pages, out of the
        // count, so 2 is the number of real pages.
        Assert.Equal(2, Regex.Matches(System.Text.Encoding.Latin1.GetString(pdf), @"/Type\s*/Page\b").Count);
        Assert.Equal(Path.Combine(folder, "MathTrail-Ada-2026-05-06.pdf"), done.PdfPath);
        File.Copy(done.PdfPath, Path.Combine(Directory.CreateDirectory(CornerFixture.ShotsFolder).FullName, "report.pdf"), true);

        var lines = File.ReadAllLines(done.CsvPath);
        // TrimStart lets the header match whether or not a byte order mark is left on the first
        // line.
        Assert.Equal(string.Join(",", ReportExporter.CsvColumns), lines[0].TrimStart('\uFEFF'));
        // One header line and 3000 answers.
        Assert.Equal(3001, lines.Length);
        Assert.All(lines.Skip(1), l => Assert.Matches(@"^\d{4}-\d\d-\d\d \d\d:\d\d:\d\d,Ada,", l));

        // The button does the same and tells where the files went.
        f.Host.Tap(f.Corner.Shown!.export!.View);
        // Unlike the direct call, the button's export is waited for, up to 5 seconds; one more
        // step then lets the status text catch up.
        Assert.True(f.Host.RunUntil(() => f.Corner.LastExport?.Done == true, 5f));
        f.Host.Step();
        Assert.Contains(f.Corner.LastExport!.PdfPath, f.Corner.Shown!.exportStatus!.Value);
    }

    [Fact]
    public void The_command_line_writes_the_named_childs_report_and_refuses_a_name_it_does_not_know()
    {
        using var f = new CornerFixture(answers: 300);
        var folder = Path.Combine(AppEnv.PersistentDataPath, "cli");
        string pdf = Path.Combine(folder, "ada.pdf"), csv = Path.Combine(folder, "ada.csv");
        using var output = new StringWriter();
        var stdout = Console.Out;
        // Console output is shared by the whole process, so the old writer is put back in a
        // finally block even if the command throws.
        Console.SetOut(output);
        int rc;
        // The player is called "Ada", so this also shows that the name is matched without regard
        // to case.
        try { rc = MathTrail.Desktop.Cli.Commands.Run(["--report", "--player", "ada", "--pdf", pdf, "--csv", csv]); }
        finally { Console.SetOut(stdout); }
        Assert.Equal(0, rc);
        Assert.Contains("wrote " + pdf, output.ToString());
        Assert.Equal(301, File.ReadAllLines(csv).Length);
        Assert.True(new FileInfo(pdf).Length > 10_000);

        var err = Console.Error;
        using var said = new StringWriter();
        Console.SetError(said);
        try { rc = MathTrail.Desktop.Cli.Commands.Run(["--report", "--player", "Zoe", "--csv", csv]); }
        finally { Console.SetError(err); }
        // An unknown name ends with code 2, and the message on the error stream lists the known
        // players in the order they were created.
        Assert.Equal(2, rc);
        Assert.Contains("no player \"Zoe\"; the players: Ben, Ada", said.ToString());
    }

    /// <summary>
    /// A comma puts the field in quotes, a quote inside it is doubled as well, and a leading equals
    /// sign gets an apostrophe in front so that a spreadsheet takes it as text.
    /// </summary>
    [Theory]
    [InlineData("Ada", "Ada")]
    [InlineData("Li, Mei", "\"Li, Mei\"")]
    [InlineData("=HYPERLINK(1)", "'=HYPERLINK(1)")]
    [InlineData("say \"hi\"", "\"say \"\"hi\"\"\"")]
    public void A_name_in_the_csv_is_one_field_and_never_a_formula(string name, string field)
    {
        using var w = new StringWriter();
        ReportExporter.WriteCsv(w, name, [new AnswerRow { Player = "p", Time = new DateTime(2026, 5, 6, 10, 0, 0, DateTimeKind.Utc), ProblemId = 101, Values = "-3,4", Correct = true, First = true, Seconds = 2.5 }]);
        var row = w.ToString().Split('\n')[1].TrimEnd('\r');
        Assert.StartsWith("2026-05-06 ", row);
        // Date and time take 19 characters and the comma one, so the name starts at index 20. For
        // "Li, Mei" the quoted field is 9 long and the next comma stands at index 29.
        Assert.Equal(field, row[20..(20 + field.Length)]);
        Assert.Equal(',', row[20 + field.Length]);
        Assert.Contains(",\"-3,4\",", row);
        // Correct and First are written as 1, and the seconds keep a decimal point.
        Assert.EndsWith(",1,1,2.5,0,0", row);
    }

    /// <summary>
    /// Dots and slashes are dropped, so "../../etc" leaves "etc" and cannot point to another
    /// folder. A name with nothing left, such as "///", becomes "player".
    /// </summary>
    [Theory]
    [InlineData("Ada", "MathTrail-Ada-2026-05-06")]
    [InlineData("../../etc", "MathTrail-etc-2026-05-06")]
    [InlineData("///", "MathTrail-player-2026-05-06")]
    public void The_file_name_holds_only_the_letters_and_digits_of_the_name(string name, string expected) =>
        Assert.Equal(expected, ReportExporter.BaseName(name, new DateTime(2026, 5, 6)));
}
