/*
 * Checks the size, place, turn, colour and text of the geometry widgets without comparing
 * pictures. Each test makes a WidgetBench, creates a widget from its template key, calls its setup
 * method and reads the resulting views. Lines are the base of the larger shapes: a line's length
 * is the X of its RectSize however it is turned, and the triangle tests rely on that. Expected
 * sizes follow from the numbers given to the setup.
 */
namespace MathTrail.Tests.Questions.Geometry;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Questions.Geometry;
using MathTrail.Tests.Questions.Interactive;
using SkiaSharp;

public class GeometryWidgetsTests
{
    [Fact]
    public void ALineStartsAtItsFirstPointAndIsTurnedTowardTheSecond()
    {
        using var b = new WidgetBench();
        // A parent of known size gives the line's end a fixed point to be compared with.
        var parent = b.Put(new View("Frame") { Size = new Vector2(400, 400) }, 0, 0);
        var line = Templates.Instantiate(Line.KEY, parent)!;
        line.GetComponent<Line>()!.Setup(new Vector2(0, 0), new Vector2(0, 100), 10, SKColors.Red);
        b.Host.Step();

        // The line is laid out flat, length by thickness, and then turned: from (0, 0) to (0, 100)
        // it is 100 long, 10 thick and stands at 90 degrees.
        Assert.Equal(new Vector2(100, 10), line.RectSize);
        Assert.Equal(90, line.Rotation, 3);
        Assert.Equal(SKColors.Red, line.GetComponent<Image>()!.Color);
        // Its far end lies 100 above its start, on the parent's left edge.
        var end = line.LocalToWorld(new Vector2(100, 5));
        // Turning goes through sines and cosines, so the point is compared with a small tolerance.
        Assert.Equal(parent.LocalToWorld(new Vector2(0, 100)), end, new VectorTolerance(0.01f));
    }

    /// <summary>
    /// A right triangle with sides 300 and 400 has a third side of 500. The order 300, 500, 400
    /// also shows that the lines run from the first corner to the second, on to the third and back.
    /// </summary>
    [Fact]
    public void ATriangleIsThreeLinesFromCornerToCorner()
    {
        using var b = new WidgetBench();
        var t = b.Add(Triangle.KEY, 0, 0);
        t.GetComponent<Triangle>()!.SetupTriangle(new Vector2(0, 0), new Vector2(300, 0), new Vector2(0, 400), 8, SKColors.Black);
        var lengths = t.GetComponentsInChildren<Line>().Select(l => l.View.RectSize.X).ToArray();
        Assert.Equal(new[] { 300f, 500f, 400f }, lengths, new FloatTolerance(0.01f));
    }

    /// <summary>
    /// The width follows from the fixed height of 400: 6 by 3 gives 400 * 6 / 3 = 800, and 2 by 4
    /// gives 200. The unknown is -1 for none, 0 for the width and 1 for the height.
    /// </summary>
    [Theory]
    [InlineData(6, 3, -1, 800, "6", "3")]
    [InlineData(6, 3, 0, 800, "w", "3")]
    [InlineData(2, 4, 1, 200, "2", "h")]
    public void ALabeledRectangleIsDrawnFourHundredHighWithItsSidesOrALetterForTheUnknown(int w, int h, int unknown, float width, string wText, string hText)
    {
        using var b = new WidgetBench();
        var r = b.Add(LabeledRectangle.KEY, 0, 0).GetComponent<LabeledRectangle>()!;
        r.Setup(w, h, unknown);
        Assert.Equal(new Vector2(width, 400), r.View.RectSize);
        Assert.Equal(wText, r.widthLabel.Value);
        Assert.Equal(hText, r.heightLabel.Value);

        // Called on the same widget after Setup, so it has to clear the texts that are already
        // there.
        r.SetupNoLabels(w, h);
        Assert.Equal("", r.widthLabel.Value + r.heightLabel.Value);
    }

