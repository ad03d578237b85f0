namespace MathTrail.Platform.Core;

using System.Numerics;
using SkiaSharp;

/// <summary>
/// What the scene graph, its clock and its drawing ask of the host that runs them. The host sits
/// above them and makes itself current (<see cref="Engine.Current"/>); they never name it.
/// </summary>
internal interface IEngineHost
{
    ClockState Clock { get; }
    CoroutineRunner Coroutines { get; }
    TweenRunner Tweens { get; }
    InputState InputState { get; }
    Dictionary<string, List<Delegate>> EventHandlers { get; }

    View CanvasRoot { get; }
    Vector2 CanvasSize { get; }
    int DisplayWidth { get; }
    int DisplayHeight { get; }
    float DisplayScale { get; }
    Vector2 DisplayOffset { get; }
    SKColor ClearColor { get; }
    View? ScreenRoot { get; }
    string? ScreenName { get; }
    IScreenEntry? ScreenEntry { get; }
    bool QuitRequested { get; set; }

    void RequestScreen(string name, IScreenEntry? entry);
    void QueueDestroy(View view);
    void QueueDestroy(Component component);
}
