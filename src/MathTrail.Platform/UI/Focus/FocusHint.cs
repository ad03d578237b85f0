namespace MathTrail.Platform.UI.Focus;

using MathTrail.Platform.Core;

/// <summary>
/// Set by a screen on one of its buttons: where the focus starts (the screen's main action), and
/// the group it steps through first (a lower order comes earlier; unmarked buttons are 0).
/// </summary>
public sealed class FocusHint : Component
{
    public bool StartsHere { get; set; }
    public int Order { get; set; }

    /// <summary>Marks a view, adding the hint or changing the one it has.</summary>
    public static FocusHint Mark(View view, bool startsHere, int order = 0)
    {
        var hint = view.GetComponent<FocusHint>() ?? view.AddComponent<FocusHint>();
        hint.StartsHere = startsHere;
        hint.Order = order;
        return hint;
    }
}
