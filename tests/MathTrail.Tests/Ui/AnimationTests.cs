/*
 * Checks the running score counter and the move, scale and fade animations by stepping a headless
 * host frame by frame. A test starts an animation on a view, lets Wait or Step advance the engine
 * time, and reads the label, position, scale or alpha in between and at the end. StepSeconds sets
 * the length of a frame and with it how many frames a wait takes.
 */
namespace MathTrail.Tests.Ui;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Texts;
using MathTrail.Ui;

public class AnimationTests
{
    /// <summary>
    /// AnimatedScore writes into the Text on the same view, so both are added to one view. The
    /// caller must dispose the host.
    /// </summary>
    static (HeadlessHost host, AnimatedScore score, Text label) Counter()
    {
        var host = InfraHost.Create();
        var view = host.Canvas.AddChild(new View("Score"));
        var label = view.AddComponent<Text>();
        return (host, view.AddComponent<AnimatedScore>(), label);
    }

    /// <summary>
    /// Half of 7 is 3.5 and gives 3; half of -7 gives -3, where rounding down would give -4. A time
    /// past the end, 5 of 2 seconds, gives the target itself.
    /// </summary>
    [Theory]
    [InlineData(0, 1000, 1.5f, 0.75f, 500)]
    [InlineData(5000, 3000, 1f, 0.5f, 4000)]
    [InlineData(0, 7, 1f, 0.5f, 3)]
    [InlineData(0, -7, 1f, 0.5f, -3)]
    [InlineData(100, 200, 2f, 5f, 200)]
    public void Values_are_truncated_toward_zero_and_end_exactly(int from, int to, float time, float t, int expected)
        => Assert.Equal(expected, AnimatedScore.ValueAt(from, to, time, t));

    /// <summary>
    /// The label is written in the current language's format, so the expected text is made the same
    /// way.
    /// </summary>
    static string Shows(int n) => Localizer.IntToLocalizedString(n);

    [Theory]
    [InlineData(0, 1000, 1.5f, 500)]
    [InlineData(5000, 3000, 1f, 4000)]
    public void The_counter_runs_on_the_engine_clock_and_stops_on_the_target(int from, int to, float time, int halfway)
    {
        var (host, score, label) = Counter();
        using var _ = host;
        // A quarter second is exact in binary, so the sums of frames hit the half and the end
        // without rounding errors.
        host.StepSeconds = 0.25f;
        score.Animate(from, to, time);
        Assert.Equal(Shows(from), label.Value);

        host.Wait(time / 2);
        Assert.Equal(Shows(halfway), label.Value);
        // Stops one frame short of the end: for 1.5 seconds, at 1.25. The single step after it
        // must land on the target.
        host.Wait(time / 2 - 0.25f);
        Assert.NotEqual(Shows(to), label.Value);
        host.Step();
        Assert.Equal(Shows(to), label.Value);
        host.Wait(1f);
        Assert.Equal(Shows(to), label.Value);
    }

    [Fact]
    public void A_new_count_replaces_a_running_one()
    {
        var (host, score, label) = Counter();
        using var _ = host;
        score.Animate(0, 1000, 1f);
        host.Wait(0.5f);
        score.Animate(0, 10, 0.2f);
        // Long enough for the first count to have reached 1000 and overwritten the 10, had it kept
        // running.
        host.Wait(1.5f);
        Assert.Equal(Shows(10), label.Value);
    }

    [Fact]
    public void Move_and_fade_ends_at_the_target_and_scale_and_fade_passes_through_the_middle()
    {
        using var host = InfraHost.Create();
        host.StepSeconds = 0.1f;
        var view = host.Canvas.AddChild(new View("Star") { AnchoredPosition = new Vector2(10, 20) });
        var image = view.AddComponent<Image>();
        var animator = view.AddComponent<UIAnimator>();

        // The vector is an offset, not a target: from (10, 20) the view goes to (110, -30), with
        // (60, -5) halfway.
        animator.MoveByAndFade(image, new Vector2(100, -50), 1f, 0f, 1f);
        host.Wait(0.5f);
        Assert.Equal(60f, view.AnchoredPosition.X, 1);
        Assert.Equal(-5f, view.AnchoredPosition.Y, 1);
        Assert.Equal(0.5f, image.Alpha, 2);
        host.Wait(1f);
        Assert.Equal(new Vector2(110, -30), view.AnchoredPosition);
        Assert.Equal(0f, image.Alpha);

        animator.ScaleAndFade(image, 0.5f, 1.5f, 0f, 1f, 2f);
        // Started between frames, its first step already counts one frame.
        host.Wait(1f);
        // Halfway gives scale 1 and alpha 0.5; the extra frame of 0.1 in 2 seconds adds 0.05 to
        // each, so the ranges allow 1.05 and 0.55.
        Assert.InRange(view.LocalScale.X, 0.95f, 1.1f);
        Assert.InRange(image.Alpha, 0.45f, 0.6f);
        host.Wait(1.5f);
        Assert.Equal(new Vector2(1.5f, 1.5f), view.LocalScale);
        Assert.Equal(1f, image.Alpha);
    }
}
