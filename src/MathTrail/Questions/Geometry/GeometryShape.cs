namespace MathTrail.Questions.Geometry;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A shape made of the pictures below it, coloured, turned in quarter turns and perhaps mirrored.</summary>
public class GeometryShape : Component
{
    public void SetupShape(int rotation, bool mirrored, SKColor color)
    {
        foreach (var image in GetComponentsInChildren<Image>(includeInactive: true)) image.Color = color;
        View.Rotation = 90 * rotation;
        if (!mirrored) return;
        // Flipping the picture's own y is a left-right mirror on screen when it lies on its side.
        float d = rotation % 2 != 0 ? 1 : -1;
        View.LocalScale = new Vector2(d, -d);
    }

    public const string KEY = "Prefabs/Geometry/GeometryShape";
    public const string CELL = "Img/Interactive/shape_cell";
    public const float CELL_SIZE = 100;

    /// <summary>An L of four cells in a 300-unit square, turned about its middle.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("GeometryShape", 3 * CELL_SIZE, 3 * CELL_SIZE);
        int[][] cells = { new[] { 0, 0 }, new[] { 0, 1 }, new[] { 0, 2 }, new[] { 1, 2 } };
        foreach (var c in cells)
        {
            var cell = Ui.SizedPicture(v, "Cell", CELL, CELL_SIZE, CELL_SIZE);
            cell.View.AnchoredPosition = new Vector2((c[0] - 1) * CELL_SIZE, (1 - c[1]) * CELL_SIZE);
        }
        v.AddComponent<GeometryShape>();
        return v;
    }
}
