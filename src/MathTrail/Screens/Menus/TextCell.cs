namespace MathTrail.Screens.Menus;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>A menu row that leads somewhere: its title and an arrow.</summary>
public class TextCell : Component
{
    public Text title = null!;
}
