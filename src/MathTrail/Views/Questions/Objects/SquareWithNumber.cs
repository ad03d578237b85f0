using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

/// <summary>A square with a number in it, or a red question mark for the asked number. Numbers: [number or -1].</summary>
public class SquareWithNumber : ContentView
{
    public Text? number;

    public override void Show(ViewContent content) => Setup(content.Params[0]);

    public void Setup(int n)
    {
        if (n == -1)
        {
            number!.Value = "?";
            number.Color = new SKColor(255, 0, 0);
        }
        else
        {
            number!.Value = ChoiceText.Number(n);
        }
    }
}
