namespace MathTrail.Characters;

using SkiaSharp;

/// <summary>One drawn part of a character: the layer it goes on, its sprite name and its tint (none for white).</summary>
public readonly record struct CharacterLayer(string Layer, string SpriteName, SKColor? Tint);
