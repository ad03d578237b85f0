namespace MathTrail.Screens.History;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;

/// <summary>
/// What the answer detail screen is handed when it is opened: a reviewed round's problem with who knows
/// the ones before and after it, or the problem id of a stage to make a fresh example of.
/// </summary>
public sealed record AnswerDetailEntry : IScreenEntry
{
    /// <summary>The problem shown, from a reviewed round; null for an example.</summary>
    public Problem? Problem { get; init; }

    /// <summary>Who knows the problems before and after it.</summary>
    public IAnswerDetailDelegate? Rest { get; init; }

    /// <summary>The round it was played in, whose world frames it.</summary>
    public GameRoundPersistable? Round { get; init; }

    /// <summary>A problem id to make an example of; -1 when reviewing a round.</summary>
    public int ExampleProblemId { get; init; } = -1;

    public string Screen => AnswerDetailController.SCREEN;

    /// <summary>A reviewed round's problem.</summary>
    public static AnswerDetailEntry Answer(Problem problem, IAnswerDetailDelegate rest, GameRoundPersistable? round) =>
        new() { Problem = problem, Rest = rest, Round = round };

    /// <summary>A new example of the problem id, as the stage dialog's example button asks for.</summary>
    public static AnswerDetailEntry Example(int problemId) => new() { ExampleProblemId = problemId };
}
