namespace MathTrail.Platform.Core;

using System.Numerics;

/// <summary>
/// World units for code that thinks in a camera's terms: 1 world unit is 100 canvas units and
/// the world's origin is the canvas centre (y up), so a 4:3 display spans a half-height of 10.24.
/// </summary>
public static class Camera
{
    public const float CanvasUnitsPerWorldUnit = 100f;

    private static Vector2 CanvasSize => Engine.Current?.CanvasSize ?? new Vector2(CanvasReference.Width, CanvasReference.Height);

    /// <summary>Display width divided by height.</summary>
    public static float Aspect => Engine.Current is { } h ? (float)h.DisplayWidth / h.DisplayHeight : CanvasReference.Aspect;

    /// <summary>Half the canvas height in world units (10.24 on the reference display, more on narrower ones).</summary>
    public static float HalfHeight => CanvasSize.Y / 2 / CanvasUnitsPerWorldUnit;

    public static Vector2 ScreenToWorld(Vector2 canvasPoint) => (canvasPoint - CanvasSize / 2) / CanvasUnitsPerWorldUnit;

    public static Vector2 WorldToScreen(Vector2 world) => world * CanvasUnitsPerWorldUnit + CanvasSize / 2;
}
