namespace MathTrail.Desktop.Cli;

using System.Globalization;
using MathTrail.Screens.Game;

/// <summary>
/// Development entries straight into a round: `--play-stage G` (global stage from 1) and
/// `--play-problem ID` (every problem of the round has that id). In the window, or headless with
/// --headless --frames N --screenshot FILE.
/// </summary>
public sealed class PlayCommand : ICommand
{
    public string Usage => "mathtrail --play-stage G | --play-problem ID [--headless --frames N --screenshot FILE]";

    public bool Matches(IReadOnlyList<string> args) => Args.Has(args, "--play-stage") || Args.Has(args, "--play-problem");

    public int Run(IReadOnlyList<string> args)
    {
        // The screen is the game's; the rest goes on to the headless or the window command.
        Args.Check(args, new[] { "--headless" }.Concat(WindowCommand.Flags).ToArray(),
            new[] { "--play-stage", "--play-problem" }.Concat(HeadlessCommand.Options.Where(o => o != "--screen")).ToArray());
        // Every value is checked before the round is prepared, which may already create a player.
        Args.Frames(args, 0);
        Args.Size(args, "--size");
        Args.Language(args);
        int stage = Number(args, "--play-stage") ?? 1;
        int problem = Number(args, "--play-problem") ?? 0;
        string? why = GameDevEntry.Prepare(stage, problem);
        if (why != null)
        {
            Console.Error.WriteLine("mathtrail: " + why + ".");
            return 3;
        }
        var rest = args.Where((a, i) => !IsOwn(args, i)).Concat(new[] { "--screen", GameViewController.SCREEN }).ToList();
        if (Args.Has(rest, "--headless")) return new HeadlessCommand().Run(rest);
        if (!Args.Has(rest, "--frames")) rest.AddRange(new[] { "--frames", "0" });
        return new WindowCommand().Run(rest);
    }

    static bool IsOwn(IReadOnlyList<string> args, int i) =>
        args[i] is "--play-stage" or "--play-problem" || (i > 0 && args[i - 1] is "--play-stage" or "--play-problem");

    static int? Number(IReadOnlyList<string> args, string option)
    {
        if (!Args.Has(args, option)) return null;
        var v = Args.Value(args, option);
        if (v != null && int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out int n)) return n;
        throw new ArgumentException($"{option} takes a number (got \"{v}\").");
    }
}
