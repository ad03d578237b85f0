using MathTrail.Platform;

namespace MathTrail;

/// <summary>A number friend: two of them match when their values add up to the target.</summary>
public class TalKamrat : MatchObject
{
    public int value;
    public int matchValue;

    public override bool IsAMatch(View obj) =>
        obj != View && obj.GetComponent<TalKamrat>() is { } other && value + other.value == matchValue;
}
