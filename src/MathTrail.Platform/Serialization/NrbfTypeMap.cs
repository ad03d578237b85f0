namespace MathTrail.Platform.Serialization;

using System.Collections;
using System.Diagnostics.CodeAnalysis;
using System.Linq.Expressions;
using System.Reflection;

/// <summary>
/// The allow-list shared by <see cref="NrbfWriter"/> and <see cref="NrbfReader"/>: record class
/// name -> type and constructor. Only registered classes are ever created by the reader; lists,
/// dictionaries, strings, enums and primitives are recognised by the declared type of the field
/// that holds them, never by a name taken from the stream.
/// A class's stored fields are the ones each class of its chain declares with <see cref="Fields{T}"/>
/// (no reflection, so a trimmed native build keeps them), or, for a class registered with
/// <see cref="Register{T}()"/>, its public instance fields found by reflection.
/// </summary>
public sealed class NrbfTypeMap
{
    internal const string Mscorlib = "mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089";
    internal const string ListName = "System.Collections.Generic.List`1";
    internal const string DictionaryName = "System.Collections.Generic.Dictionary`2";
    internal const string PairName = "System.Collections.Generic.KeyValuePair`2";
    internal const string ComparerName = "System.Collections.Generic.GenericEqualityComparer`1";

    /// <summary>The name a class or enum is recorded under; its full name unless the owner says otherwise
    /// (the game keeps the names its files have always had while its namespaces follow its folders).</summary>
    public Func<Type, string> ClassName { get; init; } = static t => t.FullName!;

    private readonly Dictionary<string, NrbfClass> byName = new(StringComparer.Ordinal);
    private readonly Dictionary<Type, NrbfClass> byType = new();
    private readonly Dictionary<Type, Shape> shapes = new();
    private readonly List<(Type Base, Func<string, bool> IsDroppable)> droppables = new();
    private readonly Dictionary<Type, NrbfField[]> declared = new();
    private readonly Dictionary<Type, Func<int, IList>> listMakers = new();
    private readonly Dictionary<Type, Func<IDictionary>> dictionaryMakers = new();

    /// <summary>Allow-lists <typeparamref name="T"/> under its full name; its fields are found by reflection.</summary>
    [RequiresUnreferencedCode("The fields are found by reflection; declare them with Fields<T> instead.")]
    [RequiresDynamicCode("The fields are found by reflection; declare them with Fields<T> instead.")]
    public NrbfTypeMap Register<[DynamicallyAccessedMembers(DynamicallyAccessedMemberTypes.PublicFields)] T>() where T : class, new() =>
        RegisterByReflection(typeof(T), static () => new T());

    /// <summary>Allow-lists <paramref name="type"/>, its fields found by reflection.</summary>
    [RequiresUnreferencedCode("The fields are found by reflection; declare them with Fields<T> instead.")]
    [RequiresDynamicCode("The fields are found by reflection; declare them with Fields<T> instead.")]
    public NrbfTypeMap RegisterByReflection(Type type, Func<object> create)
    {
        Register(type, create);
        byType[type].Reflected = FieldsByReflection;
        return this;
    }

    /// <summary>
    /// Declares the stored fields that <typeparamref name="T"/> itself declares (its base class
    /// declares its own), in declaration order: the order of the file.
    /// </summary>
    public NrbfTypeMap Fields<T>(Action<NrbfFieldMap<T>> fields) where T : class
    {
        var m = new NrbfFieldMap<T>(this);
        fields(m);
        lock (gate) declared[typeof(T)] = m.Done();
        return this;
    }

    internal void AddListMaker<T>() { lock (gate) listMakers[typeof(List<T>)] = static n => new List<T>(n); }

    internal void AddDictionaryMaker<TKey, TValue>() where TKey : notnull
    {
        lock (gate) dictionaryMakers[typeof(Dictionary<TKey, TValue>)] = static () => new Dictionary<TKey, TValue>();
    }

    /// <summary>The registered classes, for tests that hold the declared fields to the real ones.</summary>
    internal IEnumerable<Type> Types => byType.Keys;

    /// <summary>The fields <paramref name="type"/> declares for the file, or null if it declares none.</summary>
    internal IReadOnlyList<NrbfField>? DeclaredFields(Type type)
    {
        lock (gate) return declared.GetValueOrDefault(type);
    }

