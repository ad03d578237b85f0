namespace MathTrail.Questions.Geometry;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A circle cut into sectors, each a picture of its own, so single sectors can be coloured.</summary>
public class Circle : Component
{
    public Image[] sectors = Array.Empty<Image>();

    public void Setup(SKColor color)
    {
        foreach (var s in sectors) s.Color = color;
    }

    public const string KEY = "Prefabs/Geometry/Circle";
    public const string SECTOR = "Img/Interactive/circle_sector";
    public const int NUM_SECTORS = 8;

    /// <summary>Eight sectors of one picture, each turned an eighth further clockwise from 12 o'clock.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("Circle", 400, 400);
        var circle = v.AddComponent<Circle>();
        circle.sectors = new Image[NUM_SECTORS];
        for (int i = 0; i < NUM_SECTORS; i++)
        {
            var s = Ui.FillPicture(v, "Sector " + i, SECTOR);
            s.View.Rotation = -360f / NUM_SECTORS * i;
            circle.sectors[i] = s;
        }
        return v;
    }
}
