namespace MathTrail.Desktop.Cli;

/// <summary>One way of running the program, chosen from the command line.</summary>
public interface ICommand
{
    /// <summary>Usage line for the help text.</summary>
    string Usage { get; }
    /// <summary>Whether these arguments ask for this command.</summary>
    bool Matches(IReadOnlyList<string> args);
    int Run(IReadOnlyList<string> args);
}

/// <summary>Small helpers for reading options.</summary>
public static class Args
{
    public static bool Has(IReadOnlyList<string> args, string flag) => args.Contains(flag);

    public static string? Value(IReadOnlyList<string> args, string option)
    {
        for (int i = 0; i < args.Count - 1; i++)
            if (args[i] == option) return args[i + 1];
        return null;
    }

    public static int Int(IReadOnlyList<string> args, string option, int fallback) =>
        int.TryParse(Value(args, option), out var v) ? v : fallback;

    public static (int W, int H)? Size(IReadOnlyList<string> args, string option)
    {
        var v = Value(args, option);
        if (v == null) return null;
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && int.TryParse(parts[0], out var w) && int.TryParse(parts[1], out var h) && w > 0 && h > 0) return (w, h);
        throw new ArgumentException($"{option} takes WIDTHxHEIGHT, for example 768x1024 (got \"{v}\").");
    }
}
