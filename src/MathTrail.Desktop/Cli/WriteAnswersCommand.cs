/*
 * Opens the log in the given folder, begins one round and adds answers to it, numbering them from
 * 1. The number is printed only after the log call for that answer has returned, so the last
 * number read by a watching process is a lower bound on what the log should hold.
 */
namespace MathTrail.Desktop.Cli;

using System.Globalization;
using MathTrail.Progress;

/// <summary>
/// Writes answers into the log of a folder, one transaction each, printing the count after each
/// commit, until killed or done: the tests kill it at a random moment and read the log back.
/// </summary>
public sealed class WriteAnswersCommand : ICommand
{
    public string Usage => "mathtrail --write-answers DIR [N]   answers into the log of DIR, the count after each (the log's kill check)";

    public bool Matches(IReadOnlyList<string> args) => args.Count > 0 && args[0] == "--write-answers";

    public int Run(IReadOnlyList<string> args)
    {
        if (args.Count is < 2 or > 3) throw new ArgumentException("--write-answers takes a folder and, if wanted, how many answers.");
        // Without a third argument the loop has no practical end and the process has to be stopped
        // from outside.
        long count = long.MaxValue;
        // NumberStyles.None admits digits only, so a sign, space or separator is refused; 0 passes
        // and writes no answers.
        if (args.Count == 3 && !long.TryParse(args[2], NumberStyles.None, CultureInfo.InvariantCulture, out count))
            throw new ArgumentException($"--write-answers takes a whole number of answers (got \"{args[2]}\").");
        using var log = AnswerLog.Open(Path.GetFullPath(args[1]));
        var t = DateTime.UtcNow;
        long round = log.BeginRound(new RoundRow { Player = "kill-check", Started = t, Stage = 1, Topic = 1, World = 1 });
        var blob = new byte[600];
        for (long i = 1; i <= count; i++)
        {
            // The one buffer is refilled for each answer, so the stored problems differ in content
            // but not in length.
            Random.Shared.NextBytes(blob);
            log.Answer(new AnswerRow
            {
                Round = round,
                Player = "kill-check",
                Time = t.AddMilliseconds(i),
                Stage = 1,
                Topic = 1,
                World = 1,
                ProblemId = 101,
                Values = i.ToString(CultureInfo.InvariantCulture),
                Problem = blob,
                Choice = (int)(i % 4),
                Correct = i % 3 != 0,
                First = true,
                Seconds = 1.5,
            }, (int)(i / 3), i * 1.5);
            Console.Out.WriteLine(i.ToString(CultureInfo.InvariantCulture));
            Console.Out.Flush();
        }
        return 0;
    }
}
