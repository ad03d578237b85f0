namespace MathTrail.Platform.Core;

using System.Numerics;

/// <summary>Per-frame input state of the running host. Positions are canvas reference units, y up.</summary>
public static class Input
{
    private static InputState? State => Engine.Current?.InputState;

    public static bool GetKeyDown(Key key) => State?.KeysDown.Contains(key) ?? false;
    public static bool GetKeyUp(Key key) => State?.KeysUp.Contains(key) ?? false;
    public static bool GetKey(Key key) => State?.KeysHeld.Contains(key) ?? false;

    /// <summary>A key of any kind went down this frame.</summary>
    public static bool AnyKeyDown => State is { } s && s.KeysDown.Any(k => k != Key.None);
    /// <summary>The back key (Escape) went down this frame.</summary>
    public static bool BackPressed => GetKeyDown(Key.Escape);
    /// <summary>
    /// Takes a key press of this frame for the caller alone: later asks in the frame no longer see
    /// it go down (a dialog that closes on Escape leaves nothing for the screen behind it).
    /// </summary>
    public static bool UseKeyDown(Key key) => State is { } s && s.KeysDown.Remove(key);
    /// <summary>Text typed this frame.</summary>
    public static string InputString => State?.Typed.ToString() ?? "";

    public static IReadOnlyList<Touch> Touches => State?.Touches ?? (IReadOnlyList<Touch>)Array.Empty<Touch>();
    public static int TouchCount => Touches.Count;

    /// <summary>Primary pointer (finger 0 or the mouse).</summary>
    public static bool GetMouseButtonDown(int button = 0) => State is { } s && s.Touches.Any(t => t.FingerId == button && t.Phase == TouchPhase.Began);
    public static bool GetMouseButtonUp(int button = 0) => State is { } s && s.Touches.Any(t => t.FingerId == button && t.Phase == TouchPhase.Ended);
    public static bool GetMouseButton(int button = 0) => State is { } s && s.Touches.Any(t => t.FingerId == button && t.Phase != TouchPhase.Ended);
    public static Vector2 MousePosition => State?.PointerPosition ?? Vector2.Zero;
}
