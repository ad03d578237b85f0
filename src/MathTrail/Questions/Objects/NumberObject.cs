namespace MathTrail.Questions.Objects;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A digit to count, larger by a fifth per size level. Numbers: [digit, size level 0 to 5].</summary>
public class NumberObject : ContentView
{
    public const float FONT_SIZE = 110;
    private static readonly Vector2 DIGIT_BOX = new(0.7f, 0.95f);
    public Text? label;

    public override void Show(ViewContent content)
    {
        float k = 1 + 0.2f * content.Params[1];
        label!.Value = ChoiceText.Number(content.Params[0]);
        label.FontSize = (int)(FONT_SIZE * k);
        // The view is as large as its digit's ink, so that the scattered picture keeps digits apart
        // without shrinking them more than it must.
        View.Size = DIGIT_BOX * FONT_SIZE * k;
    }

    [Template(CountingPictures.NUMBER)]
    public static View Build()
    {
        var v = Ui.Node("Number", DIGIT_BOX.X * FONT_SIZE, DIGIT_BOX.Y * FONT_SIZE);
        var label = Ui.FillLabel(v, "Digit", FONT_SIZE, Palette.ObjectInk, GameDefs.FONT_1);
        label.Wrap = false;
        v.AddComponent<NumberObject>().label = label;
        return v;
    }
}
