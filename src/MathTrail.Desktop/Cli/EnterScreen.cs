namespace MathTrail.Desktop.Cli;

using MathTrail.Platform.Core;
using MathTrail.Screens;

/// <summary>A screen named on the command line: made ready to show, or one line on stderr and an exit code.</summary>
internal static class EnterScreen
{
    /// <summary>Null when the screen can be shown; else the exit code, after one line saying why not.</summary>
    public static int? Prepare(string screen)
    {
        string? why = ScreenEntry.Prepare(screen);
        if (why == null) return null;
        Console.Error.WriteLine($"mathtrail: {why}.");
        return Screens.IsRegistered(screen) ? 3 : 2;
    }
}
