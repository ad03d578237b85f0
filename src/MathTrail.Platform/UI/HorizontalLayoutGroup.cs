/*
 * Lays children out in a row by telling LinearLayoutGroup its axis is not vertical.
 */
namespace MathTrail.Platform.UI;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => false;
}
