namespace MathTrail.Questions;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A question that is a text filling the question area; long texts shrink to fit rather than overflow.</summary>
public class TextQuestionView : ContentView
{
    // Large enough to read from across a table.
    public const float FONT_SIZE = 140f;
    public const float MIN_FONT_SIZE = 48f;

    public Text? text;

    public override void Show(ViewContent content)
    {
        text!.Value = content.Text ?? "";
        text.Wrap = !UnbrokenFormula.IsFormula(text.Value);
    }

    [Template(ViewContent.TEXT_QUESTION)]
    public static View Build()
    {
        var root = new View("TextQuestion");
        root.Stretch();
        var label = root.AddChild("Text");
        label.Stretch();
        var text = label.AddComponent<Text>();
        text.FontKey = GameDefs.FONT_2;
        text.FontSize = FONT_SIZE;
        text.BestFit = true;
        text.MinFontSize = MIN_FONT_SIZE;
        text.Color = Palette.QuestionText;
        text.Alignment = TextAlign.Center;
        text.Wrap = true;
        text.RichText = true;
        root.AddComponent<TextQuestionView>().text = text;
        return root;
    }
}
