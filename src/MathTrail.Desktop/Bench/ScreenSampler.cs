namespace MathTrail.Desktop.Bench;

using System.Runtime.InteropServices;

/// <summary>
/// Looks at the middle of the X screen, where the game's window opens, as a person would: whether
/// anything but black shows there yet. A small binding of libX11; null where no X display opens.
/// </summary>
internal sealed unsafe class ScreenSampler : IDisposable
{
    private const int Side = 32;
    private const int ZPixmap = 2;

    private readonly IntPtr _lib, _display, _root;
    private readonly int _x, _y;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, uint, uint, ulong, int, IntPtr> _getImage;
    private readonly delegate* unmanaged<IntPtr, int, int, ulong> _getPixel;
    private readonly delegate* unmanaged<IntPtr, int> _free;
    private readonly delegate* unmanaged<IntPtr, int> _close;

    private ScreenSampler(IntPtr lib, IntPtr display)
    {
        _lib = lib;
        _display = display;
        var defaultScreen = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(lib, "XDefaultScreen");
        var rootWindow = (delegate* unmanaged<IntPtr, int, IntPtr>)NativeLibrary.GetExport(lib, "XRootWindow");
        var width = (delegate* unmanaged<IntPtr, int, int>)NativeLibrary.GetExport(lib, "XDisplayWidth");
        var height = (delegate* unmanaged<IntPtr, int, int>)NativeLibrary.GetExport(lib, "XDisplayHeight");
        _getImage = (delegate* unmanaged<IntPtr, IntPtr, int, int, uint, uint, ulong, int, IntPtr>)NativeLibrary.GetExport(lib, "XGetImage");
        _getPixel = (delegate* unmanaged<IntPtr, int, int, ulong>)NativeLibrary.GetExport(lib, "XGetPixel");
        _free = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(lib, "XFree");
        _close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(lib, "XCloseDisplay");
        int screen = defaultScreen(display);
        _root = rootWindow(display, screen);
        _x = width(display, screen) / 2 - Side / 2;
        _y = height(display, screen) / 2 - Side / 2;
    }

    public static ScreenSampler? TryOpen()
    {
        if (!OperatingSystem.IsLinux() || !NativeLibrary.TryLoad("libX11.so.6", out IntPtr lib)) return null;
        var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(lib, "XOpenDisplay");
        IntPtr display = open(IntPtr.Zero);
        if (display != IntPtr.Zero) return new ScreenSampler(lib, display);
        NativeLibrary.Free(lib);
        return null;
    }

    /// <summary>True when most of the middle of the screen is not black.</summary>
    public bool ShowsPicture()
    {
        IntPtr image = _getImage(_display, _root, _x, _y, Side, Side, ulong.MaxValue, ZPixmap);
        if (image == IntPtr.Zero) return false;
        int lit = 0;
        for (int y = 0; y < Side; y++)
            for (int x = 0; x < Side; x++)
                if ((_getPixel(image, x, y) & 0xFFFFFF) != 0) lit++;
        // XDestroyImage is a macro: free the pixels (the field after width, height, xoffset, format) and the image.
        _free(*(IntPtr*)((byte*)image + 16));
        _free(image);
        return lit > Side * Side / 2;
    }

    public void Dispose()
    {
        _close(_display);
        NativeLibrary.Free(_lib);
    }
}
