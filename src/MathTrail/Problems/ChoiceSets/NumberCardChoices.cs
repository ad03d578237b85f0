/*
 * Reuses the number storage and random distractors of NumberChoices, but hands the one-entry list
 * itself to the card view, so the inherited Text method plays no part here.
 */
namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>Numbers shown on number cards.</summary>
public class NumberCardChoices : NumberChoices
{
    public const string NUMBER_CARD = ViewContent.OBJECTS + "NumberCard";

    public NumberCardChoices() { }

    public NumberCardChoices(List<int> numbers, int cIndex) : base(numbers, cIndex) { }

    public NumberCardChoices(int from, int to, int correct, int length) : base(from, to, correct, length) { }

    public override ViewContent Choice(int index) => new(NUMBER_CARD, ChoiceText.Parms(this)[index]);
}
