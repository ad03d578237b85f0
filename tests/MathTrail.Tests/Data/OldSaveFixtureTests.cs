namespace MathTrail.Tests.Data;

using System.IO.Compression;
using MathTrail.Data;
using MathTrail.Platform.Serialization;

/// <summary>
/// A save file of 12 players written by the game before its save map was written out by hand,
/// with the dump of the graph it held: it must read back to the same graph, so that a change to
/// how fields are found cannot change the file. It was also written before four choice kinds
/// became number choices: those read as number choices, and only the kinds' names change when the
/// file is written again, once; from then on it is rewritten byte for byte.
/// </summary>
public class OldSaveFixtureTests
{
    internal static byte[] Fixture(string name)
    {
        var path = Path.Combine(MathTrail.Tests.Architecture.ProblemsLayerTests.RepoRoot(), "tests", "MathTrail.Tests", "Data", "Fixtures", name);
        using var z = new GZipStream(File.OpenRead(path), CompressionMode.Decompress);
        using var m = new MemoryStream();
        z.CopyTo(m);
        return m.ToArray();
    }

    [Fact]
    public void ASaveOfTwelvePlayersReadsBackTheSameAndIsRewrittenByteForByte()
    {
        var bytes = Fixture("save-12-players.dat.gz");
        var expected = System.Text.Encoding.UTF8.GetString(Fixture("save-12-players.dump.gz"))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(FormerChoiceKindsTests.AsNumberChoices).ToArray();
        var dropped = new List<string>();
        var graph = new NrbfReader(SaveTypes.Map).Read<GameData>(new MemoryStream(bytes), dropped);
        Assert.Empty(dropped);
        var dump = GraphDump.Of(graph);
        var firstDiff = Enumerable.Range(0, Math.Min(dump.Count, expected.Length)).FirstOrDefault(i => dump[i] != expected[i], -1);
        Assert.True(firstDiff < 0 && dump.Count == expected.Length,
            firstDiff < 0 ? $"{dump.Count} values read, {expected.Length} stored" : $"read {dump[firstDiff]}, stored {expected[firstDiff]}");
        var once = Rewritten(bytes);
        Assert.Equal(expected, GraphDump.Of(new NrbfReader(SaveTypes.Map).FromBytes<GameData>(once)));
        // The same classes, only the four kinds under the name of the kind they are now.
        Assert.Equal(Names(bytes).Select(FormerChoiceKindsTests.AsNumberChoices).Distinct().Order(), Names(once).Distinct().Order());
        var again = Rewritten(once);
        Assert.True(once.AsSpan().SequenceEqual(again), $"rewritten differently from byte {once.AsSpan().CommonPrefixLength(again)}");
    }

    /// <summary>The file read and written again by this build.</summary>
    internal static byte[] Rewritten(byte[] file) =>
        new NrbfWriter(SaveTypes.Map).ToBytes(new NrbfReader(SaveTypes.Map).FromBytes<GameData>(file));

    // The class names the file records, as dump lines name them.
    static List<string> Names(byte[] file) =>
        System.Text.RegularExpressions.Regex.Matches(System.Text.Encoding.Latin1.GetString(file), @"MathTrail\.[A-Za-z_0-9]+")
            .Select(m => " : " + m.Value).ToList();
}
