namespace MathTrail.Platform.UI;

/// <summary>
/// A tappable thing that answers the resting mouse as a button does (a lift, the hand pointer)
/// without being a <see cref="Button"/>: the round's answer buttons, which act on the press.
/// </summary>
public interface IHoverable
{
    /// <summary>True while a tap would do something; the hand pointer shows only then.</summary>
    bool Tappable { get; }

    void SetHovered(bool hovered);
}
