namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>One number per choice, shown as a text label.</summary>
public class NumberChoices : Choices
{
    public NumberChoices() { }

    public NumberChoices(List<int> numbers, int cIndex) : base(ListUtils.ListOfLists(numbers), cIndex) { }

    /// <summary>length − 1 distinct distractors from [from, to] other than the answer, then shuffled.</summary>
    public NumberChoices(int from, int to, int correct, int length)
    {
        var list = Rnd.IntList(from, to, correct, length - 1);
        list.Add(correct);
        ListUtils.ShuffleList(list);
        correctIndex = list.IndexOf(correct);
        choicesParms = ListUtils.ListOfLists(list);
    }

    /// <summary>Consecutive numbers around the answer, holding its nearest neighbours where they exist.</summary>
    public static NumberChoices NeighbourNumberChoices(int correct, int min, int max, int length)
    {
        var list = Rnd.NeighboursWithInt(correct, min, max, length, true, true);
        return new NumberChoices(list, list.IndexOf(correct));
    }

    public override ViewContent Choice(int index) => ChoiceText.Text(Text(ChoiceText.Parms(this)[index][0]));

    protected virtual string Text(int number) => ChoiceText.Number(number);
}
