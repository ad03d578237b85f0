/*
 * Replaces each "*" with the localized multiplication sign, then each "-" with the minus sign of
 * MathFormat.
 */
namespace MathTrail.Problems.Engine;

using MathTrail.Texts;

public static class TEXUtils
{
    public static string FormatLocalized(string str) =>
        str.Replace("*", Localizer.localize("_MULT_SIGN"), StringComparison.Ordinal).Replace("-", MathFormat.MINUS_SIGN, StringComparison.Ordinal);
}
