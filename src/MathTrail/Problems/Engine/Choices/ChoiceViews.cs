using MathTrail.Platform;

namespace MathTrail;

/// <summary>Shared helpers of the choice kinds: creating choice views from their templates.</summary>
internal static class ChoiceViews
{
    public const string TEXT_CHOICE = "Prefabs/Problems/Choices/TextChoice";
    public const string TEX_CHOICE = "Prefabs/Problems/Choices/TEXChoice";
    public const string MINUS_SIGN = "\u2212";

    /// <summary>A view from a template that must exist: a missing choice template is a build fault, not a content gap.</summary>
    public static View Create(string key)
    {
        return ViewUtils.ViewFromTemplatePath(key)
            ?? throw new InvalidOperationException("No view template \"" + key + "\".");
    }

    public static View TextChoice(string text)
    {
        var view = Create(TEXT_CHOICE);
        var label = view.GetComponentInChildren<Text>(true)
            ?? throw new InvalidOperationException("The text choice template has no label.");
        label.Value = text;
        return view;
    }

    public static View TexChoice(string tex)
    {
        var view = Create(TEX_CHOICE);
        var formula = view.GetComponentInChildren<Formula>(true)
            ?? throw new InvalidOperationException("The formula choice template has no formula view.");
        formula.Tex = tex;
        return view;
    }

    /// <summary>Plain decimal digits; a negative number with the minus sign U+2212.</summary>
    public static string NumberText(int n)
    {
        var digits = Math.Abs((long)n).ToString(System.Globalization.CultureInfo.InvariantCulture);
        return n < 0 ? MINUS_SIGN + digits : digits;
    }

    public static List<List<int>> Parms(Choices c)
    {
        return c.choicesParms ?? throw new InvalidOperationException(c.GetType().Name + " has no choice parameters.");
    }
}
