/*
 * Build makes a 1200 by 500 node with two containers and an operator label, and keeps all three on
 * the component. Show later passes the five numbers to Setup, which creates a view for each shape
 * from its template key and quarter turns and hangs it in its container. Setup writes through
 * those stored references, so they must be set before Show runs.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>Two picture shapes joined by an operator sign. Numbers: [shape 1, quarter turns 1, shape 2, quarter turns 2, operator].</summary>
public class ShapesQuestion : ContentView
{
    public override void Show(ViewContent content)
    {
        var p = content.Params;
        // The order is fixed by position, and a list of fewer than five numbers throws here.
        Setup(p[0], p[1], p[2], p[3], p[4]);
    }

    public Text? operatorLabel;
    public View? container1;
    public View? container2;

    public void Setup(int shape1, int rotation1, int shape2, int rotation2, int op)
    {
        var first = ContentViews.Create(ViewContent.Object(ShapesChoices.TemplateKey(shape1), rotation1));
        var second = ContentViews.Create(ViewContent.Object(ShapesChoices.TemplateKey(shape2), rotation2));
        // An operator code that yields no string leaves the sign blank.
        operatorLabel!.Value = MathExpression.OperatorString(op) ?? "";
        first.SetParent(container1);
        second.SetParent(container2);
    }

    [Template(Problem_509.SHAPES_QUESTION)]
    public static View Build()
    {
        var v = Ui.Node("ShapesQuestion", 1200, 500);
        var question = v.AddComponent<ShapesQuestion>();
        // The shape pictures leave a margin round the shape, so they are shown larger than the grids.
        question.container1 = Ui.Node("Container1", 300, 300);
        // The scale draws the 300-unit container 450 units wide, together with the shape later
        // parented to it.
        question.container1.LocalScale = new Vector2(1.5f, 1.5f);
        v.AddChild(question.container1);
        WidgetPlacement.SetLocalPosition(question.container1, new Vector2(-380, 0));
        question.container2 = Ui.Node("Container2", 300, 300);
        question.container2.LocalScale = new Vector2(1.5f, 1.5f);
        v.AddChild(question.container2);
        WidgetPlacement.SetLocalPosition(question.container2, new Vector2(380, 0));
        question.operatorLabel = GridShapesQuestion.OperatorLabel(v);
        v.AddComponent<QuestionFit>();
        return v;
    }
}
