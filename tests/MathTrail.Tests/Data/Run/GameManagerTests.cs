/*
 * Checks how GameManager numbers stages across worlds of 25 stages and recognises the very last
 * one.
 */
namespace MathTrail.Tests.Data.Run;

using MathTrail.Data.Run;
using MathTrail.Texts;

public class GameManagerTests
{
    /// <summary>
    /// Supplies one English text, so the expected names do not depend on the game's own text files.
    /// </summary>
    private static IDisposable English() => GameState.Fresh(texts: Localizer.Sources(
        key => key == "Localizable/Localizable_English" ? "_STAGE_N = Stage {0}" : null, () => "", () => null));

    /// <summary>
    /// The number is category * 25 + stage + 1: for (2, 24) that is 50 + 24 + 1 = 75.
    /// </summary>
    [Theory]
    [InlineData(0, 0, "Stage 1")]
    [InlineData(1, 0, "Stage 26")]
    [InlineData(2, 24, "Stage 75")]
    [InlineData(4, 24, "Stage 125")]
    public void StageNamesCountOnAcrossWorlds(int category, int stage, string expected)
    {
        using var _ = English();
        Assert.Equal(expected, GameManager.StageName(category, stage));
    }

    [Theory]
    [InlineData(4, 24, true)]
    [InlineData(0, 24, false)]
    [InlineData(3, 24, false)]
    [InlineData(4, 23, false)]
    [InlineData(4, 0, false)]
    public void OnlyTheLastStageOfTheLastWorldIsTheLastStage(int category, int stage, bool expected)
    {
        Assert.Equal(expected, GameManager.IsLastStage(category, stage));
    }
}
