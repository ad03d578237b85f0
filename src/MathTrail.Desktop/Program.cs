/*
 * Prepares resources and registrations, then lets Commands turn the arguments into the exit code.
 */
using MathTrail.Desktop.Cli;

namespace MathTrail.Desktop;

public static class Program
{
    public static int Main(string[] args)
    {
        MathTrail.Platform.Resources.WarmUp();
        MathTrail.GameBoot.Register();
        return Commands.Run(args);
    }
}
