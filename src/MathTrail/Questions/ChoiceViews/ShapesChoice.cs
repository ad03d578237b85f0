namespace MathTrail.Questions.ChoiceViews;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>Two picture shapes laid on each other. Numbers: [shape 1, rotation 1, shape 2, rotation 2].</summary>
public class ShapesChoice : ContentView
{
    public override void Show(ViewContent content)
    {
        var p = content.Params;
        var first = ContentViews.Create(ViewContent.Object(ShapesChoices.TemplateKey(p[0]), p[1]));
        first.SetParent(View);
        // The second shape rides on the first, so it only turns by the difference.
        var second = ContentViews.Create(ViewContent.Object(ShapesChoices.TemplateKey(p[2]), p[3] - p[1]));
        second.SetParent(first);
    }

    [Template(ShapesChoices.SHAPES_CHOICE)]
    public static View Build()
    {
        var v = Ui.Node("ShapesChoice", 300, 300);
        v.LocalScale = new Vector2(0.6f, 0.6f);
        v.AddComponent<ShapesChoice>();
        return v;
    }
}
