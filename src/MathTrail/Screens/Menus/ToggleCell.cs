namespace MathTrail.Screens.Menus;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;

/// <summary>A menu row with an on/off switch; a tap anywhere on the row flips it.</summary>
public class ToggleCell : Component
{
    public Text title = null!;
    public Toggle toggle = null!;

    public void Flip() => toggle.IsOn = !toggle.IsOn;
}
