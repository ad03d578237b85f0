namespace MathTrail.Desktop;

using Raylib_cs;

/// <summary>
/// Sleeps until the window system has an event or a time has passed. The window library waits
/// only without a bound, so its own bounded wait is found in its symbol table; without it the
/// wait is a short sleep, which costs a little more but misses nothing.
/// </summary>
internal static unsafe class EventWait
{
    private const double FallbackSlice = 1 / 60.0;
    private static delegate* unmanaged[Cdecl]<double, void> _waitTimeout;
    private static bool _looked;

    /// <summary>
    /// Takes in what has arrived (so that presses during the wait count as new on the next frame),
    /// then waits up to <paramref name="seconds"/> for the next event.
    /// </summary>
    public static void Wait(double seconds)
    {
        Raylib.PollInputEvents();
        if (!_looked)
        {
            _looked = true;
            if (OperatingSystem.IsLinux())
                _waitTimeout = (delegate* unmanaged[Cdecl]<double, void>)NativeSymbols.FindLocal("libraylib", "GetWindowHandle", "glfwWaitEventsTimeout");
        }
        if (_waitTimeout != null) _waitTimeout(seconds);
        else Thread.Sleep(TimeSpan.FromSeconds(Math.Min(seconds, FallbackSlice)));
    }
}
