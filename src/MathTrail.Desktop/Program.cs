using MathTrail.Desktop.Cli;
using MathTrail.Platform;

namespace MathTrail.Desktop;

public static class Program
{
    // Every way out (the window closed, the quit dialog, --frames done, an error line) returns
    // here, and the warm-up and preloads are settled before the runtime calls exit().
    public static int Main(string[] args) => BackgroundWork.Shared.RunToExit(() =>
    {
        Resources.WarmUp();
        MathTrail.GameBoot.Register();
        return Commands.Run(args);
    });
}
