namespace MathTrail;

/// <summary>What the two-level pyramids show, and the choices they share.</summary>
internal static class Pyramid2Levels
{
    /// <summary>Numbers: [a, b, operator, unknown]; unknown 0 or 1 a bottom stone, 2 the top, 3 the operator.</summary>
    public const string KEY = ViewContent.QUESTIONS + "Pyramid2LevelsQuestion";
    public const int UNKNOWN_TOP = 2;
    public const int UNKNOWN_OPERATOR = 3;

    public static ViewContent Question(int a, int b, int op, int unknown) => ViewContent.Object(KEY, a, b, op, unknown);

    /// <summary>The product and three other products of two factors from 1 to 10, shuffled.</summary>
    public static NumberChoices ProductChoices(int product)
    {
        var list = Rnd.MultiplicationProductsList(10, 3, product);
        list.Add(product);
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(product));
    }

    /// <summary>A bottom stone or a quotient: one to ten.</summary>
    public static NumberChoices SmallChoices(int answer) => new(1, 10, answer, 4);
}

/// <summary>Addition pyramid: two stones and their sum, one hidden.</summary>
public class Problem_101 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10), u = Rnd.Int(0, 2);
        questionParams = new List<int> { a, b, u };
        choices = u switch
        {
            0 => Pyramid2Levels.SmallChoices(a),
            1 => Pyramid2Levels.SmallChoices(b),
            _ => new NumberChoices(2, 20, a + b, 4),
        };
    }

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.ADDITION, questionParams[2]);
}

/// <summary>Subtraction pyramid: a sum less one of its parts.</summary>
public class Problem_201 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10), u = Rnd.Int(0, 2);
        questionParams = new List<int> { a + b, a, u };
        choices = u switch
        {
            0 => new NumberChoices(2, 20, a + b, 4),
            1 => Pyramid2Levels.SmallChoices(a),
            _ => Pyramid2Levels.SmallChoices(b),
        };
    }

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.SUBTRACTION, questionParams[2]);
}

/// <summary>Multiplication pyramid: two factors and their product.</summary>
public class Problem_301 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10), u = Rnd.Int(0, 2);
        questionParams = new List<int> { a, b, u };
        choices = u switch
        {
            0 => Pyramid2Levels.SmallChoices(a),
            1 => Pyramid2Levels.SmallChoices(b),
            _ => Pyramid2Levels.ProductChoices(a * b),
        };
    }

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.MULTIPLICATION, questionParams[2]);
}

/// <summary>Division pyramid: a product shared by one of its factors.</summary>
public class Problem_401 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 10), b = Rnd.Int(1, 10), u = Rnd.Int(0, 2);
        questionParams = new List<int> { a * b, a, u };
        choices = u switch
        {
            0 => Pyramid2Levels.ProductChoices(a * b),
            1 => Pyramid2Levels.SmallChoices(a),
            _ => Pyramid2Levels.SmallChoices(b),
        };
    }

    public override ViewContent Question() =>
        Pyramid2Levels.Question(questionParams[0], questionParams[1], MathExpression.DIVISION, questionParams[2]);
}

/// <summary>The hidden operator of a pyramid, drawn so that only one operator fits.</summary>
public class Problem_501 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        MathExpression e;
        int attempts = 0;
        do
        {
            if (++attempts > Rnd.MAX_ATTEMPTS)
                throw new RandomGenerationException("Random generation failed. No expression whose operator is the only one that fits.");
            e = MathExpression.RandomExpression(1, 10, Rnd.Int(0, 3));
        } while (ProblemUtils.ExpressionWithUnknownOperatorHasMultipleSolutions(e));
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
