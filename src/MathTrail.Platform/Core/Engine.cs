namespace MathTrail.Platform.Core;

using MathTrail.Platform.Hosting;

/// <summary>The host running on this thread (the desktop has one main thread; parallel tests each their own).</summary>
internal static class Engine
{
    [ThreadStatic] private static GameHost? t_current;

    public static GameHost? Current
    {
        get => t_current;
        set => t_current = value;
    }
}
