/*
 * Builds the Debian package from the native publish, unpacks it into an empty temporary folder and
 * runs the game from there, to show that the unpacked tree can draw a picture by itself. The fact
 * attribute decides beforehand whether the test can run, by setting Skip when the platform or a
 * tool is missing. The test then goes in a fixed order, each step using the result of the one
 * before: publish, package script, control fields, unpacked files, headless run, picture. Listings
 * of the install folder taken before and after the run must match.
 */
namespace MathTrail.Tests.Packaging;

using System.Runtime.InteropServices;
using System.Text.RegularExpressions;
using MathTrail.Tests.Architecture;
using MathTrail.Tests.Desktop;
using SkiaSharp;

/// <summary>Runs where the .deb can be built: Linux on x64 with dpkg-deb and the native compiler.</summary>
public sealed class DebFactAttribute : FactAttribute
{
    /// <summary>
    /// The conditions are tried in order and only the first that fails is reported; when none does,
    /// Skip stays null and the test runs.
    /// </summary>
    public DebFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != System.Runtime.InteropServices.Architecture.X64)
            Skip = "the .deb is built on Linux on x64 only";
        else if (WindowSmokeTests.OnPath("dpkg-deb") == null)
            Skip = "no .deb: dpkg-deb is not installed";
        else if (WindowSmokeTests.OnPath("clang") == null)
            Skip = "no .deb: clang is not installed for the native build (scripts/setup.sh clang zlib1g-dev)";
    }
}

