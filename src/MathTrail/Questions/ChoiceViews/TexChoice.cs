/*
 * Typesets the content's markup in one formula label that Build creates and stores in the
 * component, so a view must come from Build before Show can fill it; content without text leaves
 * the formula empty.
 */
namespace MathTrail.Questions.ChoiceViews;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A choice typeset as a formula from TeX markup: fractions, powers, roots.</summary>
public class TexChoice : ContentView
{
    public Formula? formula;

    public override void Show(ViewContent content) => formula!.Tex = content.Text ?? "";

    [Template(ViewContent.TEX_CHOICE)]
    public static View Build()
    {
        var v = new View("TEXChoice");
        v.Stretch();
        var formula = Ui.FillFormula(v, "Formula", 100, Palette.ObjectInk, GameDefs.FONT_1);
        v.AddComponent<TexChoice>().formula = formula;
        return v;
    }
}
