namespace MathTrail.Platform.Core;

using System.Collections.Concurrent;

/// <summary>Screen name to builder. Loading replaces the current screen's tree at the end of the frame.</summary>
public static class Screens
{
    private static readonly ConcurrentDictionary<string, Func<View>> Builders = new();

    public static void Register(string name, Func<View> builder) => Builders[name] = builder;
    public static bool IsRegistered(string name) => Builders.ContainsKey(name);
    public static IReadOnlyCollection<string> Names => Builders.Keys.ToArray();
    internal static Func<View>? GetBuilder(string name) => Builders.TryGetValue(name, out var b) ? b : null;

    /// <summary>Destroys the current screen and builds <paramref name="name"/> at the end of this frame.</summary>
    public static void Load(string name)
    {
        if (!Builders.ContainsKey(name)) throw new InvalidOperationException($"No screen is registered under \"{name}\".");
        var host = Engine.Current ?? throw new InvalidOperationException("Loading a screen needs a running host.");
        host.RequestScreen(name);
    }

    /// <summary>Name of the screen shown now (null before the first).</summary>
    public static string? Current => Engine.Current?.ScreenName;
    public static View? CurrentRoot => Engine.Current?.ScreenRoot;
    /// <summary>The whole canvas (for overlays that sit above the screen).</summary>
    public static View? Canvas => Engine.Current?.CanvasRoot;
}
