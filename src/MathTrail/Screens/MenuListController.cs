using MathTrail.Platform;

namespace MathTrail;

/// <summary>A menu screen that is a titled list: the options and the language list.</summary>
public abstract class MenuListController : Component
{
    // Wired by the screen's builder.
    public Text title = null!;
    public Table table = null!;
}
