namespace MathTrail.Platform.Core;

/// <summary>Frame time of the running host and the local date-time, both injectable for tests.</summary>
public static class EngineClock
{
    [ThreadStatic] private static Func<DateTime>? t_now;

    /// <summary>Seconds of the current frame.</summary>
    public static float DeltaTime => Engine.Current?.Clock.DeltaTime ?? 0f;
    /// <summary>Seconds since the host started, summed from frame times.</summary>
    public static double Time => Engine.Current?.Clock.Time ?? 0;
    public static long FrameCount => Engine.Current?.Clock.FrameCount ?? 0;

    /// <summary>The local date-time. Assign to inject a fixed clock (per thread, so parallel tests stay apart).</summary>
    public static Func<DateTime> Now
    {
        get => t_now ?? (() => DateTime.Now);
        set => t_now = value;
    }

    public static void ResetNow() => t_now = null;

    /// <summary>
    /// Asks for a frame by the engine time <paramref name="time"/> even when nothing moves (a caret that
    /// blinks): a resting host sleeps until then. Asked anew each frame; the earliest request wins.
    /// </summary>
    public static void WakeAt(double time)
    {
        if (Engine.Current is { } host) host.Clock.WakeAt = Math.Min(host.Clock.WakeAt, time);
    }
}
