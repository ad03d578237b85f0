namespace MathTrail.Platform.UI.Focus;

/// <summary>
/// A component on a screen's root that has the arrow keys for itself while it says so (stepping
/// through a list of pages): the focus then leaves them alone and moves with Tab only.
/// </summary>
public interface IArrowKeysOwner
{
    bool OwnsArrows { get; }
}
