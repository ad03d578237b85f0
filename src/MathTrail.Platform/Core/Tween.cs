/*
 * Runs timed changes of view and graphic properties, advanced by one TweenRunner.StepAll call per
 * step. Each public starter in Tween builds a closure that writes an interpolated value and passes
 * it to Add, which wraps it in easing and registers a TweenHandle with the current host's runner.
 * StepAll spends the delay, advances Elapsed and calls Apply with linear progress from 0 to 1. A
 * handle ends by completion, by Kill or because its target was destroyed; ending only clears
 * IsRunning, and StepAll drops the handle from the list afterwards.
 */
using System.Numerics;

namespace MathTrail.Platform;

public enum Ease { Linear, EaseOutCubic, EaseOutBack, EaseOutBounce, EaseInQuad, EaseOutQuad, EaseInOutQuad, EaseInCubic }

public static class Easing
{
    public static float Evaluate(Ease ease, float t)
    {
        t = Math.Clamp(t, 0f, 1f);
        switch (ease)
        {
            case Ease.Linear: return t;
            case Ease.EaseInQuad: return t * t;
            case Ease.EaseOutQuad: return 1 - (1 - t) * (1 - t);
            // Both halves meet at the middle: 2 * 0.25 = 0.5 and 1 - 1 / 2 = 0.5. At t = 0.75 the
            // second half gives 1 - 0.25 / 2 = 0.875.
            case Ease.EaseInOutQuad: return t < 0.5f ? 2 * t * t : 1 - MathF.Pow(-2 * t + 2, 2) / 2;
            case Ease.EaseInCubic: return t * t * t;
            case Ease.EaseOutCubic: { var u = 1 - t; return 1 - u * u * u; }
            case Ease.EaseOutBack:
            {
                const float s = 1.70158f;
                var u = t - 1;
                // The result passes 1 before it settles: t = 0.5 gives u = -0.5 and about 1.088.
                // Vector2.Lerp does not clamp, so a moved view overshoots its goal and comes back.
                return 1 + (s + 1) * u * u * u + s * u * u;
            }
            case Ease.EaseOutBounce: return Bounce(t);
            default: return t;
        }
    }

    private static float Bounce(float t)
    {
        // Four parabolas that touch 1 where they meet, at 1/d, 2/d and 2.5/d; each later one is
        // shifted to its own low point. For t = 0.5 the second applies: t becomes about -0.045 and
        // the result about 0.766.
        const float n = 7.5625f, d = 2.75f;
        if (t < 1 / d) return n * t * t;
        if (t < 2 / d) { t -= 1.5f / d; return n * t * t + 0.75f; }
        if (t < 2.5 / d) { t -= 2.25f / d; return n * t * t + 0.9375f; }
        t -= 2.625f / d;
        return n * t * t + 0.984375f;
    }
}

/// <summary>A running tween; Kill stops it without its completion callback.</summary>
public sealed class TweenHandle
{
    internal TweenHandle(View? target, float duration, Ease ease, Action<float> apply, Action? onComplete)
    {
        Target = target; Duration = duration; EaseKind = ease; Apply = apply; OnComplete = onComplete;
    }

    public View? Target { get; }
    public float Duration { get; }
    public Ease EaseKind { get; }
    internal Action<float> Apply { get; }
    internal Action? OnComplete { get; }
    /// <summary>
    /// Counts only time after the delay, so Duration is the moving time alone.
    /// </summary>
    internal float Elapsed;
    /// <summary>Seconds before the tween starts moving.</summary>
    public float Delay { get; set; }
    public bool IsRunning { get; private set; } = true;
    public void Kill() => IsRunning = false;
    internal void Finish() => IsRunning = false;

    /// <summary>
    /// Works on a handle that is already registered, because StepAll reads Delay anew on each step.
    /// </summary>
    public TweenHandle SetDelay(float seconds) { Delay = seconds; return this; }
}

/// <summary>Tweens of a view's position, scale, alpha, rotation, or of a plain value, stepped by the host each frame.</summary>
public static class Tween
{
    private static GameHost RequireEngine() => Engine.Current ?? throw new InvalidOperationException("Tweens need a running host.");

    public static TweenHandle Move(View view, Vector2 to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        // The start is read at the call, not when a delay ends; changes made to the position
        // during the delay are overwritten by the first step.
        var from = view.AnchoredPosition;
        return Add(view, duration, ease, t => view.AnchoredPosition = Vector2.Lerp(from, to, t), onComplete);
    }

    /// <summary>Moves the pivot to a canvas position (reference units).</summary>
    public static TweenHandle MoveWorld(View view, Vector2 to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var from = view.WorldPosition;
        return Add(view, duration, ease, t => view.WorldPosition = Vector2.Lerp(from, to, t), onComplete);
    }

