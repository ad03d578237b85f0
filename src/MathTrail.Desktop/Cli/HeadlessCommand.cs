using MathTrail.Platform;

namespace MathTrail.Desktop.Cli;

/// <summary>Runs frames without a window and writes a screenshot.</summary>
public sealed class HeadlessCommand : ICommand
{
    public string Usage => "mathtrail --headless --frames N --screenshot FILE [--screen NAME] [--size WxH] [--lang L]";

    public bool Matches(IReadOnlyList<string> args) => Args.Has(args, "--headless");

    public int Run(IReadOnlyList<string> args)
    {
        int frames = Args.Int(args, "--frames", 1);
        var shot = Args.Value(args, "--screenshot");
        var screen = Args.Value(args, "--screen") ?? MathTrail.GameBoot.FirstScreen;
        var (w, h) = Args.Size(args, "--size") ?? (768, 1024);
        if (Args.Value(args, "--lang") is { } lang) AppEnv.LanguageOverride = lang;
        if (EnterScreen.Prepare(screen) is { } exitCode) return exitCode;

        // The local clock runs on the frames, so that a screenshot after N frames shows what a
        // player sees N frames in (scores and timers included), however fast the frames are made.
        DateTime start = DateTime.Now;
        EngineClock.Now = () => start + TimeSpan.FromSeconds(EngineClock.Time);
        using var host = new HeadlessHost(w, h, screen);
        host.Step(Math.Max(0, frames));
        if (shot != null)
        {
            host.Screenshot(shot);
            Console.WriteLine($"wrote {shot} ({w}x{h}, screen {host.Game.ScreenName}, {frames} frames)");
        }
        return 0;
    }
}
