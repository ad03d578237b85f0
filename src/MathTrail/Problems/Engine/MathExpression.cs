/*
 * Represents a calculation as operator code plus operands, works out its value and writes it as
 * text or TeX. The random factories build operands so that subtraction and division have a result
 * chosen in advance, and the unique lists keep drawing until enough different values are found.
 * Equality by value drives this: Contains on a list of expressions asks whether a value is taken,
 * not whether the same calculation is present. Draws that cannot succeed within Rnd.MAX_ATTEMPTS
 * end in a RandomGenerationException.
 */
namespace MathTrail.Problems.Engine;

using System.Globalization;
using MathTrail.Texts;

/// <summary>One arithmetic operation on integer operands. Immutable; equal when the values are.</summary>
public sealed class MathExpression : IComparable
{
    /// <summary>
    /// The codes are stored in parameter lists and index OPERATOR_CHARS, so the four binary
    /// operators must stay 0 to 3 and the one-operand ones above 3.
    /// </summary>
    public const int ADDITION = 0;
    public const int SUBTRACTION = 1;
    public const int MULTIPLICATION = 2;
    public const int DIVISION = 3;
    public const int SQUARE = 4;
    public const int SQUARE_ROOT = 5;

    /// <summary>
    /// Plain ASCII forms in the order of the codes; MathFormat.FormatString later replaces '-' and
    /// '*' by their display signs.
    /// </summary>
    public static readonly char[] OPERATOR_CHARS = { '+', '-', '*', '/' };

    public readonly int operand1;
    public readonly int operand2;
    public readonly int exprOperator;

    /// <summary>
    /// For squares and roots, which use one operand; -1 fills the second place, so the parameter
    /// list keeps three entries.
    /// </summary>
    public MathExpression(int o, int op) : this(o, -1, op)
    {
    }

    public MathExpression(int o1, int o2, int op)
    {
        operand1 = o1;
        operand2 = o2;
        exprOperator = op;
    }

    /// <summary>
    /// Reads the operator first, then the operands, matching the order of ToParamsList.
    /// </summary>
    public MathExpression(IList<int> exprParams) : this(exprParams[1], exprParams[2], exprParams[0])
    {
    }

    public int Operand1() => operand1;
    public int Operand2() => operand2;
    public int Operator() => exprOperator;

    /// <summary>
    /// Division and root drop the fraction: 7 / 2 gives 3 and the root of 10 gives 3. Codes outside
    /// 0 to 4 take the root branch.
    /// </summary>
    public int Value() => exprOperator switch
    {
        ADDITION => operand1 + operand2,
        SUBTRACTION => operand1 - operand2,
        MULTIPLICATION => operand1 * operand2,
        DIVISION => operand1 / operand2,
        SQUARE => operand1 * operand1,
        _ => (int)MathF.Sqrt(operand1),
    };

    public static int Evaluate(int a, int b, int op) => new MathExpression(a, b, op).Value();

    /// <summary>
    /// Gives the display sign for a binary operator and null for squares and roots, which have no
    /// sign between operands.
    /// </summary>
    public static string? OperatorString(int op) => op switch
    {
        ADDITION => "+",
        SUBTRACTION => "\u2212",
        MULTIPLICATION => Localizer.localize("_MULT_SIGN"),
        DIVISION => "\u00f7",
        _ => null,
    };

    public List<int> ToParamsList() => new() { exprOperator, operand1, operand2 };

    public override string ToString() => ToString(false);

    public string ToString(bool displayDivisionAsFraction)
    {
        var inv = CultureInfo.InvariantCulture;
        // One-operand forms must return here, because their codes lie beyond the end of
        // OPERATOR_CHARS.
        if (exprOperator > 3)
            return exprOperator == SQUARE
                ? string.Format(inv, "{0}^2", operand1)
                : string.Format(inv, "\\sqrt{{{0}}}", operand1);
        if (exprOperator == DIVISION && displayDivisionAsFraction)
            return string.Format(inv, "\\frac{{{0}}}{{{1}}}", operand1, operand2);
        return string.Format(inv, "{0} {1} {2}", operand1, OPERATOR_CHARS[exprOperator], operand2);
    }

    /// <summary>
    /// 2 + 6 equals 4 * 2, since both are 8. The list searches for unused values depend on this.
    /// </summary>
    public override bool Equals(object? obj) => obj is MathExpression other && other.Value() == Value();

    // Expressions are never keys of hashed containers.
    public override int GetHashCode() => base.GetHashCode();

    public int CompareTo(object? obj)
    {
        if (obj is not MathExpression other)
            throw new ArgumentException("A math expression can only be compared with another math expression.", nameof(obj));
        return Value().CompareTo(other.Value()) switch { < 0 => -1, > 0 => 1, _ => 0 };
    }

