namespace MathTrail.Platform.Graphics;

using SkiaSharp;

/// <summary>
/// What one drawing unit (a view's own graphics) looked like, how many clips were open around it,
/// and the device pixels it may paint (its rectangle with room for outlines, shadows and overflow).
/// </summary>
internal readonly record struct UnitState(int Hash, int OpenClips, SKRect Reach);
