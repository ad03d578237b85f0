using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>A digit to count, larger by a fifth per size level. Numbers: [digit, size level 0 to 5].</summary>
public class NumberObject : ContentView
{
    public const float FONT_SIZE = 110;
    public Text? label;

    public override void Show(ViewContent content)
    {
        float k = 1 + 0.2f * content.Params[1];
        label!.Value = ChoiceText.Number(content.Params[0]);
        label.FontSize = (int)(FONT_SIZE * k);
        // The view grows with its digit, so that the scattered picture keeps digits apart.
        View.Size = new Vector2(FONT_SIZE, FONT_SIZE * 1.3f) * k;
    }

    [Template(CountingPictures.NUMBER)]
    public static View Build()
    {
        var v = Ui.Node("Number", FONT_SIZE, FONT_SIZE * 1.3f);
        var label = Ui.FillLabel(v, "Digit", FONT_SIZE, Palette.ObjectInk, GameDefs.FONT_1);
        label.Wrap = false;
        v.AddComponent<NumberObject>().label = label;
        return v;
    }
}
