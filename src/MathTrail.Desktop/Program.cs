namespace MathTrail.Desktop;

using MathTrail.Desktop.Cli;

public static class Program
{
    public static int Main(string[] args)
    {
        MathTrail.Platform.Graphics.DrawingWarmUp.WarmUp();
        MathTrail.Boot.GameBoot.Register();
        return Commands.Run(args);
    }
}
