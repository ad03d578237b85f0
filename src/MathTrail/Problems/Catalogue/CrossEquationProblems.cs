namespace MathTrail;

/// <summary>A cross of two additions.</summary>
public class Problem_121 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.ADDITION);
}

/// <summary>A cross of two subtractions.</summary>
public class Problem_221 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.SUBTRACTION);
}

/// <summary>A cross of two multiplications.</summary>
public class Problem_321 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.MULTIPLICATION);
}

/// <summary>A cross of two divisions.</summary>
public class Problem_421 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.DIVISION);
}

/// <summary>A cross of two different operators.</summary>
public class Problem_521 : ProblemCrossEquations
{
    public override void Generate(int difficulty, int orderNumber) => Generate(Rnd.IntList(0, 3, 2));
}
