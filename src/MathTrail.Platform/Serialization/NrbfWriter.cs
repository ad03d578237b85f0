using System.Collections;
using System.Reflection;
using System.Text;

namespace MathTrail.Platform.Serialization;

/// <summary>
/// Writes an object graph as an MS-NRBF stream. The records are those a .NET binary formatter
/// writes for the same classes: every class under its full name with its fields under their names,
/// a list as its <c>_items</c>, <c>_size</c> and <c>_version</c>, a dictionary through its serialized
/// key/value pairs, an enum as a record with <c>value__</c>, a date-time as its ticks and kind.
/// </summary>
public sealed class NrbfWriter(NrbfTypeMap map)
{
    public void Write(Stream stream, object root)
    {
        ArgumentNullException.ThrowIfNull(root);
        using var w = new BinaryWriter(stream, new UTF8Encoding(false, true), leaveOpen: true);
        new Session(map, w).Run(root);
    }

    public byte[] ToBytes(object root)
    {
        var ms = new MemoryStream();
        Write(ms, root);
        return ms.ToArray();
    }

    private enum Pending { Object, Items, Pairs, Comparer }

    private sealed class Session(NrbfTypeMap map, BinaryWriter w)
    {
        private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<string, int> strings = new(StringComparer.Ordinal);
        private readonly Dictionary<string, int> metadata = new(StringComparer.Ordinal);
        private readonly Dictionary<Assembly, int> libraries = new();
        private readonly Dictionary<Shape, int> comparers = new();
        private readonly HashSet<Shape> librariesDone = new();
        private readonly Queue<(int Id, object Value, Shape Shape, Pending Kind)> queue = new();
        private int nextId = 1;

        public void Run(object root)
        {
            var rootShape = map.ShapeOf(root.GetType());
            w.Write((byte)0); // header
            w.Write(1);       // root id
            w.Write(-1);      // header id
            w.Write(1);
            w.Write(0);
            Reference(root, rootShape);
            while (queue.Count > 0)
            {
                var (id, value, shape, kind) = queue.Dequeue();
                switch (kind)
                {
                    case Pending.Object: WriteTop(id, value, shape); break;
                    case Pending.Items: WriteItems(id, (IList)value, shape); break;
                    case Pending.Pairs: WritePairs(id, (IDictionary)value, shape); break;
                    case Pending.Comparer: WriteComparer(id, shape); break;
                }
            }
            w.Write((byte)11); // message end
        }

        private int Reference(object value, Shape declared)
        {
            if (ids.TryGetValue(value, out var id)) return id;
            id = nextId++;
            ids[value] = id;
            var shape = declared.Kind == ShapeKind.Class ? map.ShapeOf(value.GetType()) : declared;
            queue.Enqueue((id, value, shape, Pending.Object));
            return id;
        }

        private int Fresh(object value, Shape shape, Pending kind)
        {
            var id = nextId++;
            queue.Enqueue((id, value, shape, kind));
            return id;
        }

        private void WriteTop(int id, object value, Shape shape)
        {
            EnsureLibraries(shape);
            switch (shape.Kind)
            {
                case ShapeKind.Class: WriteClass(id, value); break;
                case ShapeKind.List: WriteList(id, (IList)value, shape); break;
                case ShapeKind.Dictionary: WriteDictionary(id, (IDictionary)value, shape); break;
                default: throw new InvalidOperationException($"{shape.Type} is not a root or referenced record");
            }
        }

        // --- libraries -------------------------------------------------------------------------

        private void EnsureLibraries(Shape s)
        {
            if (!librariesDone.Add(s)) return;
            switch (s.Kind)
            {
                case ShapeKind.Enum: Library(s.Type.Assembly); break;
                case ShapeKind.Class:
                    Library(s.Type.Assembly);
                    if (!s.Type.IsAbstract)
                        foreach (var f in map.FieldsOf(map.ClassOf(s.Type))) EnsureLibraries(f.Shape);
                    break;
                case ShapeKind.List: EnsureLibraries(s.Element!); break;
                case ShapeKind.Dictionary: EnsureLibraries(s.Key!); EnsureLibraries(s.Value!); break;
            }
        }

