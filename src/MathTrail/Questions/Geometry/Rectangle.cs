/*
 * Gives a view a fixed size and, on request, a colour; Build makes the template node with the
 * Image that carries the fill, and Setup then resizes and recolours it.
 */
namespace MathTrail.Questions.Geometry;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A plain rectangle of a size and a colour.</summary>
public class Rectangle : Component
{
    public void Setup(float width, float height) => View.Size = new Vector2(width, height);

    public void Setup(float width, float height, SKColor color)
    {
        Setup(width, height);
        // Without an Image on the same node only the size changes.
        if (GetComponent<Image>() is { } image) image.Color = color;
    }

    public const string KEY = "Prefabs/Geometry/Rectangle";

    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("Rectangle", 100, 100);
        var fill = v.AddComponent<Image>();
        fill.RaycastTarget = false;
        v.AddComponent<Rectangle>();
        return v;
    }
}
