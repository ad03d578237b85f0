namespace MathTrail.Platform.UI;

using System.Numerics;

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => false;
}
