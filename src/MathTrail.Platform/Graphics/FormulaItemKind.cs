/*
 * Selects how Formula.DrawItems paints an item and reads its size fields.
 */
namespace MathTrail.Platform.Graphics;

public enum FormulaItemKind { Glyphs, Bar, Radical }
