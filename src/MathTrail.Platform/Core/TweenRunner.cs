/*
 * Advances the running tweens by a frame's time, in the order they were added, and drops the
 * stopped ones after the pass.
 */
namespace MathTrail.Platform.Core;

internal sealed class TweenRunner
{
    private readonly List<TweenHandle> _tweens = new();

    public int Count => _tweens.Count;
    public void Add(TweenHandle h) => _tweens.Add(h);

    public void KillTarget(View v)
    {
        // Only marks them; the list keeps its length, so a callback inside StepAll may call this.
        foreach (var t in _tweens) if (t.Target == v) t.Kill();
    }

    public bool HasTarget(View v) => _tweens.Any(t => t.IsRunning && t.Target == v);

    public void StepAll(float dt)
    {
        // Tweens added by callbacks during the pass lie beyond this count and start with the next
        // step.
        int count = _tweens.Count;
        for (int i = 0; i < count; i++)
        {
            var tw = _tweens[i];
            if (!tw.IsRunning) continue;
            if (tw.Target is { IsDestroyed: true }) { tw.Kill(); continue; }
            var step = dt;
            if (tw.Delay > 0)
            {
                var used = MathF.Min(tw.Delay, step);
                tw.Delay -= used;
                // The rest of the frame still counts: delay 0.01 and dt 0.016 leave 0.006 for
                // Elapsed.
                step -= used;
                if (tw.Delay > 0) continue;
            }
            tw.Elapsed += step;
            var t = tw.Duration <= 0 ? 1f : MathF.Min(1f, tw.Elapsed / tw.Duration);
            // Float sums of frame times fall a hair short of the duration.
            if (tw.Duration > 0 && tw.Duration - tw.Elapsed < 1e-5f) t = 1f;
            tw.Apply(t);
            if (t >= 1f)
            {
                // Finished first, so the callback already sees this tween as not running.
                tw.Finish();
                tw.OnComplete?.Invoke();
            }
        }
        _tweens.RemoveAll(t => !t.IsRunning);
    }
}
