/*
 * Shows scaled integers as decimals by overriding only the Text step of NumberChoices, so
 * choicesParms keeps whole numbers and tenBase must be set before a choice is shown.
 */
namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;
using MathTrail.Texts;

/// <summary>Decimal numbers stored as whole numbers scaled by <see cref="tenBase"/>.</summary>
public class DecimalChoices : NumberChoices
{
    public int tenBase;

    public DecimalChoices() { }

    public DecimalChoices(List<int> numbers, int cIndex, int tb) : base(numbers, cIndex)
    {
        tenBase = tb;
    }

    protected override string Text(int number) => DecimalText(number, tenBase);

    /// <summary>Exactly the digits the stored number carries, without trailing zeros.</summary>
    public static string DecimalText(int v, int tenBase)
    {
        if (v == 0)
            return Localizer.LocalizedDecimalString(0, 1);
        // The power of ten gives the decimal places, less one per trailing zero: 25 with tenBase
        // 100 gives 2 - 2 + 2 = 2, and 250 gives 2 - 3 + 2 = 1.
        int decimals = MathUtils.NumSignificantDigits(v) - MathUtils.NumDigits(v) + (int)Math.Log10(tenBase);
        if (decimals < 1)
            decimals = 0;
        float quotient = (float)v / tenBase;
        var text = Localizer.LocalizedDecimalString(quotient, decimals);
        return v < 0 ? text.Replace("-", ChoiceText.MINUS_SIGN, StringComparison.Ordinal) : text;
    }
}
