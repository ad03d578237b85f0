/*
 * Covers the number helpers around the problems: sign formatting, fractions, powers, factors,
 * rounding, Roman numerals, digit counts, hex parsing, spelled-out numbers and play times. Tests
 * that need localized text install a tiny source through MultSign and keep it until they end.
 * Fractions and powers are compared term by term, so the expected values also show whether a
 * result was reduced.
 */
namespace MathTrail.Tests.Problems;

using MathTrail.Data.Run;
using MathTrail.Problems.Engine;
using MathTrail.Texts;

public class NumberFormattingTests
{
    /// <summary>
    /// Supplies just two entries, the multiplication sign and the word for 12; any other key is
    /// missing, which the test of spelled-out numbers relies on.
    /// </summary>
    private static IDisposable MultSign(string sign = "×") => GameState.Fresh(texts: Localizer.Sources(
        k => k == "Localizable/Localizable_English" ? "_MULT_SIGN = " + sign + "\n_NUMBER_12 = twelve\n" : null,
        () => "", () => null));

    /// <summary>
    /// In "2 * -1x - -5" the star becomes the localized sign, -1x loses its 1, and the double minus
    /// turns into a plus. Hyphens that remain become the minus sign U+2212.
    /// </summary>
    [Theory]
    [InlineData("5 - -3", "5 + 3")]
    [InlineData("5 + -3", "5 \u2212 3")]
    [InlineData("3 * 4", "3 × 4")]
    [InlineData("1x + 2", "x + 2")]
    [InlineData("11x", "1x")]          // the text rule also eats the 1 of 11
    [InlineData("-4 - 2", "\u22124 \u2212 2")]
    [InlineData("2 * -1x - -5", "2 × \u2212x + 5")]
    [InlineData("12 / 3 * 2", "12 / 3 × 2")]    // five replacements only: division stays a slash
    public void FormatStringSteps(string input, string expected)
    {
        using var _ = MultSign();
        Assert.Equal(expected, MathFormat.FormatString(input));
    }

    [Fact]
    public void TexFormatTurnsSignsOnly()
    {
        // A sign other than the default shows that it is read from the texts. Unlike FormatString,
        // this formatter leaves the 1 of 1x in place.
        using var _ = MultSign("·");
        Assert.Equal("3 · \u22124 + 1x", TEXUtils.FormatLocalized("3 * -4 + 1x"));
    }

    [Fact]
    public void FractionArithmeticDoesNotReduce()
    {
        // Only Reduced() cancels common factors, and the sign stays on the nominator.
        Assert.Equal(new Fraction(3, 4), new Fraction(6, 8).Reduced());
        Assert.Equal(new Fraction(-3, 4), new Fraction(-6, 8).Reduced());
        Assert.Equal(new Fraction(7, 4), new Fraction(3, 4).Plus(1));
        Assert.Equal(new Fraction(-1, 4), new Fraction(3, 4).Minus(1));
        // Dividing multiplies crosswise: 3 * 2 over 4 * 1 is 6/4 and stays so. A whole factor
        // touches the nominator only (6/4), a whole divisor the denominator only (3/8).
        Assert.Equal(new Fraction(6, 4), new Fraction(3, 4).DividedBy(new Fraction(1, 2)));
        Assert.Equal(new Fraction(3, 8), new Fraction(3, 4).Times(new Fraction(1, 2)));
        Assert.Equal(new Fraction(6, 4), new Fraction(3, 4).Times(2));
        Assert.Equal(new Fraction(3, 8), new Fraction(3, 4).DividedBy(2));
        Assert.Equal(new Fraction(9, 12), new Fraction(3, 4).Enlarged(3));
        // Equality compares the terms, not the value, so 1/2 and 2/4 differ; reduce both before
        // comparing amounts.
        Assert.NotEqual(new Fraction(1, 2), new Fraction(2, 4));
        Assert.False(new Fraction(1, 2).Equals(null));
        Assert.False(new Fraction(1, 2).Equals(new Exponent(1, 2)));
        Assert.Equal("\\frac{3}{4}", new Fraction(new List<int> { 3, 4 }).ToTEX());
        Assert.Equal(new[] { 3, 4 }, new Fraction(3, 4).ToParameterList());
        Assert.Equal(0.75f, new Fraction(3, 4).FloatValue());
    }

