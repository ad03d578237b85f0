namespace MathTrail;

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

/// <summary>Two sums, equal or not.</summary>
public class Problem_115 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var e1 = MathExpression.RandomExpression(2, 10, MathExpression.ADDITION);
        bool equal = Rnd.Bool();
        Store(e1, Second(MathExpression.ADDITION, e1, equal), equal);
    }
}

/// <summary>Two differences, equal or not.</summary>
public class Problem_215 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var e1 = MathExpression.RandomExpression(1, 10, MathExpression.SUBTRACTION);
        bool equal = Rnd.Bool();
        Store(e1, Second(MathExpression.SUBTRACTION, e1, equal), equal);
    }
}

/// <summary>Two products; the equal ones group the same three factors differently.</summary>
public class Problem_315 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        bool equal = Rnd.Bool();
        if (equal)
        {
            var (p, q, r) = Redraw.Until(() =>
            {
                int p = Rnd.Int(2, 5);
                int q = Rnd.Int(2, 10 / p);
                int r = Rnd.Int(2, 10 / q);
                return (p, q, r);
            }, f => f.p != f.r, "No three factors that group two ways.");
            Store(new MathExpression(p * q, r, MathExpression.MULTIPLICATION),
                new MathExpression(q * r, p, MathExpression.MULTIPLICATION), true);
        }
        else
        {
            var e1 = MathExpression.RandomExpression(1, 10, MathExpression.MULTIPLICATION);
            Store(e1, Second(MathExpression.MULTIPLICATION, e1, false), false);
        }
    }
}

/// <summary>Two quotients shown as fractions, equal or not.</summary>
public class Problem_415 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var e1 = MathExpression.RandomExpression(1, 10, MathExpression.DIVISION);
        bool equal = Rnd.Int(0, 1) == 1;
        Store(e1, Second(MathExpression.DIVISION, e1, equal), equal);
    }

    public override ViewContent Question() => ProblemUtils.TEXQuestion(Left.ToString(true) + " = " + Right.ToString(true));
}

/// <summary>Two expressions of different operators, equal or not.</summary>
public class Problem_515 : TrueOrFalseProblem
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var ops = Rnd.IntList(0, 3, 2);
        var e1 = MathExpression.RandomExpression(2, 10, ops[0]);
        bool equal = Rnd.Int(0, 1) == 1;
        Store(e1, Second(ops[1], e1, equal), equal);
    }
}
