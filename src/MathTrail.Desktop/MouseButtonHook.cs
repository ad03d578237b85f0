namespace MathTrail.Desktop;

using System.Numerics;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

/// <summary>
/// Mouse buttons as the window system delivered them, in order. The window library only keeps
/// the state at the end of each event poll, so a press and release that arrive between two
/// frames (a touchpad tap, a quick click) would leave no trace. Its button callback is chained
/// here to queue each transition with the pointer position at that moment.
/// </summary>
internal static unsafe class MouseButtonHook
{
    internal readonly record struct Transition(bool Down, Vector2 Position);

    private static readonly Queue<Transition> Pending = new();
    private static delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> _previous;

    /// <summary>True once the hook is in place; otherwise the window falls back to polling the button state.</summary>
    public static bool Installed { get; private set; }

    /// <summary>Chains the callback of the open window; quietly does nothing where that is not possible.</summary>
    public static void TryInstall()
    {
        if (Installed || !OperatingSystem.IsLinux()) return;
        IntPtr setCallback = NativeSymbols.FindLocal("libraylib", "GetWindowHandle", "glfwSetMouseButtonCallback");
        if (setCallback == IntPtr.Zero) return;
        IntPtr window = (IntPtr)Raylib.GetWindowHandle();
        if (window == IntPtr.Zero) return;
        var set = (delegate* unmanaged[Cdecl]<IntPtr, IntPtr, IntPtr>)setCallback;
        delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void> mine = &OnButton;
        _previous = (delegate* unmanaged[Cdecl]<IntPtr, int, int, int, void>)set(window, (IntPtr)mine);
        Installed = true;
    }

    /// <summary>The left-button transitions since the last call, oldest first.</summary>
    public static bool TryDequeue(out Transition t) => Pending.TryDequeue(out t);

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static void OnButton(IntPtr window, int button, int action, int mods)
    {
        // The library's own handler first: it updates the pointer state the game also reads.
        if (_previous != null) _previous(window, button, action, mods);
        if (button == 0 && action is 0 or 1) Pending.Enqueue(new Transition(action == 1, Raylib.GetMousePosition()));
    }
}
