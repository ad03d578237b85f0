namespace MathTrail;

/// <summary>What the two-level pyramids show, and the choices they share.</summary>
internal static class Pyramid2Levels
{
    /// <summary>Numbers: [a, b, operator, unknown]; unknown 0 or 1 a bottom stone, 2 the top, 3 the operator.</summary>
    public const string KEY = ViewContent.QUESTIONS + "Pyramid2LevelsQuestion";
    public const int UNKNOWN_TOP = 2;
    public const int UNKNOWN_OPERATOR = 3;

    public static ViewContent Question(int a, int b, int op, int unknown) => ViewContent.Object(KEY, a, b, op, unknown);

    /// <summary>
    /// Draws a and b from 1 to 10 and hides one stone. An addition or multiplication stores
    /// [a, b, unknown]; a subtraction or division starts from the whole: [a + b or a × b, a, unknown].
    /// A hidden whole is offered among 2 to 20 or among products, any other stone among 1 to 10.
    /// </summary>
    public static void Generate(Problem p, int op)
    {
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10), u = Rnd.Int(0, 2);
        bool additive = op == MathExpression.ADDITION || op == MathExpression.SUBTRACTION;
        bool inverse = op == MathExpression.SUBTRACTION || op == MathExpression.DIVISION;
        int whole = additive ? a + b : a * b;
        var stones = inverse ? new List<int> { whole, a, b } : new List<int> { a, b, whole };
        p.questionParams = new List<int> { stones[0], stones[1], u };
        if (u != (inverse ? 0 : UNKNOWN_TOP))
            p.choices = new NumberChoices(1, 10, stones[u], 4);
        else if (additive)
            p.choices = new NumberChoices(2, 20, whole, 4);
        else
            p.choices = ProductChoices(whole);
    }

    /// <summary>The product and three other products of two factors from 1 to 10, shuffled.</summary>
    public static NumberChoices ProductChoices(int product)
    {
        var list = Rnd.MultiplicationProductsList(10, 3, product);
        list.Add(product);
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(product));
    }
}

/// <summary>Addition pyramid: two stones and their sum, one hidden.</summary>
public class Problem_101 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber) => Pyramid2Levels.Generate(this, MathExpression.ADDITION);

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.ADDITION, questionParams[2]);
}

/// <summary>Subtraction pyramid: a sum less one of its parts.</summary>
public class Problem_201 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber) => Pyramid2Levels.Generate(this, MathExpression.SUBTRACTION);

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.SUBTRACTION, questionParams[2]);
}

/// <summary>Multiplication pyramid: two factors and their product.</summary>
public class Problem_301 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber) => Pyramid2Levels.Generate(this, MathExpression.MULTIPLICATION);

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.MULTIPLICATION, questionParams[2]);
}

/// <summary>Division pyramid: a product shared by one of its factors.</summary>
public class Problem_401 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber) => Pyramid2Levels.Generate(this, MathExpression.DIVISION);

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.DIVISION, questionParams[2]);
}

/// <summary>The hidden operator of a pyramid, drawn so that only one operator fits.</summary>
public class Problem_501 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // The operator is drawn again with the numbers.
        var e = Redraw.Until(() => MathExpression.RandomExpression(1, 10, Rnd.Int(0, 3)),
            x => !ProblemUtils.ExpressionWithUnknownOperatorHasMultipleSolutions(x), "No expression whose operator is the only one that fits.");
        questionParams = e.ToParamsList();
        // The four signs stand in their fixed order, so the right one is at its own code.
        choices = new OperatorChoices(new List<int>
        {
            MathExpression.ADDITION, MathExpression.SUBTRACTION, MathExpression.MULTIPLICATION, MathExpression.DIVISION,
        }, e.Operator());
    }

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[1], questionParams[2], questionParams[0], Pyramid2Levels.UNKNOWN_OPERATOR);
}
