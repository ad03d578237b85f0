namespace MathTrail.Data.Run;

using MathTrail.Data;

/// <summary>
/// What a developer chose for the rounds of one run, from the debug screen or the command line: one
/// problem id at every position of a round, and, for tests, a stage of their own.
/// </summary>
public sealed class DevelopmentOverrides
{
    /// <summary>Problem id every position of the round uses instead of the drawn one (0: none).</summary>
    public int problemId;
    /// <summary>The difficulty that problem is made at.</summary>
    public int difficulty;
    /// <summary>The problem id was named on the command line, a developer's own choice in any build.</summary>
    public bool byCommand;
    /// <summary>Tests only: the stage a round plays instead of the content's current one.</summary>
    internal StageData? stage;
}
