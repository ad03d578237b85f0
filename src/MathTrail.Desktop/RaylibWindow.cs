namespace MathTrail.Desktop;

using System.Diagnostics;
using System.Numerics;
using System.Runtime.InteropServices;
using MathTrail.Desktop.Presenting;
using MathTrail.Platform.Audio;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using Raylib_cs;
using SkiaSharp;

/// <summary>
/// The desktop window: portrait, resizable, rendering at the framebuffer's own size so it stays
/// sharp on high-density displays; the Skia frame goes to one texture that is kept until the
/// size changes.
/// </summary>
public sealed unsafe class RaylibWindow : IDisposable
{
    private const int TouchFingerBase = 1; // mouse is finger 0, touch point n is finger n + 1

    private static readonly Dictionary<KeyboardKey, Key> KeyMap = BuildKeyMap();

    private static Dictionary<KeyboardKey, Key> BuildKeyMap()
    {
        var map = new List<(KeyboardKey, Key)>
        {
            (KeyboardKey.Escape, Key.Escape), (KeyboardKey.Enter, Key.Enter), (KeyboardKey.KpEnter, Key.KeypadEnter),
            (KeyboardKey.Backspace, Key.Backspace), (KeyboardKey.Delete, Key.Delete), (KeyboardKey.Tab, Key.Tab),
            (KeyboardKey.Space, Key.Space), (KeyboardKey.Left, Key.Left), (KeyboardKey.Right, Key.Right),
            (KeyboardKey.Up, Key.Up), (KeyboardKey.Down, Key.Down), (KeyboardKey.Home, Key.Home), (KeyboardKey.End, Key.End),
            (KeyboardKey.Minus, Key.Minus), (KeyboardKey.KpSubtract, Key.Minus),
            (KeyboardKey.Equal, Key.Plus), (KeyboardKey.KpAdd, Key.Plus),
            (KeyboardKey.LeftShift, Key.Shift), (KeyboardKey.RightShift, Key.Shift),
        };
        for (int i = 0; i <= 9; i++)
        {
            // Main row and keypad digits both press the answer with that number.
            map.Add((KeyboardKey.Zero + i, Key.D0 + i));
            map.Add((KeyboardKey.Kp0 + i, Key.D0 + i));
        }
        for (int i = 0; i < 26; i++) map.Add((KeyboardKey.A + i, Key.A + i));
        for (int i = 0; i < 12; i++)
            if (i != 10) map.Add((KeyboardKey.F1 + i, Key.F1 + i)); // F11 belongs to the window
        return map.ToDictionary(m => m.Item1, m => m.Item2);
    }

    private readonly Dictionary<int, Vector2> _touches = new();
    private readonly HashSet<int> _seenTouches = new();
    private readonly List<int> _goneTouches = new();
    private byte[]? _pixels;
    private GCHandle _pin;
    // The game draws in the native pixel order (much faster) and the frame is copied out as RGBA.
    private FrameBuffer? _frame;
    private Texture2D _texture;
    private bool _hasTexture;
    private int _frameWidth, _frameHeight;
    private bool _mouseDown;
    private Vector2 _lastMouse;
    private bool _handCursor;
    // Where it can, the frame goes to the window as a shared-memory image instead of the texture.
    private X11ShmPresenter? _shm;
    private SKRectI _unshown;

    /// <summary>The framebuffer's size in pixels (larger than the window's on high-density displays).</summary>
    public int FrameWidth => Math.Max(1, Raylib.GetRenderWidth());
    public int FrameHeight => Math.Max(1, Raylib.GetRenderHeight());

    /// <summary>Opens the window; null when none can be opened (no display).</summary>
    public static RaylibWindow? TryOpen() => BeginOpen()?.Finish();

