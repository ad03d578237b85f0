namespace MathTrail.Platform.Hosting;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting.Focus;
using MathTrail.Platform.UI;
using SkiaSharp;

/// <summary>
/// Runs the game without a window: fixed-step frames, injected taps, drags and keys, views found
/// by name or text, PNG screenshots. Time is the engine clock only, never the wall clock.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    public const float DefaultStep = 1f / 60f;

    public HeadlessHost(int width = 768, int height = 1024, string? screen = null)
    {
        Width = width;
        Height = height;
        Game = new GameHost(width, height);
        if (screen != null) Game.LoadScreenNow(screen);
    }

    public GameHost Game { get; }
    public int Width { get; }
    public int Height { get; }
    public float StepSeconds { get; set; } = DefaultStep;
    public View Canvas => Game.CanvasRoot;
    public View? Screen => Game.ScreenRoot;
    public double Time => Game.Time;

    public void LoadScreen(string name) => Game.LoadScreenNow(name);

    /// <summary>Like <see cref="LoadScreen(string)"/>, for the screen <paramref name="entry"/> names, which it is handed.</summary>
    public void LoadScreen(IScreenEntry entry) => Game.LoadScreenNow(entry);

    /// <summary>Runs n frames of StepSeconds each.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Game.Frame(StepSeconds);
    }

    /// <summary>Runs frames for the given engine-clock seconds.</summary>
    public void Wait(float seconds)
    {
        int frames = (int)MathF.Ceiling(seconds / StepSeconds - 1e-4f);
        Step(Math.Max(1, frames));
    }

    /// <summary>Steps until the condition holds or maxSeconds of engine time pass; returns whether it held.</summary>
    public bool RunUntil(Func<bool> condition, float maxSeconds = 10f)
    {
        Game.MakeCurrent();
        double end = Game.Time + maxSeconds;
        while (!condition())
        {
            if (Game.Time >= end - 1e-9) return false;
            Game.Frame(StepSeconds);
        }
        return true;
    }

    /// <summary>Taps the centre of a view (whatever is on top there gets it, as for a finger).</summary>
    public void Tap(View view, int fingerId = 0)
    {
        Game.MakeCurrent();
        if (view.IsDestroyed || !view.ActiveInHierarchy)
            throw new InvalidOperationException($"Cannot tap \"{view.Name}\": it is not shown.");
        Layout.ForceRebuild(Game.CanvasRoot);
        Tap(view.WorldCenter, fingerId);
    }

    public void Tap(Vector2 canvasPoint, int fingerId = 0)
    {
        Game.PointerDownCanvas(fingerId, canvasPoint);
        Step();
        Game.PointerUpCanvas(fingerId, canvasPoint);
        Step();
    }

    /// <summary>Presses at one point, moves in steps (one frame each) and releases at the other; canvas units.</summary>
    public void Drag(Vector2 from, Vector2 to, int steps = 10, int fingerId = 0)
    {
        Game.PointerDownCanvas(fingerId, from);
        Step();
        steps = Math.Max(1, steps);
        for (int i = 1; i <= steps; i++)
        {
            Game.PointerMoveCanvas(fingerId, Vector2.Lerp(from, to, i / (float)steps));
            Step();
        }
        Game.PointerUpCanvas(fingerId, to);
        Step();
    }

    public void Drag(View view, Vector2 to, int steps = 10)
    {
        Layout.ForceRebuild(Game.CanvasRoot);
        Drag(view.WorldCenter, to, steps);
    }

    /// <summary>Wheel steps at a point: positive rolled away from the user (shows what is above), negative towards.</summary>
    public void Scroll(Vector2 canvasPoint, float steps)
    {
        Game.WheelCanvas(new Vector2(0, steps), canvasPoint);
        Step();
    }

    /// <summary>Key down in one frame, up in the next.</summary>
    public void PressKey(Key key)
    {
        Game.KeyDown(key);
        Step();
        Game.KeyUp(key);
        Step();
    }

    /// <summary>Key down with shift held (Shift+Tab steps back).</summary>
    public void PressKeyWithShift(Key key)
    {
        Game.KeyDown(Key.Shift);
        PressKey(key);
        Game.KeyUp(Key.Shift);
        Step();
    }

    /// <summary>A game pad button down in one frame, up in the next.</summary>
    public void PressPad(PadButton button)
    {
        Game.PadDown(button);
        Step();
        Game.PadUp(button);
        Step();
    }

    /// <summary>Leans the pad's left stick (y down) for a frame and lets it go again.</summary>
    public void FlickStick(Vector2 lean)
    {
        Game.PadStick(lean);
        Step();
        Game.PadStick(Vector2.Zero);
        Step();
    }

    public FocusNavigator Focus => Game.Focus;

    public void TypeText(string text)
    {
        Game.TextInput(text);
        Step();
    }

    /// <summary>First active view of that name on the canvas (an inactive one when no active one exists).</summary>
    public View? FindByName(string name)
    {
        View? inactive = null;
        foreach (var v in Game.CanvasRoot.Descendants())
        {
            if (v.Name != name || v.IsDestroyed) continue;
            if (v.ActiveInHierarchy) return v;
            inactive ??= v;
        }
        return inactive;
    }

    /// <summary>First active view whose Text shows exactly this (tags removed), else one whose text contains it.</summary>
    public View? FindByText(string text)
    {
        View? partial = null;
        foreach (var v in Game.CanvasRoot.Descendants())
        {
            if (!v.ActiveInHierarchy || v.IsDestroyed) continue;
            var t = v.GetComponent<Text>();
            if (t == null) continue;
            var plain = t.PlainText;
            if (plain == text) return v;
            if (partial == null && plain.Contains(text, StringComparison.Ordinal)) partial = v;
        }
        return partial;
    }

    /// <summary>The button view under a text, for tapping by caption.</summary>
    public View? FindButtonByText(string text)
    {
        for (var v = FindByText(text); v != null; v = v.Parent)
            if (v.GetComponent<Button>() != null) return v;
        return null;
    }

    public IEnumerable<string> VisibleTexts() => Game.VisibleTexts();

    /// <summary>Renders the current frame into a new bitmap.</summary>
    public SKBitmap Render()
    {
        var bmp = new SKBitmap(new SKImageInfo(Width, Height, SKImageInfo.PlatformColorType, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bmp);
        Game.Render(canvas, Width, Height);
        canvas.Flush();
        return bmp;
    }

    public void Screenshot(string path)
    {
        using var bmp = Render();
        using var img = SKImage.FromBitmap(bmp);
        using var data = img.Encode(SKEncodedImageFormat.Png, 90);
        var dir = Path.GetDirectoryName(Path.GetFullPath(path));
        if (dir != null) Directory.CreateDirectory(dir);
        using var fs = File.Create(path);
        data.SaveTo(fs);
    }

    public void Dispose()
    {
        Game.MakeCurrent();
        Game.CanvasRoot.DestroyNow();
        if (Engine.Current == Game) Engine.Current = null;
    }
}
