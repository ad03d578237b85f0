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
    public static void Load(string name) => Load(name, null);

    /// <summary>Like <see cref="Load(string)"/>, for the screen <paramref name="entry"/> names, which it is handed.</summary>
    public static void Load(IScreenEntry entry) => Load(entry.Screen, entry);

    internal static void Load(string name, IScreenEntry? entry)
    {
        if (!Builders.ContainsKey(name)) throw new InvalidOperationException($"No screen is registered under \"{name}\".");
        var host = Engine.Current ?? throw new InvalidOperationException("Loading a screen needs a running host.");
        host.RequestScreen(name, entry);
    }

    /// <summary>What the screen shown now was handed when it was opened, if it was a <typeparamref name="T"/>.</summary>
    public static T? Entry<T>() where T : class, IScreenEntry => Engine.Current?.ScreenEntry as T;

    /// <summary>Name of the screen shown now (null before the first).</summary>
    public static string? Current => Engine.Current?.ScreenName;
    public static View? CurrentRoot => Engine.Current?.ScreenRoot;
    /// <summary>The whole canvas (for overlays that sit above the screen).</summary>
    public static View? Canvas => Engine.Current?.CanvasRoot;
}
