namespace MathTrail.Questions.ChoiceViews;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A choice that is a text: a number, an expression, a word.</summary>
public class TextChoice : ContentView
{
    public Text? label;

    public override void Show(ViewContent content) => label!.Value = content.Text ?? "";

    [Template(ViewContent.TEXT_CHOICE)]
    public static View Build()
    {
        var v = new View("TextChoice");
        v.Stretch();
        var label = Ui.FillLabel(v, "Label", 110, Palette.ObjectInk, GameDefs.FONT_1);
        // A long number or a row of signs shrinks to fit its button instead of breaking in two.
        label.View.StretchWithMargins(20, 16, 20, 16);
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 40;
        v.AddComponent<TextChoice>().label = label;
        return v;
    }

    /// <summary>Operator signs: a lone sign is small on a button, so they are drawn half as large again.</summary>
    [Template(ViewContent.OPERATOR_CHOICE)]
    public static View BuildOperator()
    {
        var v = Build();
        var label = v.GetComponent<TextChoice>()!.label!;
        label.FontSize = (int)(label.FontSize * 1.5f);
        return v;
    }
}
