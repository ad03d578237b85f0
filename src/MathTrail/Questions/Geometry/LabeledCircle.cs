namespace MathTrail.Questions.Geometry;

using System.Globalization;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>A circle with its radius drawn and written on it.</summary>
public class LabeledCircle : Component
{
    public View radius = null!;
    public Text radiusLabel = null!;

    public void Setup(int r) => Setup(r.ToString(CultureInfo.InvariantCulture));

    public void Setup(string rStr)
    {
        radiusLabel.Value = rStr;
    }

    public void HideRadius()
    {
        radius.Active = false;
    }

    public const string KEY = "Prefabs/Geometry/LabeledCircle";
    public const string PICTURE = "Img/Interactive/circle_outline";
    public const float SIZE = 400;

    /// <summary>A circle with its radius drawn from the centre to the right and the radius written over it.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("LabeledCircle", SIZE, SIZE);
        Ui.FillPicture(v, "Image", PICTURE);
        var c = v.AddComponent<LabeledCircle>();
        var r = new View("Radius");
        v.AddChild(r);
        r.Stretch();
        Templates.Instantiate(Line.KEY, r)!.GetComponent<Line>()!.Setup(new Vector2(SIZE / 2, SIZE / 2), new Vector2(SIZE - 14, SIZE / 2), 8, Palette.Ink);
        c.radius = r;
        c.radiusLabel = LabeledRectangle.SideLabel(r, "RadiusLabel", new Vector2(0.75f, 0.5f), new Vector2(0, 50));
        return v;
    }
}
