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
