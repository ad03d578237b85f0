/*
 * Build stretches a root view, fills it with a formula and hands that formula to the component,
 * whose Show then only replaces the markup.
 */
namespace MathTrail.Questions;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A question typeset as a formula from TeX markup, filling the question area.</summary>
public class TexQuestionView : ContentView
{
    public Formula? formula;

    /// <summary>
    /// Needs the formula Build assigns; content without text shows an empty formula.
    /// </summary>
    public override void Show(ViewContent content) => formula!.Tex = content.Text ?? "";

    [Template(ViewContent.TEX_QUESTION)]
    public static View Build()
    {
        var root = new View("TEXQuestion");
        root.Stretch();
        var formula = Ui.FillFormula(root, "Formula", TextQuestionView.FONT_SIZE, Palette.QuestionText, GameDefs.FONT_2);
        root.AddComponent<TexQuestionView>().formula = formula;
        return root;
    }
}
