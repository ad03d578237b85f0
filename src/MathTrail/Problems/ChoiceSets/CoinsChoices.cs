namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>A set of coins per choice, each list entry a coin's value.</summary>
public class CoinsChoices : Choices
{
    public const string COINS_CONTAINER = ViewContent.OBJECTS + "CoinsContainer";
    public const string COIN = ViewContent.OBJECTS + "Coin";

    public CoinsChoices() { }

    public CoinsChoices(List<List<int>> pList, int cIndex) : base(pList, cIndex) { }

    public override ViewContent Choice(int index) => new(COINS_CONTAINER, ChoiceText.Parms(this)[index]);
}