        private int Library(Assembly a)
        {
            if (libraries.TryGetValue(a, out var id)) return id;
            id = nextId++;
            libraries[a] = id;
            w.Write((byte)12);
            w.Write(id);
            w.Write(a.FullName!);
            return id;
        }

        // --- class records ----------------------------------------------------------------------

        private void WriteClass(int id, object value)
        {
            var c = map.ClassOf(value.GetType());
            var fields = map.FieldsOf(c);
            if (metadata.TryGetValue(c.Name, out var meta))
            {
                w.Write((byte)1);
                w.Write(id);
                w.Write(meta);
            }
            else
            {
                metadata[c.Name] = id;
                w.Write((byte)5);
                w.Write(id);
                w.Write(c.Name);
                w.Write(fields.Length);
                foreach (var f in fields) w.Write(f.Name);
                foreach (var f in fields) w.Write(MemberType(f.Shape));
                foreach (var f in fields) MemberTypeInfo(f.Shape);
                w.Write(libraries[c.Type.Assembly]);
            }
            foreach (var f in fields) Value(f.Shape, f.Info.GetValue(value));
        }

        /// <summary>A system class record, with its member types on the first one of its layout.</summary>
        private void SystemClassHeader(int id, string name, string[] members, (byte Type, Action? Info)[] types)
        {
            var key = name + "|" + members.Length;
            if (metadata.TryGetValue(key, out var meta))
            {
                w.Write((byte)1);
                w.Write(id);
                w.Write(meta);
                return;
            }
            metadata[key] = id;
            w.Write((byte)4);
            w.Write(id);
            w.Write(name);
            w.Write(members.Length);
            foreach (var m in members) w.Write(m);
            foreach (var t in types) w.Write(t.Type);
            foreach (var t in types) t.Info?.Invoke();
        }

        private static readonly string[] ListMembers = ["_items", "_size", "_version"];

        private void WriteList(int id, IList list, Shape s)
        {
            var items = ArrayType(s.Element!);
            SystemClassHeader(id, s.RecordName, ListMembers,
                [items, (0, () => w.Write((byte)8)), (0, () => w.Write((byte)8))]);
            w.Write((byte)9);
            w.Write(Fresh(list, s, Pending.Items));
            w.Write(list.Count);
            w.Write(0);
        }

        private void WriteItems(int id, IList list, Shape s)
        {
            var e = s.Element!;
            var n = list.Count;
            switch (e.Kind)
            {
                case ShapeKind.Primitive:
                    w.Write((byte)15);
                    w.Write(id);
                    w.Write(n);
                    w.Write(e.Code);
                    for (var i = 0; i < n; i++) Primitive(e.Code, list[i]!);
                    break;
                case ShapeKind.String:
                    w.Write((byte)17);
                    w.Write(id);
                    w.Write(n);
                    for (var i = 0; i < n; i++) Value(e, list[i]);
                    break;
                default:
                    w.Write((byte)7);
                    w.Write(id);
                    w.Write((byte)0); // single
                    w.Write(1);       // rank
                    w.Write(n);
                    ElementType(e);
                    for (var i = 0; i < n; i++) Value(e, list[i]);
                    break;
            }
        }

        private static readonly string[] DictMembersEmpty = ["Version", "Comparer", "HashSize"];
        private static readonly string[] DictMembers = ["Version", "Comparer", "HashSize", "KeyValuePairs"];

        private void WriteDictionary(int id, IDictionary dict, Shape s)
        {
            var empty = dict.Count == 0;
            (byte, Action?) int32 = (0, () => w.Write((byte)8));
            (byte, Action?) comparer = (3, () => w.Write(s.ComparerRecordName));
            (byte, Action?) pairs = (3, () => w.Write(s.PairRecordName + "[]"));
            SystemClassHeader(id, s.RecordName, empty ? DictMembersEmpty : DictMembers,
                empty ? [int32, comparer, int32] : [int32, comparer, int32, pairs]);
            w.Write(0); // version
            w.Write((byte)9);
            if (!comparers.TryGetValue(s.Key!, out var cid))
                comparers[s.Key!] = cid = Fresh(dict, s, Pending.Comparer);
            w.Write(cid);
            w.Write(dict.Count); // hash size: any positive capacity will do for a reader
            if (empty) return;
            w.Write((byte)9);
            w.Write(Fresh(dict, s, Pending.Pairs));
        }

