namespace MathTrail.Ui;

using MathTrail.Data.Run;
using SkiaSharp;

/// <summary>The colours the templates draw with, named for what they colour.</summary>
public static class Palette
{
    /// <summary>Texts on the cream panels: titles, dialog texts, table cells.</summary>
    public static readonly SKColor Ink = new(0x3B, 0x2C, 0x35);
    public static readonly SKColor SoftInk = new(0x7A, 0x5A, 0x44);
    public static readonly SKColor TextBrown = new(0x4A, 0x33, 0x24);
    public static readonly SKColor Cream = new(0xFF, 0xF8, 0xE8);
    public static readonly SKColor PenaltyRed = new(0xE2, 0x3D, 0x28);
    /// <summary>The digit key on an answer button: quiet, so it never competes with the answer.</summary>
    public static readonly SKColor KeyHint = new(0xB0, 0x8D, 0x62);

    /// <summary>Numbers and signs on the answer buttons and the question objects.</summary>
    public static readonly SKColor ObjectInk = Rgb(GameDefs.DARK_BROWN_COLOR);
    public static readonly SKColor OperatorInk = Rgb(GameDefs.BROWN_COLOR);
    public static readonly SKColor QuestionText = Rgb(GameDefs.DARK_TEXT_COLOR);
    public static readonly SKColor QuestionMarkRed = new(0xE2, 0x41, 0x3B);

    /// <summary>The Gallery's design sheet has inks of its own, a shade warmer than the game's.</summary>
    public static readonly SKColor SheetInk = new(0x4A, 0x34, 0x26);
    public static readonly SKColor SheetSoftInk = new(0x8A, 0x70, 0x5C);

    /// <summary>The ring around the button the keys, a pad or a switch would press: warm gold, seen on every ground.</summary>
    public static readonly SKColor FocusRing = new(0xFF, 0xA8, 0x1C);

    public static SKColor Rgb(int rgb) => new((byte)((rgb >> 16) & 0xFF), (byte)((rgb >> 8) & 0xFF), (byte)(rgb & 0xFF));
}
