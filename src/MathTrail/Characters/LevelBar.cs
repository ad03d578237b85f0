namespace MathTrail.Characters;

using System.Collections;
using System.Numerics;
using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>The bar of progress towards the next level: a fill and, drawn over it, the growth of the last round.</summary>
public class LevelBar : Component
{
    /// <summary>Width of a full bar in layout units.</summary>
    public const float LEVEL_BAR_FILL_WIDTH = 440;

    // Wired by the panel's builder; both fills are anchored at the bar's left end.
    public Image levelBar = null!;
    public Image levelBarIncrease = null!;

    protected override void Start() => SetWidth(levelBarIncrease, 0);

    public void SetFillForPlayer(PlayerPersistable p) =>
        SetWidth(levelBar, LevelManager.PercentageCompletedOfLevel(p) * LEVEL_BAR_FILL_WIDTH);

    public void AnimateFillForLastStage(PlayerPersistable p, StagePersistable s)
    {
        float from = LevelManager.PercentageCompletedOfLevelBeforeStage(p, s);
        float to = LevelManager.PercentageCompletedOfLevel(p);
        if (from > to)
        {
            // A new level: the bar fills up, then starts over from empty.
            StartCoroutine(Animate(from, 1, 1.5f, 0));
            StartCoroutine(Animate(0, to, 1, 3));
        }
        else if (from < to)
        {
            StartCoroutine(Animate(from, to, 1.5f, 0));
        }
    }

    public IEnumerator Animate(float percentageFrom, float percentageTo, float time, float afterDelay)
    {
        if (afterDelay > 0) yield return new WaitForSeconds(afterDelay);
        SetWidth(levelBar, percentageFrom * LEVEL_BAR_FILL_WIDTH);
        SetWidth(levelBarIncrease, percentageFrom * LEVEL_BAR_FILL_WIDTH);
        float t = 0;
        while (t < time)
        {
            SetWidth(levelBarIncrease, (percentageFrom + t * (percentageTo - percentageFrom) / time) * LEVEL_BAR_FILL_WIDTH);
            yield return null;
            t += EngineClock.DeltaTime;
        }
        // The last frame of the loop stops short of the target; the bar ends on it.
        SetWidth(levelBarIncrease, percentageTo * LEVEL_BAR_FILL_WIDTH);
    }

    public static float Width(Image fill) => fill.View.Size.X;

    static void SetWidth(Image fill, float width)
    {
        fill.View.Size = new Vector2(width, fill.View.Size.Y);
        // A fill of no width would still draw its rounded ends.
        fill.View.Active = width > 0.5f;
    }
}
