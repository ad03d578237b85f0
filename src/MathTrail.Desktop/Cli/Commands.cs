namespace MathTrail.Desktop.Cli;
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
    };

    /// <summary>Runs without arguments (the window, once it exists).</summary>
    public static ICommand? Default { get; set; }

    public static int Run(IReadOnlyList<string> args)
    {
        if (args.Count > 0 && (args[0] == "--help" || args[0] == "-h"))
        {
            PrintUsage(Console.Out);
            return 0;
        }
        try
        {
            foreach (var c in All)
                if (c.Matches(args)) return c.Run(args);
            if (args.Count == 0 && Default != null) return Default.Run(args);
        }
        catch (ArgumentException ex)
        {
            Console.Error.WriteLine($"mathtrail: {ex.Message}");
            return 2;
        }
        Console.Error.WriteLine(args.Count == 0 ? "mathtrail: no window host is built in yet." : $"mathtrail: unknown arguments: {string.Join(' ', args)}");
        PrintUsage(Console.Error);
        return 2;
    }

    private static void PrintUsage(TextWriter w)
    {
        w.WriteLine("usage:");
        if (Default != null) w.WriteLine("  " + Default.Usage);
        foreach (var c in All) w.WriteLine("  " + c.Usage);
    }
}
