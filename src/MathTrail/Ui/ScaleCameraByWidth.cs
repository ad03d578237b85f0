namespace MathTrail.Ui;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>
/// How much taller than the 3:4 reference a display is. The canvas already grows with a narrower
/// display (and gets side bars on a wider one), so the drawn area's ratio is what counts here.
/// </summary>
public static class ScaleCameraByWidth
{
    public static float referenceRatio = 0.75f;

    /// <summary>Half the reference height, in world units (100 reference units each).</summary>
    public const float REFERENCE_HALF_HEIGHT = 10.24f;

    public static float ScaleFactor() => ScaleFactor(DisplaySize());

    public static float ScaleFactor(Vector2 display) => referenceRatio / (display.X / display.Y);

    /// <summary>World units gained (negative: lost) above and below the reference layout.</summary>
    public static float ExtraTopAndBottomSpace() => ExtraTopAndBottomSpace(DisplaySize());

    public static float ExtraTopAndBottomSpace(Vector2 display) => (1f - ScaleFactor(display)) * REFERENCE_HALF_HEIGHT;

    internal static Vector2 DisplaySize() => Screens.Canvas?.RectSize ?? new Vector2(1536f, 2048f);
}
