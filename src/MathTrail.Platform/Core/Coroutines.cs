using System.Collections;

namespace MathTrail.Platform;

/// <summary>Yield this to wait on the engine clock.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}

/// <summary>Yield this to wait until the condition holds (checked once per frame).</summary>
public sealed class WaitUntil
{
    public WaitUntil(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}

public sealed class WaitWhile
{
    public WaitWhile(Func<bool> condition) { Condition = condition; }
    public Func<bool> Condition { get; }
}

/// <summary>A running routine. Yield a running Coroutine from another routine to wait for it.</summary>
public sealed class Coroutine
{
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
            if (!IsRunning) return;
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
        if (_stack.Count == 0) IsRunning = false;
    }
}

internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> _running = new();
    private readonly GameHost _engine;

    public CoroutineRunner(GameHost engine) { _engine = engine; }

    public int Count => _running.Count;

    public void Start(Coroutine co)
    {
        _running.Add(co);
        // Runs at once up to its first yield, as a routine started in Update expects.
        co.Step(_engine.Clock.Time);
    }

    public void StopAll(Component owner)
    {
        foreach (var co in _running)
            if (co.Owner == owner) co.Stop();
    }

    /// <summary>The earliest engine time at which a running, unpaused routine steps again.</summary>
    public double NextWake(double now)
    {
        double next = double.PositiveInfinity;
        foreach (var co in _running)
        {
            if (!co.IsRunning || co.Owner.IsDestroyed || !co.Owner.View.ActiveInHierarchy) continue;
            next = Math.Min(next, co.WakeTime(now));
            if (next <= now) break;
        }
        return next;
    }

    public void StepAll()
    {
        var now = _engine.Clock.Time;
        // Routines started during this pass already ran their first step.
        int count = _running.Count;
        for (int i = 0; i < count; i++)
        {
            var co = _running[i];
            if (!co.IsRunning) continue;
            if (co.Owner.IsDestroyed) { co.Stop(); continue; }
            if (!co.Owner.View.ActiveInHierarchy) continue; // paused while hidden
            co.Step(now);
        }
        _running.RemoveAll(c => !c.IsRunning);
    }
}
