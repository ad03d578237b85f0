/*
 * Stores answer sets as plain integers: constructors flatten each expression, fraction, power or
 * sign group into a list in choicesParms and note the right one in correctIndex. Choice(index)
 * goes the other way, rebuilding the value from its list and turning it into text or a formula.
 * The two fields must therefore stay in the same order. The true/false kind keeps only the index,
 * as its two texts are fixed.
 */
namespace MathTrail;

/// <summary>One arithmetic expression per choice.</summary>
public class ExpressionChoices : Choices
{
    /// <summary>
    /// ChoiceKinds creates an empty set through this constructor for stored rounds, and its new()
    /// constraint needs it on each kind listed there.
    /// </summary>
    public ExpressionChoices() { }

    public ExpressionChoices(List<MathExpression> expressions, int cIndex)
        : base(expressions.Select(e => e.ToParamsList()).ToList(), cIndex) { }

    /// <summary>Random expressions of other values around the correct one, shuffled.</summary>
    public ExpressionChoices(int operandFrom, int operandTo, int op, MathExpression correct, int length)
    {
        var list = MathExpression.RandomUniqueExpressions(operandFrom, operandTo, op, correct, length - 1);
        list.Add(correct);
        ListUtils.ShuffleList(list);
        // Looked up only after the shuffle, which moves the answer; choicesParms is then built
        // from the same order.
        correctIndex = list.FindIndex(e => e.Equals(correct));
        choicesParms = list.Select(e => e.ToParamsList()).ToList();
    }

    public static ExpressionChoices SmallestExpressionCorrect(int operandFrom, int operandTo, int op, int length)
    {
        return ExtremeCorrect(operandFrom, operandTo, op, length, -1);
    }

    public static ExpressionChoices LargestExpressionCorrect(int operandFrom, int operandTo, int op, int length)
    {
        return ExtremeCorrect(operandFrom, operandTo, op, length, 1);
    }

    /// <summary>
    /// Keeps the best index so far, with sign -1 for the smallest and 1 for the largest. With
    /// values 7, 3, 5 and sign -1, best goes from 0 to 1 and stays there. The test needs CompareTo
    /// to return exactly -1 or 1; on a tie the earlier expression stays.
    /// </summary>
    private static ExpressionChoices ExtremeCorrect(int operandFrom, int operandTo, int op, int length, int sign)
    {
        var list = MathExpression.RandomUniqueExpressions(operandFrom, operandTo, op, length);
        int best = 0;
        for (int i = 1; i < list.Count; i++)
            if (list[i].CompareTo(list[best]) == sign)
                best = i;
        return new ExpressionChoices(list, best);
    }

    public override ViewContent Choice(int index)
    {
        var e = new MathExpression(ChoiceText.Parms(this)[index]);
        var text = MathFormat.FormatString(e.ToString());
        // Squares and roots go out as formulas, the other operators as plain text.
        bool tex = e.Operator() == MathExpression.SQUARE || e.Operator() == MathExpression.SQUARE_ROOT;
        return tex ? ChoiceText.Tex(text) : ChoiceText.Text(text);
    }
}

/// <summary>One fraction per choice, typeset as a formula.</summary>
public class FractionChoices : Choices
{
    public FractionChoices() { }

    public FractionChoices(List<Fraction> fractions, int cIndex)
        : base(fractions.Select(f => f.ToParameterList()).ToList(), cIndex) { }

    public override ViewContent Choice(int index) => ChoiceText.Tex(new Fraction(ChoiceText.Parms(this)[index]).ToTEX());
}

/// <summary>One power per choice, typeset as a formula.</summary>
public class PowerChoices : Choices
{
    public PowerChoices() { }

    public PowerChoices(List<Exponent> exponents, int cIndex)
        : base(exponents.Select(e => e.ToParametersList()).ToList(), cIndex) { }

    public override ViewContent Choice(int index) =>
        ChoiceText.Tex(MathFormat.FormatString(new Exponent(ChoiceText.Parms(this)[index]).ToTEX()));
}

/// <summary>One or more operator signs per choice; codes 4 and 5 are the comparison signs.</summary>
public class OperatorChoices : Choices
{
    /// <summary>
    /// Must differ from the four arithmetic codes, since Sign switches over both groups; stored
    /// rounds hold these numbers, so a changed value would alter their signs.
    /// </summary>
    public const int GREATER_THAN = 4;
    public const int LESS_THAN = 5;

    public OperatorChoices() { }

    public OperatorChoices(List<int> operators, int cIndex) : base(ListUtils.ListOfLists(operators), cIndex) { }

    /// <summary>
    /// Each inner list is one button: {0, 1} reads as plus and minus, separated by a space.
    /// </summary>
    public OperatorChoices(List<List<int>> operatorLists, int cIndex) : base(operatorLists, cIndex) { }

    /// <summary>
    /// An unknown code gives an empty text instead of an exception.
    /// </summary>
    public static string Sign(int code) => code switch
    {
        MathExpression.ADDITION => "+",
        MathExpression.SUBTRACTION => ChoiceText.MINUS_SIGN,
        MathExpression.MULTIPLICATION => Localizer.localize("_MULT_SIGN"),
        MathExpression.DIVISION => "\u00F7",
        GREATER_THAN => ">",
        LESS_THAN => "<",
        _ => "",
    };

    public static string SignsText(List<int> codes) => string.Join(" ", codes.Select(Sign));

    // The signs are drawn larger than numbers: a lone sign is small on a button.
    public override ViewContent Choice(int index) => new(ViewContent.OPERATOR_CHOICE, text: SignsText(ChoiceText.Parms(this)[index]));
}

/// <summary>The two fixed choices "true" and "false"; the first is right when the statement holds.</summary>
public class TrueOrFalseChoices : Choices
{
    public TrueOrFalseChoices() { }

    public TrueOrFalseChoices(int cIndex)
    {
        correctIndex = cIndex;
    }

    /// <summary>
    /// Fixed because the constructor fills no choicesParms to count.
    /// </summary>
    public override int Count => 2;

    public override ViewContent Choice(int index) => ChoiceText.Text(Localizer.localize(index == 0 ? "_TRUE" : "_FALSE"));
}
