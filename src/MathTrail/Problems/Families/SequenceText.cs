namespace MathTrail.Problems.Families;

using MathTrail.Problems.Engine;
using MathTrail.Texts;

/// <summary>A number sequence as one text: the terms joined by the language's list comma, the asked one a red question mark.</summary>
public static class SequenceText
{
    public const string UNKNOWN = "<color=red>?</color>";

    public static ViewContent Question(List<int> terms, int unknown, bool increasing)
    {
        var shown = terms.Select((t, k) => k == unknown ? UNKNOWN : t.ToString(System.Globalization.CultureInfo.InvariantCulture)).ToList();
        if (!increasing) shown.Reverse();
        return ProblemUtils.TextQuestion(string.Join(Localizer.localize("_ENUMERATION_COMMA"), shown));
    }
}
