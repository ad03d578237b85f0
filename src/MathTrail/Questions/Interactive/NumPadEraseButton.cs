namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;

/// <summary>The erase key of the number pad: a tap says "NUM_PAD_ERASE_PUSHED" to whoever listens.</summary>
public class NumPadEraseButton : Component
{
    public const string NUM_PAD_ERASE_PUSHED = "NUM_PAD_ERASE_PUSHED";

    protected override Handles Handled => Handles.Click;

    public override void OnPointerClick(PointerEvent e) => Events.BroadcastIfHeard(NUM_PAD_ERASE_PUSHED);
}
