/*
 * Lists the nine positions text can take within its rectangle.
 */
namespace MathTrail.Platform.Graphics;

using System.Globalization;
using System.Text;
using SkiaSharp;

public enum TextAlign { TopLeft, Top, TopRight, Left, Center, Right, BottomLeft, Bottom, BottomRight }
