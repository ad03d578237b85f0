namespace MathTrail.Screens.Result;

using System.Collections;
using System.Numerics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The result screen's panel of the stage just played: name, score, high score, stars and stage
/// medal. Right after a round it animates them; shown again later it shows them still.
/// </summary>
public class ChapterInfo : Component
{
    public Text? chapterName;
    public Image? chapterHeaderBg;
    public Image?[] stars = new Image?[3];
    public Text? scoreLabel;
    public Text? scoreData;
    public Text? highscoreLabel;
    public Text? highscoreData;
    public Image?[] stageMedalImages = new Image?[3];

    protected override void Start()
    {
        if (chapterName != null) chapterName.FontKey = GameDefs.FONT_2;
        if (scoreLabel != null) scoreLabel.FontKey = GameDefs.FONT_4;
        if (highscoreLabel != null) highscoreLabel.FontKey = GameDefs.FONT_4;
        if (scoreData != null) scoreData.FontKey = GameDefs.FONT_3;
        if (highscoreData != null) highscoreData.FontKey = GameDefs.FONT_3;
    }

    /// <summary>Fills the texts that do not depend on the round (the screen calls it when first shown).</summary>
    public void SetTexts()
    {
        if (chapterName != null) chapterName.Value = GameManager.CurrentStageName();
        if (scoreLabel != null) scoreLabel.Value = Localizer.localize("_SCORE");
        if (highscoreLabel != null) highscoreLabel.Value = Localizer.localize("_HIGH_SCORE");
    }

    public void Present(bool animated, LastRound round)
    {
        SetTexts();
        var s = GameData.CurrentStagePersistable() ?? new StagePersistable();
        if (!animated)
        {
            SetNumber(scoreData, s.score);
            PresentStars(s);
            int level = s.StageMedalLevelForTimesAchieved(1);
            if (level != MedalLevels.MEDAL_LEVEL_NO) ShowMedal(level);
            SetNumber(highscoreData, s.bestScore);
            return;
        }

        float r = GameDefs.RESULT_ANIMATION_TIME;
        Count(scoreData, 0, s.score, r);
        StartCoroutine(AnimateStars(s, 0.4f, 0.5f));

        // The medal the stage had before this round stays still; one the round won for the first time drops in.
        int won = round.NewStageMedal(s);
        int still = won != MedalLevels.MEDAL_LEVEL_NO ? s.PreviousMedalLevel(won) : s.StageMedalLevel();
        if (still != MedalLevels.MEDAL_LEVEL_NO) ShowMedal(still);

        if (s.score == s.bestScore)
        {
            Count(highscoreData, round.bestScoreBefore, s.bestScore, r);
            if (won != MedalLevels.MEDAL_LEVEL_NO) StartCoroutine(AnimateStageMedal(won, r + 0.5f, 1.5f));
        }
        else
        {
            SetNumber(highscoreData, s.bestScore);
        }
    }

    static void SetNumber(Text? label, int value)
    {
        if (label != null) label.Value = Localizer.IntToLocalizedString(value);
    }

    static void Count(Text? label, int from, int to, float time)
    {
        if (label == null) return;
        var counter = label.View.GetComponent<AnimatedScore>() ?? label.View.AddComponent<AnimatedScore>();
        label.Value = Localizer.IntToLocalizedString(from);
        counter.Animate(from, to, time);
    }

    void ShowMedal(int level)
    {
        for (int i = 0; i < stageMedalImages.Length; i++)
            if (stageMedalImages[i] != null) stageMedalImages[i]!.View.Active = i == level;
    }

    public void PresentStars(StagePersistable stage)
    {
        for (int i = 0; i < stars.Length; i++)
            if (stars[i] != null) stars[i]!.View.Active = i < stage.stars;
    }

    public IEnumerator AnimateStars(StagePersistable stage, float time, float afterDelay)
    {
        yield return new WaitForSeconds(afterDelay);
        for (int i = 0; i < stage.stars && i < stars.Length; i++)
        {
            var star = stars[i];
            if (star != null)
            {
                var view = star.View;
                view.LocalScale = new Vector2(0.8f, 0.8f);
                view.Active = true;
                Tween.Scale(view, 1.5f, 0.4f, Ease.EaseOutQuad, () => StarBounceBack(view));
            }
            yield return new WaitForSeconds(time);
        }
    }

    public void StarBounceBack(View starObj) => Tween.Scale(starObj, 1f, 0.2f, Ease.EaseInQuad);

    public IEnumerator AnimateStageMedal(int medalLevel, float delay, float time)
    {
        yield return new WaitForSeconds(delay);
        var medal = stageMedalImages[medalLevel];
        if (medal == null) yield break;
        ShowMedal(medalLevel);
        medal.View.LocalScale = new Vector2(3f, 3f);
        medal.Alpha = 0f;
        Tween.Scale(medal.View, 1f, time, Ease.EaseOutBounce);
        medal.CrossFadeAlpha(1f, time);
    }
}
