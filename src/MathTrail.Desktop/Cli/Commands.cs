namespace MathTrail.Desktop.Cli;

using MathTrail.Data;

/// <summary>The command line: the first command whose arguments match runs. One line per command.</summary>
public static class Commands
{
    public static readonly List<ICommand> All = new()
    {
        new PlayCommand(),
        new HeadlessCommand(),
        new BenchCommand(),
        new ExportSoundsCommand(),
        new WindowCommand(),
        new SweepCommand(),
        new ContactSheetCommand(),
        new CopySaveCommand(),
        new SayCommand(),
        new WriteAnswersCommand(),
        new ReportCommand(),
    };

    /// <summary>Runs without arguments (the window, once it exists).</summary>
    public static ICommand? Default { get; set; }

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 0 && (args[0] == "--help" || args[0] == "-h"))
        {
            if (args.Count > 1)
            {
                Console.Error.WriteLine($"mathtrail: {args[0]} takes no other arguments.");
                return 2;
            }
            PrintUsage(Console.Out);
            return 0;
        }
        try
        {
            // Read before anything runs: a broken stage or character file is one line naming it.
            _ = DataManager.Categories;
            _ = DataManager.Characters;
            foreach (var c in All)
                if (c.Matches(args)) return c.Run(args);
            if (args.Count == 0 && Default != null) return Default.Run(args);
        }
        catch (ContentFileError ex)
        {
            Console.Error.WriteLine($"mathtrail: {ex.Message}");
            return 2;
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine($"mathtrail: {ex.Message}");
            return 2;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            // A file that went away or filled the disk while a command ran: one line, not a trace.
            Console.Error.WriteLine($"mathtrail: {ex.Message}");
            return 1;
        }
        Console.Error.WriteLine(args.Count == 0 ? "mathtrail: no window host is built in yet."
            : $"mathtrail: unknown argument \"{args[0]}\"; --help lists them.");
        return 2;
    }

    private static void PrintUsage(TextWriter w)
    {
        w.WriteLine("usage:");
        if (Default != null) w.WriteLine("  " + Default.Usage);
        foreach (var c in All) w.WriteLine("  " + c.Usage);
    }
}
