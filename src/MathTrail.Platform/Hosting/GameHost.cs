namespace MathTrail.Platform.Hosting;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting.Focus;
using MathTrail.Platform.Resources;
using MathTrail.Platform.UI;
using SkiaSharp;

/// <summary>
/// Runs the game: takes injected input (pixels of the drawing surface), steps frames with a
/// given delta time and renders into an SKCanvas. The window host and the headless host both
/// drive one of these.
/// </summary>
public sealed class GameHost : IEngineHost
{
    public const float ReferenceWidth = CanvasReference.Width;
    public const float ReferenceHeight = CanvasReference.Height;
    public const float ReferenceAspect = CanvasReference.Aspect;

    private readonly List<Component> _frameComponents = new();
    private readonly List<View> _destroyViews = new();
    private readonly List<Component> _destroyComponents = new();
    private readonly Queue<InputEvent> _inputQueue = new();
    private readonly HashSet<int> _begunThisFrame = new();
    private string? _pendingScreen;
    private IScreenEntry? _pendingEntry;
    private int _drawnSignature;
    private int _drawnWidth, _drawnHeight;

    internal readonly ClockState Clock = new();
    internal readonly CoroutineRunner Coroutines;
    internal readonly TweenRunner Tweens = new();
    internal readonly InputState InputState = new();
    internal readonly Dictionary<string, List<Delegate>> EventHandlers = new();
    internal readonly PointerDispatcher Pointers;
    internal readonly Renderer Renderer;

    public GameHost(int displayWidth = 768, int displayHeight = 1024)
    {
        Coroutines = new CoroutineRunner(this);
        Pointers = new PointerDispatcher(this);
        Renderer = new Renderer(this);
        CanvasRoot = new View("Canvas");
        MakeCurrent();
        Focus = new FocusNavigator(this);
        SetDisplaySize(displayWidth, displayHeight);
    }

    /// <summary>The root of everything drawn: reference units, 1536 wide, 2048 or more high.</summary>
    public View CanvasRoot { get; }
    public Vector2 CanvasSize { get; private set; } = new(ReferenceWidth, ReferenceHeight);
    public int DisplayWidth { get; private set; }
    public int DisplayHeight { get; private set; }
    /// <summary>Device pixels per reference unit.</summary>
    public float DisplayScale { get; private set; } = 1;
    public Vector2 DisplayOffset { get; private set; }
    /// <summary>Colour behind everything when the screen has no background image of its own.</summary>
    public SKColor ClearColor { get; set; } = new(0x2E, 0x26, 0x22);

    public View? ScreenRoot { get; private set; }
    /// <summary>The focus the keys, a game pad and a switch move and press.</summary>
    public FocusNavigator Focus { get; }
    /// <summary>Game pad buttons and stick become the keys the focus knows.</summary>
    public PadMapping Pad { get; } = new();
    public string? ScreenName { get; private set; }
    /// <summary>What the screen shown now was handed when it was opened; none when opened by name alone.</summary>
    public IScreenEntry? ScreenEntry { get; private set; }
    public bool QuitRequested { get; internal set; }

    ClockState IEngineHost.Clock => Clock;
    CoroutineRunner IEngineHost.Coroutines => Coroutines;
    TweenRunner IEngineHost.Tweens => Tweens;
    InputState IEngineHost.InputState => InputState;
    Dictionary<string, List<Delegate>> IEngineHost.EventHandlers => EventHandlers;
    bool IEngineHost.QuitRequested { get => QuitRequested; set => QuitRequested = value; }
    void IEngineHost.RequestScreen(string name, IScreenEntry? entry) => RequestScreen(name, entry);
    void IEngineHost.QueueDestroy(View view) => QueueDestroy(view);
    void IEngineHost.QueueDestroy(Component component) => QueueDestroy(component);

    public double Time => Clock.Time;
    public long FrameCount => Clock.FrameCount;