    [Fact]
    public void RandomFractionsAreProperAndReduced()
    {
        using var _ = Rnd.Seeded(50);
        for (int n = 0; n < 300; n++)
        {
            var f = Fraction.RandomFraction(6, 4);
            // A nominator from 1 to one below the denominator keeps the fraction strictly between
            // 0 and 1. With 2 as the largest denominator only 1/2 is possible.
            Assert.InRange(f.nominator, 1, f.denominator - 1);
            Assert.Equal(f, f.Reduced());
            Assert.InRange(f.denominator, 2, 6);
        }
        Assert.Equal(new Fraction(1, 2), Fraction.RandomFraction(2));
    }

    [Fact]
    public void PowersMultiplyAndDivideByBaseOrPower()
    {
        // Equal bases add the powers (3 + 4 = 7) and equal powers multiply the bases (2 * 5 = 10).
        // When neither matches there is no single power to return, and the result is null, so
        // callers must check for it.
        Assert.Equal(new Exponent(2, 7), new Exponent(2, 3).Times(new Exponent(2, 4)));
        Assert.Equal(new Exponent(10, 3), new Exponent(2, 3).Times(new Exponent(5, 3)));
        Assert.Null(new Exponent(2, 3).Times(new Exponent(5, 4)));
        // Division subtracts the powers, and the result may be negative: 3 - 4 = -1.
        Assert.Equal(new Exponent(2, -1), new Exponent(2, 3).DividedBy(new Exponent(2, 4)));
        Assert.Equal(new Exponent(3, 2), new Exponent(7, 2).DividedBy(new Exponent(2, 2)));
        Assert.Null(new Exponent(2, 3).DividedBy(new Exponent(5, 4)));
        Assert.Equal("2^3", new Exponent(2, 3).ToTEX());
        Assert.Equal("2^12", new Exponent(new List<int> { 2, 12 }).ToTEX());
        Assert.Equal(new[] { 2, 12 }, new Exponent(2, 12).ToParametersList());
        Assert.False(new Exponent(2, 3).Equals(null));
    }

    [Fact]
    public void RandomFactorCases()
    {
        using var _ = Rnd.Seeded(51);
        for (int n = 0; n < 100; n++)
        {
            // The factor 1 is a last resort: 7 offers 1 and 7 but gives 7, and 1 comes only once 7
            // is excluded. With nothing left, the result is -1.
            Assert.Equal(7, MathUtils.RandomFactor(7, 1, 7));
            Assert.Equal(1, MathUtils.RandomFactor(7, 1, 7, 7));
            Assert.Equal(-1, MathUtils.RandomFactor(7, 1, 7, new List<int> { 1, 7 }));
            Assert.Equal(-1, MathUtils.RandomFactor(7, 2, 6));
            // Of the factors of 12, the excluded 2 is missing and so is 1, because others are
            // available.
            Assert.Contains(MathUtils.RandomFactor(12, 1, 12, 2), new[] { 3, 4, 6, 12 });
        }
        Assert.Equal(6, MathUtils.MaxFactor(12, 1, 7));
        Assert.Equal(-1, MathUtils.MaxFactor(7, 2, 6));
        Assert.Equal(6, MathUtils.gcd(12, 18));
        Assert.Equal(6, MathUtils.gcd(18, 12));
    }

    /// <summary>
    /// Halves go to the even neighbour, so 2.5 gives 2 and 3.5 gives 4. The cases 0.125 and 0.375
    /// are exact in binary, which makes them true halves at two decimals: 0.12 and 0.38.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 0, 2f)]
    [InlineData(3.5f, 0, 4f)]
    [InlineData(-2.5f, 0, -2f)]
    [InlineData(-3.5f, 0, -4f)]
    [InlineData(1.234f, 2, 1.23f)]
    [InlineData(1.236f, 2, 1.24f)]
    [InlineData(-1.236f, 2, -1.24f)]
    [InlineData(0.125f, 2, 0.12f)]
    [InlineData(0.375f, 2, 0.38f)]
    [InlineData(2.4f, 0, 2f)]
    public void RoundTakesHalvesToEven(float f, int decimals, float expected) =>
        Assert.Equal(expected, MathUtils.Round(f, decimals));

    /// <summary>
    /// Zero and negative numbers have no Roman form and give an empty text. 1994 is built as M, CM,
    /// XC, IV.
    /// </summary>
    [Theory]
    [InlineData(0, "")]
    [InlineData(-5, "")]
    [InlineData(4, "IV")]
    [InlineData(9, "IX")]
    [InlineData(14, "XIV")]
    [InlineData(49, "XLIX")]
    [InlineData(1994, "MCMXCIV")]
    [InlineData(3888, "MMMDCCCLXXXVIII")]
    public void RomanNumerals(int n, string expected) => Assert.Equal(expected, MathUtils.RomanNumber(n));