    public static TweenHandle Scale(View view, Vector2 to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var from = view.LocalScale;
        return Add(view, duration, ease, t => view.LocalScale = Vector2.Lerp(from, to, t), onComplete);
    }

    public static TweenHandle Scale(View view, float to, float duration, Ease ease = Ease.Linear, Action? onComplete = null) =>
        Scale(view, new Vector2(to, to), duration, ease, onComplete);

    /// <summary>The view's alpha (all graphics below it).</summary>
    public static TweenHandle Alpha(View view, float to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var from = view.Alpha;
        return Add(view, duration, ease, t => view.Alpha = from + (to - from) * t, onComplete);
    }

    /// <summary>A graphic's own alpha.</summary>
    public static TweenHandle Alpha(Graphic graphic, float to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var from = graphic.Alpha;
        // The graphic's view is the target, so Kill(view) and the view's destruction end this
        // tween too.
        return Add(graphic.View, duration, ease, t => graphic.Alpha = from + (to - from) * t, onComplete);
    }

    public static TweenHandle Rotate(View view, float toDegrees, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        // Interpolates the plain number of degrees and does not look for the shorter way: 350 to
        // 10 turns back through 340 degrees.
        var from = view.Rotation;
        return Add(view, duration, ease, t => view.Rotation = from + (toDegrees - from) * t, onComplete);
    }

    public static TweenHandle Size(View view, Vector2 to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        // Tweens the Size property, which is added to the anchors' span; for a stretched view the
        // goal is therefore not its final width and height.
        var from = view.Size;
        return Add(view, duration, ease, t => view.Size = Vector2.Lerp(from, to, t), onComplete);
    }

    /// <summary>A plain value; it ends with <paramref name="owner"/>, by default with the current screen.</summary>
    public static TweenHandle Value(float from, float to, Action<float> onUpdate, float duration, Ease ease = Ease.Linear, Action? onComplete = null, View? owner = null) =>
        Add(owner ?? Screens.CurrentRoot, duration, ease, t => onUpdate(from + (to - from) * t), onComplete);

    /// <summary>Stops every tween of this view (without completion callbacks).</summary>
    public static void Kill(View view) => Engine.Current?.Tweens.KillTarget(view);

    /// <summary>
    /// Also true while a tween still waits in its delay; false when no host is running.
    /// </summary>
    public static bool IsTweening(View view) => Engine.Current?.Tweens.HasTarget(view) ?? false;

    private static TweenHandle Add(View? target, float duration, Ease ease, Action<float> apply, Action? onComplete)
    {
        var h = new TweenHandle(target, duration, ease, t => apply(Easing.Evaluate(ease, t)), onComplete);
        RequireEngine().Tweens.Add(h);
        return h;
    }
}

internal sealed class TweenRunner
{
    private readonly List<TweenHandle> _tweens = new();

    public int Count => _tweens.Count;
    public void Add(TweenHandle h) => _tweens.Add(h);

    public void KillTarget(View v)
    {
        // Only clears flags and leaves the list alone, so a callback may call it while StepAll
        // walks the list.
        foreach (var t in _tweens) if (t.Target == v) t.Kill();
    }

    public bool HasTarget(View v) => _tweens.Any(t => t.IsRunning && t.Target == v);

    public void StepAll(float dt)
    {
        // Callbacks may start new tweens, which are appended to the list. The count taken
        // beforehand leaves those for the next step, and indexing tolerates the growth where a
        // foreach would throw.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tw = _tweens[i];
            if (!tw.IsRunning) continue;
            if (tw.Target is { IsDestroyed: true }) { tw.Kill(); continue; }
            var step = dt;
            if (tw.Delay > 0)
            {
                // The part of the step beyond the delay goes into the movement: with Delay 0.05
                // and dt 0.08, Elapsed grows by 0.03.
                var used = MathF.Min(tw.Delay, step);
                tw.Delay -= used;
                step -= used;
                if (tw.Delay > 0) continue;
            }
            tw.Elapsed += step;
            // A duration of zero or less jumps to the end value on the first step after the delay,
            // not at the call.
            var t = tw.Duration <= 0 ? 1f : MathF.Min(1f, tw.Elapsed / tw.Duration);
            // Float sums of frame times fall a hair short of the duration.
            if (tw.Duration > 0 && tw.Duration - tw.Elapsed < 1e-5f) t = 1f;
            tw.Apply(t);
            if (t >= 1f)
            {
                // Cleared before the callback runs, so IsTweening no longer counts this tween
                // there and a follow-up tween can be started.
                tw.Finish();
                tw.OnComplete?.Invoke();
            }
        }
        _tweens.RemoveAll(t => !t.IsRunning);
    }
}
