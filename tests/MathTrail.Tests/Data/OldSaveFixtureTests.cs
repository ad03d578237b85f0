namespace MathTrail.Tests.Data;

using System.IO.Compression;
using MathTrail.Data;
using MathTrail.Platform.Serialization;

/// <summary>
/// A save file of 12 players written by the game before its save map was written out by hand,
/// with the dump of the graph it held: it must read back to the same graph and be rewritten
/// byte for byte, so that a change to how fields are found cannot change the file.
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
            .Split('\n', StringSplitOptions.RemoveEmptyEntries);
        var dropped = new List<string>();
        var graph = new NrbfReader(SaveTypes.Map).Read<GameData>(new MemoryStream(bytes), dropped);
        Assert.Empty(dropped);
        var dump = GraphDump.Of(graph);
        var firstDiff = Enumerable.Range(0, Math.Min(dump.Count, expected.Length)).FirstOrDefault(i => dump[i] != expected[i], -1);
        Assert.True(firstDiff < 0 && dump.Count == expected.Length,
            firstDiff < 0 ? $"{dump.Count} values read, {expected.Length} stored" : $"read {dump[firstDiff]}, stored {expected[firstDiff]}");
        var again = new NrbfWriter(SaveTypes.Map).ToBytes(graph);
        Assert.Equal(bytes.Length, again.Length);
        Assert.True(bytes.AsSpan().SequenceEqual(again), $"rewritten differently from byte {bytes.AsSpan().CommonPrefixLength(again)}");
    }
}
