namespace MathTrail.Platform.Graphics;

using System.Numerics;
using System.Text;
using SkiaSharp;

public enum FormulaItemKind { Glyphs, Bar, Radical }
