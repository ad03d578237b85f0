namespace MathTrail.Desktop;

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

/// <summary>
/// Keeps the window and sound libraries' own chatter off the terminal (a machine without a sound
/// card gets dozens of lines from the sound system otherwise); the game says in one line what
/// matters. MATHTRAIL_NATIVE_LOG=1 lets it all through again, for finding out why.
/// </summary>
internal static unsafe class NativeLogs
{
    public const string EnvVar = "MATHTRAIL_NATIVE_LOG";

    public static bool Asked => Environment.GetEnvironmentVariable(EnvVar) is { Length: > 0 } v && v != "0";

    public static void Quiet()
    {
        if (Asked)
        {
            Raylib.SetTraceLogLevel(TraceLogLevel.Info);
            return;
        }
        Raylib.SetTraceLogLevel(TraceLogLevel.Error);
        if (OperatingSystem.IsLinux() && NativeLibrary.TryLoad("libasound.so.2", out IntPtr alsa)
            && NativeLibrary.TryGetExport(alsa, "snd_lib_error_set_handler", out IntPtr set))
        {
            // The library is kept loaded: the sound device opens it again and the handler must stay.
            delegate* unmanaged[Cdecl]<IntPtr, int, IntPtr, int, IntPtr, void> handler = &Ignore;
            ((delegate* unmanaged[Cdecl]<IntPtr, int>)set)((IntPtr)handler);
        }
    }

    // The sound system's error handler takes a format and its arguments; all of it is dropped.
    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void Ignore(IntPtr file, int line, IntPtr function, int err, IntPtr fmt) { }
}
