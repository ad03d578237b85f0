namespace MathTrail.Desktop.Cli;

using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;

/// <summary>Runs frames without a window and writes a screenshot.</summary>
public sealed class HeadlessCommand : ICommand
{
    public string Usage => "mathtrail --headless --frames N --screenshot FILE [--screen NAME] [--size WxH] [--lang L]";

    internal static readonly string[] Options = { "--frames", "--screenshot", "--screen", "--size", "--lang" };

    public bool Matches(IReadOnlyList<string> args) => Args.Has(args, "--headless");

    public int Run(IReadOnlyList<string> args)
    {
        Args.Check(args, new[] { "--headless" }, Options);
        int frames = Args.Frames(args, 1);
        var screen = Args.Value(args, "--screen") ?? MathTrail.Boot.GameBoot.FirstScreen;
        var (w, h) = Args.Size(args, "--size") ?? (768, 1024);
        if (Args.Language(args) is { } lang) AppEnv.LanguageOverride = lang;
        // Every value is checked before the screen is prepared, which may already create a player.
        var shot = Args.Screenshot(args);
        if (EnterScreen.Prepare(screen) is { } exitCode) return exitCode;

        // The local clock runs on the frames, so that a screenshot after N frames shows what a
        // player sees N frames in (scores and timers included), however fast the frames are made.
        DateTime start = DateTime.Now;
        EngineClock.Now = () => start + TimeSpan.FromSeconds(EngineClock.Time);
        // The speech program's voices are asked for off the frame thread; frames made without a
        // wall clock would outrun the answer and the speaker buttons would not show yet.
        MathTrail.Speech.ReadAloud.Current.WaitForVoices(TimeSpan.FromSeconds(2));
        using var host = new HeadlessHost(w, h, screen);
        host.Step(frames);
        if (shot != null)
        {
            try
            {
                host.Screenshot(shot);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                Console.Error.WriteLine($"mathtrail: the screenshot {shot} could not be written: {e.Message}");
                return 1;
            }
            Console.WriteLine($"wrote {shot} ({w}x{h}, screen {host.Game.ScreenName}, {frames} frames)");
        }
        return 0;
    }
}
