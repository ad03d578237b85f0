namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>The letters that name the two things a puzzle compares: the first "A", any other "B".</summary>
public static class ChoiceLetter
{
    public static string Of(int value) => value == 0 ? "A" : "B";

    /// <summary>The text choice of a stored choice number, read as its letter.</summary>
    public static ViewContent Choice(Choices choices, int index) => ChoiceText.Text(Of(ChoiceText.Parms(choices)[index][0]));
}
