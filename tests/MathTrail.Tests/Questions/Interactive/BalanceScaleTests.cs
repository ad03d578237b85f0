/*
 * Drives a two-pan scale with dragged weights and checks its tilt, its balance and where weights
 * come to rest. A test makes a Rig, which owns a WidgetBench and one scale; Weight puts a mass on
 * the bench and OnTo drags it onto a pan, so masses reach the scale through pointer input. With
 * animation on, tests measure tilt times on the host's clock; with it off, they read the final
 * angle right after a drop. Disposing the Rig disposes the bench under it.
 */
namespace MathTrail.Tests.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Questions.Interactive;

public class BalanceScaleTests
{
    private sealed class Rig : IDisposable
    {
        public readonly WidgetBench Bench = new();
        public readonly Scale Scale;

        /// <summary>
        /// Animation is switched before the first frame is stepped, so the scale never runs a frame
        /// in the wrong mode.
        /// </summary>
        public Rig(bool animated = true)
        {
            Scale = Bench.Add(Scale.KEY, 0, 2).GetComponent<Scale>()!;
            Scale.SetAnimated(animated);
            Bench.Host.Step();
        }

        public View Weight(float mass, float x, float y = -7)
        {
            var w = Bench.Add(MathTrail.Questions.Interactive.Weight.KEY, x, y);
            w.GetComponent<Weight>()!.SetWeight(mass);
            return w;
        }

        /// <summary>
        /// Worked out anew at each call, because the pans rise and sink with the beam and an
        /// earlier drop point would be stale.
        /// </summary>
        public Vector2 PanCentre(Pan pan) => WidgetBench.World(pan.View) + new Vector2(0, pan.localYPos);

        /// <summary>Drags a weight onto a pan, at an offset from its middle.</summary>
        public void OnTo(View weight, Pan pan, float dx = 0)
        {
            var c = PanCentre(pan);
            Bench.Drag(weight, c.X + dx, c.Y);
        }

        public void Dispose() => Bench.Dispose();
    }

    /// <summary>
    /// In the 3 against 5 case the beam first tips left under the 3 and turns round when the 5
    /// lands, so only the second drop starts the timed tilt. In the 30 against 0 case no right
    /// weight is made and the first drop keeps its start time.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 1.81f)]
    [InlineData(30, 0, Scale.MIN_TILT_SECONDS)]
    public void TheBeamTipsTowardTheHeavierSideFasterForBiggerDifferencesButNeverAtOnce(float left, float right, float seconds)
    {
        using var r = new Rig();
        var leftStart = r.Scale.leftPan.View.AnchoredPosition;
        var rightStart = r.Scale.rightPan.View.AnchoredPosition;
        if (left > 0) r.OnTo(r.Weight(left, -5), r.Scale.leftPan);
        // Dropping is the last frame of the drag; the tilt starts there.
        double start = r.Bench.Host.Time - HeadlessHost.DefaultStep;
        if (right > 0) { r.OnTo(r.Weight(right, 5), r.Scale.rightPan); start = r.Bench.Host.Time - HeadlessHost.DefaultStep; }
        // A positive rotation puts the left side down, so 3 against 5 must end at -maxAngle.
        float target = left > right ? r.Scale.maxAngle : -r.Scale.maxAngle;

        Assert.True(r.Bench.Host.RunUntil(() => !Tween.IsTweening(r.Scale.lever), 3));
        Assert.Equal(target, r.Scale.lever.Rotation, 3);
        // Here 0.04f is a tolerance in seconds, which leaves room for time moving in whole frames;
        // the 3 in the rotation check is a number of decimal places.
        Assert.Equal(seconds, (float)(r.Bench.Host.Time - start), 0.04f);
        bool leftDown = left > right;
        Assert.Equal(leftDown, r.Scale.leftPan.View.AnchoredPosition.Y < leftStart.Y);
        Assert.Equal(leftDown, r.Scale.rightPan.View.AnchoredPosition.Y > rightStart.Y);
    }

