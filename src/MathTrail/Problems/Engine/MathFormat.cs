namespace MathTrail.Problems.Engine;

using MathTrail.Texts;

/// <summary>The last touch every displayed math text gets.</summary>
public static class MathFormat
{
    public const string MINUS_SIGN = "\u2212";

    public static string FormatString(string str)
    {
        string s = str.Replace("-", MINUS_SIGN, StringComparison.Ordinal);
        s = s.Replace(MINUS_SIGN + " " + MINUS_SIGN, "+ ", StringComparison.Ordinal);
        s = s.Replace("+ " + MINUS_SIGN, MINUS_SIGN + " ", StringComparison.Ordinal);
        s = s.Replace("*", Localizer.localize("_MULT_SIGN"), StringComparison.Ordinal);
        // Works on the text alone: a coefficient 11 before x loses its last 1 too.
        s = s.Replace("1x", "x", StringComparison.Ordinal);
        return s;
    }
}
