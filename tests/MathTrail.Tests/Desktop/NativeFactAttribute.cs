namespace MathTrail.Tests.Desktop;

using System.Runtime.InteropServices;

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