    /// <summary>Makes this host the one that static engine calls (Tween, Screens.Load, ...) use on this thread.</summary>
    public void MakeCurrent() => Engine.Current = this;

    /// <summary>The host running on this thread; a second host made for a moment (a printout) gives it back with <see cref="MakeCurrent"/>.</summary>
    public static GameHost? Current => Engine.Current as GameHost;

    /// <summary>
    /// Whether still bottom layers are kept as a raster between frames (on). A host that renders
    /// into a document turns it off, so that what is drawn stays shapes and text.
    /// </summary>
    public bool CachesStillLayers
    {
        get => Renderer.CachesStillLayers;
        set => Renderer.CachesStillLayers = value;
    }

    public void SetDisplaySize(int width, int height)
    {
        MakeCurrent();
        DisplayWidth = Math.Max(1, width);
        DisplayHeight = Math.Max(1, height);
        SpriteRasterCache.FitFrame(DisplayWidth, DisplayHeight);
        float aspect = (float)DisplayWidth / DisplayHeight;
        if (aspect >= ReferenceAspect)
        {
            // Wider: full reference height, bars at the sides.
            DisplayScale = DisplayHeight / ReferenceHeight;
            CanvasSize = new Vector2(ReferenceWidth, ReferenceHeight);
            DisplayOffset = new Vector2((DisplayWidth - ReferenceWidth * DisplayScale) / 2f, 0);
        }
        else
        {
            // Narrower: full width, the canvas grows taller.
            DisplayScale = DisplayWidth / ReferenceWidth;
            CanvasSize = new Vector2(ReferenceWidth, DisplayHeight / DisplayScale);
            DisplayOffset = Vector2.Zero;
        }
    }

    public Vector2 PixelToCanvas(float px, float py) =>
        new((px - DisplayOffset.X) / DisplayScale, CanvasSize.Y - (py - DisplayOffset.Y) / DisplayScale);

    public Vector2 CanvasToPixel(Vector2 p) =>
        new(DisplayOffset.X + p.X * DisplayScale, DisplayOffset.Y + (CanvasSize.Y - p.Y) * DisplayScale);

    // ---------- input injection (pixels); processed at the start of the next frame ----------

    public void PointerDown(int fingerId, float px, float py) => Enqueue(InputKind.Down, fingerId, PixelToCanvas(px, py));
    public void PointerMove(int fingerId, float px, float py) => Enqueue(InputKind.Move, fingerId, PixelToCanvas(px, py));
    public void PointerUp(int fingerId, float px, float py) => Enqueue(InputKind.Up, fingerId, PixelToCanvas(px, py));
    /// <summary>The mouse moved with no button held (desktop hosts): what it rests over shows it can be tapped.</summary>
    public void PointerHover(float px, float py) => Enqueue(InputKind.Hover, -1, PixelToCanvas(px, py));
    public void PointerHoverCanvas(Vector2 p) => Enqueue(InputKind.Hover, -1, p);
    /// <summary>True while the mouse rests over something that reacts to a tap (the hand pointer).</summary>
    public bool PointerOverTappable => Pointers.HoverTappable;
    /// <summary>Wheel steps (positive dy: rolled away from the user).</summary>
    public void Wheel(float dx, float dy, float px, float py) =>
        _inputQueue.Enqueue(new InputEvent(InputKind.Wheel, 0, PixelToCanvas(px, py), new Vector2(dx, dy), Key.None, null));
    public void KeyDown(Key key) => _inputQueue.Enqueue(new InputEvent(InputKind.KeyDown, 0, default, default, key, null));
    public void KeyUp(Key key) => _inputQueue.Enqueue(new InputEvent(InputKind.KeyUp, 0, default, default, key, null));
    public void PadDown(PadButton button) => Pad.Down(this, button);
    public void PadUp(PadButton button) => Pad.Up(this, button);
    /// <summary>The left stick's lean, each axis -1 to 1, y down.</summary>
    public void PadStick(Vector2 lean) => Pad.Stick(this, lean);
    public void TextInput(string text) => _inputQueue.Enqueue(new InputEvent(InputKind.Text, 0, default, default, Key.None, text));

