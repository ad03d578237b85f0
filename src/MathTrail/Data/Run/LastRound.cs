namespace MathTrail.Data.Run;

/// <summary>
/// What the round just saved did to its stage record, for the panels that show it after the round: the
/// stage medal level it reached (-1 for none) and the stage's best stars and best score before it (kept
/// here, not in the stage record, whose <c>prevBestStars</c> changes only when the best is raised).
/// </summary>
public sealed record LastRound(int medalLevel = MedalLevels.MEDAL_LEVEL_NO, int bestStarsBefore = 0, int bestScoreBefore = 0)
{
    /// <summary>
    /// The medal the round won for the first time and that is now the stage's medal; -1 when the round
    /// won none. Read from the round itself: a level reached once long ago is not this round's.
    /// </summary>
    public int NewStageMedal(StagePersistable stage)
    {
        int l = medalLevel;
        return l != MedalLevels.MEDAL_LEVEL_NO && stage.TimesAcheivedMedalLevel(l) == 1 && stage.StageMedalLevel() == l ? l : MedalLevels.MEDAL_LEVEL_NO;
    }
}
