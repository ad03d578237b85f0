namespace MathTrail.Desktop;

using MathTrail.Boot;
using MathTrail.Desktop.Cli;
using MathTrail.Platform.Resources;

public static class Program
{
    public static int Main(string[] args)
    {
        MathTrail.Platform.Resources.Resources.WarmUp();
        MathTrail.Boot.GameBoot.Register();
        return Commands.Run(args);
    }
}
