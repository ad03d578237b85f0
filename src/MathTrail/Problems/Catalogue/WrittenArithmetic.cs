namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>What the written-arithmetic generators show.</summary>
public static class WrittenArithmetic
{
    /// <summary>A column addition or subtraction. Numbers: the two digits of the first number, of the second, of the result, then the asked cell; its text is the sign.</summary>
    public const string COLUMN_CALCULATION = ViewContent.QUESTIONS + "ColumnCalculationQuestion";

    /// <summary>A two-digit number times a one-digit number. Numbers: the two digits of the first, the factor, the three digits of the product, then the asked cell; its text is the sign.</summary>
    public const string COLUMN_MULTIPLICATION = ViewContent.QUESTIONS + "ColumnMultiplicationQuestion";

    /// <summary>A short division with a two-digit quotient. Numbers: the dividend, the divisor, the asked digit of the quotient (0 tens, 1 units).</summary>
    public const string SHORT_DIVISION = ViewContent.QUESTIONS + "ShortDivisionQuestion";

    public static ViewContent Column(string key, List<int> questionParams, string sign) =>
        new(key, new List<int>(questionParams), sign);

    /// <summary>The asked digit and, when the tens digit of the result is asked, the near miss of a wrong carry; filled up with other digits.</summary>
    public static NumberChoices DigitChoices(int answer, int? nearMiss)
    {
        var list = new List<int> { answer };
        if (nearMiss is int g)
            list.Add(g);
        list.AddRange(Rnd.IntList(0, 9, list, 4 - list.Count));
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(answer));
    }
}
