/*
 * Each public call starts a coroutine that sets the graphic's position or scale, and its alpha,
 * once a frame from fixed start and end values. Starting one does not stop another, so two
 * overlapping runs on the same graphic both write its alpha and the later write in a frame wins.
 */
namespace MathTrail.Ui;

using System.Collections;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>Moves, scales and fades one drawn view over time.</summary>
public class UIAnimator : Component
{
    public void MoveByAndFade(Graphic graphic, Vector2 moveBy, float fadeFrom, float fadeTo, float time)
        => StartCoroutine(MoveByAndFadeRoutine(graphic, moveBy, fadeFrom, fadeTo, time));

    public void ScaleAndFade(Graphic graphic, float scaleFrom, float scaleTo, float fadeFrom, float fadeTo, float time)
        => StartCoroutine(ScaleAndFadeRoutine(graphic, scaleFrom, scaleTo, fadeFrom, fadeTo, time));

    IEnumerator MoveByAndFadeRoutine(Graphic graphic, Vector2 moveBy, float fadeFrom, float fadeTo, float time)
    {
        // Read once when the routine begins; moveBy is an offset from here, not a target.
        var start = graphic.View.AnchoredPosition;
        var end = start + moveBy;
        float t = 0f;
        while (t < time)
        {
            t += EngineClock.DeltaTime;
            float k = Progress(t, time);
            graphic.View.AnchoredPosition = Vector2.Lerp(start, end, k);
            graphic.Alpha = Lerp(fadeFrom, fadeTo, k);
            yield return null;
        }
    }

    IEnumerator ScaleAndFadeRoutine(Graphic graphic, float scaleFrom, float scaleTo, float fadeFrom, float fadeTo, float time)
    {
        float t = 0f;
        while (t < time)
        {
            t += EngineClock.DeltaTime;
            float k = Progress(t, time);
            float s = Lerp(scaleFrom, scaleTo, k);
            graphic.View.LocalScale = new Vector2(s, s);
            graphic.Alpha = Lerp(fadeFrom, fadeTo, k);
            yield return null;
        }
    }

    /// <summary>
    /// The callers add the frame's time first, so the last step may overshoot: 0.52 of 0.5 seconds
    /// clamps to 1 and lands on the end values.
    /// </summary>
    static float Progress(float t, float time) => time <= 0f ? 1f : Math.Clamp(t / time, 0f, 1f);

    static float Lerp(float a, float b, float k) => a + (b - a) * k;
}