    /// <summary>Allow-lists <paramref name="type"/> under its full name, created by <paramref name="create"/>;
    /// its fields are the ones its chain declares with <see cref="Fields{T}"/>.</summary>
    public NrbfTypeMap Register(Type type, Func<object> create)
    {
        if (type.IsAbstract || type.IsValueType || type.IsGenericType)
            throw new ArgumentException($"{type} cannot be a record class", nameof(type));
        var name = ClassName(type);
        if (byType.ContainsKey(type)) return this;
        if (byName.ContainsKey(name)) throw new ArgumentException($"two record classes named {name}");
        var c = new NrbfClass(name, type, create);
        byName[name] = c;
        byType[type] = c;
        return this;
    }

    /// <summary>
    /// Reads records stored under <paramref name="formerName"/> as the registered <paramref name="type"/>,
    /// field by field under the same names; writing always uses the type's own name.
    /// </summary>
    public NrbfTypeMap ReadAs(string formerName, Type type)
    {
        var c = ClassOf(type);
        if (byName.TryGetValue(formerName, out var other) && other != c)
            throw new ArgumentException($"{formerName} is already the name of {other.Type}", nameof(formerName));
        byName[formerName] = c;
        return this;
    }

    /// <summary>
    /// An element of a list of <paramref name="baseType"/> whose class is not allow-listed but whose
    /// name passes <paramref name="isDroppable"/> is left out of the list instead of failing the read.
    /// </summary>
    public NrbfTypeMap AllowDropping(Type baseType, Func<string, bool> isDroppable)
    {
        droppables.Add((baseType, isDroppable));
        return this;
    }

    public bool IsRegistered(string className) => byName.ContainsKey(className);

    internal NrbfClass? ClassByName(string name) => byName.GetValueOrDefault(name);

    internal NrbfClass ClassOf(Type type) =>
        byType.TryGetValue(type, out var c) ? c
            : throw new InvalidOperationException($"{type} is not a registered record class");

    internal bool IsDroppable(Type declared, string className)
    {
        foreach (var (b, pred) in droppables)
            if (b.IsAssignableFrom(declared) && pred(className)) return true;
        return false;
    }

    // Shapes and fields are worked out on first use; a map may be shared by several threads.
    private readonly object gate = new();

    internal Shape ShapeOf(Type t)
    {
        lock (gate) return ShapeOfLocked(t);
    }

