/*
 * Shows a bolt whose picture is chosen by the first parameter. Build leaves the picture without a
 * path, so Show or Setup has to run before a bolt can be seen.
 */
namespace MathTrail.Questions.Objects;

using System.Globalization;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A bolt of one of several kinds. Numbers: [kind from 0].</summary>
public class Bolt : ContentView
{
    public Image? image;

    public override void Show(ViewContent content) => Setup(content.Params[0]);

    public void Setup(int type)
    {
        // Kinds count from 0 but the files from 1: kind 0 loads bolt1.
        image!.Sprite = string.Format(CultureInfo.InvariantCulture, "Img/Problems/Bolts/bolt{0}@2x@2x", type + 1);
    }

    [Template(Problem_204.BOLT)]
    public static View Build()
    {
        var v = Ui.Node("Bolt", 160, 160);
        v.AddComponent<Bolt>().image = Ui.FillPicture(v, "Image", null);
        return v;
    }
}
