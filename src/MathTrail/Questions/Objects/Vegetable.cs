/*
 * Build makes the view with no sprite yet, and Setup, reached through Show or called directly by a
 * box or question, picks the sprite from the kind.
 */
namespace MathTrail.Questions.Objects;

using System.Globalization;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A vegetable of one of several kinds. Numbers: [kind from 0].</summary>
public class Vegetable : ContentView
{
    public Image? image;
    public int type;

    public override void Show(ViewContent content) => Setup(content.Params[0]);

    public void Setup(int type)
    {
        this.type = type;
        // Kinds count from 0 but sprite names from 1, so kind 0 loads vegetable_1.
        image!.Sprite = string.Format(CultureInfo.InvariantCulture, "Img/Problems/Vegetables/vegetable_{0}@2x@2x", type + 1);
    }

    public static View Build()
    {
        var v = Ui.Node("Vegetable", 150, 150);
        v.AddComponent<Vegetable>().image = Ui.FillPicture(v, "Image", null);
        return v;
    }
}
