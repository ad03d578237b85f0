namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;

/// <summary>Marks a line in a template (where objects are lined up); it has no behaviour.</summary>
public class LinePlaceHolder : Component
{
}
