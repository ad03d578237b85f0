/*
 * Each factory reads the start value at the call, wraps the interpolation in a closure and passes
 * it to Add, which puts the easing in front and registers a handle with the running host.
 * TweenRunner then steps the handles in the order they were added. Starting a tween does not stop
 * an earlier one on the same property: both run, and the later one writes last in each step.
 */
namespace MathTrail.Platform.Core;

using System.Numerics;

/// <summary>Tweens of a view's position, scale, alpha, rotation, or of a plain value, stepped by the host each frame.</summary>
public static class Tween
{
    private static IEngineHost RequireEngine() => Engine.Current ?? throw new InvalidOperationException("Tweens need a running host.");

    public static TweenHandle Move(View view, Vector2 to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        // Taken now, not when a delay ends: if the view moves during the delay, the first step
        // pulls it back to the path from here.
        var from = view.AnchoredPosition;
        // Vector2.Lerp does not clamp, so an eased t above 1 would carry the view past the target.
        return Add(view, duration, ease, t => view.AnchoredPosition = Vector2.Lerp(from, to, t), onComplete);
    }

    /// <summary>Moves the pivot to a canvas position (reference units).</summary>
    public static TweenHandle MoveWorld(View view, Vector2 to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var from = view.WorldPosition;
        // The setter converts through the parent at each step, so the path stays fixed on the
        // canvas even while the parent moves.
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
    public static TweenHandle Alpha(IFadable graphic, float to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var from = graphic.Alpha;
        // Registered under the graphic's view, so Kill and IsTweening on that view cover this
        // tween too.
        return Add(graphic.View, duration, ease, t => graphic.Alpha = from + (to - from) * t, onComplete);
    }

    public static TweenHandle Rotate(View view, float toDegrees, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var from = view.Rotation;
        // Plain number interpolation, not the shortest turn: from 350 to 10 it goes back through
        // 340 degrees.
        return Add(view, duration, ease, t => view.Rotation = from + (toDegrees - from) * t, onComplete);
    }

    public static TweenHandle Size(View view, Vector2 to, float duration, Ease ease = Ease.Linear, Action? onComplete = null)
    {
        var from = view.Size;
        // Size is added to the anchors' span, so for a stretched view the end value is an offset,
        // not a final width and height.
        return Add(view, duration, ease, t => view.Size = Vector2.Lerp(from, to, t), onComplete);
    }

    /// <summary>A plain value; it ends with <paramref name="owner"/>, by default with the current screen.</summary>
    public static TweenHandle Value(float from, float to, Action<float> onUpdate, float duration, Ease ease = Ease.Linear, Action? onComplete = null, View? owner = null) =>
        Add(owner ?? Screens.CurrentRoot, duration, ease, t => onUpdate(from + (to - from) * t), onComplete);

    /// <summary>Stops every tween of this view (without completion callbacks).</summary>
    public static void Kill(View view) => Engine.Current?.Tweens.KillTarget(view);

    /// <summary>
    /// A tween still waiting out its delay counts as running.
    /// </summary>
    public static bool IsTweening(View view) => Engine.Current?.Tweens.HasTarget(view) ?? false;

    private static TweenHandle Add(View? target, float duration, Ease ease, Action<float> apply, Action? onComplete)
    {
        // The handle is given linear progress and the easing is applied here, so an apply closure
        // receives the eased value.
        var h = new TweenHandle(target, duration, ease, t => apply(Easing.Evaluate(ease, t)), onComplete);
        // Only queues the handle: even a zero duration changes nothing until the next step.
        // Without a host this throws, whereas Kill does nothing.
        RequireEngine().Tweens.Add(h);
        return h;
    }
}
