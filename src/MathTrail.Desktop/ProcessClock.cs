namespace MathTrail.Desktop;

using System.Diagnostics;

/// <summary>Time since this process started, as the start-up figures count it.</summary>
internal static class ProcessClock
{
    public static double SinceStart()
    {
        using var self = Process.GetCurrentProcess();
        return (DateTime.Now - self.StartTime).TotalMilliseconds;
    }
}
