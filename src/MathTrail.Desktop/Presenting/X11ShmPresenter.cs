namespace MathTrail.Desktop.Presenting;

using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using MathTrail.Platform.Hosting;
using SkiaSharp;

/// <summary>
/// Shows the frame in the window through an X11 shared-memory image: the game draws straight
/// into memory the X server reads, and only the part that changed is put into the window. No
/// texture, no copy of the frame and no software GL drawing of a full-window quad each time.
/// A small binding of libX11, libXext and libc's shared memory; null where any of it is missing
/// (not X, a remote display, a visual that is not 32-bit BGRX).
/// </summary>
internal sealed unsafe class X11ShmPresenter : IDisposable
{
    private const int ZPixmap = 2;
    private const int IpcPrivate = 0, IpcCreat = 0x200, IpcRmid = 0, OwnerReadWrite = 0x180;

    // Byte offsets in Xlib's structures on 64-bit Linux.
    private const int AttrWidth = 8, AttrHeight = 12, AttrDepth = 20, AttrVisual = 24, AttributesSize = 136;
    private const int VisualRedMask = 24, VisualGreenMask = 32, VisualBlueMask = 40;
    private const int ImageData = 16, ImageBytesPerLine = 44, ImageBitsPerPixel = 48;
    private const int SegmentId = 8, SegmentAddress = 16, SegmentReadOnly = 24, SegmentInfoSize = 32;

    private readonly IntPtr _x11, _xext, _libc;
    private readonly IntPtr _display, _window, _gc, _visual;
    private readonly int _depth;
    private readonly IntPtr _segmentInfo = Marshal.AllocHGlobal(SegmentInfoSize);
    private IntPtr _image;
    private bool _attached;
    private int _width, _height;

    private readonly delegate* unmanaged<IntPtr, int> _closeDisplay;
    private readonly delegate* unmanaged<IntPtr, int, int> _sync;
    private readonly delegate* unmanaged<IntPtr, IntPtr, IntPtr, int> _getWindowAttributes;
    private readonly delegate* unmanaged<IntPtr, IntPtr, ulong, IntPtr, IntPtr> _createGc;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int> _freeGc;
    private readonly delegate* unmanaged<IntPtr, int> _free;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int, int, uint, uint, ulong, int, IntPtr> _getImage;
    private readonly delegate* unmanaged<IntPtr, IntPtr> _setErrorHandler;
    private readonly delegate* unmanaged<IntPtr, IntPtr, uint, int, IntPtr, IntPtr, uint, uint, IntPtr> _shmCreateImage;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int> _shmAttach;
    private readonly delegate* unmanaged<IntPtr, IntPtr, int> _shmDetach;
    private readonly delegate* unmanaged<IntPtr, IntPtr, IntPtr, IntPtr, int, int, int, int, uint, uint, int, int> _shmPutImage;
    private readonly delegate* unmanaged<int, nuint, int, int> _shmget;
    private readonly delegate* unmanaged<int, IntPtr, int, IntPtr> _shmat;
    private readonly delegate* unmanaged<IntPtr, int> _shmdt;
    private readonly delegate* unmanaged<int, int, IntPtr, int> _shmctl;

    private static bool _xError;

    /// <summary>The frame the game draws into; null until <see cref="Resize"/>.</summary>
    public FrameBuffer? Frame { get; private set; }

    /// <summary>A presenter for the given X window; null where shared-memory images cannot show it.</summary>
    public static X11ShmPresenter? TryOpen(IntPtr window)
    {
        if (!OperatingSystem.IsLinux() || window == IntPtr.Zero) return null;
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return null;
        if (!NativeLibrary.TryLoad("libXext.so.6", out IntPtr xext)) { NativeLibrary.Free(x11); return null; }
        if (!NativeLibrary.TryLoad("libc.so.6", out IntPtr libc)) { NativeLibrary.Free(xext); NativeLibrary.Free(x11); return null; }
        try
        {
            var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            // A connection of its own: the window library's stays untouched, and the window is the server's, not the connection's.
            IntPtr display = open(IntPtr.Zero);
            if (display == IntPtr.Zero) { Free(x11, xext, libc); return null; }
            var presenter = new X11ShmPresenter(x11, xext, libc, display, window);
            if (presenter.Usable) return presenter;
            presenter.Dispose();
            return null;
        }
        catch (EntryPointNotFoundException)
        {
            Free(x11, xext, libc);
            return null;
        }
    }

