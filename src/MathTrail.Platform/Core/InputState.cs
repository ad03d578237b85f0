/*
 * Holds the keys, text and touches of one frame. BeginFrame drops what lasted only for the
 * previous frame, then SetTouch folds in new touch events, which may be several per finger.
 */
namespace MathTrail.Platform.Core;

using System.Numerics;

internal sealed class InputState
{
    public readonly HashSet<Key> KeysDown = new();
    public readonly HashSet<Key> KeysUp = new();
    public readonly HashSet<Key> KeysHeld = new();
    public readonly System.Text.StringBuilder Typed = new();
    public readonly List<Touch> Touches = new();
    public Vector2 PointerPosition;

    /// <summary>
    /// Must run before the frame's new input is recorded, or it would erase it. KeysHeld survives,
    /// as held keys span frames.
    /// </summary>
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
            // An unknown finger is added only when it begins; other phases without a touch are
            // ignored.
            if (phase == TouchPhase.Began) Touches.Add(new Touch(finger, phase, pos, Vector2.Zero));
            return;
        }
        var old = Touches[i];
        // A touch that began this frame keeps reporting Began until the next frame.
        var ph = old.Phase == TouchPhase.Began && phase == TouchPhase.Moved ? TouchPhase.Began : phase;
        // Movement adds up within a frame: x going 10, 13, 18 reports a delta of 8.
        Touches[i] = new Touch(finger, ph, pos, old.DeltaPosition + (pos - old.Position));
    }
}
