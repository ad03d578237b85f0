namespace MathTrail.Platform.Core;

internal sealed class CoroutineRunner
{
    private readonly List<Coroutine> _running = new();
    private readonly IEngineHost _engine;

    internal CoroutineRunner(IEngineHost engine) { _engine = engine; }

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
