namespace MathTrail.Platform.UI.Focus;

/// <summary>
/// A component that acts on a press held down, not on a tap (a gate opened by a long hold). The
/// focus starts the hold when its press key goes down on the view, and ends it when every key that
/// started it is up again, when the focus moves away, or when the view can no longer be reached.
/// </summary>
public interface IHoldable
{
    /// <summary>Whether a hold would do anything now.</summary>
    bool CanHold { get; }

    /// <summary>The press went down and stays down.</summary>
    void HoldByFocus();

    /// <summary>The press that started the hold let go (or the focus left).</summary>
    void ReleaseByFocus();
}
