/*
 * Does exact fraction arithmetic on integer pairs, with each operation returning a new, unreduced
 * fraction. Callers that need lowest terms call Reduced afterwards, which divides both parts by
 * MathUtils.gcd. The parameter list, nominator first, is the form the list constructor reads back.
 */
namespace MathTrail.Problems.Engine;

using System.Globalization;

/// <summary>A fraction n/d. Immutable; only <see cref="Reduced"/> reduces.</summary>
public sealed class Fraction
{
    public readonly int nominator;
    public readonly int denominator;

    public Fraction(int n, int d)
    {
        nominator = n;
        denominator = d;
    }

    public Fraction(IList<int> parameterList) : this(parameterList[0], parameterList[1])
    {
    }

    /// <summary>
    /// Compares the stored parts, not the values: 1/2 and 2/4 differ until both are reduced.
    /// </summary>
    public override bool Equals(object? obj) =>
        obj != null && obj.GetType() == typeof(Fraction) && obj is Fraction f &&
        f.nominator == nominator && f.denominator == denominator;

    public override int GetHashCode() => HashCode.Combine(nominator, denominator);

    public Fraction Reduced()
    {
        int g = MathUtils.gcd(nominator, denominator);
        return new Fraction(nominator / g, denominator / g);
    }

    public Fraction Enlarged(int factor) => new(factor * nominator, factor * denominator);
    /// <summary>
    /// The integer is first brought to the denominator: 3/4 plus 2 is (3 + 2 * 4)/4 = 11/4.
    /// </summary>
    public Fraction Plus(int i) => new(nominator + i * denominator, denominator);
    public Fraction Minus(int i) => new(nominator - i * denominator, denominator);
    public Fraction Times(int i) => new(i * nominator, denominator);
    public Fraction DividedBy(int i) => new(nominator, i * denominator);
    public Fraction Times(Fraction f) => new(nominator * f.nominator, denominator * f.denominator);
    /// <summary>
    /// Multiplies by the reciprocal: 1/2 divided by 3/4 gives 4/6.
    /// </summary>
    public Fraction DividedBy(Fraction f) => new(nominator * f.denominator, denominator * f.nominator);

    /// <summary>
    /// No denominator drawn from 2 upwards is -1, so nothing is excluded.
    /// </summary>
    public static Fraction RandomFraction(int maxDenominator) => RandomFraction(maxDenominator, -1);

    public static Fraction RandomFraction(int maxDenominator, int excludeDenominator)
    {
        int d = Rnd.Int(2, maxDenominator, excludeDenominator);
        // Staying below d keeps the value strictly between 0 and 1. A drawn 3/6 is returned as
        // 1/2.
        int n = Rnd.Int(1, d - 1);
        return new Fraction(n, d).Reduced();
    }

    public List<int> ToParameterList() => new() { nominator, denominator };

    public string ToTEX() => string.Format(CultureInfo.InvariantCulture, "\\frac{{{0}}}{{{1}}}", nominator, denominator);

    public float FloatValue() => nominator / (float)denominator;

    public override string ToString() => string.Format(CultureInfo.InvariantCulture, "{0}/{1}", nominator, denominator);
}
