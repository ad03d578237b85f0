namespace MathTrail.Progress;
/// <summary>One round as the log keeps it; a round still running has <see cref="Result"/> -1.</summary>
public sealed record RoundRow
{
    public long Id { get; init; }
    public required string Player { get; init; }
    public DateTime Started { get; init; }
    public int Stage { get; init; }
    public int Topic { get; init; }
    public int World { get; init; }
    public int Score { get; init; }
    public int Stars { get; init; }
    public int Errors { get; init; }
    public bool Completed { get; init; }
    /// <summary>A <c>GameRoundResult</c> value, or -1 while the round runs.</summary>
    public int Result { get; init; } = -1;
    public bool Practice { get; init; }
    /// <summary>Seconds from the start to the last thing that happened in the round.</summary>
    public double Seconds { get; init; }
}
