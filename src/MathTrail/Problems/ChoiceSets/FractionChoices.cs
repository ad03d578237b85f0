/*
 * Keeps fractions as integer lists, so ToParameterList and the Fraction constructor that reads the
 * list must agree on its order.
 */
namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>One fraction per choice, typeset as a formula.</summary>
public class FractionChoices : Choices
{
    public FractionChoices() { }

    public FractionChoices(List<Fraction> fractions, int cIndex)
        : base(fractions.Select(f => f.ToParameterList()).ToList(), cIndex) { }

    public override ViewContent Choice(int index) => ChoiceText.Tex(new Fraction(ChoiceText.Parms(this)[index]).ToTEX());
}
