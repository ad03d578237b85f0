namespace MathTrail.Progress;
/// <summary>
/// One answer as the log keeps it: who, when, where in the game, which problem with its values
/// (so that it can be drawn again), what was tapped and how it went.
/// </summary>
public sealed record AnswerRow
{
    public long Round { get; init; }
    public required string Player { get; init; }
    /// <summary>When the answer was given, UTC.</summary>
    public DateTime Time { get; init; }
    /// <summary>Global stage number, from 1; 0 for a practice round, which has no stage.</summary>
    public int Stage { get; init; }
    /// <summary>The stage's math category (one of the twelve ids).</summary>
    public int Topic { get; init; }
    /// <summary>World number, from 1.</summary>
    public int World { get; init; }
    public int ProblemId { get; init; }
    public int Difficulty { get; init; }
    /// <summary>The question's numbers, comma separated, for the CSV and a quick look.</summary>
    public string Values { get; init; } = "";
    /// <summary>The problem in the save file's own encoding, so that it can be shown again as it was.</summary>
    public byte[]? Problem { get; init; }
    /// <summary>Index of the choice tapped; -1 when the time ran out before any tap.</summary>
    public int Choice { get; init; }
    public bool Correct { get; init; }
    /// <summary>The first answer given to this problem (a problem is asked until it is answered right).</summary>
    public bool First { get; init; }
    public double Seconds { get; init; }
    public bool TimedOut { get; init; }
    public bool Practice { get; init; }
}
