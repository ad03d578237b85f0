/*
 * Shows one of seven flat pictures, turned by quarter turns. The shape is fixed when Build runs,
 * through the index given with each template key, while the parameter of Show only sets the turn.
 */
namespace MathTrail.Questions.Objects;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A flat picture shape, turned in quarter turns. Numbers: [counter-clockwise quarter turns].</summary>
public class Shape : ContentView
{
    public override void Show(ViewContent content) => SetRotation(content.Params[0]);

    /// <summary>
    /// The angle is set, not added, so repeated calls do not build up: 1 gives 90 degrees, 3 gives
    /// 270, and 0 puts the shape upright again.
    /// </summary>
    public void SetRotation(int rotation)
    {
        // Counter-clockwise quarter turns.
        View.Rotation = 90f * rotation;
    }

    public static string Sprite(int shape) => "Img/Problems/Shapes/shape_" + shape;

    /// <summary>
    /// A further shape needs its own key and index here and a picture whose name ends in that
    /// index.
    /// </summary>
    [Template("Prefabs/Problems/Objects/Shapes/Shape_0", 0)]
    [Template("Prefabs/Problems/Objects/Shapes/Shape_1", 1)]
    [Template("Prefabs/Problems/Objects/Shapes/Shape_2", 2)]
    [Template("Prefabs/Problems/Objects/Shapes/Shape_3", 3)]
    [Template("Prefabs/Problems/Objects/Shapes/Shape_4", 4)]
    [Template("Prefabs/Problems/Objects/Shapes/Shape_5", 5)]
    [Template("Prefabs/Problems/Objects/Shapes/Shape_6", 6)]
    public static View Build(int shape)
    {
        var v = Ui.Node("Shape_" + shape, 300, 300);
        var image = v.AddComponent<Image>();
        image.Sprite = Sprite(shape);
        image.PreserveAspect = true;
        v.AddComponent<Shape>();
        return v;
    }
}