    /// <summary>
    /// Starts opening the window; null when there is no display. On Linux the window and its GL
    /// context are made on a thread of their own, so the first screen can be built and drawn
    /// meanwhile, at the size the window opens with.
    /// </summary>
    public static WindowOpening? BeginOpen()
    {
        (int Width, int Height) screen = (0, 0);
        if (OperatingSystem.IsLinux() && !LinuxDisplayOpens(out screen)) return null;
        NativeLogs.Quiet();
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.VSyncHint | ConfigFlags.HiddenWindow);
        // Opened at its final size where the screen's is known, so the first frame is drawn once, at the size it is shown.
        (int w, int h) = WindowLayout.InitialSize(screen.Width, screen.Height);
        // The size it was last closed at, where the screen still holds it, so that frame is drawn at that size.
        if (screen.Width > 0 && WindowPlace.Usable(WindowPlace.Stored(), [new WindowPlace.Rect(0, 0, screen.Width, screen.Height)]) is { } last)
            (w, h) = (last.Width, last.Height);
        return new WindowOpening(w, h, () => new RaylibWindow());
    }

    // Raylib crashes rather than fail when there is no display to open, so ask X first (and the size of its screen).
    private static bool LinuxDisplayOpens(out (int Width, int Height) screen)
    {
        screen = (0, 0);
        if (!string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY"))) return true;
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))) return false;
        if (!NativeLibrary.TryLoad("libX11.so.6", out IntPtr x11)) return false;
        try
        {
            var open = (delegate* unmanaged<IntPtr, IntPtr>)NativeLibrary.GetExport(x11, "XOpenDisplay");
            var close = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XCloseDisplay");
            var defaultScreen = (delegate* unmanaged<IntPtr, int>)NativeLibrary.GetExport(x11, "XDefaultScreen");
            var width = (delegate* unmanaged<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XDisplayWidth");
            var height = (delegate* unmanaged<IntPtr, int, int>)NativeLibrary.GetExport(x11, "XDisplayHeight");
            IntPtr display = open(IntPtr.Zero);
            if (display == IntPtr.Zero) return false;
            int n = defaultScreen(display);
            screen = (width(display, n), height(display, n));
            close(display);
            return true;
        }
        finally
        {
            NativeLibrary.Free(x11);
        }
    }

    private RaylibWindow()
    {
        if (WindowPlace.Usable(WindowPlace.Stored(), Monitors()) is { } last)
        {
            Raylib.SetWindowSize(last.Width, last.Height);
            Raylib.SetWindowPosition(last.X, last.Y);
        }
        else
        {
            int monitor = Raylib.GetCurrentMonitor();
            (int w, int h) = WindowLayout.InitialSize(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
            Raylib.SetWindowSize(w, h);
            Vector2 origin = Raylib.GetMonitorPosition(monitor);
            Raylib.SetWindowPosition((int)origin.X + Math.Max(0, (Raylib.GetMonitorWidth(monitor) - w) / 2),
                (int)origin.Y + Math.Max(0, (Raylib.GetMonitorHeight(monitor) - h) / 2));
        }
        Raylib.SetWindowMinSize(WindowLayout.MinWidth, WindowLayout.MinHeight);
        Raylib.SetTargetFPS(60);
        // Escape is the back key, never "close the window".
        Raylib.SetExitKey(KeyboardKey.Null);
        MouseButtonHook.TryInstall();
        // MATHTRAIL_PRESENTER=gl keeps the texture, to compare the two on one display.
        if (OperatingSystem.IsLinux() && Environment.GetEnvironmentVariable("MATHTRAIL_PRESENTER") != "gl"
            && NativeSymbols.FindLocal("libraylib", "GetWindowHandle", "glfwGetX11Window") is var getX11Window && getX11Window != IntPtr.Zero)
            _shm = X11ShmPresenter.TryOpen(((delegate* unmanaged[Cdecl]<IntPtr, IntPtr>)getX11Window)((IntPtr)Raylib.GetWindowHandle()));
    }

    /// <summary>How the frame reaches the window: "x11-shm" or "gl-texture".</summary>
    public string Presenter => _shm != null ? "x11-shm" : "gl-texture";

    /// <summary>The window's close button does nothing; the game quits by itself.</summary>
    public bool KeepOpenOnClose { get; set; }

    /// <summary>
    /// Runs until the window is closed or the game quits; with <paramref name="frames"/> it stops
    /// after about that many display frames, saving the last one as seen in the window when a path
    /// is given. <paramref name="presented"/> is called once the first frame shows in the window.
    /// A frame that would look as the last one is not drawn, and while nothing moves the loop
    /// sleeps until the next event or the game's next timer.
    /// </summary>
    public void Run(GameHost game, int frames = 0, string? screenshot = null, Action? presented = null, FrameBuffer? drawn = null)
    {
        _prepared = drawn;
        var clock = Stopwatch.StartNew();
        double lastFrame = 0, lastPresent = 0;
        bool rested = false;
        long frame = 0;
        while ((KeepOpenOnClose || !Raylib.WindowShouldClose()) && !game.QuitRequested)
        {
            frame++;
            double frameStart = clock.Elapsed.TotalSeconds;
            EnsureFrame(Raylib.GetRenderWidth(), Raylib.GetRenderHeight(), game.ClearColor);
            ReadInput(game);
            AudioSystem.Update();
            double now = clock.Elapsed.TotalSeconds;
            float dt = (float)(now - lastFrame);
            lastFrame = now;
            // A stalled frame (window dragged) counts as at most 0.1 s, so nothing jumps. After a rest
            // the clock moves on by the time slept, so the timer it waited for is due, and the frame
            // is one display frame long.
            if (rested && dt > FrameInterval)
            {
                game.Rested(dt - FrameInterval);
                dt = (float)FrameInterval;
            }
            game.Frame(Math.Min(dt, MaxFrameStep));
            UpdateCursor(game);

            bool last = frames > 0 && frame >= frames;
            bool changed = _frame != null && (!_shown || last || game.NeedsRedraw(_frameWidth, _frameHeight));
            if (changed)
            {
                // Only the part that changed is drawn again and goes to the texture.
                SKRectI area = _drawnOnce ? _frame!.RenderChanges(game) : Full(_frame!.Render, game);
                // A frame drawn before the window was there is all new to the window.
                if (_preparedUnsent) area = new SKRectI(0, 0, _frameWidth, _frameHeight);
                _preparedUnsent = false;
                _drawnOnce = true;
                if (_shm != null) _unshown = _unshown.IsEmpty ? area : SKRectI.Union(_unshown, area);
                else if (!area.IsEmpty)
                {
                    _frame.CopyTo(_pin.AddrOfPinnedObject(), area);
                    Raylib.UpdateTextureRec(_texture, new Raylib_cs.Rectangle(area.Left, area.Top, area.Width, area.Height), (void*)_pin.AddrOfPinnedObject());
                }
                Uploaded?.Invoke(clock.Elapsed.TotalSeconds, area);
            }
            // The picture is shown again now and then even when it is unchanged, in case the window
            // system lost what was covered.
            if (changed || now - lastPresent >= RepresentInterval || last)
            {
                Present(game.ClearColor, last ? screenshot : null, whole: !changed);
                lastPresent = clock.Elapsed.TotalSeconds;
                rested = false;
                if (!_shown)
                {
                    // Drawn before it is shown, so the window never appears black; drawn again at
                    // once, as the first picture of a newly shown window may not survive its mapping.
                    _shown = true;
                    Raylib.ClearWindowState(ConfigFlags.HiddenWindow);
                    Present(game.ClearColor, null, whole: true);
                    presented?.Invoke();
                }
                // The texture's frame waits for the display's next frame when it is swapped; the
                // shared image does not, so the loop keeps that pace itself (and takes in events).
                if (_shm != null) EventWait.Wait(Math.Max(0, FrameInterval - (clock.Elapsed.TotalSeconds - frameStart)));
            }
            else
            {
                double wake = AudioSystem.NeedsUpdates ? 0 : game.SecondsUntilWake();
                // The game's own Update code may change things without a timer: look at least this often.
                // A pad's presses are read, not woken for: with one plugged in, look often enough to catch a quick one.
                double wait = Math.Clamp(wake, FrameInterval, GamePads.AnyConnected ? PadRestLimit : RestLimit);
                double before = clock.Elapsed.TotalSeconds;
                EventWait.Wait(wait);
                rested = wait > FrameInterval;
                // --frames counts display frames, so a run of N frames lasts as long resting or not.
                frame += Math.Max(0, (long)((clock.Elapsed.TotalSeconds - before) / FrameInterval) - 1);
            }
            if (last) break;
        }
    }

    /// <summary>Called with the time and the pixels of every upload to the texture (empty when a frame changed nothing).</summary>
    public Action<double, SKRectI>? Uploaded { get; set; }

    private bool _drawnOnce;
    private FrameBuffer? _prepared;
    private bool _preparedUnsent;

    // The first screen drawn while the window was being made, when it has the size the window has; it serves once.
    private FrameBuffer? Prepared(int width, int height)
    {
        FrameBuffer? drawn = _prepared;
        _prepared = null;
        if (drawn != null && drawn.Width == width && drawn.Height == height) return drawn;
        drawn?.Dispose();
        return null;
    }

    private SKRectI Full(Action<GameHost> render, GameHost game)
    {
        render(game);
        return new SKRectI(0, 0, _frameWidth, _frameHeight);
    }

    private const float MaxFrameStep = 0.1f;
    private const double FrameInterval = 1 / 60.0;
    private const double RestLimit = 0.1;
    private const double PadRestLimit = 1 / 30.0;
    private const double RepresentInterval = 1.0;
    private bool _shown;

    private void Present(SKColor clear, string? screenshot, bool whole)
    {
        if (_shm != null)
        {
            // What changed since the last time, or all of it when it may have been lost.
            _shm.Put(whole || !_shown ? new SKRectI(0, 0, _frameWidth, _frameHeight) : _unshown);
            _unshown = SKRectI.Empty;
            if (screenshot != null && !_shm.SaveWindow(screenshot)) Log.Info("the window could not be read for the screenshot");
            return;
        }
        Raylib.BeginDrawing();
        FitViewport();
        Raylib.ClearBackground(new Color(clear.Red, clear.Green, clear.Blue, (byte)255));
        if (_hasTexture)
            Raylib.DrawTexturePro(_texture, new Raylib_cs.Rectangle(0, 0, _frameWidth, _frameHeight),
                new Raylib_cs.Rectangle(0, 0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()), Vector2.Zero, 0, Color.White);
        if (screenshot != null) SaveScreen(screenshot);
        Raylib.EndDrawing();
    }

    // The drawing area is set again each frame from the sizes the window has now: a window manager
    // can change them (taking a frame away on fullscreen) without the library setting it anew.
    private static void FitViewport()
    {
        Rlgl.Viewport(0, 0, Raylib.GetRenderWidth(), Raylib.GetRenderHeight());
        Rlgl.MatrixMode(MatrixMode.Projection);
        Rlgl.LoadIdentity();
        Rlgl.Ortho(0, Raylib.GetScreenWidth(), Raylib.GetScreenHeight(), 0, 0, 1);
        Rlgl.MatrixMode(MatrixMode.ModelView);
        Rlgl.LoadIdentity();
    }

    // The hand over anything that can be tapped, as on any desktop.
    private void UpdateCursor(GameHost game)
    {
        bool hand = game.PointerOverTappable;
        if (hand == _handCursor) return;
        _handCursor = hand;
        Raylib.SetMouseCursor(hand ? MouseCursor.PointingHand : MouseCursor.Default);
    }

    // Reads back what the window's framebuffer holds, before it is presented.
    private static void SaveScreen(string path)
    {
        Rlgl.DrawRenderBatchActive();
        Raylib_cs.Image image = Raylib.LoadImageFromScreen();
        string full = Path.GetFullPath(path);
        Directory.CreateDirectory(Path.GetDirectoryName(full)!);
        Raylib.ExportImage(image, full);
        Raylib.UnloadImage(image);
    }

    // Window points are in screen units; the frame is in framebuffer pixels.
    private Vector2 ToFrame(Vector2 screen)
    {
        float sx = Raylib.GetScreenWidth() > 0 ? _frameWidth / (float)Raylib.GetScreenWidth() : 1;
        float sy = Raylib.GetScreenHeight() > 0 ? _frameHeight / (float)Raylib.GetScreenHeight() : 1;
        return new Vector2(screen.X * sx, screen.Y * sy);
    }

    private void ReadInput(GameHost game)
    {
        Vector2 mouse = ToFrame(Raylib.GetMousePosition());
        if (MouseButtonHook.Installed)
        {
            // Every transition in the order it came, so a quick click inside one frame still taps.
            while (MouseButtonHook.TryDequeue(out var t))
            {
                Vector2 at = ToFrame(t.Position);
                if (t.Down && !_mouseDown)
                {
                    _mouseDown = true;
                    game.PointerDown(0, at.X, at.Y);
                }
                else if (!t.Down && _mouseDown)
                {
                    _mouseDown = false;
                    game.PointerUp(0, at.X, at.Y);
                }
                _lastMouse = at;
            }
            if (_mouseDown && mouse != _lastMouse) game.PointerMove(0, mouse.X, mouse.Y);
        }
        else
        {
            if (Raylib.IsMouseButtonPressed(MouseButton.Left))
            {
                _mouseDown = true;
                game.PointerDown(0, mouse.X, mouse.Y);
            }
            else if (_mouseDown && mouse != _lastMouse)
            {
                game.PointerMove(0, mouse.X, mouse.Y);
            }
            if (_mouseDown && Raylib.IsMouseButtonReleased(MouseButton.Left))
            {
                _mouseDown = false;
                game.PointerUp(0, mouse.X, mouse.Y);
            }
        }
        if (!_mouseDown && mouse != _lastMouse && Raylib.IsCursorOnScreen()) game.PointerHover(mouse.X, mouse.Y);
        _lastMouse = mouse;

        ReadTouches(game, mouse);
        GamePads.Read(game);

        Vector2 wheel = Raylib.GetMouseWheelMoveV();
        if (wheel != Vector2.Zero) game.Wheel(wheel.X, wheel.Y, mouse.X, mouse.Y);

        // Typed letters go first: a name typed quickly and Enter in the same frame must arrive whole
        // before the Enter that takes it.
        for (int c = Raylib.GetCharPressed(); c != 0; c = Raylib.GetCharPressed())
            game.TextInput(char.ConvertFromUtf32(c));
        // The queue of presses keeps a key pressed and released within one frame.
        for (var k = (KeyboardKey)Raylib.GetKeyPressed(); k != KeyboardKey.Null; k = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (k == KeyboardKey.F11) Raylib.ToggleBorderlessWindowed();
            if (!KeyMap.TryGetValue(k, out Key key)) continue;
            game.KeyDown(key);
            if (!Raylib.IsKeyDown(k)) game.KeyUp(key);
        }
        foreach ((KeyboardKey from, Key to) in KeyMap)
        {
            if (Raylib.IsKeyPressedRepeat(from)) game.KeyDown(to); // held Backspace keeps deleting
            if (Raylib.IsKeyReleased(from)) game.KeyUp(to);
        }
    }

    private void ReadTouches(GameHost game, Vector2 mouse)
    {
        _seenTouches.Clear();
        int count = Raylib.GetTouchPointCount();
        for (int i = 0; i < count; i++)
        {
            Vector2 p = ToFrame(Raylib.GetTouchPosition(i));
            // On the desktop the pressed mouse also shows up as touch point 0.
            if (_mouseDown && Vector2.DistanceSquared(p, mouse) < 1) continue;
            int finger = TouchFingerBase + Raylib.GetTouchPointId(i);
            _seenTouches.Add(finger);
            if (!_touches.TryGetValue(finger, out Vector2 was)) game.PointerDown(finger, p.X, p.Y);
            else if (was != p) game.PointerMove(finger, p.X, p.Y);
            _touches[finger] = p;
        }
        _goneTouches.Clear();
        foreach (int finger in _touches.Keys)
            if (!_seenTouches.Contains(finger)) _goneTouches.Add(finger);
        foreach (int gone in _goneTouches)
        {
            game.PointerUp(gone, _touches[gone].X, _touches[gone].Y);
            _touches.Remove(gone);
        }
    }

    // Kept from frame to frame; rebuilt only when the framebuffer changes size.
    private void EnsureFrame(int width, int height, SKColor clear)
    {
        if (width == _frameWidth && height == _frameHeight && _frame != null) return;
        ReleaseFrame();
        if (width <= 0 || height <= 0) return; // minimised
        _frameWidth = width;
        _frameHeight = height;
        _drawnOnce = false;
        _unshown = SKRectI.Empty;
        if (_shm != null)
        {
            _frame = _shm.Resize(width, height);
            if (_frame != null)
            {
                if (Prepared(width, height) is { } first)
                {
                    using (first)
                    using (SKPixmap from = first.Bitmap.PeekPixels(), to = _frame.Bitmap.PeekPixels())
                        _drawnOnce = _preparedUnsent = from.ReadPixels(to);
                }
                return;
            }
            // No segment of that size: the texture from now on.
            _shm.Dispose();
            _shm = null;
        }
        _pixels = new byte[width * height * 4];
        _pin = GCHandle.Alloc(_pixels, GCHandleType.Pinned);
        _frame = Prepared(width, height);
        _drawnOnce = _preparedUnsent = _frame != null;
        _frame ??= new FrameBuffer(width, height);
        Raylib_cs.Image blank = Raylib.GenImageColor(width, height, new Color(clear.Red, clear.Green, clear.Blue, (byte)255));
        _texture = Raylib.LoadTextureFromImage(blank);
        Raylib.UnloadImage(blank);
        Raylib.SetTextureFilter(_texture, TextureFilter.Bilinear);
        _hasTexture = true;
    }

    private void ReleaseFrame()
    {
        if (_shm == null) _frame?.Dispose(); // the shared image's frame goes with its segment
        _frame = null;
        if (_pin.IsAllocated) _pin.Free();
        _pixels = null;
        if (_hasTexture) Raylib.UnloadTexture(_texture);
        _hasTexture = false;
        _frameWidth = _frameHeight = 0;
    }

    private static List<WindowPlace.Rect> Monitors()
    {
        var list = new List<WindowPlace.Rect>();
        for (int i = 0; i < Raylib.GetMonitorCount(); i++)
        {
            Vector2 o = Raylib.GetMonitorPosition(i);
            list.Add(new WindowPlace.Rect((int)o.X, (int)o.Y, Raylib.GetMonitorWidth(i), Raylib.GetMonitorHeight(i)));
        }
        return list;
    }

    public void Dispose()
    {
        // Remembered for the next start; a window made full screen or as large as it goes keeps its last normal place.
        if (!Raylib.IsWindowFullscreen() && !Raylib.IsWindowMaximized() && !Raylib.IsWindowMinimized())
        {
            Vector2 p = Raylib.GetWindowPosition();
            WindowPlace.Store(new WindowPlace.Rect((int)p.X, (int)p.Y, Raylib.GetScreenWidth(), Raylib.GetScreenHeight()));
        }
        ReleaseFrame();
        _prepared?.Dispose();
        _prepared = null;
        _shm?.Dispose();
        _shm = null;
        Raylib.CloseWindow();
    }
}