    private static void Free(IntPtr x11, IntPtr xext, IntPtr libc)
    {
        NativeLibrary.Free(libc);
        NativeLibrary.Free(xext);
        NativeLibrary.Free(x11);
    }

    private bool Usable { get; }

    private X11ShmPresenter(IntPtr x11, IntPtr xext, IntPtr libc, IntPtr display, IntPtr window)
    {
        _x11 = x11;
        _xext = xext;
        _libc = libc;
        _display = display;
        _window = window;
        _closeDisplay = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
        _sync = (delegate* unmanaged<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XSync");
        _getWindowAttributes = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, int>)NativeLibrary.GetExport(x11, "XGetWindowAttributes");
        _createGc = (delegate* unmanaged<IntPtr, IntPtr, ulong, IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XCreateGC");
        _freeGc = (delegate* unmanaged<IntPtr, IntPtr, int>)NativeLibrary.GetExport(x11, "XFreeGC");
        _free = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XFree");
        _getImage = (delegate* unmanaged<IntPtr, IntPtr, int, int, uint, uint, ulong, int, IntPtr>)NativeLibrary.GetExport(x11, "XGetImage");
        _setErrorHandler = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XSetErrorHandler");
        var query = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(xext, "XShmQueryExtension");
        _shmCreateImage = (delegate* unmanaged<IntPtr, IntPtr, uint, int, IntPtr, IntPtr, uint, uint, IntPtr>)NativeLibrary.GetExport(xext, "XShmCreateImage");
        _shmAttach = (delegate* unmanaged<IntPtr, IntPtr, int>)NativeLibrary.GetExport(xext, "XShmAttach");
        _shmDetach = (delegate* unmanaged<IntPtr, IntPtr, int>)NativeLibrary.GetExport(xext, "XShmDetach");
        _shmPutImage = (delegate* unmanaged<IntPtr, IntPtr, IntPtr, IntPtr, int, int, int, int, uint, uint, int, int>)NativeLibrary.GetExport(xext, "XShmPutImage");
        _shmget = (delegate* unmanaged<int, nuint, int, int>)NativeLibrary.GetExport(libc, "shmget");
        _shmat = (delegate* unmanaged<int, IntPtr, int, IntPtr>)NativeLibrary.GetExport(libc, "shmat");
        _shmdt = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(libc, "shmdt");
        _shmctl = (delegate* unmanaged<int, int, IntPtr, int>)NativeLibrary.GetExport(libc, "shmctl");

        if (query(display) == 0) return;
        byte* attributes = stackalloc byte[AttributesSize + 64];
        if (_getWindowAttributes(display, window, (IntPtr)attributes) == 0) return;
        _depth = *(int*)(attributes + AttrDepth);
        _visual = *(IntPtr*)(attributes + AttrVisual);
        // The frame is drawn as BGRA in memory: the visual must read those bytes as they are.
        byte* v = (byte*)_visual;
        if (_visual == IntPtr.Zero || (_depth != 24 && _depth != 32)
            || *(ulong*)(v + VisualRedMask) != 0xFF0000 || *(ulong*)(v + VisualGreenMask) != 0xFF00 || *(ulong*)(v + VisualBlueMask) != 0xFF)
            return;
        _gc = _createGc(display, window, 0, IntPtr.Zero);
        Usable = _gc != IntPtr.Zero;
    }

    /// <summary>The frame at this size, in a new shared segment when the size changed; null when none can be made.</summary>
    public FrameBuffer? Resize(int width, int height)
    {
        if (Frame != null && width == _width && height == _height) return Frame;
        ReleaseImage();
        NativeMemory.Clear((void*)_segmentInfo, SegmentInfoSize);
        _image = _shmCreateImage(_display, _visual, (uint)_depth, ZPixmap, IntPtr.Zero, _segmentInfo, (uint)width, (uint)height);
        if (_image == IntPtr.Zero) return null;
        byte* image = (byte*)_image;
        int rowBytes = *(int*)(image + ImageBytesPerLine);
        if (*(int*)(image + ImageBitsPerPixel) != 32 || rowBytes < width * 4) { ReleaseImage(); return null; }
        int id = _shmget(IpcPrivate, (nuint)((long)rowBytes * height), IpcCreat | OwnerReadWrite);
        if (id < 0) { ReleaseImage(); return null; }
        IntPtr address = _shmat(id, IntPtr.Zero, 0);
        if (address == new IntPtr(-1))
        {
            _shmctl(id, IpcRmid, IntPtr.Zero);
            ReleaseImage();
            return null;
        }
        byte* info = (byte*)_segmentInfo;
        *(int*)(info + SegmentId) = id;
        *(IntPtr*)(info + SegmentAddress) = address;
        *(int*)(info + SegmentReadOnly) = 0;
        *(IntPtr*)(image + ImageData) = address;
        // A server that cannot reach our memory (another machine) answers with an error, which
        // must not end the process as Xlib's own handler would.
        _xError = false;
        IntPtr previous = _setErrorHandler((IntPtr)(delegate* unmanaged[Cdecl]<IntPtr, IntPtr, int>)&OnXError);
        _shmAttach(_display, _segmentInfo);
        _sync(_display, 0);
        _setErrorHandler(previous);
        // Gone from the system once both sides let go of it, even if the game is killed.
        _shmctl(id, IpcRmid, IntPtr.Zero);
        _attached = !_xError;
        if (!_attached) { ReleaseImage(); return null; }
        _width = width;
        _height = height;
        Frame = new FrameBuffer(width, height, address, rowBytes);
        return Frame;
    }

    [UnmanagedCallersOnly(CallConvs = new[] { typeof(CallConvCdecl) })]
    private static int OnXError(IntPtr display, IntPtr error)
    {
        _xError = true;
        return 0;
    }

    /// <summary>Puts a part of the frame into the window and waits until the server has it, so the next drawing cannot tear it.</summary>
    public void Put(SKRectI area)
    {
        if (_image == IntPtr.Zero) return;
        area.Intersect(new SKRectI(0, 0, _width, _height));
        if (area.IsEmpty) return;
        _shmPutImage(_display, _window, _gc, _image, area.Left, area.Top, area.Left, area.Top, (uint)area.Width, (uint)area.Height, 0);
        _sync(_display, 0);
    }

    /// <summary>Saves what the window shows now as a PNG; false when it cannot be read.</summary>
    public bool SaveWindow(string path)
    {
        byte* attributes = stackalloc byte[AttributesSize + 64];
        if (_getWindowAttributes(_display, _window, (IntPtr)attributes) == 0) return false;
        int w = *(int*)(attributes + AttrWidth), h = *(int*)(attributes + AttrHeight);
        IntPtr shot = _getImage(_display, _window, 0, 0, (uint)w, (uint)h, ulong.MaxValue, ZPixmap);
        if (shot == IntPtr.Zero) return false;
        try
        {
            byte* s = (byte*)shot;
            if (*(int*)(s + ImageBitsPerPixel) != 32) return false;
            using var bitmap = new SKBitmap();
            bitmap.InstallPixels(new SKImageInfo(w, h, SKColorType.Bgra8888, SKAlphaType.Opaque), *(IntPtr*)(s + ImageData), *(int*)(s + ImageBytesPerLine));
            using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
            string full = Path.GetFullPath(path);
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            using var file = File.Create(full);
            png.SaveTo(file);
            return true;
        }
        finally
        {
            // XDestroyImage is a macro: the pixels, then the image.
            _free(*(IntPtr*)((byte*)shot + ImageData));
            _free(shot);
        }
    }

    private void ReleaseImage()
    {
        Frame?.Dispose();
        Frame = null;
        byte* info = (byte*)_segmentInfo;
        if (_attached)
        {
            _shmDetach(_display, _segmentInfo);
            _sync(_display, 0);
            _attached = false;
        }
        IntPtr address = *(IntPtr*)(info + SegmentAddress);
        if (address != IntPtr.Zero && address != new IntPtr(-1)) _shmdt(address);
        *(IntPtr*)(info + SegmentAddress) = IntPtr.Zero;
        if (_image != IntPtr.Zero)
        {
            // The pixels are the segment's: only the image itself is Xlib's to free.
            *(IntPtr*)((byte*)_image + ImageData) = IntPtr.Zero;
            _free(_image);
            _image = IntPtr.Zero;
        }
        _width = _height = 0;
    }

    public void Dispose()
    {
        ReleaseImage();
        if (_gc != IntPtr.Zero) _freeGc(_display, _gc);
        _closeDisplay(_display);
        Marshal.FreeHGlobal(_segmentInfo);
        Free(_x11, _xext, _libc);
    }
}
