namespace MathTrail.Data.Run;

/// <summary>What the round just saved did to its stage record, for the panels that show it after the round.</summary>
public static class LastRound
{
    /// <summary>The stage medal level the round reached; -1 for none.</summary>
    public static int medalLevel
    {
        get => GameState.Current.lastRoundMedalLevel;
        set => GameState.Current.lastRoundMedalLevel = value;
    }

    /// <summary>The stage's best stars before the round; kept here, not in the stage record, whose
    /// <c>prevBestStars</c> changes only when the best is raised.</summary>
    public static int bestStarsBefore
    {
        get => GameState.Current.lastRoundBestStarsBefore;
        set => GameState.Current.lastRoundBestStarsBefore = value;
    }

    /// <summary>The stage's best score before the round.</summary>
    public static int bestScoreBefore
    {
        get => GameState.Current.lastRoundBestScoreBefore;
        set => GameState.Current.lastRoundBestScoreBefore = value;
    }

    /// <summary>
    /// The medal the round won for the first time and that is now the stage's medal; -1 when the round
    /// won none. Read from the round itself: a level reached once long ago is not this round's.
    /// </summary>
    public static int NewStageMedal(StagePersistable stage)
    {
        int l = medalLevel;
        return l != MedalLevels.MEDAL_LEVEL_NO && stage.TimesAcheivedMedalLevel(l) == 1 && stage.StageMedalLevel() == l ? l : MedalLevels.MEDAL_LEVEL_NO;
    }
}
