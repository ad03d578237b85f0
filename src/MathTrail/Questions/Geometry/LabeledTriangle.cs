namespace MathTrail.Questions.Geometry;

using System.Globalization;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// A triangle drawn 400 high on a base in proportion, its apex somewhere above the base, with the
/// height drawn from the base to the apex and the base and height written beside them.
/// </summary>
public class LabeledTriangle : Component
{
    public const float REFERENCE_HEIGHT = 400;
    public const float MAX_WIDTH = 800;
    public const float BASE_LINE_Y = 120;
    public const float LINE_WIDTH = 10;
    public const float HEIGHT_LINE_WIDTH = 6;
    /// <summary>How much the sides are longer than their corners, so that the corners close.</summary>
    public const float CORNER_OVERLAP = 8;

    public Line[] lines = Array.Empty<Line>();
    public Line heightLine = null!;
    public Text baseLabel = null!;
    public Text heightLabel = null!;

    public void SetupTriangle(int baseWidth, int height)
    {
        float a = (float)baseWidth / height * REFERENCE_HEIGHT;
        var p1 = new Vector2((MAX_WIDTH - a) / 2, BASE_LINE_Y);
        var p2 = new Vector2(p1.X + a, BASE_LINE_Y);
        var (from, to) = ApexRange(p1.X, p2.X);
        var p3 = new Vector2(Rnd.Float(from, to), REFERENCE_HEIGHT);
        lines[0].Setup(p1, p2, LINE_WIDTH, SKColors.Black);
        lines[1].Setup(p1, p3, LINE_WIDTH, SKColors.Black);
        lines[2].Setup(p3, p2, LINE_WIDTH, SKColors.Black);
        lines[1].Lengthen(CORNER_OVERLAP);
        lines[2].Lengthen(CORNER_OVERLAP);
        heightLine.Setup(new Vector2(p3.X, BASE_LINE_Y), p3, HEIGHT_LINE_WIDTH, Palette.SoftInk);
        // The height's number stands beside the height, halfway up.
        heightLabel.View.Parent!.AnchoredPosition = new Vector2(p3.X + 70, (BASE_LINE_Y + p3.Y) / 2);
    }

    /// <summary>
    /// Where the apex may go: from 100 right of the left corner to 200 left of the right one. On a base
    /// narrower than 300 the two ends cross, so the range is taken in order.
    /// </summary>
    public static (float From, float To) ApexRange(float left, float right)
    {
        float from = left + 100, to = right - 200;
        return from <= to ? (from, to) : (to, from);
    }

    public void SetupLabels(string bStr, string hStr)
    {
        baseLabel.Value = bStr;
        heightLabel.Value = hStr;
    }

    public void Setup(int baseWidth, int height) => Setup(baseWidth, height, -1);

    /// <summary>unknownIndex 0 puts "?" on the base, 1 on the height.</summary>
    public void Setup(int baseWidth, int height, int unknownIndex)
    {
        SetupTriangle(baseWidth, height);
        SetupLabels(unknownIndex == 0 ? "?" : Text(baseWidth), unknownIndex == 1 ? "?" : Text(height));
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    public const string KEY = "Prefabs/Geometry/LabeledTriangle";

    /// <summary>A frame of 800 x 480 with the three sides, the height and the two labels.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("LabeledTriangle", MAX_WIDTH, REFERENCE_HEIGHT + 80);
        var t = v.AddComponent<LabeledTriangle>();
        t.lines = new[] { AddLine(v, "Base"), AddLine(v, "LeftSide"), AddLine(v, "RightSide") };
        t.heightLine = AddLine(v, "Height");
        t.baseLabel = LabeledRectangle.SideLabel(v, "BaseLabel", new Vector2(0.5f, 0), new Vector2(0, BASE_LINE_Y - 60));
        t.heightLabel = LabeledRectangle.SideLabel(v, "HeightLabel", Vector2.Zero, Vector2.Zero);
        return v;
    }

    private static Line AddLine(View parent, string name)
    {
        var v = Templates.Instantiate(Line.KEY, parent)!;
        v.Name = name;
        return v.GetComponent<Line>()!;
    }
}
