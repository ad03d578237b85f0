using System.Globalization;

namespace MathTrail;

/// <summary>Adding decimal numbers of one digit each.</summary>
public class Problem_114 : ProblemDecimalNumbers
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.ADDITION);
}

/// <summary>Subtracting decimal numbers of one digit each; the answer may be below zero.</summary>
public class Problem_214 : ProblemDecimalNumbers
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.SUBTRACTION);
}

/// <summary>Multiplying decimal numbers of one digit each.</summary>
public class Problem_314 : ProblemDecimalNumbers
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.MULTIPLICATION);
}

/// <summary>Dividing decimal numbers, shown as a fraction.</summary>
public class Problem_414 : ProblemDecimalNumbers
{
    public override void Generate(int difficulty, int orderNumber) => Generate(MathExpression.DIVISION);
}

/// <summary>The largest of four decimal numbers that differ in one digit.</summary>
public class Problem_514 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int x = Rnd.Int(100, 999);
        int k = Rnd.Int(0, 3);
        var digits = Rnd.IntList(1, 9, 4);
        var text = x.ToString(CultureInfo.InvariantCulture);
        var numbers = digits.Select(d => int.Parse(text.Insert(k, d.ToString(CultureInfo.InvariantCulture)), CultureInfo.InvariantCulture)).ToList();
        choices = new DecimalChoices(numbers, numbers.IndexOf(numbers.Max()), 1000);
    }

    public override ViewContent Question() => ViewContent.OfText(Localizer.localize("_LARGEST"));
}
