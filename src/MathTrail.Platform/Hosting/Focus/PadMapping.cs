namespace MathTrail.Platform.Hosting.Focus;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>
/// Turns a game pad into the keys the focus already knows, so every screen can be played with one:
/// the d-pad and the left stick are the arrows, A presses (Enter), X and Y too (Space), B is back
/// and Start pauses (Escape: the round's quit dialog, the start screen's), the shoulders step
/// through the buttons like Tab and Shift+Tab.
/// </summary>
public sealed class PadMapping
{
    /// <summary>How far the stick must lean to count as a direction, and how far back to let go.</summary>
    public const float StickPress = 0.5f, StickRelease = 0.3f;

    private Key _stickKey = Key.None;

    public static IReadOnlyList<Key> KeysFor(PadButton button) => button switch
    {
        PadButton.DPadUp => [Key.Up],
        PadButton.DPadDown => [Key.Down],
        PadButton.DPadLeft => [Key.Left],
        PadButton.DPadRight => [Key.Right],
        PadButton.A => [Key.Enter],
        PadButton.X or PadButton.Y => [Key.Space],
        PadButton.B or PadButton.Start or PadButton.Back => [Key.Escape],
        PadButton.RightShoulder => [Key.Tab],
        PadButton.LeftShoulder => [Key.Shift, Key.Tab],
        _ => [],
    };

    public void Down(GameHost host, PadButton button)
    {
        foreach (var k in KeysFor(button)) host.KeyDown(k);
    }

    public void Up(GameHost host, PadButton button)
    {
        var keys = KeysFor(button);
        for (int i = keys.Count - 1; i >= 0; i--) host.KeyUp(keys[i]);
    }

    /// <summary>The left stick's lean, each axis -1 to 1, y down as pads report it; a lean past the mark is one arrow press.</summary>
    public void Stick(GameHost host, Vector2 lean)
    {
        float ax = MathF.Abs(lean.X), ay = MathF.Abs(lean.Y);
        Key key = _stickKey;
        if (MathF.Max(ax, ay) < StickRelease) key = Key.None;
        else if (MathF.Max(ax, ay) >= StickPress)
            key = ax > ay ? (lean.X > 0 ? Key.Right : Key.Left) : (lean.Y > 0 ? Key.Down : Key.Up);
        if (key == _stickKey) return;
        if (_stickKey != Key.None) host.KeyUp(_stickKey);
        _stickKey = key;
        if (key != Key.None) host.KeyDown(key);
    }
}
