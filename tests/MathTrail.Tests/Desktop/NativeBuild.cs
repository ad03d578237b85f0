using System.Diagnostics;
using System.Runtime.InteropServices;
using MathTrail.Tests.Architecture;

namespace MathTrail.Tests.Desktop;

/// <summary>
/// The native build, published once per test run into "out/native" of the repository, for every
/// test that runs what children run.
/// </summary>
public static class NativeBuild
{
    public static string Folder => Path.Combine(ProblemsLayerTests.RepoRoot(), "out", "native");

    public static string Command => Path.Combine(Folder, "MathTrail.Desktop");

    private static readonly Lazy<(int Code, string Output)> publish = new(Publish, LazyThreadSafetyMode.ExecutionAndPublication);

    /// <summary>The publish's exit code and output; the first caller makes it, the others wait for it.</summary>
    public static (int Code, string Output) Published => publish.Value;

    private static (int Code, string Output) Publish()
    {
        var root = ProblemsLayerTests.RepoRoot();
        // Warnings stay warnings (even under CI=true) so that the tests judge them by the allow list.
        return Run("dotnet", root, null, "publish", Path.Combine(root, "src", "MathTrail.Desktop"), "-c", "Release", "-r", "linux-x64",
            "-p:PublishAot=true", "-p:TrimmerSingleWarn=false", "-p:TreatWarningsAsErrors=false", "--nologo", "-o", Folder);
    }

    public static (int Code, string Output) Run(string file, string dir, IReadOnlyDictionary<string, string>? env, params string[] args)
    {
        var psi = new ProcessStartInfo(file) { WorkingDirectory = dir, RedirectStandardOutput = true, RedirectStandardError = true };
        foreach (var a in args) psi.ArgumentList.Add(a);
        if (env != null)
            foreach (var (k, v) in env) psi.Environment[k] = v;
        Directory.CreateDirectory(dir);
        using var p = Process.Start(psi)!;
        var err = p.StandardError.ReadToEndAsync();
        var output = p.StandardOutput.ReadToEnd();
        if (!p.WaitForExit(TimeSpan.FromMinutes(8))) { p.Kill(true); return (-1, output + "\n(timed out)"); }
        return (p.ExitCode, output + err.Result);
    }
}

/// <summary>Runs only where a native build can be made: Linux on x64 with the clang linker. In CI
/// (CI=true), where the test command installs clang, a missing one fails instead of skipping.</summary>
public sealed class NativeFactAttribute : FactAttribute
{
    public NativeFactAttribute()
    {
        if (!OperatingSystem.IsLinux() || RuntimeInformation.OSArchitecture != System.Runtime.InteropServices.Architecture.X64)
            Skip = "a native build is made for Linux on x64 only";
        else if (WindowSmokeTests.OnPath("clang") == null && Environment.GetEnvironmentVariable("CI") != "true")
            Skip = "no native build: clang is not installed (scripts/setup.sh clang zlib1g-dev)";
    }
}
