namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;

/// <summary>A digit key of the number pad: a tap says "NUM_PAD_PUSHED" with the digit, to whoever listens.</summary>
public class NumPadButton : Component
{
    public const string NUM_PAD_PUSHED = "NUM_PAD_PUSHED";

    public int number;

    protected override Handles Handled => Handles.Click;

    public override void OnPointerClick(PointerEvent e) => Events.BroadcastIfHeard(NUM_PAD_PUSHED, number);
}
