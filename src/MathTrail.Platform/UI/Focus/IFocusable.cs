namespace MathTrail.Platform.UI.Focus;

/// <summary>
/// A component the keys, a pad or a switch can reach and press besides the engine's own buttons,
/// toggles and text fields (a game's answer button that reacts on the finger going down).
/// </summary>
public interface IFocusable
{
    /// <summary>Whether a press would do anything now.</summary>
    bool CanFocus { get; }

    /// <summary>Does what a tap does.</summary>
    void PressByFocus();
}
