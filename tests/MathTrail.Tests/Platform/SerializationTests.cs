/*
 * Tests NrbfWriter and NrbfReader on small fixture classes, against each other and, in both
 * directions, against BinaryFormatter. RichAlbum supplies a graph full of edge values and shared
 * objects, and Map the classes a reader or writer may handle. Other tests feed the reader damaged,
 * foreign or hand-built streams and expect NrbfFormatException, so that callers have one exception
 * type to handle. The last ones cover what the reader tolerates: droppable list elements and
 * members the stream does not name.
 */
#pragma warning disable SYSLIB0011 // the binary formatter is the independent reference, here only

namespace MathTrail.Tests.Platform;

using System.Runtime.Serialization.Formatters.Binary;
using System.Text;
using MathTrail.Platform.Serialization;

public enum Tint { Red, Green, Blue }

/// <summary>
/// The abstract base makes a List&lt;Piece&gt; hold mixed subclasses, and its fields test that
/// inherited members are stored along with a subclass's own.
/// </summary>
[Serializable]
public abstract class Piece
{
    public List<int>? nums;
    public double weight;
}

[Serializable]
public sealed class Round : Piece
{
    public int radius;
}

[Serializable]
public sealed class Tile : Piece
{
    public List<List<int>>? cells;
    public bool filled;
}

/// <summary>
/// Covers the member kinds in one class: primitives, an enum, dates, dictionaries and lists.
/// RichAlbum leaves none null and empty without entries, so null and empty collections are told
/// apart.
/// </summary>
[Serializable]
public sealed class Album
{
    public string? title;
    public int count;
    public long big;
    public float ratio;
    public byte small;
    public short mid;
    public bool open;
    public Tint tint;
    public DateTime made;
    public DateTime stamped;
    public Dictionary<int, Round> byId = new();
    public Dictionary<string, string> tags = new();
    public Dictionary<int, bool> empty = new();
    public List<Piece> pieces = new();
    public List<string?> words = new();
    public List<int>? none;
    public Round? favourite;
}

/// <summary>
/// A class that can refer to itself both directly and through a list, for the cycle and depth
/// tests.
/// </summary>
[Serializable]
public sealed class Chain
{
    public Chain? next;
    public List<Chain> all = new();
}

public class SerializationTests
{
    /// <summary>
    /// Registers the concrete classes; the abstract Piece, the enum and the collections need no
    /// entry for the round trip to pass.
    /// </summary>
    private static NrbfTypeMap Map() => new NrbfTypeMap().Register<Album>().Register<Round>().Register<Tile>();

    /// <summary>
    /// The values sit at edges: int.MinValue, long.MaxValue, NaN, non-ASCII text, an empty key and
    /// a null word. The object r1 is reachable four ways (favourite, byId[1], pieces[0] and
    /// pieces[3]), which lets tests check identity as well as content. It holds no cycle, as
    /// SerializationGraphAssert requires.
    /// </summary>
    internal static Album RichAlbum()
    {
        var r1 = new Round { radius = 3, weight = 0.125, nums = [1, -2, int.MaxValue] };
        var r2 = new Round { radius = -7, nums = [] };
        var a = new Album
        {
            title = "Ünïcødé \u4e2d\u6587 ✓",
            count = int.MinValue,
            big = long.MaxValue,
            ratio = 1.5f,
            small = 200,
            mid = -12345,
            open = true,
            tint = Tint.Blue,
            made = new DateTime(2026, 12, 23, 4, 30, 1, DateTimeKind.Local).AddTicks(1234),
            stamped = new DateTime(1999, 1, 2, 3, 4, 5, DateTimeKind.Utc),
            tags = { ["SoundOff"] = "true", ["same"] = "true", [""] = "" },
            pieces = [r1, new Tile { cells = [[0, 1], [], [5]], filled = true, weight = double.NaN }, r2, r1],
            words = ["a", null, "a", "b"],
            favourite = r1,
        };
        a.byId[1] = r1;
        a.byId[-5] = r2;
        return a;
    }

