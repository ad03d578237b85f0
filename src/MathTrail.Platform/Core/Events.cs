namespace MathTrail.Platform;

public sealed class NoEventHandlerException : InvalidOperationException
{
    public NoEventHandlerException(string name)
        : base($"Broadcasting event \"{name}\" but no handler is registered for it.") { }
}

/// <summary>
/// The broadcaster keyed by event name. Handlers live per thread: the game has one main thread,
/// and parallel tests each get their own table.
/// </summary>
public static class Events
{
    [ThreadStatic] private static Dictionary<string, List<Delegate>>? t_handlers;

    private static Dictionary<string, List<Delegate>> Table => t_handlers ??= new();

    public static void Register(string name, Action handler) => Add(name, handler);
    public static void Register<T>(string name, Action<T> handler) => Add(name, handler);
    public static void Unregister(string name, Action handler) => Remove(name, handler);
    public static void Unregister<T>(string name, Action<T> handler) => Remove(name, handler);

    public static bool HasHandler(string name) => Table.TryGetValue(name, out var l) && l.Count > 0;

    public static void Broadcast(string name)
    {
        foreach (var d in Snapshot(name))
        {
            if (d is Action a) a();
            else throw new InvalidOperationException($"Event \"{name}\" has a handler that takes an argument.");
        }
    }

    public static void Broadcast<T>(string name, T arg)
    {
        foreach (var d in Snapshot(name))
        {
            if (d is Action<T> a) a(arg);
            else throw new InvalidOperationException($"Event \"{name}\" has a handler of another signature than {typeof(T).Name}.");
        }
    }

    /// <summary>Forgets every handler of this thread (tests).</summary>
    public static void Clear() => Table.Clear();

    private static void Add(string name, Delegate d)
    {
        if (!Table.TryGetValue(name, out var list)) Table[name] = list = new List<Delegate>();
        list.Add(d);
    }

    private static void Remove(string name, Delegate d)
    {
        if (Table.TryGetValue(name, out var list))
        {
            list.Remove(d);
            if (list.Count == 0) Table.Remove(name);
        }
    }

    private static Delegate[] Snapshot(string name)
    {
        if (!Table.TryGetValue(name, out var list) || list.Count == 0) throw new NoEventHandlerException(name);
        return list.ToArray();
    }
}
