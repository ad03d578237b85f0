using System.Numerics;

namespace MathTrail.Platform;

public enum Key
{
    None, Escape, Enter, Backspace, Delete, Tab, Space, Left, Right, Up, Down, Home, End,
    D0, D1, D2, D3, D4, D5, D6, D7, D8, D9,
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
    F1, F2, F3, F4, F5, F6, F7, F8, F9, F10, F11, F12,
    Minus, Plus, KeypadEnter,
    /// <summary>Either shift key (held with Tab it steps back).</summary>
    Shift,
}

public enum TouchPhase { Began, Moved, Stationary, Ended }

public readonly record struct Touch(int FingerId, TouchPhase Phase, Vector2 Position, Vector2 DeltaPosition);

/// <summary>Per-frame input state of the running host. Positions are canvas reference units, y up.</summary>
public static class Input
{
    private static InputState? State => Engine.Current?.InputState;

    public static bool GetKeyDown(Key key) => State?.KeysDown.Contains(key) ?? false;
    public static bool GetKeyUp(Key key) => State?.KeysUp.Contains(key) ?? false;
    public static bool GetKey(Key key) => State?.KeysHeld.Contains(key) ?? false;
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

internal sealed class InputState
{
    public readonly HashSet<Key> KeysDown = new();
    public readonly HashSet<Key> KeysUp = new();
    public readonly HashSet<Key> KeysHeld = new();
    public readonly System.Text.StringBuilder Typed = new();
    public readonly List<Touch> Touches = new();
    public Vector2 PointerPosition;

    public void BeginFrame()
    {
        KeysDown.Clear();
        KeysUp.Clear();
        Typed.Clear();
        // Ended touches disappear; the rest become stationary until they move.
        Touches.RemoveAll(t => t.Phase == TouchPhase.Ended);
        for (int i = 0; i < Touches.Count; i++)
            Touches[i] = Touches[i] with { Phase = TouchPhase.Stationary, DeltaPosition = Vector2.Zero };
    }

    public void SetTouch(int finger, TouchPhase phase, Vector2 pos)
    {
        PointerPosition = pos;
        int i = Touches.FindIndex(t => t.FingerId == finger);
        if (i < 0)
        {
            if (phase == TouchPhase.Began) Touches.Add(new Touch(finger, phase, pos, Vector2.Zero));
            return;
        }
        var old = Touches[i];
        // A touch that began this frame keeps reporting Began until the next frame.
        var ph = old.Phase == TouchPhase.Began && phase == TouchPhase.Moved ? TouchPhase.Began : phase;
        Touches[i] = new Touch(finger, ph, pos, old.DeltaPosition + (pos - old.Position));
    }
}
