namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;
using MathTrail.Texts;

/// <summary>One or more operator signs per choice; codes 4 and 5 are the comparison signs.</summary>
public class OperatorChoices : Choices
{
    public const int GREATER_THAN = 4;
    public const int LESS_THAN = 5;

    public OperatorChoices() { }

    public OperatorChoices(List<int> operators, int cIndex) : base(ListUtils.ListOfLists(operators), cIndex) { }

    public OperatorChoices(List<List<int>> operatorLists, int cIndex) : base(operatorLists, cIndex) { }

    public static string Sign(int code) => code switch
    {
        MathExpression.ADDITION => "+",
        MathExpression.SUBTRACTION => ChoiceText.MINUS_SIGN,
        MathExpression.MULTIPLICATION => Localizer.localize("_MULT_SIGN"),
        MathExpression.DIVISION => "\u00F7",
        GREATER_THAN => ">",
        LESS_THAN => "<",
        _ => "",
    };

    public static string SignsText(List<int> codes) => string.Join(" ", codes.Select(Sign));

    // The signs are drawn larger than numbers: a lone sign is small on a button.
    public override ViewContent Choice(int index) => new(ViewContent.OPERATOR_CHOICE, text: SignsText(ChoiceText.Parms(this)[index]));
}
