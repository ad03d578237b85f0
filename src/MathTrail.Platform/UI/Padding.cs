/*
 * Holds a layout group's insets per side; Horizontal and Vertical sum opposite sides, the amount
 * taken off each extent.
 */
namespace MathTrail.Platform.UI;

public struct Padding
{
    public float Left, Right, Top, Bottom;
    public Padding(float all) { Left = Right = Top = Bottom = all; }
    public Padding(float left, float right, float top, float bottom) { Left = left; Right = right; Top = top; Bottom = bottom; }
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}
