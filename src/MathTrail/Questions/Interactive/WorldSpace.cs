namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>
/// Positions of the interactive answers in world units (100 canvas units, origin at the canvas centre),
/// the units their template values are given in.
/// </summary>
public static class WorldSpace
{
    public const float GLIDE_SECONDS = 0.2f;

    public static Vector2 Pos(View v) => Camera.ScreenToWorld(v.WorldPosition);

    public static void SetPos(View v, Vector2 world) => v.WorldPosition = Camera.WorldToScreen(world);

    /// <summary>A linear glide of the view's pivot to a world position.</summary>
    public static TweenHandle GlideTo(View v, Vector2 world, Action? onComplete = null) =>
        Tween.MoveWorld(v, Camera.WorldToScreen(world), GLIDE_SECONDS, Ease.Linear, onComplete);

    /// <summary>Moves at once, or glides when asked to.</summary>
    public static void MoveTo(View v, Vector2 world, bool animate)
    {
        if (animate) GlideTo(v, world);
        else
        {
            Tween.Kill(v);
            SetPos(v, world);
        }
    }

    /// <summary>Canvas units per world unit, for radii and sizes.</summary>
    public const float UNIT = Camera.CanvasUnitsPerWorldUnit;
}
