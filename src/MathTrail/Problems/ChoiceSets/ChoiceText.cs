namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>The texts choices show, and the parameters every choice kind reads.</summary>
public static class ChoiceText
{
    public const string MINUS_SIGN = "\u2212";

    /// <summary>Plain decimal digits; a negative number with the minus sign U+2212.</summary>
    public static string Number(int n)
    {
        var digits = Math.Abs((long)n).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return n < 0 ? MINUS_SIGN + digits : digits;
    }

    public static List<List<int>> Parms(Choices c)
    {
        return c.choicesParms ?? throw new InvalidOperationException(c.GetType().Name + " has no choice parameters.");
    }

    public static ViewContent Text(string text) => new(ViewContent.TEXT_CHOICE, text: text);

    public static ViewContent Tex(string tex) => new(ViewContent.TEX_CHOICE, text: tex);
}
