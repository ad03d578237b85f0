using MathTrail.Platform;

namespace MathTrail;

/// <summary>A menu row that leads somewhere: its title and an arrow.</summary>
public class TextCell : Component
{
    public Text title = null!;
}
