namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Subtracting decimal numbers of one digit each; the answer may be below zero.</summary>
[Problem(214)]
public class Problem_214 : ProblemDecimalNumbers
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.SUBTRACTION);
}
