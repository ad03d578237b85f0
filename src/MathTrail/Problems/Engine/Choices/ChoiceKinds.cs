/*
 * Holds the concrete choice types that a stored round may contain. A new subclass of Choices must
 * be added to the array as well, or the allow-list will not cover it.
 */
namespace MathTrail;

/// <summary>Every choice kind, for the save file's allow-list: stored rounds read back.</summary>
public static class ChoiceKinds
{
    public static readonly Type[] ALL =
    {
        typeof(NumberChoices), typeof(DecimalChoices), typeof(NumberCardChoices), typeof(ExpressionChoices),
        typeof(FractionChoices), typeof(OperatorChoices), typeof(PowerChoices), typeof(TrueOrFalseChoices),
        typeof(CoinsChoices), typeof(DiscsChoices), typeof(GemsChoices), typeof(GridShapesChoices),
        typeof(PoolBallsChoices), typeof(ShapesChoices),
        typeof(BoltChoices), typeof(UniquePictureChoices), typeof(MirroredNumberChoices), typeof(LetterChoices),
    };
}
