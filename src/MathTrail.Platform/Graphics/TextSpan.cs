namespace MathTrail.Platform.Graphics;

using SkiaSharp;

/// <summary>A styled stretch of text after rich-text parsing.</summary>
internal readonly record struct TextSpan(string Text, float Size, SKColor? Color, bool Bold, bool Italic);
