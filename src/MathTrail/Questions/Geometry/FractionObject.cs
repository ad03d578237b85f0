namespace MathTrail.Questions.Geometry;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>A fraction written as numerator over a bar over denominator.</summary>
public class FractionObject : Component
{
    public Text nominator = null!;
    public Text denominator = null!;
    public View line = null!;

    public void SetFraction(int n, int d)
    {
        nominator.Value = n.ToString(CultureInfo.InvariantCulture);
        denominator.Value = d.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Both numbers at the font size, the bar a tenth of it high.</summary>
    public void SetSize(int size)
    {
        nominator.FontSize = size;
        denominator.FontSize = size;
        line.Size = new Vector2(line.Size.X, size / 10f);
    }

    public const string KEY = "Prefabs/Geometry/FractionObject";

    /// <summary>Two numbers in a column with a rounded bar between them.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("FractionObject", 200, 300);
        var f = v.AddComponent<FractionObject>();
        f.nominator = Ui.Label(v, "Nominator", 0, 0, 200, 140, GameDefs.FONT_1, 100, Palette.ObjectInk);
        f.denominator = Ui.Label(v, "Denominator", 0, 160, 200, 140, GameDefs.FONT_1, 100, Palette.ObjectInk);
        var bar = Ui.Node("Line", 150, 10);
        v.AddChild(bar);
        var image = bar.AddComponent<Image>();
        image.Color = Palette.ObjectInk;
        image.CornerRadius = 5;
        image.RaycastTarget = false;
        f.line = bar;
        return v;
    }
}