    /// <summary>
    /// The sign is not counted, and 0 has one digit. Trailing zeros are not significant but inner
    /// ones are: 1200 has two significant digits, 105 has three. int.MinValue matters because its
    /// absolute value does not fit in an int.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 1)]
    [InlineData(7, 1, 1)]
    [InlineData(-450, 3, 2)]
    [InlineData(1200, 4, 2)]
    [InlineData(105, 3, 3)]
    [InlineData(1000, 4, 1)]
    [InlineData(99999, 5, 5)]
    [InlineData(100000, 6, 1)]
    [InlineData(99999999, 8, 8)]
    [InlineData(999999999, 9, 9)]
    [InlineData(int.MinValue, 10, 10)]
    public void DigitCounts(int i, int digits, int significant)
    {
        Assert.Equal(digits, MathUtils.NumDigits(i));
        Assert.Equal(significant, MathUtils.NumSignificantDigits(i));
    }

    [Fact]
    public void DigitHelpers()
    {
        Assert.Equal(18, MathUtils.DigitSum(909));
        Assert.Equal(0, MathUtils.DigitSum(0));
        // Zero yields no digits here, although NumDigits counts one for it.
        Assert.Empty(MathUtils.DigitList(0));
        Assert.Equal(new[] { 4, 0, 7 }, MathUtils.DigitList(407));
        Assert.Equal("1101", MathUtils.BinaryNumber(13));
        Assert.True(MathUtils.MoreThanNumDecimals(1.25f, 1));
        Assert.False(MathUtils.MoreThanNumDecimals(1.5f, 1));
        Assert.True(MathUtils.IsInteger(3f));
        Assert.False(MathUtils.IsInteger(3.1f));
        Assert.True(MathUtils.FloatsApproxEquals(1f, 1.05f, 0.1f));
        // A difference within the tolerance is reported as exactly 0; a larger one comes back
        // unchanged, as in 1.5 - 1 = 0.5.
        Assert.Equal(0f, MathUtils.FloatsDifferenceWithApprox(1f, 1.05f, 0.1f));
        Assert.Equal(0.5f, MathUtils.FloatsDifferenceWithApprox(1.5f, 1f, 0.1f));
    }

    /// <summary>
    /// The prefixes 0x and &amp;H are optional, and letter case does not matter. Unreadable text
    /// gives 0, which a caller cannot tell apart from a real 000000.
    /// </summary>
    [Theory]
    [InlineData("FF8800", 0xFF8800)]
    [InlineData("0xFF8800", 0xFF8800)]
    [InlineData("&Hff8800", 0xFF8800)]
    [InlineData("green", 0)]
    [InlineData("", 0)]
    public void HexTexts(string hex, int expected) => Assert.Equal(expected, MathUtils.ParseHexString(hex));

    [Fact]
    public void SpelledOutNumbersAndTheirKeys()
    {
        using var _ = MultSign();
        Assert.Equal("twelve", FormatUtils.NumberSpelledOut(12));
        // A number without an entry comes back as its key, so the missing text stays visible.
        Assert.Equal("_NUMBER_5", FormatUtils.NumberSpelledOut(5));
        // This reads keys, not words: "twelve" gives -1. _NUMBER_12 must not be taken for
        // _NUMBER_1, nor may the unknown _NUMBER_13, which gives -1.
        Assert.Equal(12, FormatUtils.IntFromString("_NUMBER_12"));
        Assert.Equal(1, FormatUtils.IntFromString("_NUMBER_1"));
        Assert.Equal(-1, FormatUtils.IntFromString("_NUMBER_13"));
        Assert.Equal(-1, FormatUtils.IntFromString("twelve"));
    }

    /// <summary>
    /// Hours and minutes appear only once they are reached: 75.5 seconds is 1 minute and 15.5
    /// seconds, and 3725 is 3600 + 120 + 5. Leading parts are padded to two digits, the closing
    /// seconds are not, and 5.256 is rounded to two decimals.
    /// </summary>
    [Theory]
    [InlineData(5.256f, "5.26")]
    [InlineData(75.5f, "01:15.5")]
    [InlineData(3725f, "01:02:5")]
    [InlineData(3600f, "01:0")]
    public void PlayTimes(float seconds, string expected)
    {
        using var _ = MultSign();
        Assert.Equal(expected, FormatUtils.FormattedTimeFromSeconds(seconds));
    }
}