    [Fact]
    public void MoreOnTheHeavierSideKeepsTheTiltGoingAndEvenMassesLevelInTwoSeconds()
    {
        using var r = new Rig();
        r.OnTo(r.Weight(3, -6), r.Scale.leftPan);
        r.OnTo(r.Weight(5, 6), r.Scale.rightPan);
        double start = r.Bench.Host.Time - HeadlessHost.DefaultStep;
        // The load goes from 3 against 5 to 3 against 6. The heavier side is the same, so the tilt
        // must run on without restarting, and its time still counts from the drop of the 5. The
        // offset of 1.1 lands this weight beside the one in the middle.
        r.OnTo(r.Weight(1, 4), r.Scale.rightPan, 1.1f);
        Assert.True(r.Bench.Host.RunUntil(() => !Tween.IsTweening(r.Scale.lever), 3));
        Assert.Equal(-r.Scale.maxAngle, r.Scale.lever.Rotation, 3);
        Assert.Equal(1.81f, (float)(r.Bench.Host.Time - start), 0.04f);

        // 3 + 3 against 5 + 1.
        r.OnTo(r.Weight(3, -4), r.Scale.leftPan, 1.1f);
        start = r.Bench.Host.Time - HeadlessHost.DefaultStep;
        // Looking just before the end shows that levelling is gradual; a beam that jumped to 0
        // would fail here.
        r.Bench.Host.Wait(1.9f);
        Assert.NotEqual(0, r.Scale.lever.Rotation, 3);
        Assert.True(r.Bench.Host.RunUntil(() => !Tween.IsTweening(r.Scale.lever), 1));
        Assert.Equal(0, r.Scale.lever.Rotation, 3);
        Assert.Equal(2f, (float)(r.Bench.Host.Time - start), 0.04f);
        Assert.True(r.Scale.IsBalanced());
    }

    [Fact]
    public void MassesThatAddUpTheSameInDecimalsBalance()
    {
        using var r = new Rig(animated: false);
        Assert.True(r.Scale.IsBalanced());
        r.OnTo(r.Weight(0.3f, -6), r.Scale.leftPan, -1);
        r.OnTo(r.Weight(0.6f, -4), r.Scale.leftPan, 1);
        r.OnTo(r.Weight(0.9f, 5), r.Scale.rightPan);
        // The raw sums have to differ, or the balance check would prove nothing: as binary floats,
        // 0.3 and 0.6 do not add up to exactly 0.9.
        Assert.NotEqual(r.Scale.leftPan.GetWeight(), r.Scale.rightPan.GetWeight());
        Assert.True(r.Scale.IsBalanced());
        Assert.Equal(0, r.Scale.scaleState);
        Assert.Equal(0, r.Scale.lever.Rotation);
    }

    [Fact]
    public void NeighboursArePushedApartAndAWeightBeyondTheEdgeStopsAtIt()
    {
        using var r = new Rig(animated: false);
        var pan = r.Scale.leftPan;
        var a = r.Weight(1, -6);
        var b = r.Weight(2, -4);
        var c = r.Weight(3, -2);
        r.OnTo(a, pan, -1.2f);
        r.OnTo(b, pan, 0.6f);
        // Into the middle between the two: the nearer one gives way.
        r.OnTo(c, pan, -0.5f);
        // The third weight lands at -0.5, which is 0.7 from the one at -1.2 and 1.1 from the one
        // at 0.6. Sorting by place makes the gaps comparable whatever order Weights keeps.
        float[] xs = pan.Weights.Select(pan.LocalX).OrderBy(x => x).ToArray();
        Assert.True(xs[1] - xs[0] >= pan.weightSide - 1e-3f && xs[2] - xs[1] >= pan.weightSide - 1e-3f, string.Join(", ", xs));

        using var s = new Rig(animated: false);
        var right = s.Scale.rightPan;
        var d = s.Weight(1, 4);
        var e = s.Weight(1, 6);
        // One weight lies 0.5 inside the left end and the other is dropped 0.6 beyond it. The
        // second is held at minX, and the first must then move to one weightSide from there.
        s.OnTo(d, right, right.minX + 0.5f);
        s.OnTo(e, right, right.minX - 0.6f);
        Assert.Equal(right.minX, right.LocalX(e), 3);
        Assert.Equal(right.minX + right.weightSide, right.LocalX(d), 3);
    }

