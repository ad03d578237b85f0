/*
 * Turns the hands of a clock with a simulated finger and checks the time it then reads. The Rig
 * sets a time on a clock placed off centre; Turn presses a hand at its angle, walks the finger
 * round the dial and lets go, and Reads gives the result. The radius picks the hand: 2.4 reaches
 * the minute hand and 1.3 the hour hand. A turn must start at the angle where the hand now stands,
 * or the press misses it.
 */
namespace MathTrail.Tests.Questions.Interactive;

using System.Numerics;
using MathTrail.Questions.Interactive;
using MathTrail.Ui;

/// <summary>The clock stands away from the middle of the screen: hands turn about the clock's own centre.</summary>
public class ClockFaceTests
{
    private const float CX = 2.5f, CY = 1.5f;

    private sealed class Rig : IDisposable
    {
        public readonly WidgetBench Bench = new();
        public readonly Clock Clock;

        public Rig(int h, int m)
        {
            Clock = Bench.Add(Clock.KEY, CX, CY).GetComponent<Clock>()!;
            Clock.SetTime(h, m);
            Bench.Host.Step();
        }

        /// <summary>
        /// Angle 0 is straight up and angles grow counter-clockwise, hence the minus before the
        /// sine: 90 lies to the left at nine o'clock, and 270 to the right at three.
        /// </summary>
        public static Vector2 OnDial(float angle, float radius)
        {
            float a = angle * MathF.PI / 180;
            return new Vector2(CX - MathF.Sin(a) * radius, CY + MathF.Cos(a) * radius);
        }

        /// <summary>Presses a hand at its angle, turns the finger round the dial to another angle, lets go.</summary>
        public void Turn(float from, float to, float radius, int finger = 0)
        {
            var p = OnDial(from, radius);
            Bench.Down(finger, p.X, p.Y);
            Bench.Host.Step();
            // Steps of at most 5 degrees let the clock follow the way round; in one jump, 0 to
            // -360 would end on the point where it began. A turn to -102 takes 21 steps.
            int steps = Math.Max(1, (int)MathF.Ceiling(MathF.Abs(to - from) / 5));
            for (int i = 1; i <= steps; i++)
            {
                var q = OnDial(from + (to - from) * i / steps, radius);
                Bench.Move(finger, q.X, q.Y);
                Bench.Host.Step();
            }
            var end = OnDial(to, radius);
            Bench.Up(finger, end.X, end.Y);
            Bench.Host.Step();
        }

        public string Reads => Clock.GetTimeString();

        public void Dispose() => Bench.Dispose();
    }

    /// <summary>
    /// The minute hand's total counts down from 4320, twelve turns of 360. For 3:15 that is 195
    /// minutes at 6 degrees, so 4320 - 1170 = 3150, and the hour hand at half a degree a minute
    /// stands at 360 - 97.5 = 262.5.
    /// </summary>
    [Theory]
    [InlineData(3, 15, 3150f, 262.5f, "03:15")]
    [InlineData(12, 0, 0f, 0f, "00:00")]
    [InlineData(0, 0, 4320f, 0f, "00:00")]
    [InlineData(0, 30, 4140f, 345f, "00:30")]
    [InlineData(11, 40, 120f, 10f, "11:40")]
    public void SettingATimePutsBothHandsWhereItIsAndReadsItBack(int h, int m, float minuteTotal, float hourAngle, string reads)
    {
        using var r = new Rig(h, m);
        Assert.Equal(minuteTotal, r.Clock.minuteHand.GetTotalAngle(), 3);
        Assert.Equal(hourAngle, r.Clock.hourHand.angle, 3);
        Assert.Equal(hourAngle, r.Clock.hourHand.View.Rotation, 3);
        Assert.Equal(reads, r.Reads);
    }

    [Fact]
    public void TurningTheMinuteHandOnceRoundClockwiseMovesTheHourOn()
    {
        using var r = new Rig(3, 0);
        r.Turn(0, -360, 2.4f);
        Assert.Equal("04:00", r.Reads);
        Assert.Equal(240, r.Clock.hourHand.angle, 2);

        // And back again, counter-clockwise, in two halves.
        r.Turn(0, 180, 2.4f);
        Assert.Equal("03:30", r.Reads);
        r.Turn(180, 360, 2.4f);
        Assert.Equal("03:00", r.Reads);
    }

    /// <summary>
    /// At 6 degrees a minute, -102 is 17 minutes and falls back to 15. -105 is 17.5 minutes, or 3.5
    /// steps of five, and goes to the even step 4, which is 20.
    /// </summary>
    [Theory]
    [InlineData(-102f, "03:15")]
    [InlineData(-105f, "03:20")]
    [InlineData(-100f, "03:15")]
    public void ALetGoMinuteHandSnapsToFiveMinutesWithHalfwayGoingToTheEvenStep(float to, string reads)
    {
        using var r = new Rig(3, 0);
        r.Turn(0, to, 2.4f);
        Assert.Equal(reads, r.Reads);
    }

    [Fact]
    public void TheHourHandTurnedByItselfSnapsToTheSameMinutesOfAnotherHourAndTheMinuteHandKeepsInStep()
    {
        using var r = new Rig(2, 30);
        // Half past puts the hour hand 15 degrees beyond its hour mark, from 300 to 285. The snap
        // keeps that offset, so letting go at 200 gives 195, the mark for five less 15.
        Assert.Equal(15, r.Clock.hourHand.deltaAngle, 3);
        r.Turn(285, 200, 1.3f);
        Assert.Equal(195, r.Clock.hourHand.angle, 3);
        Assert.Equal("05:30", r.Reads);

        // A nudge of the minute hand moves the time on from half past five, not from half past two.
        r.Turn(180, 175, 2.4f);
        Assert.Equal("05:30", r.Reads);
        r.Turn(180, 150, 2.4f);
        Assert.Equal("05:35", r.Reads);
    }

    [Fact]
    public void AnHourHandSnappedPastTwelveStaysOnTheDialAndReadsItsHour()
    {
        using var r = new Rig(11, 40);
        // -5 lies halfway between 10, which is 11:40, and -20, which is 00:40, and the hand must
        // go back to 10. The range check rules out a negative angle or a full 360.
        r.Turn(10, -5, 1.3f);
        Assert.InRange(r.Clock.hourHand.angle, 0, 359.999f);
        Assert.Equal("11:40", r.Reads);

        r.Turn(120, 115, 2.4f);
        Assert.Equal("11:40", r.Reads);
        r.Turn(120, 90, 2.4f);
        Assert.Equal("11:45", r.Reads);
    }

    [Fact]
    public void ADialogsLockLeavesTheHandsAlone()
    {
        using var r = new Rig(3, 0);
        InteractionManager.NO_INTERACTION = true;
        // The two presses land where 3:00 puts the hands, at 0 and at 270, so only the lock can
        // keep them still.
        r.Turn(0, -90, 2.4f);
        r.Turn(270, 180, 1.3f);
        Assert.Equal("03:00", r.Reads);
    }
}
