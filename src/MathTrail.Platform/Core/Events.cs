namespace MathTrail.Platform.Core;

/// <summary>
/// The broadcaster keyed by event name. Handlers registered while a host runs belong to that host
/// (they go with it), others to the thread; a broadcast reaches both. The game has one host on one
/// thread, so for it this is one process-wide table; parallel tests stay apart.
/// </summary>
public static class Events
{
    [ThreadStatic] private static Dictionary<string, List<Delegate>>? t_handlers;

    private static Dictionary<string, List<Delegate>> ThreadTable => t_handlers ??= new();
    private static Dictionary<string, List<Delegate>> Table => Engine.Current?.EventHandlers ?? ThreadTable;

    public static void Register(string name, Action handler) => Add(name, handler);
    public static void Register<T>(string name, Action<T> handler) => Add(name, handler);
    public static void Unregister(string name, Action handler) => Remove(name, handler);
    public static void Unregister<T>(string name, Action<T> handler) => Remove(name, handler);

    public static bool HasHandler(string name) =>
        (Engine.Current?.EventHandlers.TryGetValue(name, out var h) == true && h.Count > 0)
        || (ThreadTable.TryGetValue(name, out var l) && l.Count > 0);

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

    /// <summary>Broadcasts only when someone listens; returns whether anyone did.</summary>
    public static bool BroadcastIfHeard(string name)
    {
        if (!HasHandler(name)) return false;
        Broadcast(name);
        return true;
    }

    /// <summary>Broadcasts only when someone listens; returns whether anyone did.</summary>
    public static bool BroadcastIfHeard<T>(string name, T arg)
    {
        if (!HasHandler(name)) return false;
        Broadcast(name, arg);
        return true;
    }

    /// <summary>Forgets every handler of this thread and of its current host (tests).</summary>
    public static void Clear()
    {
        ThreadTable.Clear();
        Engine.Current?.EventHandlers.Clear();
    }

    private static void Add(string name, Delegate d)
    {
        if (!Table.TryGetValue(name, out var list)) Table[name] = list = new List<Delegate>();
        list.Add(d);
    }

    private static void Remove(string name, Delegate d)
    {
        if (Engine.Current?.EventHandlers is { } host && RemoveFrom(host, name, d)) return;
        RemoveFrom(ThreadTable, name, d);
    }

    private static bool RemoveFrom(Dictionary<string, List<Delegate>> table, string name, Delegate d)
    {
        if (!table.TryGetValue(name, out var list) || !list.Remove(d)) return false;
        if (list.Count == 0) table.Remove(name);
        return true;
    }

    private static Delegate[] Snapshot(string name)
    {
        var result = new List<Delegate>();
        if (Engine.Current?.EventHandlers.TryGetValue(name, out var h) == true) result.AddRange(h);
        if (ThreadTable.TryGetValue(name, out var l)) result.AddRange(l);
        if (result.Count == 0) throw new NoEventHandlerException(name);
        return result.ToArray();
    }
}
