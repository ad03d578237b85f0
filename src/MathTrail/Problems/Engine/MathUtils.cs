/*
 * Supplies stateless integer and float helpers: factors, rounding, number notations and digit
 * counts. The factor searches report failure with -1, which callers must tell apart from a real
 * factor. The digit loops take decimal digits from the right with % 10 and / 10.
 */
namespace MathTrail.Problems.Engine;

using System.Globalization;
using System.Text;

/// <summary>Number helpers shared by the generators.</summary>
public static class MathUtils
{
    /// <summary>
    /// Collects the allowed divisors and draws one. For n = 12, limits 1 to 12 and 3 and 4
    /// excluded, the candidates are 2, 6 and 12; -1 means that none is left.
    /// </summary>
    public static int RandomFactor(int n, int minFactor, int maxFactor, IList<int> excludeFactors)
    {
        // The factor 1 is only the last resort.
        int lowest = minFactor == 1 ? 2 : minFactor;
        var candidates = new List<int>();
        for (int f = lowest; f <= maxFactor; f++)
            if (n % f == 0 && !excludeFactors.Contains(f)) candidates.Add(f);
        if (candidates.Count > 0) return candidates[Rnd.Int(0, candidates.Count - 1)];
        return minFactor == 1 && !excludeFactors.Contains(1) ? 1 : -1;
    }

    public static int RandomFactor(int n, int minFactor, int maxFactor, int excludeFactor) =>
        RandomFactor(n, minFactor, maxFactor, new List<int> { excludeFactor });

    /// <summary>
    /// The loop tests no factor of -1 when minFactor is positive, so this exclusion has no effect.
    /// </summary>
    public static int RandomFactor(int n, int minFactor, int maxFactor) =>
        RandomFactor(n, minFactor, maxFactor, new List<int> { -1 });

    /// <summary>
    /// Searches downwards, so the first hit is the largest: 12 within 2 to 5 gives 4. Returns -1 if
    /// there is none; min must be above 0 to avoid a zero divisor.
    /// </summary>
    public static int MaxFactor(int n, int min, int max)
    {
        for (int f = max; f >= min; f--)
            if (n % f == 0) return f;
        return -1;
    }

    /// <summary>
    /// Euclid's algorithm: (18, 12) becomes (12, 6), and 6 divides 12, so the result is 6. Both
    /// arguments must be non-zero, since b is the divisor.
    /// </summary>
    public static int gcd(int i1, int i2)
    {
        int a = Math.Max(i1, i2), b = Math.Min(i1, i2);
        while (a % b != 0) (a, b) = (b, a % b);
        return b;
    }

    public static float Round(float f, int numDecimals)
    {
        float scale = MathF.Pow(10, numDecimals);
        float g = scale * f;
        float w = MathF.Truncate(g);
        float r = g - w;
        float result;
        // Exact halves go to the even neighbour: with no decimals, 2.5 gives 2 and 3.5 gives 4.
        // Other values go to the nearest.
        if (r == 0.5f) result = IsEven(w) ? w : w + 1;
        else if (r == -0.5f) result = IsEven(w) ? w : w - 1;
        else if (g >= 0) result = MathF.Floor(g + 0.5f);
        else result = MathF.Ceiling(g - 0.5f);
        return result / scale;
    }

    private static bool IsEven(float w) => MathF.IEEERemainder(w, 2) == 0;

    public static bool MoreThanNumDecimals(float f, int num)
    {
        float scale = MathF.Pow(10, num);
        float rounded = MathF.Round(f * scale) / scale;
        return f != rounded;
    }

    public static bool IsInteger(float f) => f == MathF.Round(f);

    public static bool FloatsApproxEquals(float a, float b, float tolerance) => MathF.Abs(a - b) < tolerance;

    public static float FloatsDifferenceWithApprox(float a, float b, float tolerance) =>
        MathF.Abs(a - b) < tolerance ? 0 : a - b;

    /// <summary>
    /// Strips one leading "0x" or "&amp;H", so "0x1F" gives 31. Text that does not parse gives 0,
    /// the same as a real zero.
    /// </summary>
    public static int ParseHexString(string hex)
    {
        string s = hex;
        if (s.StartsWith("0x", StringComparison.Ordinal) || s.StartsWith("&H", StringComparison.Ordinal)) s = s.Substring(2);
        return int.TryParse(s, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out int v) ? v : 0;
    }

    public static string RomanNumber(int number)
    {
        var sb = new StringBuilder();
        int n = number;
        // The first matching arm wins, so the arms must stay in descending order, with pairs such
        // as CM before D. 1994 gives M, CM, XC, IV. Zero and negative numbers give an empty text.
        while (n > 0)
        {
            (string letters, int rest) = n switch
            {
                >= 1000 => ("M", n - 1000),
                >= 900 => ("CM", n - 900),
                >= 500 => ("D", n - 500),
                >= 400 => ("CD", n - 400),
                >= 100 => ("C", n - 100),
                >= 90 => ("XC", n - 90),
                >= 50 => ("L", n - 50),
                >= 40 => ("XL", n - 40),
                >= 10 => ("X", n - 10),
                9 => ("IX", 0),
                >= 5 => ("V", n - 5),
                4 => ("IV", 0),
                _ => ("I", n - 1),
            };
            sb.Append(letters);
            n = rest;
        }
        return sb.ToString();
    }

    public static string BinaryNumber(int number) => Convert.ToString(number, 2);

    /// <summary>
    /// Inserting at the front restores reading order: 305 gives 3, 0, 5. Zero and negative numbers
    /// give an empty list.
    /// </summary>
    public static List<int> DigitList(int n)
    {
        var digits = new List<int>();
        for (int m = n; m > 0; m /= 10) digits.Insert(0, m % 10);
        return digits;
    }

    public static int DigitSum(int n)
    {
        int sum = 0;
        for (int m = n; m > 0; m /= 10) sum += m % 10;
        return sum;
    }

    /// <summary>
    /// The sign is not counted, and widening to long keeps Math.Abs from overflowing on
    /// int.MinValue.
    /// </summary>
    public static int NumDigits(int i)
    {
        // Counted on the integer: a float logarithm rounds 99999999 up to 10^8 and counts 9 digits.
        long m = Math.Abs((long)i);
        int digits = 1;
        while (m >= 10)
        {
            m /= 10;
            digits++;
        }
        return digits;
    }

    public static int NumSignificantDigits(int i)
    {
        // Strips trailing zeros before counting: 1200 becomes 12 and gives 2. Zero is tested
        // separately, as it would divide forever, and counts as one digit.
        int m = i;
        while (m != 0 && m % 10 == 0) m /= 10;
        return m == 0 ? 1 : NumDigits(m);
    }
}