    public static MathExpression RandomExpression(int minOperand, int maxOperand, int op)
    {
        if (op == ADDITION || op == MULTIPLICATION)
        {
            int a = Rnd.Int(minOperand, maxOperand);
            int b = Rnd.Int(minOperand, maxOperand);
            return new MathExpression(a, b, op);
        }
        int c = Rnd.Int(minOperand, maxOperand);
        int d = Rnd.Int(minOperand, maxOperand);
        // Works backwards from the result c: with c = 3 and d = 4 it builds 7 - 4 or 12 / 4, so
        // differences are not negative for non-negative ranges and quotients are exact. For
        // division the range must leave out 0, as d is the divisor.
        return op == SUBTRACTION ? new MathExpression(c + d, d, SUBTRACTION) : new MathExpression(c * d, d, op);
    }

    public static MathExpression RandomExpression(int minOperand, int maxOperand, int op, int excludeValue)
    {
        for (int attempt = 0; attempt < Rnd.MAX_ATTEMPTS; attempt++)
        {
            var e = RandomExpression(minOperand, maxOperand, op);
            if (e.Value() != excludeValue) return e;
        }
        throw new RandomGenerationException(string.Format(CultureInfo.InvariantCulture,
            "Random generation failed. No expression of operator {0} over {1} to {2} with a value other than {3}.",
            op, minOperand, maxOperand, excludeValue));
    }

    public static MathExpression RandomExpressionWithSameValue(int minOperand, int maxOperand, int op,
        MathExpression anotherExpression)
    {
        int v = anotherExpression.Value();
        int o1 = anotherExpression.operand1, o2 = anotherExpression.operand2;
        // Both old operands are barred from the draws for sums, differences and products, so the
        // new expression does not just repeat or swap them.
        var others = new List<int> { o1, o2 };
        switch (op)
        {
            case ADDITION:
                {
                    // The upper limit keeps the second operand at minOperand or more: for v = 10
                    // and a range of 2 to 9, x runs from 2 to 8.
                    int x = Rnd.Int(minOperand, Math.Min(maxOperand, v - minOperand), others);
                    return new MathExpression(x, v - x, ADDITION);
                }
            case SUBTRACTION:
                {
                    // Starting above v keeps the subtracted number at 1 or more; the inner
                    // Math.Max keeps the range from being empty when v is large.
                    int x = Rnd.Int(v + 1, Math.Max(2 * maxOperand, v + 1), others);
                    return new MathExpression(x, x - v, SUBTRACTION);
                }
            case MULTIPLICATION:
                {
                    // Taking a factor of v makes v / f exact: 3 * 4 can become 2 * 6, 6 * 2 or 12
                    // * 1.
                    int f = MathUtils.RandomFactor(v, 1, v, others);
                    return new MathExpression(f, v / f, MULTIPLICATION);
                }
            default:
                {
                    // Multiplying v by the divisor makes the quotient v again: v = 6 and d = 3
                    // give 18 / 3.
                    int d = v < 13 ? Rnd.Int(minOperand, maxOperand, o2) : Rnd.ArrayElement(new[] { 1, 2, 10 });
                    return new MathExpression(v * d, d, op);
                }
        }
    }

    public static List<MathExpression> RandomUniqueExpressions(int minOperand, int maxOperand, int op, int length) =>
        RandomUniqueExpressions(minOperand, maxOperand, op, new List<MathExpression>(), length);

    public static List<MathExpression> RandomUniqueExpressions(int minOperand, int maxOperand, int op,
        MathExpression exclude, int length) =>
        RandomUniqueExpressions(minOperand, maxOperand, op, new List<MathExpression> { exclude }, length);

    public static List<MathExpression> RandomUniqueExpressions(int minOperand, int maxOperand, int op,
        IList<MathExpression> excludeList, int length)
    {
        var result = new List<MathExpression>();
        int attempts = 0;
        while (result.Count < length)
        {
            // The limit covers the draws for the whole list, successful ones included, so length
            // must stay well below it.
            if (++attempts > Rnd.MAX_ATTEMPTS)
                throw new RandomGenerationException(string.Format(CultureInfo.InvariantCulture,
                    "Random generation failed. Too few values for {0} expressions of operator {1} over {2} to {3}.",
                    length, op, minOperand, maxOperand));
            var e = RandomExpression(minOperand, maxOperand, op);
            // Both tests compare values, so results differ from the excluded values and from each
            // other.
            if (!excludeList.Contains(e) && !result.Contains(e)) result.Add(e);
        }
        return result;
    }
}
