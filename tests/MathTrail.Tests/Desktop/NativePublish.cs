namespace MathTrail.Tests.Desktop;

using System.Diagnostics;
using MathTrail.Tests.Architecture;

/// <summary>
/// One native build per test run, in out/native (where scripts/package.sh looks too): the tests
/// that need the native game share it rather than each compiling for a minute.
/// </summary>
public static class NativePublish
{
    private static readonly Lazy<(string Folder, int Code, string Output)> Once = new(Publish, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The folder of the build, the publish's exit code and everything it printed.</summary>
    public static (string Folder, int Code, string Output) Result => Once.Value;

    private static (string, int, string) Publish()
    {
        var root = ProblemsLayerTests.RepoRoot();
        var folder = Path.Combine(root, "out", "native");
        // A build from another run may hold files this one no longer makes.
        if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        Directory.CreateDirectory(Path.GetDirectoryName(folder)!); // a fresh clone has no out/
        File.Delete(folder + ".fingerprint");
        // Warnings stay warnings (even under CI=true) so that the tests judge them.
        var (code, output) = Run("dotnet", root, "publish", Path.Combine(root, "src", "MathTrail.Desktop"), "-c", "Release", "-r", "linux-x64",
            "-p:PublishAot=true", "-p:TrimmerSingleWarn=false", "-p:TreatWarningsAsErrors=false", "--nologo", "-o", folder);
        return (folder, code, output);
    }

    internal static (int Code, string Output) Run(string file, string dir, params string[] args) => Run(file, dir, null, args);

    /// <summary>Runs a program to its end (at most eight minutes), with the environment changed as given (null removes).</summary>
    internal static (int Code, string Output) Run(string file, string dir, IReadOnlyDictionary<string, string?>? env, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env)
                if (v == null) psi.Environment.Remove(k); else psi.Environment[k] = v;
        Directory.CreateDirectory(dir);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(8))) { p.Kill(true); return (-1, output + "\n(timed out)"); }
        return (p.ExitCode, output + err.Result);
    }
}
