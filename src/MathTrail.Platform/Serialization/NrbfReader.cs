using System.Collections;
using System.Formats.Nrbf;
using System.Reflection.Metadata;
using System.Runtime.Serialization;

namespace MathTrail.Platform.Serialization;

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
    /// list elements (see <see cref="NrbfTypeMap.AllowDropping"/>) are added to <paramref name="dropped"/>.</summary>
    public T Read<T>(Stream stream, List<string>? dropped = null) where T : class
    {
        SerializationRecord root;
        IReadOnlyDictionary<SerializationRecordId, SerializationRecord> records;
        long size;
        try
        {
            size = stream.Length - stream.Position;
            root = NrbfDecoder.Decode(stream, out records, new PayloadOptions
            {
                TypeNameParseOptions = new TypeNameParseOptions { MaxNodes = 64 },
            }, leaveOpen: true);
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            throw new NrbfFormatException("not a readable MS-NRBF stream: " + e.Message, e);
        }
        var session = new Session(map, size, records.Count, dropped);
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

    private sealed class Session(NrbfTypeMap map, long size, int recordCount, List<string>? dropped)
    {
        private readonly Dictionary<SerializationRecordId, object> done = new(recordCount);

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
            // A record referenced twice maps to one object, so a graph of shared records costs no
            // more than the stream holds; registering it before its members also closes cycles.
            if (done.TryGetValue(rec.Id, out var seen))
                return s.Type.IsInstanceOfType(seen) ? seen : throw Bad($"a shared record is used as {s.Type}");
            return s.Kind switch
            {
                ShapeKind.Class => ReadClass(s, rec, depth),
                ShapeKind.List => ReadList(s, rec, depth),
                _ => ReadDictionary(s, rec, depth),
            };
        }

        private static object Unwrap(object raw) => raw is PrimitiveTypeRecord p ? p.Value : raw;

        private object ReadClass(Shape s, ClassRecord rec, int depth)
        {
            var name = rec.TypeName.FullName;
            var c = map.ClassByName(name) ?? throw Bad($"class {name} is not allowed");
            if (!s.Type.IsAssignableFrom(c.Type)) throw Bad($"{name} where {s.Type} belongs");
            var obj = c.Create();
            if (obj.GetType() != c.Type) throw Bad($"{name} creates a {obj.GetType()}");
            done[rec.Id] = obj;
            foreach (var f in map.FieldsOf(c))
            {
                // A member the stream lacks keeps the value the constructor gave it.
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
                if (v is null && f.Shape.Kind == ShapeKind.Primitive) throw Bad($"null in {name}.{f.Name}");
                f.Set(obj, v);
            }
            return obj;
        }

        // Records that share their class metadata share its type name, so each name is compared once.
        private readonly Dictionary<TypeName, Shape> matched = new(ReferenceEqualityComparer.Instance);

        private void CheckName(Shape s, ClassRecord rec)
        {
            var t = rec.TypeName;
            if (matched.TryGetValue(t, out var m) && m == s) return;
            if (Canonical(t) != s.Canonical) throw Bad($"{t.FullName} where {s.Canonical} belongs");
            matched[t] = s;
        }

        private Array Elements(object? raw, Type elementType)
        {
            var a = raw as ArrayRecord ?? throw Bad("a collection without its array");
            if (a.Rank != 1 || a.Lengths.Length != 1) throw Bad("not a one-dimensional array");
            // An array of nulls costs the stream a few bytes whatever its length: keep allocations
            // in proportion to the stream.
            if (a.Lengths[0] < 0 || a.Lengths[0] > size) throw Bad("an array longer than the stream warrants");
            return a switch
            {
                SZArrayRecord<SerializationRecord> r when !elementType.IsPrimitive && elementType != typeof(DateTime)
                    => r.GetArray(allowNulls: true),
                SZArrayRecord<string> r when elementType == typeof(string) => r.GetArray(allowNulls: true),
                _ when elementType.IsPrimitive || elementType == typeof(DateTime)
                    => a.GetArray(elementType.MakeArrayType(), allowNulls: false),
                _ => throw Bad($"an array of the wrong kind for {elementType}"),
            };
        }

        private object ReadList(Shape s, ClassRecord rec, int depth)
        {
            CheckName(s, rec);
            var e = s.Element!;
            var items = Elements(rec.GetRawValue("_items"), e.Kind is ShapeKind.Primitive or ShapeKind.String ? e.Type : typeof(object));
            var count = rec.GetInt32("_size");
            if (count < 0 || count > items.Length) throw Bad("a list size beyond its items");
            if (items is int[] ints)
            {
                var numbers = new List<int>(count);
                numbers.AddRange(new ArraySegment<int>(ints, 0, count));
                done[rec.Id] = numbers;
                return numbers;
            }
            var list = s.NewList!(count);
            done[rec.Id] = list;
            for (var i = 0; i < count; i++)
            {
                var item = items.GetValue(i);
                if (e.Kind == ShapeKind.Class && item is ClassRecord cr && map.ClassByName(cr.TypeName.FullName) is null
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

        private object ReadDictionary(Shape s, ClassRecord rec, int depth)
        {
            CheckName(s, rec);
            var dict = s.NewDictionary!();
            done[rec.Id] = dict;
            if (!rec.HasMember("KeyValuePairs")) return dict;
            var raw = rec.GetRawValue("KeyValuePairs");
            if (raw is null) return dict;
            var pairs = Elements(raw, typeof(object));
            foreach (var p in pairs)
            {
                var pr = p as ClassRecord ?? throw Bad("a dictionary entry that is no pair");
                var name = pr.TypeName;
                if (!name.IsConstructedGenericType || name.GetGenericTypeDefinition().FullName != NrbfTypeMap.PairName)
                    throw Bad($"{name.FullName} in a dictionary");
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
}
