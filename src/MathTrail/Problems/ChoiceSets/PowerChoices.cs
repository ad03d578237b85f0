/*
 * Keeps powers as integer lists and rebuilds each Exponent on display, passing its TeX through
 * MathFormat before it reaches the formula view.
 */
namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>One power per choice, typeset as a formula.</summary>
public class PowerChoices : Choices
{
    public PowerChoices() { }

    public PowerChoices(List<Exponent> exponents, int cIndex)
        : base(exponents.Select(e => e.ToParametersList()).ToList(), cIndex) { }

    public override ViewContent Choice(int index) =>
        ChoiceText.Tex(MathFormat.FormatString(new Exponent(ChoiceText.Parms(this)[index]).ToTEX()));
}
