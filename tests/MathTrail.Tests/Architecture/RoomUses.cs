namespace MathTrail.Tests.Architecture;

using MathTrail.Data;
using MathTrail.Platform.Core;

/// <summary>
/// Which room of the game and of the engine uses which, read from the compiled code. A room is a
/// top-level folder (namespace) of the game ("Data", "Ui", ...), a feature folder of the screens
/// ("Screens.Maps") or a folder of the engine ("Platform.Graphics").
/// </summary>
internal static class RoomUses
{
    /// <summary>The room of a type of the game or the engine; null for any other type.</summary>
    internal static string? RoomOf(Type type)
    {
        while (type.DeclaringType != null) type = type.DeclaringType;
        var ns = type.Namespace ?? "";
        if (type.Assembly == typeof(View).Assembly) return Room(ns, "MathTrail.Platform", "Platform");
        if (type.Assembly == typeof(GameData).Assembly) return Room(ns, "MathTrail", null);
        return null;
    }

    private static string? Room(string ns, string root, string? prefix)
    {
        // Outside the project's namespaces: only what the compiler and the generators make.
        if (ns != root && !ns.StartsWith(root + ".", StringComparison.Ordinal)) return null;
        var parts = ns == root ? [] : ns[(root.Length + 1)..].Split('.');
        var depth = parts.Length > 1 && prefix == null && parts[0] == "Screens" ? 2 : 1;
        var room = string.Join('.', parts.Take(depth));
        if (room.Length == 0) room = "(root)";
        return prefix == null ? room : prefix + "." + room;
    }

    /// <summary>Every use of one room by another: (user, used) and the types behind it, one example each.</summary>
    internal static Dictionary<(string User, string Used), string> All()
    {
        var uses = new Dictionary<(string, string), string>();
        foreach (var assembly in new[] { typeof(View).Assembly, typeof(GameData).Assembly })
            foreach (var type in assembly.GetTypes())
            {
                if (type.DeclaringType != null || type.Name.StartsWith('<')) continue;
                var user = RoomOf(type);
                if (user == null) continue;
                foreach (var used in CodeReferences.Of(type))
                {
                    if (used.Name.StartsWith('<') || (used.DeclaringType?.Name.StartsWith('<') ?? false)) continue;
                    var room = RoomOf(used);
                    if (room == null || room == user) continue;
                    uses.TryAdd((user, room), $"{type.FullName} uses {used.FullName}");
                }
            }
        return uses;
    }
}