    [Fact]
    public void RoundTripKeepsEveryFieldAndSharedObjects()
    {
        var a = RichAlbum();
        var bytes = new NrbfWriter(Map()).ToBytes(a);
        var b = new NrbfReader(Map()).FromBytes<Album>(bytes);
        SerializationGraphAssert.Equal(a, b);
        // The field comparison would also pass for equal copies, so identity is asserted on its
        // own.
        Assert.Same(b.favourite, b.byId[1]);
        Assert.Same(b.pieces[0], b.pieces[3]);
        // RichAlbum has a Local and a Utc date; a new Album's default date adds the third kind,
        // Unspecified.
        Assert.Equal(DateTimeKind.Unspecified, new NrbfReader(Map()).FromBytes<Album>(
            new NrbfWriter(Map()).ToBytes(new Album())).made.Kind);
    }

    [Fact]
    public void ABrokenTextIsStoredWithAReplacementCharacter()
    {
        var bytes = new NrbfWriter(Map()).ToBytes(new Album { title = "Ann\uD800a" });
        Assert.Equal("Ann\uFFFDa", new NrbfReader(Map()).FromBytes<Album>(bytes).title);
    }

    /// <summary>
    /// A mistake shared by our writer and reader would cancel out in the round trip, but not with
    /// BinaryFormatter as the reader.
    /// </summary>
    [Fact]
    public void BinaryFormatterReadsOurStream()
    {
        var a = RichAlbum();
        var bytes = new NrbfWriter(Map()).ToBytes(a);
        var b = (Album)new BinaryFormatter().Deserialize(new MemoryStream(bytes));
        SerializationGraphAssert.Equal(a, b);
        Assert.Same(b.favourite, b.byId[1]);
    }

    [Fact]
    public void WeReadTheBinaryFormatterStream()
    {
        var a = RichAlbum();
        var ms = new MemoryStream();
        new BinaryFormatter().Serialize(ms, a);
        var b = new NrbfReader(Map()).FromBytes<Album>(ms.ToArray());
        SerializationGraphAssert.Equal(a, b);
        Assert.Same(b.favourite, b.byId[1]);
    }

    [Fact]
    public void CyclesCloseAndDeepChainsAreRefused()
    {
        var map = new NrbfTypeMap().Register<Chain>();
        var loop = new Chain();
        loop.next = loop;
        loop.all.Add(loop);
        var back = new NrbfReader(map).FromBytes<Chain>(new NrbfWriter(map).ToBytes(loop));
        Assert.Same(back, back.next);
        Assert.Same(back, back.all[0]);

        var deep = new Chain();
        // Nests twice MaxDepth objects around the innermost one. Writing happens outside
        // Assert.Throws, so the writer must manage this depth and the refusal must come from the
        // reader.
        for (var i = 0; i < NrbfReader.MaxDepth * 2; i++) deep = new Chain { next = deep };
        var bytes = new NrbfWriter(map).ToBytes(deep);
        Assert.Throws<NrbfFormatException>(() => new NrbfReader(map).FromBytes<Chain>(bytes));
    }

    /// <summary>
    /// Each entry is a label for the failure message and a stream that cannot be read as an Album.
    /// The first 17 bytes are just the stream header, and good[..^1] loses the single end byte, so
    /// even a stream with complete data is refused without its end mark.
    /// </summary>
    public static TheoryData<string, byte[]> Unreadable()
    {
        var good = new NrbfWriter(Map()).ToBytes(RichAlbum());
        var d = new TheoryData<string, byte[]>
        {
            { "empty", [] },
            { "text", Encoding.UTF8.GetBytes("this is not a save file at all") },
            { "header only", good[..17] },
            { "truncated", good[..(good.Length / 2)] },
            { "no end", good[..^1] },
        };
        // An allow-listed class where another belongs: a Round as the root.
        d.Add("wrong root", new NrbfWriter(Map()).ToBytes(new Round()));
        // A class outside the allow-list.
        d.Add("foreign class", new NrbfWriter(new NrbfTypeMap().Register<Chain>()).ToBytes(new Chain()));
        d.Add("huge null array", HugeNullArray());
        return d;
    }

    /// <summary>
    /// The same 17 bytes that HugeNullArray writes as a zero byte and the integers 1, -1, 1 and 0,
    /// little-endian.
    /// </summary>
    private static byte[] StreamHeader() => [0, 1, 0, 0, 0, 0xFF, 0xFF, 0xFF, 0xFF, 1, 0, 0, 0, 0, 0, 0, 0];

