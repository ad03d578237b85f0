namespace MathTrail.Platform.Serialization;

using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.InteropServices;
using System.Runtime.Serialization;

/// <summary>
/// Reads a graph written by <see cref="NrbfWriter"/> (or by any faithful MS-NRBF writer) through
/// <see cref="NrbfDecoder"/>, which never runs a type from the stream. Records become objects only
/// for the classes of the <see cref="NrbfTypeMap"/>, checked against the declared type of the field
/// that holds them; anything else throws <see cref="NrbfFormatException"/>.
/// </summary>
public sealed class NrbfReader(NrbfTypeMap map)
{
    /// <summary>Deeper than any graph of record classes goes; a guard, not a limit anyone meets.</summary>
    public const int MaxDepth = 64;

    /// <summary>Reads the root, which must be a <typeparamref name="T"/>. Class names of dropped
    /// list elements (see <see cref="NrbfTypeMap.AllowDropping"/>) are added to <paramref name="dropped"/>.
    /// Reading allocates no more than <paramref name="budget"/> allows, by default <see cref="NrbfBudget.For"/>
    /// the stream's size.</summary>
    public T Read<T>(Stream stream, List<string>? dropped = null, NrbfBudget? budget = null) where T : class
    {
        SerializationRecord root;
        IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records;
        long size;
        try
        {
            size = stream.Length - stream.Position;
            budget ??= NrbfBudget.For(size);
            using var budgeted = new BudgetedStream(stream, budget);
            root = NrbfDecoder.Decode(budgeted, out records, new PayloadOptions
            {
                TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 64 },
            }, leaveOpen: true);
        }
        catch (NrbfFormatException)
        {
            throw;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new NrbfFormatException("not a readable MS-NRBF stream: " + e.Message, e);
        }
        budget.Check();
        var session = new Session(map, size, records.Count, dropped, budget);
        try
        {
            return (T?)session.Read(map.ShapeOf(typeof(T)), root, 0)
                   ?? throw new NrbfFormatException("the root is null");
        }
        catch (Exception e) when (e is InvalidOperationException or KeyNotFoundException or InvalidCastException
                                      or ArgumentException or OverflowException or FormatException
                                      or SerializationException or NotSupportedException)
        {
            // The decoder's accessors report a member of another type, or a reference that leads
            // nowhere, only when the member is read.
            throw new NrbfFormatException("unexpected record: " + e.Message, e);
        }
    }

    public T FromBytes<T>(byte[] bytes, List<string>? dropped = null) where T : class =>
        Read<T>(new MemoryStream(bytes, writable: false), dropped);

    private sealed class Session(NrbfTypeMap map, long size, int recordCount, List<string>? dropped, NrbfBudget budget)
    {
        private const int CHECK_EVERY = 256;
        private int sinceCheck;

        private readonly Dictionary<SerializationRecordId, object> done = new(recordCount);

        // Records that share their class metadata share its type name object, so what is worked
        // out from a name (its class, its field list, a check of the name) is done once per name
        // rather than once per record: a save graph has tens of thousands of records and few names.
        private readonly Dictionary<TypeName, ClassPlan?> plans = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<TypeName, Shape> matched = new(ReferenceEqualityComparer.Instance);
        private readonly HashSet<TypeName> pairNames = new(ReferenceEqualityComparer.Instance);

        private static NrbfFormatException Bad(string message) => new(message);

        /// <summary>Maps a record (or a raw primitive) to a value of the declared shape.</summary>
        public object? Read(Shape s, object? raw, int depth)
        {
            if (depth > MaxDepth) throw Bad("the graph nests too deeply");
            if (raw is null) return s.Kind == ShapeKind.Primitive ? throw Bad($"null for {s.Type}") : null;
            switch (s.Kind)
            {
                case ShapeKind.Primitive:
                    raw = Unwrap(raw);
                    return raw.GetType() == s.Type ? raw : throw Bad($"{raw.GetType()} where {s.Type} belongs");
                case ShapeKind.String:
                    raw = Unwrap(raw);
                    return raw as string ?? throw Bad($"{raw.GetType()} where a string belongs");
                case ShapeKind.Enum:
                    {
                        var r = raw as ClassRecord ?? throw Bad($"no record for {s.Type}");
                        CheckName(s, r);
                        var v = r.GetInt32("value__");
                        return Enum.IsDefined(s.Type, v) ? Enum.ToObject(s.Type, v) : throw Bad($"{v} is no {s.Type}");
                    }
            }
            var rec = raw as ClassRecord ?? throw Bad($"{raw.GetType().Name} where {s.Type} belongs");
            if (++sinceCheck == CHECK_EVERY)
            {
                sinceCheck = 0;
                budget.Check();
            }
            // A record referenced twice maps to one object, so a graph of shared records costs no
            // more than the stream holds; registering it before its members also closes cycles.
            // One look-up per record: the slot is filled as soon as the object exists, before
            // anything else is added.
            ref var slot = ref CollectionsMarshal.GetValueRefOrAddDefault(done, rec.Id, out var exists);
            if (exists)
                return s.Type.IsInstanceOfType(slot) ? slot : throw Bad($"a shared record is used as {s.Type}");
            return s.Kind switch
            {
                ShapeKind.Class => ReadClass(s, rec, depth, ref slot),
                ShapeKind.List => ReadList(s, rec, depth, ref slot),
                _ => ReadDictionary(s, rec, depth, ref slot),
            };
        }

        private static object Unwrap(object raw) => raw is PrimitiveTypeRecord p ? p.Value : raw;

        /// <summary>The allow-listed class a record names, or null when it names none.</summary>
        private ClassPlan? PlanOf(ClassRecord rec)
        {
            var t = rec.TypeName;
            if (plans.TryGetValue(t, out var plan)) return plan;
            var c = map.ClassByName(t.FullName);
            if (c != null)
            {
                var fields = map.FieldsOf(c);
                var present = new bool[fields.Length];
                for (var i = 0; i < fields.Length; i++) present[i] = rec.HasMember(fields[i].Name);
                plan = new ClassPlan(c, fields, present);
            }
            plans[t] = plan;
            return plan;
        }

        private object ReadClass(Shape s, ClassRecord rec, int depth, ref object? slot)
        {
            var plan = PlanOf(rec) ?? throw Bad($"class {rec.TypeName.FullName} is not allowed");
            var c = plan.Class;
            if (plan.CheckedAs != s)
            {
                if (!s.Type.IsAssignableFrom(c.Type)) throw Bad($"{c.Name} where {s.Type} belongs");
                plan.CheckedAs = s;
            }
            var obj = c.Create();
            if (obj.GetType() != c.Type) throw Bad($"{c.Name} creates a {obj.GetType()}");
            slot = obj;
            var fields = plan.Fields;
            for (var i = 0; i < fields.Length; i++)
            {
                var f = fields[i];
                // A member the stream lacks keeps the value the constructor gave it. The first
                // record of a name tells which members its records have; the others are checked
                // only where that guess says a member is missing.
                if (!plan.Present[i] && !rec.HasMember(f.Name)) continue;
                object? raw;
                try
                {
                    raw = rec.GetRawValue(f.Name);
                }
                catch (KeyNotFoundException)
                {
                    continue;
                }
                var v = Read(f.Shape, raw, depth + 1);
                if (v is null && f.Shape.Kind == ShapeKind.Primitive) throw Bad($"null in {c.Name}.{f.Name}");
                f.Set(obj, v);
            }
            return obj;
        }

        private void CheckName(Shape s, ClassRecord rec)
        {
            var t = rec.TypeName;
            if (matched.TryGetValue(t, out var m) && m == s) return;
            if (Canonical(t) != s.Canonical) throw Bad($"{t.FullName} where {s.Canonical} belongs");
            matched[t] = s;
        }

        private ArrayRecord ArrayOf(object? raw)
        {
            var a = raw as ArrayRecord ?? throw Bad("a collection without its array");
            // The one-dimensional kinds say their length without the copy that Lengths makes.
            var length = a switch
            {
                SZArrayRecord<int> r => r.Length,
                SZArrayRecord<SerializationRecord> r => r.Length,
                SZArrayRecord<string> r => r.Length,
                _ => a.Rank != 1 || a.Lengths.Length != 1 ? throw Bad("not a one-dimensional array") : a.Lengths[0],
            };
            // An array of nulls costs the stream a few bytes whatever its length: keep allocations
            // in proportion to the stream.
            if (length < 0 || length > size) throw Bad("an array longer than the stream warrants");
            return a;
        }

        private Array Elements(object? raw, Type elementType)
        {
            var a = ArrayOf(raw);
            return a switch
            {
                SZArrayRecord<SerializationRecord> r when !elementType.IsPrimitive && elementType != typeof(DateTime)
                    => r.GetArray(allowNulls: true),
                SZArrayRecord<string> r when elementType == typeof(string) => r.GetArray(allowNulls: true),
                // The decoder has the numbers already typed: no check by name needed.
                SZArrayRecord<int> r when elementType == typeof(int) => r.GetArray(allowNulls: false),
                // One typed case per stored primitive: an array type made at run time is not open to a native build.
                SZArrayRecord<bool> r when elementType == typeof(bool) => r.GetArray(allowNulls: false),
                SZArrayRecord<byte> r when elementType == typeof(byte) => r.GetArray(allowNulls: false),
                SZArrayRecord<double> r when elementType == typeof(double) => r.GetArray(allowNulls: false),
                SZArrayRecord<short> r when elementType == typeof(short) => r.GetArray(allowNulls: false),
                SZArrayRecord<long> r when elementType == typeof(long) => r.GetArray(allowNulls: false),
                SZArrayRecord<float> r when elementType == typeof(float) => r.GetArray(allowNulls: false),
                SZArrayRecord<DateTime> r when elementType == typeof(DateTime) => r.GetArray(allowNulls: false),
                _ => throw Bad($"an array of the wrong kind for {elementType}"),
            };
        }

        private object ReadList(Shape s, ClassRecord rec, int depth, ref object? slot)
        {
            CheckName(s, rec);
            var e = s.Element!;
            var items = Elements(rec.GetRawValue("_items"), e.Kind is ShapeKind.Primitive or ShapeKind.String ? e.Type : typeof(object));
            var count = rec.GetInt32("_size");
            if (count < 0 || count > items.Length) throw Bad("a list size beyond its items");
            if (items is int[] ints)
            {
                var numbers = new List<int>(count);
                numbers.AddRange(new ReadOnlySpan<int>(ints, 0, count));
                slot = numbers;
                return numbers;
            }
            var list = s.NewList!(count);
            slot = list;
            // Records and strings come as an object array: no boxing accessor per element.
            var objects = items as object?[];
            for (var i = 0; i < count; i++)
            {
                var item = objects != null ? objects[i] : items.GetValue(i);
                if (e.Kind == ShapeKind.Class && item is ClassRecord cr && PlanOf(cr) is null
                    && map.IsDroppable(e.Type, cr.TypeName.FullName))
                {
                    dropped?.Add(cr.TypeName.FullName);
                    continue;
                }
                var v = Read(e, item, depth + 1);
                list.Add(v);
            }
            return list;
        }

        private object ReadDictionary(Shape s, ClassRecord rec, int depth, ref object? slot)
        {
            CheckName(s, rec);
            var dict = s.NewDictionary!();
            slot = dict;
            if (!rec.HasMember("KeyValuePairs")) return dict;
            var raw = rec.GetRawValue("KeyValuePairs");
            if (raw is null) return dict;
            var pairs = Elements(raw, typeof(object));
            foreach (var p in pairs)
            {
                var pr = p as ClassRecord ?? throw Bad("a dictionary entry that is no pair");
                var name = pr.TypeName;
                if (!pairNames.Contains(name))
                {
                    if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != NrbfTypeMap.PairName)
                        throw Bad($"{name.FullName} in a dictionary");
                    pairNames.Add(name);
                }
                var key = Read(s.Key!, pr.GetRawValue("key"), depth + 1) ?? throw Bad("a null dictionary key");
                if (dict.Contains(key)) throw Bad("a dictionary key twice");
                dict.Add(key, Read(s.Value!, pr.GetRawValue("value"), depth + 1));
            }
            return dict;
        }

        /// <summary>The type name without assemblies: "List`1[System.Int32]".</summary>
        private static string Canonical(TypeName t)
        {
            if (t.IsArray) return Canonical(t.GetElementType()) + "[]";
            if (t.IsConstructedGenericType)
                return Canonical(t.GetGenericTypeDefinition()) + "["
                       + string.Join(",", t.GetGenericArguments().Select(Canonical)) + "]";
            return t.FullName;
        }
    }

    /// <summary>An allow-listed class as a name of the stream maps to it.</summary>
    private sealed class ClassPlan(NrbfClass c, NrbfField[] fields, bool[] present)
    {
        public readonly NrbfClass Class = c;
        public readonly NrbfField[] Fields = fields;
        /// <summary>Which fields the first record of the name has.</summary>
        public readonly bool[] Present = present;
        /// <summary>The declared shape the class was last found to fit.</summary>
        public Shape? CheckedAs;
    }
}
