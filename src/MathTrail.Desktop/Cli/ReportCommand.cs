/*
 * Exports one player's progress from the saved game data as a PDF report, a CSV answer log, or
 * both. The options and output paths are checked first, then the player is chosen, and
 * ReportExporter does the writing. Exit code 1 means there was no player or the export failed;
 * wrong arguments throw and are printed by Commands.Run.
 */
namespace MathTrail.Desktop.Cli;

using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Screens.GrownUps;

/// <summary>Writes a child's progress report (PDF) and answer log (CSV), by default into the documents folder.</summary>
public sealed class ReportCommand : ICommand
{
    public string Usage => "mathtrail --report [--player NAME] [--pdf FILE] [--csv FILE] [--lang L]   a child's report and answer log (the current player; the documents folder)";

    public bool Matches(IReadOnlyList<string> args) => Args.Has(args, "--report");

    public int Run(IReadOnlyList<string> args)
    {
        Args.Check(args, ["--report"], ["--player", "--pdf", "--csv", "--lang"]);
        if (Args.Language(args) is { } lang) AppEnv.LanguageOverride = lang;
        // Both paths are probed before the save data is read, so an unwritable one ends the run
        // before any export starts.
        var pdf = Args.OutputFile(args, "--pdf", "report");
        var csv = Args.OutputFile(args, "--csv", "answer table");
        var data = GameData.Data();
        PlayerPersistable? child;
        if (Args.Value(args, "--player") is { } name)
        {
            // An exact match wins over one that ignores case: with players "Ann" and "ann", the
            // name "ann" picks the second.
            child = data.players.Values.FirstOrDefault(p => p.name == name)
                    ?? data.players.Values.FirstOrDefault(p => string.Equals(p.name, name, StringComparison.OrdinalIgnoreCase));
            if (child == null)
                throw new ArgumentException($"no player \"{name}\"; the players: {string.Join(", ", data.players.Values.Select(p => p.name))}");
        }
        else child = data.CurrentPlayer();
        if (child == null)
        {
            Console.Error.WriteLine("mathtrail: there is no player yet, so there is no report.");
            return 1;
        }
        // One instant serves both the default file names and the export, so they cannot disagree.
        var now = DateTime.Now;
        // The default names apply only when neither file is given; with --pdf alone, csv stays
        // null.
        if (pdf == null && csv == null)
        {
            var baseName = Path.Combine(ReportExporter.DefaultFolder(), ReportExporter.BaseName(child.name, now));
            pdf = baseName + ".pdf";
            csv = baseName + ".csv";
        }
        var done = ReportExporter.Run(child, pdf, csv, now);
        if (done.Error != null)
        {
            Console.Error.WriteLine($"mathtrail: the report could not be written: {done.Error}");
            return 1;
        }
        if (pdf != null) Console.WriteLine($"wrote {pdf}");
        if (csv != null) Console.WriteLine($"wrote {csv}");
        return 0;
    }
}