    /// <summary>
    /// The base is drawn to the same scale as the height: 4 to 2 makes it 800 wide, 1 to 2 only
    /// 200, from 300 to 500. The narrow base still leaves the apex a range, from 300 to 400.
    /// </summary>
    [Theory]
    [InlineData(4, 2, 0, 800, 100, 600)]
    [InlineData(1, 2, 300, 500, 300, 400)]
    public void ALabeledTrianglesApexStandsFourHundredUpWithinItsRangeEvenOnANarrowBase(int baseWidth, int height, float left, float right, float apexFrom, float apexTo)
    {
        using var b = new WidgetBench();
        var t = b.Add(LabeledTriangle.KEY, 0, 0).GetComponent<LabeledTriangle>()!;
        Assert.Equal((apexFrom, apexTo), LabeledTriangle.ApexRange(left, right));
        // The apex may stand anywhere in its range, so one setup could pass by luck; twenty on the
        // same widget also show that setting it up again leaves nothing behind.
        for (int draw = 0; draw < 20; draw++)
        {
            t.Setup(baseWidth, height, 0);
            var baseLine = t.lines[0].View;
            Assert.Equal(new Vector2(left, LabeledTriangle.BASE_LINE_Y), baseLine.AnchoredPosition);
            Assert.Equal(right - left, baseLine.RectSize.X, 3);
            // The third line starts at the apex, so its position is the apex itself.
            var apex = t.lines[2].View.AnchoredPosition;
            Assert.InRange(apex.X, apexFrom, apexTo);
            Assert.Equal(LabeledTriangle.REFERENCE_HEIGHT, apex.Y);
            Assert.Equal(apex.X, t.heightLine.View.AnchoredPosition.X);
            // The height line runs from the base line up to the apex, so its length is the
            // difference of the two heights.
            Assert.Equal(LabeledTriangle.REFERENCE_HEIGHT - LabeledTriangle.BASE_LINE_Y, t.heightLine.View.RectSize.X, 3);
        }
        // The unknown 0 hides the base behind a question mark, while the height keeps its number.
        Assert.Equal("?", t.baseLabel.Value);
        Assert.Equal(height.ToString(System.Globalization.CultureInfo.InvariantCulture), t.heightLabel.Value);
    }

    /// <summary>
    /// Mirroring is left to right as seen on the screen. After one quarter turn the shape's own Y
    /// axis lies across the screen, so Y is flipped; after two it is X again. Without mirroring the
    /// scale stays at 1, 1.
    /// </summary>
    [Theory]
    [InlineData(1, true, 90, 1, -1)]
    [InlineData(2, true, 180, -1, 1)]
    [InlineData(3, false, 270, 1, 1)]
    public void AGeometryShapeTurnsInQuarterTurnsAndMirrorsLeftToRightOnScreen(int rotation, bool mirrored, float degrees, float sx, float sy)
    {
        using var b = new WidgetBench();
        var s = b.Add(GeometryShape.KEY, 0, 0).GetComponent<GeometryShape>()!;
        s.SetupShape(rotation, mirrored, SKColors.Orange);
        Assert.Equal(degrees, s.View.Rotation);
        Assert.Equal(new Vector2(sx, sy), s.View.LocalScale);
        Assert.All(s.GetComponentsInChildren<Image>(), i => Assert.Equal(SKColors.Orange, i.Color));
    }

    [Fact]
    public void AFractionsBarIsATenthOfItsFontSizeAndTheSmallerWidgetsShowWhatTheyAreGiven()
    {
        using var b = new WidgetBench();
        var f = b.Add(FractionObject.KEY, 0, 0).GetComponent<FractionObject>()!;
        f.SetFraction(3, 8);
        f.SetSize(40);
        // A font size of 40 gives a bar 4 high.
        Assert.Equal(4, f.line.RectSize.Y);
        Assert.Equal(("3", "8", 40f), (f.nominator.Value, f.denominator.Value, f.denominator.FontSize));

        var c = b.Add(LabeledCircle.KEY, 3, 3).GetComponent<LabeledCircle>()!;
        c.Setup(5);
        Assert.Equal("5", c.radiusLabel.Value);
        c.HideRadius();
        // The radius is hidden as a whole and its label keeps its text.
        Assert.False(c.radius.ActiveInHierarchy);

        var circle = b.Add(Circle.KEY, -3, 3).GetComponent<Circle>()!;
        circle.Setup(SKColors.Teal);
        Assert.All(circle.sectors, s => Assert.Equal(SKColors.Teal, s.Color));

        var named = b.Add(ShapeWithName.KEY, -3, -3).GetComponent<ShapeWithName>()!;
        // Created without a parent, because AddShape is what has to attach it.
        var shape = Templates.Instantiate(GeometryShape.KEY)!;
        named.AddShape(shape);
        named.SetName("L");
        // The very same view must become the first child, not a copy of it.
        Assert.Same(shape, named.View.Children[0]);
        Assert.Equal("L", named.shapeName.Value);
    }
}
