namespace MathTrail.Platform.UI.Focus;

using MathTrail.Platform.Core;

/// <summary>
/// On a button whose name or figures hang outside it: the focus ring goes round the button and
/// its shown children together, instead of cutting through the name.
/// </summary>
public sealed class RingAroundChildren : Component
{
}