    private Shape ShapeOfLocked(Type t)
    {
        if (shapes.TryGetValue(t, out var s)) return s;
        s = new Shape(t);
        shapes[t] = s; // before the children, so that a recursive type does not loop here
        if (t == typeof(string)) s.Kind = ShapeKind.String;
        else if (t.IsEnum)
        {
            if (Enum.GetUnderlyingType(t) != typeof(int)) throw new NotSupportedException($"enum {t} must be int-based");
            s.Kind = ShapeKind.Enum;
        }
        else if (PrimitiveCodes.TryGetValue(t, out var code)) { s.Kind = ShapeKind.Primitive; s.Code = code; }
        else if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(List<>))
        {
            s.Kind = ShapeKind.List;
            s.Element = ShapeOf(t.GetGenericArguments()[0]);
            s.NewList = listMakers.GetValueOrDefault(t) ?? reflectedMakers?.List(t)
                ?? throw new NotSupportedException($"no field declares a {t}");
        }
        else if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(Dictionary<,>))
        {
            s.Kind = ShapeKind.Dictionary;
            var a = t.GetGenericArguments();
            s.Key = ShapeOf(a[0]);
            s.Value = ShapeOf(a[1]);
            if (s.Key.Kind is not (ShapeKind.Primitive or ShapeKind.String))
                throw new NotSupportedException($"dictionary key {a[0]} must be a primitive or a string");
            s.NewDictionary = dictionaryMakers.GetValueOrDefault(t) ?? reflectedMakers?.Dictionary(t)
                ?? throw new NotSupportedException($"no field declares a {t}");
        }
        else if (t.IsClass && !t.IsArray && !t.IsGenericType && t != typeof(object)) s.Kind = ShapeKind.Class;
        else throw new NotSupportedException($"{t} cannot be stored");
        s.Init(ClassName);
        return s;
    }

    internal static readonly Dictionary<Type, byte> PrimitiveCodes = new()
    {
        [typeof(bool)] = 1,
        [typeof(byte)] = 2,
        [typeof(double)] = 6,
        [typeof(short)] = 7,
        [typeof(int)] = 8,
        [typeof(long)] = 9,
        [typeof(float)] = 11,
        [typeof(DateTime)] = 13,
    };

    internal static string PrimitiveName(byte code) => code switch
    {
        1 => "System.Boolean",
        2 => "System.Byte",
        6 => "System.Double",
        7 => "System.Int16",
        8 => "System.Int32",
        9 => "System.Int64",
        11 => "System.Single",
        13 => "System.DateTime",
        _ => throw new ArgumentOutOfRangeException(nameof(code)),
    };

    internal NrbfField[] FieldsOf(NrbfClass c)
    {
        if (c.Fields is { } known) return known;
        lock (gate) return c.Fields ?? FieldsOfLocked(c);
    }

    private NrbfField[] FieldsOfLocked(NrbfClass c)
    {
        if (c.Reflected != null) return c.Fields = c.Reflected(this, c.Type);
        var fields = new List<NrbfField>();
        foreach (var t in Chain(c.Type))
            if (declared.TryGetValue(t, out var own))
                foreach (var f in own) fields.Add(f with { Shape = ShapeOfLocked(f.Type) });
        return c.Fields = fields.ToArray();
    }

    // Base class fields first, each class's fields in declaration order.
    private static List<Type> Chain(Type type)
    {
        var chain = new List<Type>();
        for (var t = type; t != null && t != typeof(object); t = t.BaseType) chain.Insert(0, t);
        return chain;
    }

    // Set by the first class registered by reflection: its lists and dictionaries are made the same way.
    private (Func<Type, Func<int, IList>> List, Func<Type, Func<IDictionary>> Dictionary)? reflectedMakers;

    [RequiresUnreferencedCode("Finds fields by reflection.")]
    [RequiresDynamicCode("Compiles field access and makes generic collections.")]
    private static NrbfField[] FieldsByReflection(NrbfTypeMap map, Type type)
    {
        map.reflectedMakers ??= (e => ListMaker(e.GetGenericArguments()[0]), d => DictionaryMaker(d.GetGenericArguments()[0], d.GetGenericArguments()[1]));
        var fields = new List<NrbfField>();
        foreach (var t in Chain(type))
            foreach (var f in t.GetFields(BindingFlags.Public | BindingFlags.Instance | BindingFlags.DeclaredOnly)
                         .OrderBy(f => f.MetadataToken))
            {
                if (f.IsInitOnly || f.IsDefined(typeof(NonSerializedAttribute), false)) continue;
                fields.Add(new NrbfField(f.Name, f.FieldType, Getter(f), Setter(f)) { Shape = map.ShapeOfLocked(f.FieldType) });
            }
        return fields.ToArray();
    }

    // Compiled once per field: a graph has tens of thousands of objects.
    [RequiresDynamicCode("Compiles a field access.")]
    private static Func<object, object?> Getter(FieldInfo f)
    {
        var o = Expression.Parameter(typeof(object));
        var body = Expression.Convert(Expression.Field(Expression.Convert(o, f.DeclaringType!), f), typeof(object));
        return Expression.Lambda<Func<object, object?>>(body, o).Compile();
    }

    [RequiresDynamicCode("Compiles a field access.")]
    private static Action<object, object?> Setter(FieldInfo f)
    {
        var o = Expression.Parameter(typeof(object));
        var v = Expression.Parameter(typeof(object));
        var body = Expression.Assign(Expression.Field(Expression.Convert(o, f.DeclaringType!), f),
            Expression.Convert(v, f.FieldType));
        return Expression.Lambda<Action<object, object?>>(body, o, v).Compile();
    }

    [RequiresDynamicCode("Makes a generic list of a type known only at run time.")]
    private static Func<int, IList> ListMaker(Type element) =>
        typeof(NrbfTypeMap).GetMethod(nameof(NewList), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(element).CreateDelegate<Func<int, IList>>();

    [RequiresDynamicCode("Makes a generic dictionary of types known only at run time.")]
    private static Func<IDictionary> DictionaryMaker(Type key, Type value) =>
        typeof(NrbfTypeMap).GetMethod(nameof(NewDictionary), BindingFlags.NonPublic | BindingFlags.Static)!
            .MakeGenericMethod(key, value).CreateDelegate<Func<IDictionary>>();

    private static IList NewList<T>(int capacity) => new List<T>(capacity);

    private static IDictionary NewDictionary<TKey, TValue>() where TKey : notnull => new Dictionary<TKey, TValue>();
}
