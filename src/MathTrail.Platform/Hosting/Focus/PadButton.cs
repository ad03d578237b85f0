namespace MathTrail.Platform.Hosting.Focus;

/// <summary>The buttons of a game pad, in the common layout (A below, B right).</summary>
public enum PadButton
{
    DPadUp, DPadDown, DPadLeft, DPadRight,
    A, B, X, Y,
    LeftShoulder, RightShoulder,
    Start, Back,
}
