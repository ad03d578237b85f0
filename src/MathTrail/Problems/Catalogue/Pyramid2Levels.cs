namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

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
