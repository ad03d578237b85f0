namespace MathTrail.Desktop;

using MathTrail.Desktop.Cli;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

public static class Program
{
    // Every way out (the window closed, the quit dialog, --frames done, an error line) returns
    // here, and the warm-up and preloads are settled before the runtime calls exit().
    public static int Main(string[] args) => BackgroundWork.Shared.RunToExit(() =>
    {
        DrawingWarmUp.WarmUp();
        MathTrail.Boot.GameBoot.Register();
        return Commands.Run(args);
    });
}
