namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;
using MathTrail.Texts;

/// <summary>The two fixed choices "true" and "false"; the first is right when the statement holds.</summary>
public class TrueOrFalseChoices : Choices
{
    public TrueOrFalseChoices() { }

    public TrueOrFalseChoices(int cIndex)
    {
        correctIndex = cIndex;
    }

    public override int Count => 2;

    public override ViewContent Choice(int index) => ChoiceText.Text(Localizer.localize(index == 0 ? "_TRUE" : "_FALSE"));
}
