namespace MathTrail.Screens;

using MathTrail.Platform.Core;

/// <summary>
/// The game's screens by name, each with what it needs on entry (a player, a stage to play). The
/// command line enters a screen through here, so that a screen opened by name never starts without
/// what it reads.
/// </summary>
public static class ScreenEntry
{
    private static readonly Dictionary<string, Func<string?>> Needs = new();

    /// <summary>Registers a screen; <paramref name="needs"/> makes what it needs and returns null, or one line saying why it cannot.</summary>
    public static void Register(string name, Func<View> build, Func<string?>? needs = null)
    {
        Screens.Register(name, build);
        lock (Needs) Needs[name] = needs ?? NothingNeeded;
    }

    /// <summary>The game's own screens, by name.</summary>
    public static IReadOnlyList<string> Names
    {
        get
        {
            lock (Needs) return Needs.Keys.OrderBy(n => n, StringComparer.Ordinal).ToList();
        }
    }

    /// <summary>
    /// Null when the screen can be shown now (what it needs made first), else one line: an unknown name
    /// lists the known ones.
    /// </summary>
    public static string? Prepare(string name)
    {
        if (!Screens.IsRegistered(name))
            return $"no screen \"{name}\"; known: {string.Join(", ", Screens.Names.OrderBy(n => n, StringComparer.Ordinal))}";
        Func<string?>? needs;
        lock (Needs) Needs.TryGetValue(name, out needs);
        return needs?.Invoke();
    }

    private static string? NothingNeeded() => null;
}
