namespace MathTrail.Questions.Geometry;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>A shape with its name written over it.</summary>
public class ShapeWithName : Component
{
    public Text shapeName = null!;

    public void SetName(string n)
    {
        shapeName.Value = n;
    }

    /// <summary>The shape goes behind the name.</summary>
    public void AddShape(View shape)
    {
        shape.SetParent(View, 0);
    }

    public const string KEY = "Prefabs/Geometry/ShapeWithName";

    /// <summary>Room for a shape with its name written under it.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("ShapeWithName", 360, 420);
        var s = v.AddComponent<ShapeWithName>();
        s.shapeName = Ui.Label(v, "Name", 0, 340, 360, 80, GameDefs.FONT_2, 56, Palette.Ink);
        return v;
    }
}
