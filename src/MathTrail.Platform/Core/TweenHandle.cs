/*
 * Holds the settings and progress of one tween: Tween creates it, TweenRunner advances it and
 * calls Apply, and a false IsRunning marks it for removal.
 */
namespace MathTrail.Platform.Core;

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
    internal float Elapsed;
    /// <summary>Seconds before the tween starts moving.</summary>
    public float Delay { get; set; }
    /// <summary>
    /// Goes from true to false only, so a stopped tween cannot be restarted.
    /// </summary>
    public bool IsRunning { get; private set; } = true;
    public void Kill() => IsRunning = false;
    internal void Finish() => IsRunning = false;

    /// <summary>
    /// Replaces any earlier delay and returns the same handle for chaining.
    /// </summary>
    public TweenHandle SetDelay(float seconds) { Delay = seconds; return this; }
}
