using MathTrail.Platform;

namespace MathTrail;

/// <summary>An analogue clock whose hands the child turns; reads and sets the time on its hands.</summary>
public class Clock : Component
{
    public HourHand? hourHand;
    public MinuteHand? minuteHand;

    public int GetHours() => hourHand?.GetHours() ?? 0;

    public int GetMinutes() => minuteHand?.GetMinutes() ?? 0;

    public ClockTime GetTime() => new(GetHours(), GetMinutes());

    public string GetTimeString() => GetTime().ToString();

    public string? GetTimeStringSpelledOut() => GetTime().ToStringSpelledOut();

    public void SetTime(ClockTime time) => SetTime(time.hours, time.minutes);

    public void SetTime(int hours, int minutes) => minuteHand?.SetTime(hours, minutes);
}
