/*
 * Runs an IEnumerator routine in steps on the engine clock. Step first checks the pending wait (a
 * time, a condition or another coroutine), then advances the enumerator on top of the stack until
 * a yield makes it pause. CoroutineRunner steps it once on start and again on each pass, and uses
 * WakeTime to find when the next step is due.
 */
namespace MathTrail.Platform.Core;

using System.Collections;

/// <summary>A running routine. Yield a running Coroutine from another routine to wait for it.</summary>
public sealed class Coroutine
{
    /// <summary>
    /// Nested enumerators sit above the routine that yielded them; only the top one advances.
    /// </summary>
    private readonly Stack<IEnumerator> _stack = new();
    private double _waitUntilTime = double.NegativeInfinity;
    private Func<bool>? _waitCondition;
    private Coroutine? _waitFor;

    internal Coroutine(Component owner, IEnumerator routine)
    {
        Owner = owner;
        _stack.Push(routine);
    }

    public Component Owner { get; }
    public bool IsRunning { get; private set; } = true;

    public void Stop() => IsRunning = false;

    /// <summary>The engine time of its next step: now for a routine that steps every frame or polls a condition.</summary>
    internal double WakeTime(double now)
    {
        if (!IsRunning) return double.PositiveInfinity;
        if (_waitCondition != null || _waitFor != null) return now;
        return Math.Max(now, _waitUntilTime);
    }

    /// <summary>Runs the routine until its next yield unless it is still waiting.</summary>
    internal void Step(double now)
    {
        if (!IsRunning) return;
        if (Owner.IsDestroyed) { IsRunning = false; return; }
        // The tolerance absorbs rounding in the summed frame times: at 1.9999995 a wait until 2.0
        // is already over.
        if (now + 1e-6 < _waitUntilTime) return;
        if (_waitCondition != null)
        {
            if (!_waitCondition()) return;
            _waitCondition = null;
        }
        if (_waitFor != null)
        {
            if (_waitFor.IsRunning) return;
            _waitFor = null;
        }
        _waitUntilTime = double.NegativeInfinity;

        while (IsRunning && _stack.Count > 0)
        {
            var top = _stack.Peek();
            bool more;
            try { more = top.MoveNext(); }
            catch { IsRunning = false; throw; }
            // The routine may have been stopped from inside MoveNext, in which case its yielded
            // value is dropped.
            if (!IsRunning) return;
            // A finished nested routine hands back to its parent within the same step, so no frame
            // is lost.
            if (!more) { _stack.Pop(); continue; }
            switch (top.Current)
            {
                case null:
                    return;
                case WaitForSeconds w:
                    _waitUntilTime = now + w.Seconds;
                    if (w.Seconds <= 0) return;
                    return;
                case WaitUntil u:
                    // A condition that already holds stores no wait but still costs this step.
                    if (u.Condition()) return;
                    _waitCondition = u.Condition;
                    return;
                case WaitWhile ww:
                    if (!ww.Condition()) return;
                    _waitCondition = () => !ww.Condition();
                    return;
                case IEnumerator nested:
                    _stack.Push(nested);
                    continue;
                case Coroutine other:
                    if (!other.IsRunning) return;
                    _waitFor = other;
                    return;
                default:
                    return; // any other value waits one frame
            }
        }
        // An empty stack means the outermost routine ended; clearing the flag releases coroutines
        // waiting on this one.
        if (_stack.Count == 0) IsRunning = false;
    }
}
