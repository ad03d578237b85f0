namespace MathTrail.Ui;

using System.Collections;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Texts;

/// <summary>Counts the text it sits on from one number to another.</summary>
public class AnimatedScore : Component
{
    Coroutine? running;

    public void Animate(int from, int to, float time)
    {
        if (running != null) StopCoroutine(running);
        running = StartCoroutine(Count(from, to, time));
    }

    /// <summary>The number shown <paramref name="t"/> seconds into the count.</summary>
    public static int ValueAt(int from, int to, float time, float t)
    {
        if (t >= time) return to;
        // Single precision and truncation toward zero.
        float v = t * (to - from) / time + from;
        return (int)v;
    }

    IEnumerator Count(int from, int to, float time)
    {
        var label = View.GetComponent<Text>();
        float t = 0f;
        while (t < time)
        {
            if (label != null) label.Value = Localizer.IntToLocalizedString(ValueAt(from, to, time, t));
            yield return null;
            t += EngineClock.DeltaTime;
        }
        if (label != null) label.Value = Localizer.IntToLocalizedString(to);
        running = null;
    }
}