    /// <summary>Pointer events in canvas reference units (headless host, tests).</summary>
    public void PointerDownCanvas(int fingerId, Vector2 p) => Enqueue(InputKind.Down, fingerId, p);
    public void PointerMoveCanvas(int fingerId, Vector2 p) => Enqueue(InputKind.Move, fingerId, p);
    public void PointerUpCanvas(int fingerId, Vector2 p) => Enqueue(InputKind.Up, fingerId, p);
    public void WheelCanvas(Vector2 delta, Vector2 p) =>
        _inputQueue.Enqueue(new InputEvent(InputKind.Wheel, 0, p, delta, Key.None, null));

    private void Enqueue(InputKind kind, int finger, Vector2 p) =>
        _inputQueue.Enqueue(new InputEvent(kind, finger, p, default, Key.None, null));

    // ---------- screens ----------

    internal void RequestScreen(string name, IScreenEntry? entry = null)
    {
        _pendingScreen = name;
        _pendingEntry = entry;
    }

    /// <summary>
    /// When a screen is replaced, the pictures that neither it nor the new one shows are forgotten
    /// (their parsed drawings and rasters), so memory follows the screens in use. For a host that
    /// owns the process (the window, the bench); pictures are shared by all hosts of a process.
    /// </summary>
    public bool ReleasesPicturesOfLeftScreens { get; set; }

    /// <summary>Replaces the screen at once (start-up); game code uses Screens.Load, which waits for the frame's end.</summary>
    public void LoadScreenNow(string name) => LoadScreenNow(name, null);

    /// <summary>Replaces the screen at once with the one <paramref name="entry"/> names, handing it over.</summary>
    public void LoadScreenNow(IScreenEntry entry) => LoadScreenNow(entry.Screen, entry);

    private void LoadScreenNow(string name, IScreenEntry? entry)
    {
        MakeCurrent();
        var builder = Screens.GetBuilder(name) ?? throw new InvalidOperationException($"No screen is registered under \"{name}\".");
        FocusNavigator.BeforeEachScreen?.Invoke(Focus);
        // The screen being left counts as in use too: going back and forth between two screens reloads nothing.
        HashSet<string>? keep = ReleasesPicturesOfLeftScreens && ScreenRoot != null ? SpriteKeys() : null;
        if (ScreenRoot != null)
        {
            var old = ScreenRoot;
            ScreenRoot = null;
            old.DestroyNow();
            FlushDestroyed();
        }
        ScreenName = name;
        ScreenEntry = entry;
        var root = builder();
        root.Stretch();
        root.SetParent(CanvasRoot, 0);
        ScreenRoot = root;
        var images = root.GetComponentsInChildren<Image>(includeInactive: true);
        Resources.Preload(images.Where(i => i.View.ActiveInHierarchy).Select(i => i.Sprite!).Where(k => k != null),
            images.Where(i => !i.View.ActiveInHierarchy).Select(i => i.Sprite!).Where(k => k != null));
        if (keep != null)
        {
            keep.UnionWith(SpriteKeys());
            Resources.ReleaseSpritesExcept(keep);
        }
        Layout.ForceRebuild(CanvasRoot);
    }

    private HashSet<string> SpriteKeys() =>
        CanvasRoot.GetComponentsInChildren<Image>(includeInactive: true).Select(i => i.Sprite).OfType<string>().ToHashSet(StringComparer.Ordinal);

    // ---------- frame ----------

