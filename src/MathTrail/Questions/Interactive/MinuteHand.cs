namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;

/// <summary>
/// The minute hand carries the time: its total angle counts full turns, so turning it past 12 moves
/// the hour, and the hour hand follows at a twelfth of its angle. On release it snaps to 5 minutes.
/// </summary>
public class MinuteHand : ClockHand
{
    /// <summary>Accumulated angle, full turns included; it falls as time goes forward.</summary>
    public float totalAngle;
    public float previousAngle;
    public int numFullRotations;
    public HourHand? hourHand;

    public void SetTime(int h, int m)
    {
        numFullRotations = 11 - h;
        SetTotalAngle(360 * (12 - h) - 6 * m);
        previousAngle = 360 - 6 * m;
    }

    public void SetTotalAngle(float a)
    {
        totalAngle = a;
        View.Rotation = a;
        if (hourHand == null) return;
        float d = Normalize(a / 12);
        hourHand.SetAngle(d);
        hourHand.SetPreviousAngle(d);
        hourHand.SetDeltaAngle(d % 30);
    }

    public float GetTotalAngle() => totalAngle;

    public void IncreaseNumFullRotation(int n) => numFullRotations += n;

    public void DecreaseNumFullRotation(int n) => numFullRotations -= n;

    public int GetMinutes()
    {
        // Clockwise from 12; a hair of slack so 90.0 read back through floats is still 15.
        float clockwise = 360 - Normalize(totalAngle);
        int m = (int)MathF.Floor(clockwise / 6 + 1e-3f);
        return ((m % 60) + 60) % 60;
    }

    protected override void Follow(float a)
    {
        if (a < 90 && previousAngle > 270) numFullRotations++;
        else if (a > 270 && previousAngle < 90) numFullRotations--;
        SetTotalAngle(a + 360 * numFullRotations);
        previousAngle = Normalize(a);
    }

    protected override void Snap()
    {
        float n = MathF.Round(totalAngle / snapAngle, MidpointRounding.ToEven);
        SetTotalAngle(n * snapAngle);
    }
}
