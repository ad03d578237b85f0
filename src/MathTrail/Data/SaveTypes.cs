namespace MathTrail.Data;

using System.Diagnostics.CodeAnalysis;
using System.Text.RegularExpressions;
using MathTrail.Platform.Core;
using MathTrail.Platform.Serialization;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>
/// The classes the save file may hold: the five record classes, every problem class of the problem
/// factory, the choice set kinds, and whatever registers itself here. Register next to the class,
/// for example from a <c>[ModuleInitializer]</c>, before the save file is first read or written:
/// <code>SaveTypes.Register(typeof(NumberChoices), () => new NumberChoices());</code>
/// The fields of a class are the ones <see cref="SaveFields"/> (or the <c>fields</c> given here)
/// declare; <see cref="Register{T}()"/> finds them by reflection instead, for tests and tools.
/// Nothing else in a save file is ever turned into an object.
/// </summary>
public static partial class SaveTypes
{
    private static readonly List<(Type Type, Action<NrbfTypeMap> Add)> registered = new();
    private static readonly object gate = new();
    private static NrbfTypeMap? map;

    /// <summary>Allow-lists <typeparamref name="T"/> with its public fields found by reflection.</summary>
    [RequiresUnreferencedCode("The fields are found by reflection; use Register(type, create, fields).")]
    [RequiresDynamicCode("The fields are found by reflection; use Register(type, create, fields).")]
    public static void Register<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>() where T : class, new() =>
        Add(typeof(T), static m => m.RegisterByReflection(typeof(T), static () => new T()));

    /// <summary>Allow-lists <paramref name="type"/>; <paramref name="fields"/> declares the stored
    /// fields it declares itself (see <see cref="NrbfTypeMap.Fields{T}"/>), if any.</summary>
    public static void Register(Type type, Func<object> create, Action<NrbfTypeMap>? fields = null) =>
        Add(type, m => { fields?.Invoke(m); m.Register(type, create); });

    private static void Add(Type type, Action<NrbfTypeMap> add)
    {
        // The game has one thread; parallel tests register and read from several.
        lock (gate)
        {
            registered.Add((type, add));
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

    /// <summary>The allow-list with some more classes (their fields found by reflection), for tools
    /// that write what this build cannot read.</summary>
    [RequiresUnreferencedCode("The fields of the classes added are found by reflection.")]
    [RequiresDynamicCode("The fields of the classes added are found by reflection.")]
    internal static NrbfTypeMap MapWith(params (Type Type, Func<object> Create)[] more)
    {
        lock (gate)
        {
            var m = Build();
            foreach (var (type, create) in more) m.RegisterByReflection(type, create);
            return m;
        }
    }

    private static NrbfTypeMap Build()
    {
        var namespaces = new HashSet<string>(StringComparer.Ordinal);
        var m = SaveFields.Declare(new NrbfTypeMap { ClassName = StoredName })
            .Register(typeof(GameData), static () => new GameData())
            .Register(typeof(PlayerPersistable), static () => new PlayerPersistable())
            .Register(typeof(CategoryPersistable), static () => new CategoryPersistable())
            .Register(typeof(StagePersistable), static () => new StagePersistable())
            .Register(typeof(GameRoundPersistable), static () => new GameRoundPersistable());
        foreach (var id in ProblemFactory.Ids)
        {
            var n = ProblemFactory.ClassName(id);
            // By id: no class name to parse for every stored problem.
            Func<object> create = () => ProblemFactory.Create(id);
            try
            {
                var type = create().GetType();
                m.Register(type, create);
                namespaces.Add(ProblemNamespace(StoredName(type))!);
            }
            catch (Exception e) when (e is InvalidOperationException or ArgumentException)
            {
                // One broken registration must not keep every other round from being saved.
                Log.Warn($"Problem class {n} cannot be stored: {e.Message}");
            }
        }
        foreach (var kind in ChoiceKinds.ALL) m.Register(kind.Type, kind.Create);
        foreach (var name in ChoiceKinds.FORMER_NUMBER_CHOICES) m.ReadAs(name, typeof(NumberChoices));
        foreach (var (type, add) in registered)
        {
            add(m);
            if (typeof(Problem).IsAssignableFrom(type) && ProblemNamespace(StoredName(type)) is { } ns) namespaces.Add(ns);
        }
        // A problem whose generator this build lacks (one of another version) leaves its round; the
        // rest of the file loads. Only a name as this build gives its problem classes says so: any
        // other name is damage, and the file is not taken for good.
        return m.AllowDropping(typeof(Problem), name => ProblemNamespace(name) is { } ns && namespaces.Contains(ns));
    }

    /// <summary>
    /// The name a class of the game is stored under: "MathTrail." and its name, wherever its folder puts
    /// it (the file's names stay as they always were); any other class under its full name.
    /// </summary>
    public static string StoredName(Type type)
    {
        var full = type.FullName!;
        var ns = type.Namespace;
        if (type.Assembly != typeof(SaveTypes).Assembly || ns == null || !ns.StartsWith("MathTrail", StringComparison.Ordinal)) return full;
        return "MathTrail." + full[(ns.Length + 1)..];
    }

    /// <summary>"MathTrail." for "MathTrail.Problem_305"; none for a name that is not a problem class's.</summary>
    internal static string? ProblemNamespace(string fullName)
    {
        var match = ProblemName().Match(fullName);
        return match.Success ? match.Groups[1].Value : null;
    }

    [GeneratedRegex(@"^((?:[A-Za-z_][A-Za-z0-9_]*[.+])*)Problem_[1-9][0-9]{0,8}$")]
    private static partial Regex ProblemName();
}