    public void Frame(float deltaTime)
    {
        MakeCurrent();
        Renderer.FrameStepped();
        Clock.Advance(deltaTime);
        InputState.BeginFrame();
        // One transition per finger a frame: a press and its release that came in together are seen
        // in two frames, so whatever reads the touches sees the press begin as well as end.
        _begunThisFrame.Clear();
        while (_inputQueue.Count > 0)
        {
            var e = _inputQueue.Peek();
            if (e.Kind == InputKind.Up && _begunThisFrame.Contains(e.Finger)) break;
            HandleInput(_inputQueue.Dequeue());
            if (e.Kind == InputKind.Down) _begunThisFrame.Add(e.Finger);
        }
        Pointers.RefreshHover();
        Focus.BeforeUpdate();

        CollectFrameComponents();
        foreach (var c in _frameComponents)
        {
            if (c.Started || !c.IsActiveAndEnabled) continue;
            c.Started = true;
            c.RunStart();
        }
        foreach (var c in _frameComponents)
            if (c.IsActiveAndEnabled) c.RunUpdate();

        Coroutines.StepAll();
        Tweens.StepAll(deltaTime);

        foreach (var c in _frameComponents)
            if (c.IsActiveAndEnabled && c.Started) c.RunLateUpdate();

        EndOfFrame();
        Layout.ForceRebuild(CanvasRoot);
        Focus.AfterLayout();
    }

    private void CollectFrameComponents()
    {
        _frameComponents.Clear();
        Collect(CanvasRoot);
    }

    private void Collect(View v)
    {
        if (!v.Active || v.IsDestroyed) return;
        var comps = v.ComponentList;
        for (int i = 0; i < comps.Count; i++)
            if (comps[i].Enabled && !comps[i].IsDestroyed) _frameComponents.Add(comps[i]);
        var ch = v.Children;
        for (int i = 0; i < ch.Count; i++) Collect(ch[i]);
    }

    internal void QueueDestroy(View v) => _destroyViews.Add(v);
    internal void QueueDestroy(Component c) => _destroyComponents.Add(c);

    private void EndOfFrame()
    {
        FlushDestroyed();
        if (_pendingScreen != null)
        {
            var name = _pendingScreen;
            var entry = _pendingEntry;
            _pendingScreen = null;
            _pendingEntry = null;
            LoadScreenNow(name, entry);
        }
    }

    private void FlushDestroyed()
    {
        // OnDestroy may destroy more; loop until quiet.
        while (_destroyViews.Count > 0 || _destroyComponents.Count > 0)
        {
            var views = _destroyViews.ToArray();
            _destroyViews.Clear();
            foreach (var v in views) v.DestroyNow();
            var comps = _destroyComponents.ToArray();
            _destroyComponents.Clear();
            foreach (var c in comps) c.DestroyComponentNow();
        }
    }

    private void HandleInput(InputEvent e)
    {
        switch (e.Kind)
        {
            case InputKind.KeyDown:
                if (!InputState.KeysHeld.Contains(e.Key)) InputState.KeysDown.Add(e.Key);
                InputState.KeysHeld.Add(e.Key);
                InputField.Focused?.HandleKey(e.Key);
                break;
            case InputKind.KeyUp:
                InputState.KeysHeld.Remove(e.Key);
                InputState.KeysUp.Add(e.Key);
                break;
            case InputKind.Text:
                InputState.Typed.Append(e.Text);
                InputField.Focused?.HandleText(e.Text!);
                break;
            case InputKind.Down when Focus.SwitchMode:
                Focus.SwitchSignal();
                break;
            case InputKind.Up or InputKind.Move when Focus.SwitchMode && !InputState.Touches.Any(t => t.FingerId == e.Finger):
                if (e.Kind == InputKind.Up) Focus.SwitchSignalEnded();
                break;
            case InputKind.Down:
                Focus.PointerUsed();
                InputState.SetTouch(e.Finger, TouchPhase.Began, e.Position);
                Pointers.Down(e.Finger, e.Position);
                break;
            case InputKind.Move:
                InputState.SetTouch(e.Finger, TouchPhase.Moved, e.Position);
                Pointers.Move(e.Finger, e.Position);
                break;
            case InputKind.Up:
                InputState.SetTouch(e.Finger, TouchPhase.Ended, e.Position);
                Pointers.Up(e.Finger, e.Position);
                break;
            case InputKind.Hover:
                InputState.PointerPosition = e.Position;
                Pointers.Hover(e.Position);
                break;
            case InputKind.Wheel:
                InputState.PointerPosition = e.Position;
                Pointers.Wheel(e.Position, e.Delta);
                break;
        }
    }