/// <summary>
/// Sharing this collection with NativeSaveTests keeps xUnit from running the two classes in
/// parallel, as both use NativePublish.Result.
/// </summary>
[Collection(NativeBuildCollection.Name)]
public class DebPackageTests
{
    [DebFact]
    public void TheDebInstalledIntoAnEmptyRootDrawsTheTitleFromAFolderOutsideTheRepositoryAndWritesNothingBesideItself()
    {
        var root = ProblemsLayerTests.RepoRoot();
        var native = NativePublish.Result;
        Assert.True(native.Code == 0, "the native publish failed:\n" + native.Output);
        // The publish must have succeeded by now, because its folder is handed to the script
        // through the environment.
        var package = NativePublish.Run(Path.Combine(root, "scripts", "package.sh"), root,
            new Dictionary<string, string?> { ["MATHTRAIL_NATIVE_DIR"] = native.Folder }, "deb");
        // The script fails on any lintian error.
        Assert.True(package.Code == 0, "scripts/package.sh deb failed:\n" + package.Output);
        // Lintian starts an error line with E: and the package name, so one in the output fails
        // the test even if the exit code is zero.
        Assert.DoesNotContain("E: mathtrail", package.Output, StringComparison.Ordinal);

        // The project file is the source of the expected version. Without a Version element the
        // group is empty, and the name looked for below becomes mathtrail__amd64.deb.
        string version = Regex.Match(File.ReadAllText(Path.Combine(root, "src", "MathTrail", "MathTrail.csproj")), "<Version>(.*?)</Version>").Groups[1].Value;
        var deb = Path.Combine(root, "out", "packages", $"mathtrail_{version}_amd64.deb");
        Assert.True(File.Exists(deb), deb);
        // dpkg-deb -f prints the value of one control field; the trim drops the line end so that
        // the version can be compared exactly.
        var field = (string name) => NativePublish.Run("dpkg-deb", root, "-f", deb, name).Output.Trim();
        Assert.Equal(version, field("Version"));
        Assert.Contains("fonts-open-sans", field("Depends"), StringComparison.Ordinal);
        Assert.Contains("fonts-noto-cjk", field("Depends"), StringComparison.Ordinal);
        Assert.Contains("espeak-ng", field("Recommends"), StringComparison.Ordinal);

        var dir = Directory.CreateTempSubdirectory("mathtrail-deb-").FullName;
        try
        {
            var installed = Path.Combine(dir, "root");
            // Extracting with -x only unpacks the files: it needs no root rights, runs no
            // maintainer scripts and does not check dependencies.
            Assert.Equal(0, NativePublish.Run("dpkg", dir, "-x", deb, installed).Code);
            var opt = Path.Combine(installed, "opt", "mathtrail");
            // The link is absolute, so from the unpacked tree it leads to the machine's own /opt.
            // Only its target is read here, and it is not followed.
            Assert.Equal("/opt/mathtrail/MathTrail.Desktop", new FileInfo(Path.Combine(installed, "usr", "bin", "mathtrail")).LinkTarget);
            var desktop = File.ReadAllText(Path.Combine(installed, "usr", "share", "applications", "mathtrail.desktop"));
            // The line breaks on both sides make this match a whole line, so an Exec with extra
            // arguments would fail.
            Assert.Contains("\nExec=mathtrail\n", desktop, StringComparison.Ordinal);
            Assert.Contains("\nIcon=mathtrail\n", desktop, StringComparison.Ordinal);
            foreach (var size in new[] { "16x16", "48x48", "256x256" })
                Assert.True(File.Exists(Path.Combine(installed, "usr", "share", "icons", "hicolor", size, "apps", "mathtrail.png")), size);
            Assert.Contains($"version=\"{version}\"", File.ReadAllText(Path.Combine(installed, "usr", "share", "metainfo", "mathtrail.metainfo.xml")), StringComparison.Ordinal);

            // Started as the menu starts it, through a link on the path, from a folder far from the
            // repository and with a home of its own.
            var bin = Directory.CreateDirectory(Path.Combine(dir, "bin")).FullName;
            File.CreateSymbolicLink(Path.Combine(bin, "mathtrail"), Path.Combine(opt, "MathTrail.Desktop"));
            var home = Directory.CreateDirectory(Path.Combine(dir, "home")).FullName;
            var elsewhere = Directory.CreateDirectory(Path.Combine(dir, "elsewhere")).FullName;
            // Must be taken before the game starts, as it is the state the folder is compared with
            // afterwards.
            var before = Listing(opt);
            var shot = Path.Combine(elsewhere, "shot.png");
            var env = new Dictionary<string, string?>
            {
                ["HOME"] = home,
                ["XDG_DATA_HOME"] = null,
                ["XDG_CONFIG_HOME"] = null,
                ["MATHTRAIL_DATA_DIR"] = null,
                ["MATHTRAIL_CONFIG_DIR"] = null,
                ["MATHTRAIL_CONTENT_DIR"] = null,
                ["DISPLAY"] = null,
            };
            var run = NativePublish.Run(Path.Combine(bin, "mathtrail"), elsewhere, env, "--headless", "--frames", "5", "--screenshot", shot);
            Assert.True(run.Code == 0, "the installed game failed:\n" + run.Output);
            Assert.DoesNotContain("not found", run.Output, StringComparison.Ordinal);

            using (var bmp = SKBitmap.Decode(shot))
            {
                Assert.NotNull(bmp);
                // The same size WindowLayoutTests expects when the monitor is unknown.
                Assert.True(bmp is { Width: 768, Height: 1024 }, $"{bmp.Width} x {bmp.Height}");
                // Not blank: a picture that missed its content would be one colour.
                var counts = new Dictionary<uint, int>();
                foreach (SKColor c in bmp.Pixels) counts[(uint)c] = counts.GetValueOrDefault((uint)c) + 1;
                Assert.True(counts.Count > 1000, $"only {counts.Count} colours in the picture");
            }
            // Lists are compared element by element, which works because Listing sorts its
            // entries; a file added, resized or rewritten with a new time shows up as a
            // difference.
            Assert.Equal(before, Listing(opt));
            Assert.Equal(new[] { "shot.png" }, Directory.GetFileSystemEntries(elsewhere).Select(Path.GetFileName));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    // Every path, size and time under a folder, to see that nothing was written there.
    private static List<string> Listing(string folder) =>
        Directory.EnumerateFileSystemEntries(folder, "*", SearchOption.AllDirectories)
            .Select(p => $"{Path.GetRelativePath(folder, p)} {(File.Exists(p) ? new FileInfo(p).Length : -1)} {File.GetLastWriteTimeUtc(p):O}")
            .Order(StringComparer.Ordinal).ToList();
}