    /// <summary>Two shapes that cost the decoder many times their size: a run of single null records,
    /// and records each holding the next inline.</summary>
    public static TheoryData<string, byte[]> Costly()
    {
        var nulls = new MemoryStream();
        using var w = new BinaryWriter(nulls);
        w.Write(StreamHeader());
        w.Write((byte)16); w.Write(1); w.Write(2_000_000); // an array of objects, two million long
        // Two million one-byte records make a stream of about 2 MB, but on a 64-bit runtime the
        // array's references alone would take 16 MB.
        for (var i = 0; i < 2_000_000; i++) w.Write((byte)10);
        w.Write((byte)11);

        var chain = new MemoryStream();
        using var c = new BinaryWriter(chain);
        c.Write(StreamHeader());
        c.Write((byte)12); c.Write(2); c.Write("L");
        // Class "C" with one member "n" of class "C"; then each record's member is the next record.
        c.Write((byte)5); c.Write(1); c.Write("C"); c.Write(1); c.Write("n"); c.Write((byte)4); c.Write("C"); c.Write(2); c.Write(2);
        // Each record takes 9 bytes: its kind, its own id and the id 1 of the class record whose
        // layout it reuses. Ids start at 3 because 1 and 2 are taken by the class and its library.
        for (var i = 0; i < 200_000; i++) { c.Write((byte)1); c.Write(i + 3); c.Write(1); }
        // A null as the innermost member ends the nesting.
        c.Write((byte)10);
        c.Write((byte)11);
        return new TheoryData<string, byte[]> { { "nulls", nulls.ToArray() }, { "chain", chain.ToArray() } };
    }

    [Theory]
    [MemberData(nameof(Costly))]
    public void AStreamThatWouldCostMoreThanItsBudgetIsRefusedOnTheWay(string what, byte[] bytes)
    {
        // A factory, so that the two reads do not share one budget; 8L << 20 is 8,388,608 bytes.
        var budget = () => new NrbfBudget(8L << 20);
        // A real graph fits the same budget.
        Assert.NotNull(new NrbfReader(Map()).Read<Album>(new MemoryStream(new NrbfWriter(Map()).ToBytes(RichAlbum())), null, budget()));
        var e = Assert.Throws<NrbfFormatException>(() => new NrbfReader(Map()).Read<Album>(new MemoryStream(bytes), null, budget()));
        // The text is checked too, because neither stream has an Album as its root and could be
        // refused with the same exception type for that reason.
        Assert.True(e.Message.Contains("more than 8 MB of memory", StringComparison.Ordinal), $"{what}: {e.Message}");
    }

    [Theory]
    [MemberData(nameof(Unreadable))]
    public void UnreadableStreamsThrowOnlyTheFormatError(string what, byte[] bytes)
    {
        // Record.Exception lets the message name the case and what was thrown; no exception gives
        // null, which fails the type test as well.
        var e = Record.Exception(() => new NrbfReader(Map()).FromBytes<Album>(bytes));
        Assert.True(e is NrbfFormatException, $"{what}: {e?.GetType().Name ?? "no exception"} {e?.Message}");
    }

    [Fact]
    public void ReaderRefusesAnAllowListedClassThatIsNotRegisteredHere()
    {
        // Written with Tile allowed, read with a map that lacks it: the record is refused, not created.
        var bytes = new NrbfWriter(Map()).ToBytes(new Album { pieces = [new Tile()] });
        var narrow = new NrbfTypeMap().Register<Album>().Register<Round>();
        Assert.Throws<NrbfFormatException>(() => new NrbfReader(narrow).FromBytes<Album>(bytes));
    }

