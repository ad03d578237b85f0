/*
 * Tests coroutines, tweens, easing curves and the replaceable clock without waiting for real time.
 * NewHost gives a headless host that advances 0.1 s per step, plus a component on its own view to
 * own routines and tweens. A test starts something, steps the host a counted number of times and
 * checks the state, so ten steps make one second.
 */
namespace MathTrail.Tests.Platform;

using System.Collections;
using System.Globalization;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;

public class TimingTests
{
    /// <summary>
    /// Adds nothing to Component; it exists because StartCoroutine is called on a component.
    /// </summary>
    private sealed class Host : Component { }

    /// <summary>
    /// The caller owns the host and disposes it, hence the "using var _ = host" in the tests.
    /// </summary>
    private static (HeadlessHost, Host) NewHost()
    {
        var host = new HeadlessHost { StepSeconds = 0.1f };
        var v = host.Canvas.AddChild(new View("owner"));
        return (host, v.AddComponent<Host>());
    }

    [Fact]
    public void Routine_waits_seconds_and_single_frames_on_the_engine_clock()
    {
        var (host, owner) = NewHost();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Routine()
        {
            log.Add("start@" + EngineClock.Time.ToString("0.0", CultureInfo.InvariantCulture));
            yield return null;
            log.Add("frame@" + EngineClock.Time.ToString("0.0", CultureInfo.InvariantCulture));
            yield return new WaitForSeconds(0.5f);
            log.Add("wait@" + EngineClock.Time.ToString("0.0", CultureInfo.InvariantCulture));
        }
        owner.StartCoroutine(Routine());
        Assert.Equal(new[] { "start@0.0" }, log); // runs at once up to its first yield
        host.Step();
        Assert.Equal("frame@0.1", log[^1]);
        // The wait began at 0.1, so four steps reach 0.5 and must not wake it; the next one
        // reaches 0.6.
        host.Step(4);
        Assert.Equal(2, log.Count); // 0.5 s after 0.1 is 0.6
        host.Step();
        Assert.Equal("wait@0.6", log[^1]);
    }

    [Fact]
    public void Nested_routines_run_inside_their_parent_and_end_with_the_owner()
    {
        var (host, owner) = NewHost();
        using var _ = host;
        var log = new List<string>();
        IEnumerator Inner()
        {
            log.Add("inner1");
            yield return new WaitForSeconds(0.2f);
            log.Add("inner2");
        }
        IEnumerator Outer()
        {
            yield return Inner();
            log.Add("outer");
            yield return new WaitForSeconds(10f);
            log.Add("never");
        }
        var co = owner.StartCoroutine(Outer());
        // Inner starts at once and its 0.2 s wait ends on the second step. Outer must go on in
        // that same step, with no extra frame between them.
        host.Step(2);
        Assert.Equal(new[] { "inner1", "inner2", "outer" }, log);
        owner.View.Destroy();
        // 200 steps are 20 s, well past the 10 s wait, so a surviving routine would have logged
        // "never".
        host.Step(200);
        Assert.False(co.IsRunning);
        Assert.DoesNotContain("never", log);
    }

    [Fact]
    public void Stopped_routine_does_not_resume()
    {
        var (host, owner) = NewHost();
        using var _ = host;
        int steps = 0;
        IEnumerator Count() { while (true) { steps++; yield return null; } }
        var co = owner.StartCoroutine(Count());
        host.Step(3);
        owner.StopCoroutine(co);
        // The count is taken after stopping, so the test does not depend on how many times the
        // routine ran before.
        int at = steps;
        host.Step(3);
        Assert.Equal(at, steps);
    }

    [Fact]
    public void Tween_reaches_its_target_after_its_duration_and_calls_back_once()
    {
        var (host, owner) = NewHost();
        using var _ = host;
        var v = owner.View;
        int done = 0;
        Tween.Move(v, new Vector2(100, 0), 1f, Ease.Linear, () => done++);
        // Half of the 1 s linear move: 0.5 × 100 = 50.
        host.Step(5);
        Assert.Equal(50f, v.AnchoredPosition.X, 2);
        Assert.Equal(0, done);
        host.Step(5);
        Assert.Equal(100f, v.AnchoredPosition.X, 3);
        // Steps past the end would expose a callback that fires again.
        host.Step(5);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Cross_fade_replaces_a_running_fade_and_killed_tweens_do_not_complete()
    {
        var (host, owner) = NewHost();
        using var _ = host;
        var img = owner.View.AddComponent<Image>();
        img.CrossFadeAlpha(0, 1f);
        host.Step(5);
        img.CrossFadeAlpha(1, 0.5f);
        // This is also when the first fade would have reached 0, so a first fade still running
        // would pull alpha away from 1.
        host.Step(5);
        Assert.Equal(1f, img.Alpha, 3);
        bool completed = false;
        Tween.Scale(owner.View, 2f, 1f, Ease.EaseOutQuad, () => completed = true);
        host.Step(2);
        Tween.Kill(owner.View);
        // Two seconds exceed the tween's one, so it would have completed had Kill not removed it.
        host.Step(20);
        Assert.False(completed);
        Assert.True(owner.View.LocalScale.X < 2f);
    }

    [Theory]
    [InlineData(Ease.Linear)]
    [InlineData(Ease.EaseOutCubic)]
    [InlineData(Ease.EaseOutBack)]
    [InlineData(Ease.EaseOutBounce)]
    [InlineData(Ease.EaseInQuad)]
    [InlineData(Ease.EaseOutQuad)]
    public void Every_curve_starts_at_0_and_ends_at_1(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f), 4);
        Assert.Equal(1f, Easing.Evaluate(ease, 1f), 4);
    }

    [Fact]
    public void Curves_have_their_shapes()
    {
        // easeOutBack overshoots above 1 before settling; the quadratic curves bend opposite ways.
        float max = Enumerable.Range(1, 99).Max(i => Easing.Evaluate(Ease.EaseOutBack, i / 100f));
        Assert.InRange(max, 1.05f, 1.15f);
        // At 0.5 the curves give 0.5² = 0.25, 1 - 0.5² = 0.75 and 1 - 0.5³ = 0.875.
        Assert.Equal(0.25f, Easing.Evaluate(Ease.EaseInQuad, 0.5f), 4);
        Assert.Equal(0.75f, Easing.Evaluate(Ease.EaseOutQuad, 0.5f), 4);
        Assert.Equal(0.875f, Easing.Evaluate(Ease.EaseOutCubic, 0.5f), 4);
        Assert.All(Enumerable.Range(0, 101), i => Assert.InRange(Easing.Evaluate(Ease.EaseOutBounce, i / 100f), 0f, 1.0001f));
    }

    [Fact]
    public void Injected_local_clock_is_what_the_game_reads()
    {
        var fixedTime = new DateTime(2024, 2, 29, 13, 30, 0);
        // Now is static, so the finally block must restore it or later tests would read the fixed
        // time.
        EngineClock.Now = () => fixedTime;
        try { Assert.Equal(fixedTime, EngineClock.Now()); }
        finally { EngineClock.ResetNow(); }
    }
}
