namespace MathTrail.Desktop.Cli;

using MathTrail.Platform.Audio;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;

/// <summary>
/// The game in a window. With --frames N it closes itself after N frames; with --screenshot it
/// saves the last frame as the window shows it.
/// </summary>
public sealed class WindowCommand : ICommand
{
    public string Usage => "mathtrail [--frames N --screenshot FILE] [--screen NAME] [--lang L] [--kiosk] [--print-texts] [--print-window-ms] [--print-audio] [--print-uploads]   (the game in a window; --kiosk: quitting needs a grown-up's hold)";

    internal static readonly string[] Options = { "--frames", "--screenshot", "--screen", "--lang" };
    internal static readonly string[] Flags = { "--print-texts", "--print-window-ms", "--print-audio", "--print-uploads", "--kiosk" };

    public bool Matches(IReadOnlyList<string> args) =>
        args.Count == 0 || (!Args.Has(args, "--headless") && (Options.Contains(args[0]) || Flags.Contains(args[0])));

    public int Run(IReadOnlyList<string> args)
    {
        Args.Check(args, Flags, Options);
        int frames = Args.Frames(args, 0);
        string screen = Args.Value(args, "--screen") ?? MathTrail.Boot.GameBoot.FirstScreen;
        var language = Args.Language(args);
        string? shot = Args.Screenshot(args);
        AppEnv.LanguageOverride = language;
        MathTrail.Screens.GrownUps.QuitGate.Kiosk = Args.Has(args, "--kiosk");
        if (EnterScreen.Prepare(screen) is { } exitCode) return exitCode;

        WindowOpening? opening = RaylibWindow.BeginOpen();
        if (opening == null) return NoWindow();
        StreamingAudioBackend? audio = RaylibAudioBackend.TryOpen();
        if (audio != null) AudioSystem.Backend = audio;
        else Log.Info("no audio device could be opened; the game runs without sound");
        RaylibWindow? window = null;
        try
        {
            // The first screen is built and drawn while the window is being made.
            var game = new GameHost(opening.Width, opening.Height) { ReleasesPicturesOfLeftScreens = true };
            game.LoadScreenNow(screen);
            game.Frame(0);
            var drawn = new FrameBuffer(opening.Width, opening.Height);
            drawn.Render(game);
            window = opening.Finish();
            if (window == null)
            {
                drawn.Dispose();
                return NoWindow();
            }
            // For the bench: from process start to the first frame shown in the window.
            // Alone, it ends once it has printed; with --frames the window runs on for them.
            Action? presented = Args.Has(args, "--print-window-ms") ? () =>
            {
                Console.WriteLine($"window_ms: {ProcessClock.SinceStart():0}\npresenter: {window.Presenter}");
                if (frames == 0) AppEnv.Quit();
            }
            : null;
            // For tests: what each frame sent to the texture, as "upload: SECONDS X Y WIDTH HEIGHT".
            if (Args.Has(args, "--print-uploads"))
                window.Uploaded = (t, r) => Console.WriteLine(FormattableString.Invariant($"upload: {t:0.000} {r.Left} {r.Top} {r.Width} {r.Height}"));
            // A school machine's window is not closed by its close button: quitting has its gate.
            window.KeepOpenOnClose = MathTrail.Screens.GrownUps.QuitGate.Kiosk;
            window.Run(game, frames, shot, presented, drawn);
            // What the last frame said, for scripts that drive the window from outside.
            if (Args.Has(args, "--print-texts"))
                foreach (string text in game.VisibleTexts()) Console.WriteLine("text: " + text);
            // What was heard: a script can tell a silent run from one with sound.
            if (Args.Has(args, "--print-audio"))
            {
                Console.WriteLine($"audio_device: {(audio != null ? "open" : "none")}");
                Console.WriteLine($"clips_rendered: {Synthesizer.Renders}");
                Console.WriteLine($"chunks_queued: {audio?.ChunksQueued ?? 0}");
            }
            if (shot != null) Console.WriteLine($"wrote {shot} (window {window.FrameWidth}x{window.FrameHeight})");
        }
        finally
        {
            AudioSystem.UseNullBackend();
            audio?.Dispose();
            if (window != null) window.Dispose();
            else opening.Abandon();
        }
        return 0;
    }

    private static int NoWindow()
    {
        Console.Error.WriteLine("mathtrail: no window could be opened (is there a display?); --headless runs without one.");
        return 1;
    }
}
