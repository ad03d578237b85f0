namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>A product of a number and a bracketed sum.</summary>
[Problem(320)]
public class Problem_320 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(-10, 10, 0);
        int b = Rnd.Int(-10, 10, 0);
        int c = SignedChoices.BracketPartner(b);
        questionParams = new List<int> { a, b, c };
        int e = a * (b + c);
        int w = SignedChoices.ProductDistractor(e);
        choices = SignedChoices.Shuffled(e, -e, w, -w);
    }

    public override ViewContent Question()
    {
        int a = questionParams![0];
        // A negative first factor keeps its own brackets so that the sign cannot be read as a subtraction.
        var first = a < 0 ? "({0})" : "{0}";
        return ProblemUtils.TextQuestion(first + " * ({1} + {2})", questionParams);
    }
}