    [Fact]
    public void WeightsNeverLeaveThePanEvenWhenMoreAreAllowedThanFit()
    {
        using var r = new Rig(animated: false);
        var pan = r.Scale.leftPan;
        // The raised limit lets in more weights than the pan has room for, and they are dropped at
        // one spot. Only the range is checked, since the gaps cannot be kept.
        pan.maxWeights = 5;
        for (int i = 0; i < 5; i++) r.OnTo(r.Weight(1, -6 + i), pan, 1.6f);
        Assert.Equal(5, pan.Weights.Count);
        Assert.All(pan.Weights, w => Assert.InRange(pan.LocalX(w), pan.minX - 1e-3f, pan.maxX + 1e-3f));
        Assert.Equal(5, pan.GetNumWeights());
    }

    [Fact]
    public void AFullPanRefusesANewWeightButKeepsOneMovedAboutOnIt()
    {
        using var r = new Rig(animated: false);
        var pan = r.Scale.leftPan;
        var weights = Enumerable.Range(0, 4).Select(i => r.Weight(1, -6 + 1.2f * i)).ToArray();
        // Drops at -1.65, -0.55, 0.55 and 1.65 fill the pan up to its default limit.
        for (int i = 0; i < 4; i++) r.OnTo(weights[i], pan, -1.65f + 1.1f * i);
        var fifth = r.Weight(5, 4);
        r.OnTo(fifth, pan);
        r.Bench.Settle();
        Assert.Equal(new Vector2(4, -7), WidgetBench.World(fifth), new VectorTolerance());
        // Four weights of 1 make 4; had the refused 5 been counted, this would be 9.
        Assert.Equal(4, pan.GetWeight());

        // This weight is already on the full pan, so it must not be refused as a newcomer.
        r.OnTo(weights[0], pan, 1.7f);
        r.Bench.Settle();
        Assert.Equal(4, pan.Weights.Count);
        Assert.Same(pan.View, weights[0].Parent);
        Assert.Equal(pan.maxX, pan.LocalX(weights[0]), 3);
    }

    [Fact]
    public void AWeightMovedAcrossLeavesOnePanForTheOtherAndTheScaleFollows()
    {
        using var r = new Rig(animated: false);
        var w = r.Weight(4, -5);
        r.OnTo(w, r.Scale.leftPan);
        // The state is -1 with the left side heavier, 1 with the right and 0 when level, the
        // opposite sign to the lever's rotation.
        Assert.Equal(-1, r.Scale.scaleState);
        Assert.Equal(r.Scale.maxAngle, r.Scale.lever.Rotation);

        r.OnTo(w, r.Scale.rightPan);
        Assert.Equal(0, r.Scale.leftPan.GetWeight());
        Assert.Equal(4, r.Scale.rightPan.GetWeight());
        Assert.Equal(1, r.Scale.scaleState);
        Assert.Equal(-r.Scale.maxAngle, r.Scale.lever.Rotation);

        r.Bench.Drag(w, 5, -7);
        r.Bench.Settle();
        Assert.Equal(0, r.Scale.rightPan.GetWeight());
        Assert.Equal(0, r.Scale.scaleState);
        Assert.NotSame(r.Scale.rightPan.View, w.Parent);
    }
}

internal sealed class VectorTolerance(float tolerance = 0.02f) : IEqualityComparer<Vector2>
{
    public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;
    /// <summary>
    /// Equality within a tolerance cannot be matched by a real hash: two close vectors could get
    /// different codes. One constant keeps equal values on equal codes.
    /// </summary>
    public int GetHashCode(Vector2 v) => 0;
}
