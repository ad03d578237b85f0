/*
 * Holds a power as base and exponent and combines two of them only where the result is again a
 * single power. Times and DividedBy return null otherwise, so callers must test the result before
 * using it.
 */
namespace MathTrail.Problems.Engine;

using System.Globalization;

/// <summary>A power b^p. Immutable.</summary>
public sealed class Exponent
{
    public readonly int b;
    public readonly int p;

    public Exponent(int _b, int _p)
    {
        b = _b;
        p = _p;
    }

    public Exponent(IList<int> paramsList) : this(paramsList[0], paramsList[1])
    {
    }

    public Exponent? Times(Exponent e)
    {
        // Equal bases are tried first: 2^3 times 2^4 gives 2^7. Equal exponents come second: 2^3
        // times 5^3 gives 10^3.
        if (b == e.b) return new Exponent(b, p + e.p);
        if (p == e.p) return new Exponent(b * e.b, p);
        return null;
    }

    public Exponent? DividedBy(Exponent e)
    {
        if (b == e.b) return new Exponent(b, p - e.p);
        // 6^2 divided by 3^2 gives 2^2.
        if (p == e.p) return new Exponent(b / e.b, p);
        return null;
    }

    // The power is not braced: the formula view raises only its first character.
    public string ToTEX() => string.Format(CultureInfo.InvariantCulture, "{0}^{1}", b, p);

    public List<int> ToParametersList() => new() { b, p };

    public override bool Equals(object? obj) =>
        obj != null && obj.GetType() == typeof(Exponent) && obj is Exponent e && e.b == b && e.p == p;

    public override int GetHashCode() => HashCode.Combine(b, p);

    public override string ToString() => ToTEX();
}
