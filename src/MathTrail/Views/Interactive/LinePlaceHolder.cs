using MathTrail.Platform;

namespace MathTrail;

/// <summary>Marks a line in a template (where objects are lined up); it has no behaviour.</summary>
public class LinePlaceHolder : Component
{
}