    // ---------- resting ----------

    /// <summary>
    /// Seconds until the game needs a frame when no input comes: 0 while anything moves or polls
    /// every frame (tweens, routines waiting a frame or on a condition, queued input, a screen to
    /// load), the time to the nearest timed wait or wake request, or infinity when all is still.
    /// </summary>
    public double SecondsUntilWake()
    {
        if (_inputQueue.Count > 0 || _pendingScreen != null || Tweens.Count > 0) return 0;
        double next = Math.Min(Coroutines.NextWake(Clock.Time), Clock.WakeAt);
        return Math.Max(0, next - Clock.Time);
    }

    /// <summary>
    /// Moves the engine clock on by the time a host slept without frames, so that the timers it
    /// slept for are due on the next frame, while that frame itself is a short one: an animation
    /// the waking input starts runs from its beginning.
    /// </summary>
    public void Rested(double seconds)
    {
        if (seconds > 0) Clock.Time += seconds;
    }

    /// <summary>
    /// Whether a frame of this size would differ from the one drawn last (anything moved, changed,
    /// appeared or went); a host that finds it unchanged may keep the picture it shows.
    /// </summary>
    public bool NeedsRedraw(int width, int height)
    {
        MakeCurrent();
        if (_drawnWidth == 0 || width != _drawnWidth || height != _drawnHeight || Renderer.WantsRedraw) return true;
        return Renderer.Signature() != _drawnSignature;
    }

    // ---------- drawing ----------

    /// <summary>Draws the current frame into a canvas of the given pixel size, letter-boxed.</summary>
    public void Render(SKCanvas canvas, int width, int height) => Draw(canvas, width, height, changesOnly: false);

    /// <summary>
    /// Draws into a canvas that still holds the frame this host drew last only what changed since,
    /// and returns the pixels drawn (empty when nothing changed, the whole frame when much did).
    /// </summary>
    public SKRectI RenderChanges(SKCanvas canvas, int width, int height) => Draw(canvas, width, height, changesOnly: true);

    private SKRectI Draw(SKCanvas canvas, int width, int height, bool changesOnly)
    {
        MakeCurrent();
        if (width != DisplayWidth || height != DisplayHeight)
        {
            SetDisplaySize(width, height);
            Renderer.FrameStepped(); // a walk at the old size stands for nothing now
        }
        Layout.ForceRebuild(CanvasRoot);
        SKRectI drawn = Renderer.Draw(canvas, changesOnly);
        _drawnSignature = Renderer.LastSignature;
        _drawnWidth = width;
        _drawnHeight = height;
        return drawn;
    }

    /// <summary>The texts of the active views, tags removed, in tree order.</summary>
    public IEnumerable<string> VisibleTexts() =>
        CanvasRoot.Descendants().Where(v => v.ActiveInHierarchy).Select(v => v.GetComponent<Text>()).Where(t => t != null).Select(t => t!.PlainText);

    /// <summary>The topmost view that takes input at a canvas point.</summary>
    public View? HitTest(Vector2 canvasPoint) => Pointers.HitTest(canvasPoint);

    private enum InputKind { Down, Move, Up, Hover, Wheel, KeyDown, KeyUp, Text }

    private readonly record struct InputEvent(InputKind Kind, int Finger, Vector2 Position, Vector2 Delta, Key Key, string? Text);
}
