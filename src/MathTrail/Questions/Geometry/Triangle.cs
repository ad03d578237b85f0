namespace MathTrail.Questions.Geometry;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A triangle of three lines made from the line template.</summary>
public class Triangle : Component
{
    public string lineTemplate = Line.KEY;

    public void SetupTriangle(Vector2 p1, Vector2 p2, Vector2 p3, float lineWidth, SKColor color)
    {
        AddLine(p1, p2, lineWidth, color);
        AddLine(p2, p3, lineWidth, color);
        AddLine(p3, p1, lineWidth, color);
    }

    private void AddLine(Vector2 from, Vector2 to, float width, SKColor color) =>
        Templates.Instantiate(lineTemplate, View)?.GetComponent<Line>()?.Setup(from, to, width, color);

    public const string KEY = "Prefabs/Geometry/Triangle";

    /// <summary>An empty frame the lines are drawn in, from its lower-left corner.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("Triangle", 600, 500);
        v.AddComponent<Triangle>();
        return v;
    }
}
