/*
 * Walks an object graph breadth first and writes it as a flat run of records. A Session holds the
 * state for one stream: the id counter, the tables of what has already been written, and a queue
 * of records still owed. Run queues the root and drains the queue; writing a record puts simple
 * values inline and replaces objects by ids, whose records are queued in turn. A layout or library
 * is spelled out once and then named by id, so the order of the writes matters: a record may lean
 * only on layouts and libraries written before it.
 */
namespace MathTrail.Platform.Serialization;

using System.Collections;
using System.Globalization;
using System.Reflection;
using System.Runtime.InteropServices;
using System.Text;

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
        // A null root is refused before a single byte reaches the stream.
        ArgumentNullException.ThrowIfNull(root);
        // A broken UTF-16 text (a lone surrogate from typed input) is stored with a replacement
        // character rather than failing the save.
        using var w = new BinaryWriter(stream, new UTF8Encoding(false, false), leaveOpen: true);
        // Ids and tables belong to one stream, so each call gets a new Session; the caller's
        // stream stays open afterwards.
        new Session(map, w).Run(root);
    }

    public byte[] ToBytes(object root)
    {
        var ms = new MemoryStream();
        Write(ms, root);
        return ms.ToArray();
    }

    /// <summary>
    /// Items, Pairs and Comparer are the inner records of a list or dictionary, so one collection
    /// can be queued several times under different ids.
    /// </summary>
    private enum Pending { Object, Items, Pairs, Comparer }

    private sealed class Session(NrbfTypeMap map, BinaryWriter w)
    {
        /// <summary>
        /// Compared by reference: a shared object is written once and keeps its identity, while two
        /// equal but separate objects stay two.
        /// </summary>
        private readonly Dictionary<object, int> ids = new(ReferenceEqualityComparer.Instance);
        /// <summary>
        /// Compared by content, unlike ids: equal texts share one record even when they are
        /// separate instances.
        /// </summary>
        private readonly Dictionary<string, int> strings = new(StringComparer.Ordinal);
        /// <summary>
        /// Maps a class or enum record name to the id of the first record that spelled out its
        /// layout.
        /// </summary>
        private readonly Dictionary<string, int> metadata = new(StringComparer.Ordinal);
        /// <summary>
        /// The number is the variant: 0 for a list or an empty dictionary, 1 for a filled
        /// dictionary, 2 for a comparer, 3 for a key/value pair.
        /// </summary>
        private readonly Dictionary<(Shape, int), int> systemMetadata = new();
        /// <summary>
        /// Looked up by reference to avoid hashing long names; the same text in another instance
        /// only costs a second encoding.
        /// </summary>
        private readonly Dictionary<string, byte[]> names = new(ReferenceEqualityComparer.Instance);
        private readonly Dictionary<Assembly, int> libraries = new();
        /// <summary>
        /// Keyed by the key's shape, so dictionaries with the same key shape point to one comparer
        /// record.
        /// </summary>
        private readonly Dictionary<Shape, int> comparers = new();
        private readonly HashSet<Shape> librariesDone = new();
        private readonly Queue<(int Id, object Value, Shape Shape, Pending Kind)> queue = new();
        /// <summary>
        /// Objects, strings, enums, pairs and libraries draw from this one counter, so no id is
        /// used twice in a stream.
        /// </summary>
        private int nextId = 1;

        public void Run(object root)
        {
            var rootShape = map.ShapeOf(root.GetType());
            w.Write((byte)0); // header
            w.Write(1);       // root id
            w.Write(-1);      // header id
            w.Write(1);
            w.Write(0);
            // The root must be the first to take an id, because the header has already named 1 as
            // the root.
            Reference(root, rootShape);
            // Each record may queue more, and the loop ends when no promised id is left. Using a
            // queue instead of recursion keeps a long chain of objects from deepening the call
            // stack.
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
            // The id is stored before the record is written, so an object that refers back to
            // itself finds its id here and the walk ends.
            ids[value] = id;
            // A class member may hold a subclass, so the runtime type decides its fields;
            // collections keep the declared shape.
            var shape = declared.Kind == ShapeKind.Class ? map.ShapeOf(value.GetType()) : declared;
            queue.Enqueue((id, value, shape, Pending.Object));
            return id;
        }

        /// <summary>
        /// Gives out an id without consulting ids, where the collection is already listed under its
        /// outer record; the array behind it needs an id of its own.
        /// </summary>
        private int Fresh(object value, Shape shape, Pending kind)
        {
            var id = nextId++;
            queue.Enqueue((id, value, shape, kind));
            return id;
        }

        private void WriteTop(int id, object value, Shape shape)
        {
            // Library records have to come before the class record starts, since they cannot stand
            // in the middle of one. Items, pairs and comparers need no such call: they are queued
            // only by a collection that has passed through here.
            EnsureLibraries(shape);
            switch (shape.Kind)
            {
                case ShapeKind.Class: WriteClass(id, value); break;
                case ShapeKind.List: WriteList(id, (IList)value, shape); break;
                case ShapeKind.Dictionary: WriteDictionary(id, (IDictionary)value, shape); break;
                // Primitives, strings and enums are written by Value inside other records, so a
                // root of such a type ends here.
                default: throw new InvalidOperationException($"{shape.Type} is not a root or referenced record");
            }
        }

        // --- libraries -------------------------------------------------------------------------

        private void EnsureLibraries(Shape s)
        {
            // Marked before descending, so a class with a field of its own type does not recurse
            // forever.
            if (!librariesDone.Add(s)) return;
            switch (s.Kind)
            {
                case ShapeKind.Enum: Library(s.Type.Assembly); break;
                case ShapeKind.Class:
                    Library(s.Type.Assembly);
                    // For an abstract class only the assembly is noted; the concrete object brings
                    // its own fields when WriteTop reaches it.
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
            // With objects 1, 4 and 6 of one class, object 1 carries the full layout (record 5),
            // and object 4 is just record 1, id 4, layout id 1, then its values.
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
                Name(c.Name);
                w.Write(fields.Length);
                foreach (var f in fields) Name(f.Name);
                // The format wants all type bytes first and then all the extra type information,
                // so these loops cannot be merged into one per field.
                foreach (var f in fields) w.Write(MemberType(f.Shape));
                foreach (var f in fields) MemberTypeInfo(f.Shape);
                // The lookup relies on EnsureLibraries having run for this type; otherwise it
                // throws.
                w.Write(libraries[c.Type.Assembly]);
            }
            // Values carry no names, so they must follow the same field order as the layout above.
            foreach (var f in fields) Value(f.Shape, f.Get(value));
        }

        /// <summary>The length-prefixed UTF-8 form of a name, encoded once per name.</summary>
        private void Name(string name)
        {
            if (!names.TryGetValue(name, out var bytes))
            {
                var ms = new MemoryStream();
                // A throwaway writer produces the length prefix together with the text, so the
                // cached bytes can be copied out as they are.
                using (var bw = new BinaryWriter(ms, Encoding.UTF8, leaveOpen: true)) bw.Write(name);
                names[name] = bytes = ms.ToArray();
            }
            w.Write(bytes);
        }

        /// <summary>A system class record, with its member types on the first one of its layout
        /// (<paramref name="shape"/> and <paramref name="variant"/> tell the layouts apart).</summary>
        private void SystemClassHeader(int id, Shape shape, int variant, string name, string[] members,
            Func<(byte Type, Action? Info)[]> types)
        {
            // types is a delegate so that the member types are worked out only when the layout is
            // really written.
            if (systemMetadata.TryGetValue((shape, variant), out var meta))
            {
                w.Write((byte)1);
                w.Write(id);
                w.Write(meta);
                return;
            }
            systemMetadata[(shape, variant)] = id;
            // Record 4 is the system form of record 5 and carries no library id at its end.
            w.Write((byte)4);
            w.Write(id);
            Name(name);
            w.Write(members.Length);
            foreach (var m in members) Name(m);
            var t = types();
            foreach (var x in t) w.Write(x.Type);
            foreach (var x in t) x.Info?.Invoke();
        }

        private static readonly string[] ListMembers = ["_items", "_size", "_version"];

        private void WriteList(int id, IList list, Shape s)
        {
            // For a list of int the type bytes are 7, 0, 0, followed by the codes 8, 8, 8.
            SystemClassHeader(id, s, 0, s.RecordName, ListMembers,
                () => [ArrayType(s.Element!), (0, () => w.Write((byte)8)), (0, () => w.Write((byte)8))]);
            w.Write((byte)9);
            w.Write(Fresh(list, s, Pending.Items));
            // The array queued above is written later with this same count, so it has no spare
            // slots, and the list must not change until the write is over.
            w.Write(list.Count);
            // A constant version keeps the output independent of how often the list was edited.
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
                    // Gives the same bytes as the general loop below, but without boxing each
                    // number.
                    if (list is List<int> ints)
                        foreach (var x in CollectionsMarshal.AsSpan(ints)) w.Write(x);
                    else
                        for (var i = 0; i < n; i++) Primitive(e.Code, list[i]!);
                    break;
                case ShapeKind.String:
                    w.Write((byte)17);
                    w.Write(id);
                    w.Write(n);
                    // Value writes each string as a new text, a reference to an earlier one, or a
                    // null record.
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

        private static readonly string[] PairMembers = ["key", "value"];
        private static readonly string[] DictMembersEmpty = ["Version", "Comparer", "HashSize"];
        private static readonly string[] DictMembers = ["Version", "Comparer", "HashSize", "KeyValuePairs"];

        private void WriteDictionary(int id, IDictionary dict, Shape s)
        {
            // An empty dictionary has no KeyValuePairs member, which makes it a different layout;
            // the two variants are therefore registered separately.
            var empty = dict.Count == 0;
            SystemClassHeader(id, s, empty ? 0 : 1, s.RecordName, empty ? DictMembersEmpty : DictMembers, () =>
            {
                (byte, Action?) int32 = (0, () => w.Write((byte)8));
                (byte, Action?) comparer = (3, () => Name(s.ComparerRecordName));
                (byte, Action?) pairs = (3, () => Name(s.PairArrayName));
                return empty ? [int32, comparer, int32] : [int32, comparer, int32, pairs];
            });
            w.Write(0); // version
            w.Write((byte)9);
            // The dictionary is passed only because Fresh needs a value; WriteComparer uses just
            // the id and the shape.
            if (!comparers.TryGetValue(s.Key!, out var cid))
                comparers[s.Key!] = cid = Fresh(dict, s, Pending.Comparer);
            w.Write(cid);
            w.Write(dict.Count); // hash size: any positive capacity will do for a reader
            if (empty) return;
            w.Write((byte)9);
            w.Write(Fresh(dict, s, Pending.Pairs));
        }

        /// <summary>
        /// A comparer has no members, so its header is the whole record.
        /// </summary>
        private void WriteComparer(int id, Shape s) =>
            SystemClassHeader(id, s, 2, s.ComparerRecordName, [], () => []);

        private void WritePairs(int id, IDictionary dict, Shape s)
        {
            w.Write((byte)7);
            w.Write(id);
            w.Write((byte)0);
            w.Write(1);
            w.Write(dict.Count);
            w.Write((byte)3);
            Name(s.PairRecordName);
            // Built once for the whole array; the type information is written only if the first
            // pair has to spell out the layout.
            var memberTypes = new (byte, Action?)[]
            {
                (MemberType(s.Key!), () => MemberTypeInfo(s.Key!)),
                (MemberType(s.Value!), () => MemberTypeInfo(s.Value!)),
            };
            var e = dict.GetEnumerator();
            while (e.MoveNext())
            {
                // Pairs stand inline in the array, yet each takes an id. If the first is 7 and its
                // new string key takes 8, the second pair is written as record 1, id 9, layout id
                // 7.
                SystemClassHeader(nextId++, s, 3, s.PairRecordName, PairMembers, () => memberTypes);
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

        /// <summary>
        /// Must stay in step with MemberType: the type byte tells a reader which of these forms
        /// follows, and a string has none.
        /// </summary>
        private void MemberTypeInfo(Shape s)
        {
            switch (s.Kind)
            {
                case ShapeKind.Primitive: w.Write(s.Code); break;
                case ShapeKind.String: break;
                case ShapeKind.Enum:
                case ShapeKind.Class:
                    Name(s.RecordName);
                    w.Write(libraries[s.Type.Assembly]);
                    break;
                default: Name(s.RecordName); break;
            }
        }

        /// <summary>The member type of an array of <paramref name="e"/>.</summary>
        private (byte, Action?) ArrayType(Shape e) => e.Kind switch
        {
            ShapeKind.Primitive => (7, () => w.Write(e.Code)),
            ShapeKind.String => (6, null),
            ShapeKind.Enum or ShapeKind.Class => (4, () =>
            {
                Name(e.ItemsArrayName);
                w.Write(libraries[e.Type.Assembly]);
            }
            ),
            _ => (3, () => Name(e.ItemsArrayName)),
        };

        /// <summary>
        /// An array has a single element type, so the byte and its details stand next to each other
        /// here.
        /// </summary>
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
                    // No record byte is written, as the layout already tells the type; a null here
                    // fails when it is unboxed.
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
                    // The first use of a text holds the text itself, and later uses give only this
                    // id.
                    sid = nextId++;
                    strings[str] = sid;
                    w.Write((byte)6);
                    w.Write(sid);
                    w.Write(str);
                    return;
                case ShapeKind.Enum:
                    // Each enum value is a record of its own with a new id, even when the same
                    // value was written before; only the layout is shared.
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
                        Name(s.RecordName);
                        w.Write(1);
                        Name(ValueMember);
                        // The single member is a primitive (0) of type int (8), whatever the
                        // enum's underlying type is.
                        w.Write((byte)0);
                        w.Write((byte)8);
                        w.Write(libraries[s.Type.Assembly]);
                    }
                    // A value outside the int range throws an OverflowException instead of being
                    // cut off.
                    w.Write(Convert.ToInt32(v, CultureInfo.InvariantCulture));
                    return;
                default:
                    if (v is null) { w.Write((byte)10); return; }
                    w.Write((byte)9);
                    // Only the id goes here; the object's own record follows when the queue
                    // reaches it.
                    w.Write(Reference(v, s));
                    return;
            }
        }

        private const string ValueMember = "value__";

        /// <summary>
        /// The casts unbox, so the value's type must match the code exactly: an int passed with
        /// code 9 throws instead of widening.
        /// </summary>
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
                    // Ticks stay below 2^62, which leaves the top two bits for the kind: UTC (1)
                    // sets bit 62, local (2) sets bit 63 and makes the number negative.
                    w.Write(d.Ticks | ((long)d.Kind << 62));
                    break;
                default: throw new InvalidOperationException();
            }
        }
    }
}
