/*
 * Keeps a host's frame time; Advance sums frame seconds and clears WakeAt, so wake requests last
 * one frame.
 */
namespace MathTrail.Platform.Core;

internal sealed class ClockState
{
    public float DeltaTime;
    public double Time;
    public long FrameCount;
    public double WakeAt = double.PositiveInfinity;

    public void Advance(float dt)
    {
        DeltaTime = dt;
        Time += dt;
        FrameCount++;
        WakeAt = double.PositiveInfinity;
    }
}
