namespace MathTrail.Tests.Desktop;

using System.Text.RegularExpressions;
using MathTrail.Tests.Architecture;
using MathTrail.Tests.Data;

[Collection(NativeBuildCollection.Name)]
public class NativeSaveTests
{
    [NativeFact]
    public void ANativeBuildPublishesWithoutWarningsAndRewritesASaveOfTwelvePlayersByteForByte()
    {
        var root = ProblemsLayerTests.RepoRoot();
        var dir = Path.Combine(Path.GetTempPath(), "mathtrail-native-test");
        var publish = NativePublish.Result;
        Assert.True(publish.Code == 0, "the native publish failed:\n" + publish.Output);
        // Warnings stay warnings (even under CI=true) so that they are judged here: every one but the
        // library's own mismatch named in the list makes the native build unfit.
        var allowed = File.ReadAllLines(Path.Combine(root, "scripts", "native-warnings-allowed.txt"))
            .Where(l => l.Length > 0 && !l.StartsWith('#')).Select(l => new Regex(l)).ToList();
        var warnings = publish.Output.Split('\n').Where(l => l.Contains("warning", StringComparison.Ordinal))
            .Where(l => !allowed.Any(a => a.IsMatch(l))).Distinct().ToList();
        Assert.True(warnings.Count == 0, "the native publish warns:\n" + string.Join("\n", warnings));

        Directory.CreateDirectory(dir);
        var save = OldSaveFixtureTests.Fixture("save-12-players.dat.gz");
        var input = Path.Combine(dir, "in.dat");
        var output = Path.Combine(dir, "out.dat");
        File.WriteAllBytes(input, save);
        File.Delete(output);
        var copy = NativePublish.Run(Path.Combine(publish.Folder, "MathTrail.Desktop"), dir, "--copy-save", input, output);
        Assert.True(copy.Code == 0, "the native build could not copy the save:\n" + copy.Output);
        Assert.Contains("players: 12, dropped: 0", copy.Output, StringComparison.Ordinal);
        // The native build writes this file byte for byte as the JIT build does (OldSaveFixtureTests).
        var jit = OldSaveFixtureTests.Rewritten(save);
        var again = File.ReadAllBytes(output);
        Assert.True(jit.AsSpan().SequenceEqual(again),
            $"the native build wrote {again.Length} bytes for {jit.Length}, differing from byte {jit.AsSpan().CommonPrefixLength(again)}");
    }
}
