namespace MathTrail.Screens.GrownUps;

using MathTrail.Ui;
using SkiaSharp;

/// <summary>The colours of the report, on screen and on paper: the game's inks and cream, the meadow's green and the sun's orange.</summary>
public static class ReportColors
{
    public static readonly SKColor Ink = Palette.Ink;
    public static readonly SKColor SoftInk = Palette.SoftInk;
    public static readonly SKColor Paper = new(0xFF, 0xF6, 0xE6);
    public static readonly SKColor Track = new(0xEE, 0xDF, 0xC6);
    public static readonly SKColor Grid = new(0xE3, 0xD2, 0xB8);
    public static readonly SKColor Bar = new(0x6B, 0xBE, 0x45);
    public static readonly SKColor BarEdge = new(0x3D, 0x7A, 0x25);
    public static readonly SKColor Line = new(0xF0, 0x8A, 0x24);
    public static readonly SKColor LineEdge = new(0xA8, 0x55, 0x0E);
    public static readonly SKColor Warning = Palette.PenaltyRed;
}
