namespace MathTrail.Desktop;

using Raylib_cs;

/// <summary>
/// A window on its way: making it and its GL context takes most of a start (the software GL loads
/// and compiles), so on Linux that happens on a thread of its own while the caller builds the
/// first screen at <see cref="Width"/> x <see cref="Height"/>. <see cref="Finish"/> waits for it
/// and moves the GL context to the calling thread, which owns the window from then on. Elsewhere
/// the window is made at once, on the calling thread, as those systems want.
/// </summary>
public sealed unsafe class WindowOpening
{
    private readonly Func<RaylibWindow> _create;
    private readonly Thread? _thread;
    private readonly delegate* unmanaged[Cdecl]<IntPtr, void> _makeCurrent;
    private bool _ready;
    private bool _finished;

    internal WindowOpening(int width, int height, Func<RaylibWindow> create)
    {
        Width = width;
        Height = height;
        _create = create;
        if (OperatingSystem.IsLinux())
            _makeCurrent = (delegate* unmanaged[Cdecl]<IntPtr, void>)NativeSymbols.FindLocal("libraylib", "GetWindowHandle", "glfwMakeContextCurrent");
        if (_makeCurrent == null)
        {
            Make();
            return;
        }
        // The software GL compiles its shaders on this thread: room for its deep calls.
        _thread = new Thread(() =>
        {
            Make();
            if (_ready) _makeCurrent(IntPtr.Zero); // let go of the context, for the caller to take
        }, 16 * 1024 * 1024)
        { Name = "window opening", IsBackground = true };
        _thread.Start();
    }

    /// <summary>The size in pixels the window opens with, so the first frame can be drawn at it.</summary>
    public int Width { get; }
    public int Height { get; }

    private void Make()
    {
        Raylib.InitWindow(Width, Height, "MathTrail");
        _ready = Raylib.IsWindowReady();
    }

    /// <summary>
    /// When the window is not wanted after all (the first screen failed): waits for it and closes
    /// it, so the process never ends while the GL is still being set up on the other thread.
    /// </summary>
    public void Abandon()
    {
        if (_finished) return;
        _finished = true;
        _thread?.Join();
        if (!_ready) return;
        if (_thread != null) _makeCurrent((IntPtr)Raylib.GetWindowHandle());
        Raylib.CloseWindow();
    }

    /// <summary>The window, once it is there; null when it could not be opened.</summary>
    public RaylibWindow? Finish()
    {
        if (_finished) throw new InvalidOperationException("the window was already handed over");
        _finished = true;
        _thread?.Join();
        if (!_ready) return null;
        if (_thread != null) _makeCurrent((IntPtr)Raylib.GetWindowHandle());
        Icon.WindowIcon.Apply();
        return _create();
    }
}
