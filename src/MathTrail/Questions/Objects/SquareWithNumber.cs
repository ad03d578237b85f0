namespace MathTrail.Questions.Objects;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A square with a number in it, or a red question mark for the asked number. Numbers: [number or -1].</summary>
public class SquareWithNumber : ContentView
{
    public const string SQUARE = "Img/Problems/Objects/number_square";
    public Text? number;

    public override void Show(ViewContent content) => Setup(content.Params[0]);

    public void Setup(int n)
    {
        if (n == -1)
        {
            number!.Value = "?";
            number.Color = SKColors.Red;
        }
        else
        {
            number!.Value = ChoiceText.Number(n);
        }
    }

    /// <summary>A square of a side; its number takes most of it, so that it reads from across a table.</summary>
    public static View Build(float side)
    {
        var v = Ui.Node("SquareWithNumber", side, side);
        Ui.FillPicture(v, "Square", SQUARE).PreserveAspect = false;
        var label = Ui.FillLabel(v, "Number", side * 0.6f, Palette.ObjectInk, GameDefs.FONT_1);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 20;
        label.View.StretchWithMargins(side * 0.08f, side * 0.08f, side * 0.08f, side * 0.08f);
        v.AddComponent<SquareWithNumber>().number = label;
        return v;
    }
}