    [Fact]
    public void DroppableUnknownElementsAreLeftOutAndReported()
    {
        var bytes = new NrbfWriter(Map()).ToBytes(new Album { pieces = [new Round { radius = 1 }, new Tile(), new Round { radius = 2 }] });
        // The rule covers elements of a Piece list whose class name passes the test, here one
        // ending in ".Tile".
        var map = new NrbfTypeMap().Register<Album>().Register<Round>()
            .AllowDropping(typeof(Piece), n => n.EndsWith(".Tile", StringComparison.Ordinal));
        var dropped = new List<string>();
        var back = new NrbfReader(map).FromBytes<Album>(bytes, dropped);
        // The list closes up around the dropped element; a null left in its place would make
        // r.radius throw.
        Assert.Equal([1, 2], back.pieces.Cast<Round>().Select(r => r.radius));
        Assert.Equal([typeof(Tile).FullName!], dropped);

        // Same bytes, but the name test does not match Tile, so allowing drops for Piece in
        // general is not enough.
        var strict = new NrbfTypeMap().Register<Album>().Register<Round>()
            .AllowDropping(typeof(Piece), n => n.EndsWith(".Other", StringComparison.Ordinal));
        Assert.Throws<NrbfFormatException>(() => new NrbfReader(strict).FromBytes<Album>(bytes));
    }

    [Fact]
    public void AMemberTheStreamLacksKeepsItsDefaultInEveryRecordOfTheClass()
    {
        // As a file of an older build: the class had "radiuz" where it now has "radius".
        var album = new Album { pieces = [new Round { radius = 4, weight = 1.5, nums = [7] }, new Round { radius = 5, weight = 2.5 }] };
        album.favourite = new Round { radius = 6, weight = 3.5 };
        var bytes = new NrbfWriter(Map()).ToBytes(album);
        var name = Encoding.UTF8.GetBytes("radius");
        var at = bytes.AsSpan().IndexOf(name);
        Assert.True(at > 0);
        Assert.Equal(-1, bytes.AsSpan(at + 1).IndexOf(name)); // one class record names the members of all three
        // Turns "radius" into "radiuz". The length stays 6, so the length prefix before the name
        // still holds and the rest of the stream is untouched.
        bytes[at + name.Length - 1] = (byte)'z';

        var back = new NrbfReader(Map()).FromBytes<Album>(bytes);
        var rounds = back.pieces.Cast<Round>().Append(back.favourite!).ToList();
        // The unknown "radiuz" values 4, 5 and 6 are skipped and radius stays 0, while the members
        // after and around them still land in their own fields.
        Assert.Equal([0, 0, 0], rounds.Select(r => r.radius));
        Assert.Equal([1.5, 2.5, 3.5], rounds.Select(r => r.weight));
        Assert.Equal([7], rounds[0].nums!);
    }

    /// <summary>A stream of a few dozen bytes claiming a list of a billion elements, all null.</summary>
    private static byte[] HugeNullArray()
    {
        var ms = new MemoryStream();
        using var w = new BinaryWriter(ms);
        var asm = typeof(Album).Assembly.FullName!;
        w.Write((byte)0); w.Write(1); w.Write(-1); w.Write(1); w.Write(0);
        w.Write((byte)12); w.Write(2); w.Write(asm);
        // Object 1 is an Album with the single member "pieces", which points to the list, object
        // 3.
        w.Write((byte)5); w.Write(1); w.Write(typeof(Album).FullName!); w.Write(1); w.Write("pieces");
        w.Write((byte)3); w.Write($"System.Collections.Generic.List`1[[{typeof(Piece).FullName}, {asm}]]");
        w.Write(2);
        w.Write((byte)9); w.Write(3);
        w.Write((byte)4); w.Write(3); w.Write($"System.Collections.Generic.List`1[[{typeof(Piece).FullName}, {asm}]]");
        w.Write(3); w.Write("_items"); w.Write("_size"); w.Write("_version");
        w.Write((byte)4); w.Write((byte)0); w.Write((byte)0);
        w.Write(typeof(Piece).FullName + "[]"); w.Write(2); w.Write((byte)8); w.Write((byte)8);
        // The list's _items points to array 4, and _size claims a billion elements.
        w.Write((byte)9); w.Write(4); w.Write(1_000_000_000); w.Write(0);
        w.Write((byte)7); w.Write(4); w.Write((byte)0); w.Write(1); w.Write(1_000_000_000);
        w.Write((byte)4); w.Write(typeof(Piece).FullName!); w.Write(2);
        // One record stands for the billion nulls, so the claimed size has no relation to the
        // stream's length and the reader must refuse it before allocating.
        w.Write((byte)14); w.Write(1_000_000_000);
        w.Write((byte)11);
        return ms.ToArray();
    }
}
