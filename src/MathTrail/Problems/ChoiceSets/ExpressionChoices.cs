/*
 * Stores each expression as a flat parameter list and rebuilds it when a choice is shown, so saved
 * choices need only integers. The choices come from a given list, from random expressions around a
 * known answer, or from random expressions among which the smallest or largest becomes the answer.
 */
namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>One arithmetic expression per choice.</summary>
public class ExpressionChoices : Choices
{
    public ExpressionChoices() { }

    public ExpressionChoices(List<MathExpression> expressions, int cIndex)
        : base(expressions.Select(e => e.ToParamsList()).ToList(), cIndex) { }

    /// <summary>Random expressions of other values around the correct one, shuffled.</summary>
    public ExpressionChoices(int operandFrom, int operandTo, int op, MathExpression correct, int length)
    {
        var list = MathExpression.RandomUniqueExpressions(operandFrom, operandTo, op, correct, length - 1);
        list.Add(correct);
        ListUtils.ShuffleList(list);
        // The answer's position is known only after the shuffle, so it is searched for by value.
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

    private static ExpressionChoices ExtremeCorrect(int operandFrom, int operandTo, int op, int length, int sign)
    {
        var list = MathExpression.RandomUniqueExpressions(operandFrom, operandTo, op, length);
        int best = 0;
        // A sign of -1 looks for the smallest and 1 for the largest; CompareTo must return exactly
        // that number to match. On a tie the earlier expression stays best.
        for (int i = 1; i < list.Count; i++)
            if (list[i].CompareTo(list[best]) == sign)
                best = i;
        return new ExpressionChoices(list, best);
    }

    public override ViewContent Choice(int index)
    {
        var e = new MathExpression(ChoiceText.Parms(this)[index]);
        var text = MathFormat.FormatString(e.ToString());
        // Squares and square roots go to the formula view, other operators to a plain label.
        bool tex = e.Operator() == MathExpression.SQUARE || e.Operator() == MathExpression.SQUARE_ROOT;
        return tex ? ChoiceText.Tex(text) : ChoiceText.Text(text);
    }
}
