namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;

/// <summary>
/// The hour hand: it follows the minute hand, and turned by itself it snaps on release to another
/// hour at the same minutes, keeping the minute hand's count of turns in step.
/// </summary>
public class HourHand : ClockHand
{
    /// <summary>In [0, 360).</summary>
    public float angle;
    public float previousAngle;
    /// <summary>How far into its hour the hand stands: the part of an hour that the minutes add.</summary>
    public float deltaAngle;
    public MinuteHand? minuteHand;

    public void SetAngle(float a)
    {
        angle = Normalize(a);
        View.Rotation = angle;
    }

    public float GetTotalAngle() => angle;

    public void SetPreviousAngle(float a) => previousAngle = a;

    public void SetDeltaAngle(float a) => deltaAngle = a;

    /// <summary>0 to 11; 0 is 12 o'clock.</summary>
    public int GetHours() => HoursOf(angle);

    public static int HoursOf(float angle)
    {
        // Floor, not truncation, on a normalised angle: 11:40 stands at 10 degrees and reads 11.
        int h = (int)MathF.Floor((360 - Normalize(angle)) / 30 + 1e-4f);
        return ((h % 12) + 12) % 12;
    }

    protected override void Follow(float a)
    {
        if (minuteHand != null) AdjustMinuteHandRotations(a);
        SetAngle(a);
        previousAngle = a;
    }

    protected override void Snap()
    {
        float n = MathF.Round((angle - deltaAngle) / snapAngle, MidpointRounding.ToEven);
        float a = Normalize(n * snapAngle + deltaAngle);
        if (minuteHand != null) AdjustMinuteHandRotations(a);
        SetAngle(a);
        previousAngle = a;
    }

    /// <summary>One hour sector counter-clockwise is one full turn of the minute hand backward in time.</summary>
    public void AdjustMinuteHandRotations(float a)
    {
        if (minuteHand == null) return;
        float p = previousAngle;
        if (a < 90 && p > 270) minuteHand.IncreaseNumFullRotation(1);
        else if (a > 270 && p < 90) minuteHand.DecreaseNumFullRotation(1);
        else
        {
            int from = (int)(p / 30), to = (int)(a / 30);
            if (to > from) minuteHand.IncreaseNumFullRotation(1);
            else if (to < from) minuteHand.DecreaseNumFullRotation(1);
        }
    }
}
