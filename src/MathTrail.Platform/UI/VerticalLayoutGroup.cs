namespace MathTrail.Platform.UI;

using System.Numerics;

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => true;
}
