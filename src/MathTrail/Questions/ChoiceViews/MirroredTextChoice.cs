namespace MathTrail.Questions.ChoiceViews;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Ui;

/// <summary>A text choice turned over left to right, as the text looks in a mirror.</summary>
public static class MirroredTextChoice
{
    [Template(MirroredNumberChoices.MIRRORED_TEXT_CHOICE)]
    public static View Build()
    {
        var v = TextChoice.Build();
        v.GetComponent<TextChoice>()!.label!.View.LocalScale = new Vector2(-1, 1);
        return v;
    }
}
