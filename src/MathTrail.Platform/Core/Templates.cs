namespace MathTrail.Platform.Core;

using System.Collections.Concurrent;

/// <summary>Template key ("Prefabs/...") to a builder of a fresh view tree.</summary>
public static class Templates
{
    private static readonly ConcurrentDictionary<string, Func<View>> Builders = new();

    public static void Register(string key, Func<View> builder) => Builders[key] = builder;
    public static bool Exists(string key) => Builders.ContainsKey(key);
    public static IReadOnlyCollection<string> Keys => Builders.Keys.ToArray();

    /// <summary>A new view tree from the template, or null when no template has that key.</summary>
    public static View? Instantiate(string key) => Builders.TryGetValue(key, out var b) ? b() : null;

    public static View? Instantiate(string key, View parent)
    {
        var v = Instantiate(key);
        v?.SetParent(parent);
        return v;
    }
}
