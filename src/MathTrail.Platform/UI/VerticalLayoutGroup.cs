/*
 * Makes Y the main axis, so children stack downwards.
 */
namespace MathTrail.Platform.UI;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => true;
}
