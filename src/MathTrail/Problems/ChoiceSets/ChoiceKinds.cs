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
        Of<PoolBallsChoices>(), Of<ShapesChoices>(),
    };

    /// <summary>
    /// Kinds that earlier builds stored for choices that are numbers drawn another way (bolts,
    /// pictures, mirrored numbers, letters): they read as <see cref="NumberChoices"/>, with the same
    /// fields, and are written back under that name. How such a choice looks is its problem's business.
    /// </summary>
    public static readonly string[] FORMER_NUMBER_CHOICES =
    {
        "MathTrail.BoltChoices", "MathTrail.UniquePictureChoices", "MathTrail.MirroredNumberChoices", "MathTrail.LetterChoices",
    };
}
