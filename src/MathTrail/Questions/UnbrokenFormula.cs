namespace MathTrail.Questions;

using System.Text.RegularExpressions;

/// <summary>
/// A formula question such as "15 / 3 = 11 − 10" is drawn on one line, shrinking if it must:
/// wrapped at a space it would leave "11 −" above "10" and read as two sums. Sentences and
/// number rows still wrap.
/// </summary>
public static partial class UnbrokenFormula
{
    private const string OPERATORS = "=+-−×·*/÷:<>?≠≤≥";

    public static bool IsFormula(string text)
    {
        var plain = Tag().Replace(text, "");
        if (plain.Any(char.IsLetter)) return false;
        for (int i = 1; i + 1 < plain.Length; i++)
            if (plain[i - 1] == ' ' && plain[i + 1] == ' ' && OPERATORS.Contains(plain[i], StringComparison.Ordinal))
                return true;
        return false;
    }

    [GeneratedRegex("<[^>]*>")]
    private static partial Regex Tag();
}
