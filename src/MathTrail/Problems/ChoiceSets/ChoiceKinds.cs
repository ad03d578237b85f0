namespace MathTrail.Problems.ChoiceSets;

/// <summary>Every choice kind, for the save file's allow-list: stored rounds read back.</summary>
public static class ChoiceKinds
{
    /// <summary>A kind of choice set the save file may hold, with how to make an empty one (no reflection, so it holds when compiled ahead of time).</summary>
    public readonly record struct Kind(Type Type, Func<Choices> Create);

    private static Kind Of<T>() where T : Choices, new() => new(typeof(T), static () => new T());

    public static readonly Kind[] ALL =
    {
        Of<NumberChoices>(), Of<DecimalChoices>(), Of<NumberCardChoices>(),
        Of<ExpressionChoices>(), Of<FractionChoices>(), Of<OperatorChoices>(),
        Of<PowerChoices>(), Of<TrueOrFalseChoices>(), Of<CoinsChoices>(),
        Of<DiscsChoices>(), Of<GemsChoices>(), Of<GridShapesChoices>(),
        Of<PoolBallsChoices>(), Of<ShapesChoices>(), Of<BoltChoices>(),
        Of<UniquePictureChoices>(), Of<MirroredNumberChoices>(), Of<LetterChoices>(),
    };
}