        private void WriteComparer(int id, Shape s) =>
            SystemClassHeader(id, s.ComparerRecordName, [], []);

        private void WritePairs(int id, IDictionary dict, Shape s)
        {
            w.Write((byte)7);
            w.Write(id);
            w.Write((byte)0);
            w.Write(1);
            w.Write(dict.Count);
            w.Write((byte)3);
            w.Write(s.PairRecordName);
            var memberTypes = new (byte, Action?)[]
            {
                (MemberType(s.Key!), () => MemberTypeInfo(s.Key!)),
                (MemberType(s.Value!), () => MemberTypeInfo(s.Value!)),
            };
            var e = dict.GetEnumerator();
            while (e.MoveNext())
            {
                SystemClassHeader(nextId++, s.PairRecordName, ["key", "value"], memberTypes);
                Value(s.Key!, e.Key);
                Value(s.Value!, e.Value);
            }
        }

        // --- member types and values ----------------------------------------------------------

        private static byte MemberType(Shape s) => s.Kind switch
        {
            ShapeKind.Primitive => 0,
            ShapeKind.String => 1,
            ShapeKind.Enum or ShapeKind.Class => 4,
            _ => 3,
        };

        private void MemberTypeInfo(Shape s)
        {
            switch (s.Kind)
            {
                case ShapeKind.Primitive: w.Write(s.Code); break;
                case ShapeKind.String: break;
                case ShapeKind.Enum:
                case ShapeKind.Class:
                    w.Write(s.RecordName);
                    w.Write(libraries[s.Type.Assembly]);
                    break;
                default: w.Write(s.RecordName); break;
            }
        }

        /// <summary>The member type of an array of <paramref name="e"/>.</summary>
        private (byte, Action?) ArrayType(Shape e) => e.Kind switch
        {
            ShapeKind.Primitive => (7, () => w.Write(e.Code)),
            ShapeKind.String => (6, null),
            ShapeKind.Enum or ShapeKind.Class => (4, () =>
            {
                w.Write(e.RecordName + "[]");
                w.Write(libraries[e.Type.Assembly]);
            }),
            _ => (3, () => w.Write(e.RecordName + "[]")),
        };

        private void ElementType(Shape e)
        {
            w.Write(MemberType(e));
            MemberTypeInfo(e);
        }

        private void Value(Shape s, object? v)
        {
            switch (s.Kind)
            {
                case ShapeKind.Primitive:
                    Primitive(s.Code, v!);
                    return;
                case ShapeKind.String:
                    if (v is null) { w.Write((byte)10); return; }
                    var str = (string)v;
                    if (strings.TryGetValue(str, out var sid))
                    {
                        w.Write((byte)9);
                        w.Write(sid);
                        return;
                    }
                    sid = nextId++;
                    strings[str] = sid;
                    w.Write((byte)6);
                    w.Write(sid);
                    w.Write(str);
                    return;
                case ShapeKind.Enum:
                    var eid = nextId++;
                    var key = s.RecordName;
                    if (metadata.TryGetValue(key, out var meta))
                    {
                        w.Write((byte)1);
                        w.Write(eid);
                        w.Write(meta);
                    }
                    else
                    {
                        metadata[key] = eid;
                        w.Write((byte)5);
                        w.Write(eid);
                        w.Write(s.RecordName);
                        w.Write(1);
                        w.Write("value__");
                        w.Write((byte)0);
                        w.Write((byte)8);
                        w.Write(libraries[s.Type.Assembly]);
                    }
                    w.Write(Convert.ToInt32(v));
                    return;
                default:
                    if (v is null) { w.Write((byte)10); return; }
                    w.Write((byte)9);
                    w.Write(Reference(v, s));
                    return;
            }
        }

        private void Primitive(byte code, object v)
        {
            switch (code)
            {
                case 1: w.Write((bool)v); break;
                case 2: w.Write((byte)v); break;
                case 6: w.Write((double)v); break;
                case 7: w.Write((short)v); break;
                case 8: w.Write((int)v); break;
                case 9: w.Write((long)v); break;
                case 11: w.Write((float)v); break;
                case 13:
                    var d = (DateTime)v;
                    w.Write(d.Ticks | ((long)d.Kind << 62));
                    break;
                default: throw new InvalidOperationException();
            }
        }
    }
}
