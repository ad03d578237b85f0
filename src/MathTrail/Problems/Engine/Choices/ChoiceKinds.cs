using System.Runtime.CompilerServices;

namespace MathTrail;

/// <summary>Puts every choice kind on the save file's allow-list, so that stored rounds read back.</summary>
internal static class ChoiceKinds
{
    public static readonly Type[] ALL =
    {
        typeof(NumberChoices), typeof(DecimalChoices), typeof(NumberCardChoices), typeof(ExpressionChoices),
        typeof(FractionChoices), typeof(OperatorChoices), typeof(PowerChoices), typeof(TrueOrFalseChoices),
        typeof(CoinsChoices), typeof(DiscsChoices), typeof(GemsChoices), typeof(GridShapesChoices),
        typeof(PoolBallsChoices), typeof(ShapesChoices),
    };

#pragma warning disable CA2255 // registering before any save file is touched is the point
    [ModuleInitializer]
#pragma warning restore CA2255
    internal static void Register()
    {
        foreach (var type in ALL)
        {
            var t = type;
            SaveTypes.Register(t, () => Activator.CreateInstance(t)!);
        }
    }
}
