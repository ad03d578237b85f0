using System.Text.RegularExpressions;
using MathTrail.Platform;
using MathTrail.Platform.Serialization;

namespace MathTrail;

/// <summary>
/// The classes the save file may hold: the five record classes, every problem class of the problem
/// factory, the choice set kinds, and whatever registers itself here. Register next to the class,
/// for example from a <c>[ModuleInitializer]</c>, before the save file is first read or written:
/// <code>SaveTypes.Register&lt;NumberChoices&gt;();</code>
/// Nothing else in a save file is ever turned into an object.
/// </summary>
public static partial class SaveTypes
{
    private static readonly List<(Type Type, Func<object> Create)> registered = new();
    private static readonly object gate = new();
    private static NrbfTypeMap? map;

    public static void Register<T>() where T : class, new() => Register(typeof(T), static () => new T());

    public static void Register(Type type, Func<object> create)
    {
        // The game has one thread; parallel tests register and read from several.
        lock (gate)
        {
            registered.Add((type, create));
            map = null;
        }
    }

    internal static NrbfTypeMap Map
    {
        get
        {
            lock (gate) return map ??= Build();
        }
    }

    /// <summary>The allow-list with some more classes, for tools that write what this build cannot read.</summary>
    internal static NrbfTypeMap MapWith(params (Type Type, Func<object> Create)[] more)
    {
        lock (gate)
        {
            var m = Build();
            foreach (var (type, create) in more) m.Register(type, create);
            return m;
        }
    }

    private static NrbfTypeMap Build()
    {
        var m = new NrbfTypeMap()
            .Register<GameData>()
            .Register<PlayerPersistable>()
            .Register<CategoryPersistable>()
            .Register<StagePersistable>()
            .Register<GameRoundPersistable>();
        foreach (var id in ProblemFactory.Ids)
        {
            var n = ProblemFactory.ClassName(id);
            // By id: no class name to parse for every stored problem.
            Func<object> create = () => ProblemFactory.Create(id);
            try
            {
                m.Register(create().GetType(), create);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                // One broken registration must not keep every other round from being saved.
                Log.Warn($"Problem class {n} cannot be stored: {e.Message}");
            }
        }
        foreach (var type in ChoiceKinds.ALL)
        {
            var t = type;
            m.Register(t, () => Activator.CreateInstance(t)!);
        }
        foreach (var (type, create) in registered) m.Register(type, create);
        // A problem whose generator this build lacks leaves its round; the rest of the file loads.
        return m.AllowDropping(typeof(Problem), IsProblemClassName);
    }

    /// <summary>"MathTrail.Problems.Catalogue.Problem_305" and the like.</summary>
    internal static bool IsProblemClassName(string fullName) => ProblemName().IsMatch(fullName);

    [GeneratedRegex(@"(^|[.+])Problem_[0-9]{1,9}$")]
    private static partial Regex ProblemName();
}
