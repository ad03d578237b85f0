namespace MathTrail.Platform.Core;

/// <summary>The reference units of the root canvas: portrait, 1536 wide and 2048 high.</summary>
public static class CanvasReference
{
    public const float Width = 1536f;
    public const float Height = 2048f;
    public const float Aspect = Width / Height;
}
