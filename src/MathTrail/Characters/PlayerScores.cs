/*
 * Shows the player's totals, either at once or counting up after a round. Present is the entry:
 * after a completed stage whose score equals its best, it starts from the totals as they were
 * before the round and lets coroutines raise them; otherwise it writes the final values.
 * PresentMedals serves both paths and can be called alone. The label fields must be wired before
 * Start or Present runs.
 */
namespace MathTrail.Characters;

using System.Collections;
using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>The current player's totals: score, stars of all stars, stage medals by level and the level bar.</summary>
public class PlayerScores : Component
{
    // Wired by the panel's builder. The medal slots are indexed by medal level (bronze, silver, gold).
    public Text totalScoreLabel = null!;
    public Text totalScoreData = null!;
    public Text totalStarsLabel = null!;
    public Text totalStarsData = null!;
    public Text totalMedalsLabel = null!;
    public Image[] medalSymbols = new Image[3];
    public Text[] medalsData = new Text[3];
    public Text levelBarLabel = null!;
    public LevelBar levelBar = null!;

    protected override void Start()
    {
        totalScoreLabel.Value = Localizer.localize("_TOTAL_SCORE");
        totalStarsLabel.Value = Localizer.localize("_STARS");
        totalMedalsLabel.Value = Localizer.localize("_MEDALS");
        levelBarLabel.Value = Localizer.localize("_NEXT_LEVEL");
    }

    public void Present(bool animated, LastRound round)
    {
        // A current player must exist here. The stage may be null, and then the totals are written
        // without animation.
        var p = GameData.Data().CurrentPlayer()!;
        var s = GameData.CurrentStagePersistable();
        // The records already hold this round's result, so each start value takes the stage's best
        // out and puts its former best back. With a total of 500, a former best of 80 and a new
        // one of 120, the count starts at 460.
        if (s != null && animated && s.IsCompleted() && s.score == s.bestScore)
        {
            // This round set a new best: the totals count up from where they stood before it.
            totalScoreData.GetComponent<AnimatedScore>()!.Animate(
                p.TotalScore() + round.bestScoreBefore - s.bestScore, p.TotalScore(), GameDefs.RESULT_ANIMATION_TIME);
            StartCoroutine(Stars(p.TotalStars() + round.bestStarsBefore - s.bestStars, p.TotalStars(), DataManager.TotalStars(),
                GameDefs.RESULT_ANIMATION_TIME / 3));
            PresentMedals(p, s, true, round);
            // Only a first completion animates the bar.
            if (s.PreviouslyCompleted()) levelBar.SetFillForPlayer(p);
            else levelBar.AnimateFillForLastStage(p, s);
            return;
        }
        totalScoreData.Value = Localizer.IntToLocalizedString(p.TotalScore());
        totalStarsData.Value = StarsText(p.TotalStars(), DataManager.TotalStars());
        PresentMedals(p, s, false);
        levelBar.SetFillForPlayer(p);
    }

    public void PresentMedals(PlayerPersistable p, StagePersistable? s, bool animated, LastRound? round = null)
    {
        // The medal the round itself won for the first time; a level reached once long ago is not new.
        int m = s != null && animated && round != null ? round.NewStageMedal(s) : MedalLevels.MEDAL_LEVEL_NO;
        if (p.NoStageMedals())
        {
            // Without medals only the first count stays visible, as a bare 0 with no symbol.
            for (int level = 0; level < 3; level++)
            {
                medalSymbols[level].View.Active = false;
                medalsData[level].View.Active = level == 0;
            }
            medalsData[0].Value = "0";
            return;
        }
        for (int level = 0; level < 3; level++)
        {
            int n = p.TotalStageMedals(level);
            medalSymbols[level].View.Active = n > 0;
            medalsData[level].View.Active = n > 0;
            // The slot of the new medal starts one short, so 3 medals show as 2 until AddNewMedal
            // writes the 3. A first medal shows its symbol beside 0 meanwhile.
            if (n > 0) medalsData[level].Value = Count(level == m && animated ? n - 1 : n);
        }
        if (m != MedalLevels.MEDAL_LEVEL_NO && animated) StartCoroutine(AddNewMedal(p, m));
    }

    IEnumerator AddNewMedal(PlayerPersistable p, int level)
    {
        // Waits until the score has finished counting, then reads the total afresh.
        yield return new WaitForSeconds(GameDefs.RESULT_ANIMATION_TIME + 1.5f);
        medalsData[level].Value = Count(p.TotalStageMedals(level));
    }

    IEnumerator Stars(int from, int to, int total, float step)
    {
        // Both ends are included: 18 to 20 writes three values. If the start is above the end,
        // nothing is written.
        for (int k = from; k <= to; k++)
        {
            totalStarsData.Value = StarsText(k, total);
            yield return new WaitForSeconds(step);
        }
    }

    static string StarsText(int stars, int total) => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", stars, total);

    static string Count(int n) => n.ToString(CultureInfo.InvariantCulture);
}
