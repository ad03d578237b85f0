namespace MathTrail.Platform.Core;

/// <summary>The host running on this thread (the desktop has one main thread; parallel tests each their own).</summary>
internal static class Engine
{
    [ThreadStatic] private static IEngineHost? t_current;

    public static IEngineHost? Current
    {
        get => t_current;
        set => t_current = value;
    }
}
