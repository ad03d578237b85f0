namespace MathTrail.Tests.Questions.Interactive;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Questions.Interactive;

/// <summary>
/// A blank screen in a headless host with a run of its own, where widgets are put at world positions
/// (1 unit is 100 canvas units, origin at the middle) and fingers press, move and lift there.
/// </summary>
internal sealed class WidgetBench : IDisposable
{
    private const string SCREEN = "WidgetBench";
    private readonly GameState.Run _run;

    public HeadlessHost Host { get; }

    public WidgetBench()
    {
        TestTemplates.Ensure();
        MathTrail.Platform.Core.Screens.Register(SCREEN, () => new View(SCREEN));
        _run = GameState.Fresh();
        Host = new HeadlessHost(768, 1024, SCREEN);
    }

    public View Screen => Host.Screen!;

    /// <summary>A template's view with its centre at a world position.</summary>
    public View Add(string template, float x, float y)
    {
        var v = Templates.Instantiate(template) ?? throw new InvalidOperationException("no template " + template);
        return Put(v, x, y);
    }

    public View Put(View v, float x, float y)
    {
        Host.Game.MakeCurrent();
        v.SetParent(Screen);
        WorldSpace.SetPos(v, new Vector2(x, y));
        return v;
    }

    public static Vector2 Canvas(float x, float y) => Camera.WorldToScreen(new Vector2(x, y));

    public static Vector2 World(View v) => WorldSpace.Pos(v);

    public void Down(int finger, float x, float y) => Host.Game.PointerDownCanvas(finger, Canvas(x, y));

    public void Move(int finger, float x, float y) => Host.Game.PointerMoveCanvas(finger, Canvas(x, y));

    public void Up(int finger, float x, float y) => Host.Game.PointerUpCanvas(finger, Canvas(x, y));

    /// <summary>One finger pressed at one world point, moved there in steps of a frame, lifted.</summary>
    public void Drag(float fromX, float fromY, float toX, float toY, int finger = 0, int steps = 10) =>
        Host.Drag(Canvas(fromX, fromY), Canvas(toX, toY), steps, finger);

    /// <summary>Drags a view from its centre to a world point.</summary>
    public void Drag(View v, float toX, float toY, int finger = 0)
    {
        var p = World(v);
        Drag(p.X, p.Y, toX, toY, finger);
    }

    /// <summary>Lets glides and tweens finish.</summary>
    public void Settle(float seconds = 0.5f) => Host.Wait(seconds);

    public void Dispose()
    {
        Host.Dispose();
        _run.Dispose();
    }
}
