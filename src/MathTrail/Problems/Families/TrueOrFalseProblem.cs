namespace MathTrail.Problems.Families;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>An equation of two expressions, true or false; position 0 of the choices is "true".</summary>
public abstract class TrueOrFalseProblem : ProblemUniqueByQuestion
{
    protected void Store(MathExpression e1, MathExpression e2, bool equal)
    {
        questionParams = ListUtils.ListPlusList(e1.ToParamsList(), e2.ToParamsList());
        choices = new TrueOrFalseChoices(equal ? 0 : 1);
    }

    protected MathExpression Left => new(questionParams.GetRange(0, 3));

    protected MathExpression Right => new(questionParams.GetRange(3, 3));

    public override ViewContent Question() => ProblemUtils.TextQuestion(Left + " = " + Right);

    /// <summary>A second expression of the operator, of the first one's value when <paramref name="equal"/>, else of any other value.</summary>
    protected static MathExpression Second(int op, MathExpression e1, bool equal) => equal
        ? MathExpression.RandomExpressionWithSameValue(1, 10, op, e1)
        : MathExpression.RandomExpression(1, 10, op, e1.Value());
}
