namespace MathTrail.Screens.Menus;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>A list screen's controller: the title, the list and the dialogs its builder wires.</summary>
public abstract class MenuScreenController : Component
{
    // Wired by the menu screen's builder.
    public Text title = null!;
    public Table table = null!;
    public MessageManager msgManager = null!;
}
