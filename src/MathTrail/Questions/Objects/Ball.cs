/*
 * Shows one fixed picture of a ball and reads no parameters. Build creates the picture and wires
 * it to the component, and Show sets the same path on it again, so image must be wired before Show
 * runs.
 */
namespace MathTrail.Questions.Objects;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A toy ball to count. Numbers: none.</summary>
public class Ball : ContentView
{
    public const string PICTURE = "Img/Problems/Balls/ball@2x@2x";
    public Image? image;

    public override void Show(ViewContent content) => image!.Sprite = PICTURE;

    [Template(CountingPictures.BALL)]
    public static View Build()
    {
        var v = Ui.Node("Ball", 170, 170);
        v.AddComponent<Ball>().image = Ui.FillPicture(v, "Image", PICTURE);
        return v;
    }
}
