namespace MathTrail;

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

/// <summary>Decimal numbers stored as whole numbers scaled by <see cref="tenBase"/>.</summary>
public class DecimalChoices : NumberChoices
{
    public int tenBase;

    public DecimalChoices() { }

    public DecimalChoices(List<int> numbers, int cIndex, int tb) : base(numbers, cIndex)
    {
        tenBase = tb;
    }

    protected override string Text(int number) => DecimalText(number, tenBase);

    /// <summary>Exactly the digits the stored number carries, without trailing zeros.</summary>
    public static string DecimalText(int v, int tenBase)
    {
        if (v == 0)
            return Localizer.LocalizedDecimalString(0, 1);
        int decimals = MathUtils.NumSignificantDigits(v) - MathUtils.NumDigits(v) + (int)Math.Log10(tenBase);
        if (decimals < 1)
            decimals = 0;
        float quotient = (float)v / tenBase;
        var text = Localizer.LocalizedDecimalString(quotient, decimals);
        return v < 0 ? text.Replace("-", ChoiceText.MINUS_SIGN) : text;
    }
}

/// <summary>Numbers shown on number cards.</summary>
public class NumberCardChoices : NumberChoices
{
    public const string NUMBER_CARD = ViewContent.OBJECTS + "NumberCard";

    public NumberCardChoices() { }

    public NumberCardChoices(List<int> numbers, int cIndex) : base(numbers, cIndex) { }

    public NumberCardChoices(int from, int to, int correct, int length) : base(from, to, correct, length) { }

    public override ViewContent Choice(int index) => new(NUMBER_CARD, ChoiceText.Parms(this)[index]);
}
