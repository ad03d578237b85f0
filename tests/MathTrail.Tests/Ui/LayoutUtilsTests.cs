/*
 * Checks how views are measured, laid out in a row and scattered at random inside a container. The
 * row test uses a headless host, because it also compares world positions; the others work on
 * views without one. The random tests fix the seed for their own duration and then check rules
 * that hold for the whole result, such as distance and margin, instead of exact places.
 */
namespace MathTrail.Tests.Ui;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

public class LayoutUtilsTests
{
    /// <summary>
    /// Size and scale are separate, so a test can tell whether the scale was counted.
    /// </summary>
    static View Box(string name, float w, float h, float scale = 1f)
        => new(name) { Size = new Vector2(w, h), LocalScale = new Vector2(scale, scale) };

    /// <summary>
    /// A collider replaces the rectangle, and the scale applies to it too: the circle is 2 * 40 *
    /// 0.5 = 40 wide, whatever its size of 10. The plain box is 100 * 2 = 200 wide.
    /// </summary>
    [Fact]
    public void Objects_are_measured_by_collider_else_by_scaled_rectangle()
    {
        var plain = Box("Plain", 100, 50, 2f);
        var circle = Box("Circle", 10, 10, 0.5f);
        circle.AddComponent<CircleCollider2D>().Radius = 40;
        var box = Box("Box", 10, 10);
        box.AddComponent<BoxCollider2D>().Size = new Vector2(70, 30);

        Assert.Equal(200f, LayoutUtils.GetWidth(plain));
        Assert.Equal(40f, LayoutUtils.GetWidth(circle));
        Assert.Equal(70f, LayoutUtils.GetWidth(box));
        // Three objects have two gaps, so the spacing of 10 counts twice: 330 in all.
        Assert.Equal(200f + 40 + 70 + 2 * 10, LayoutUtils.TotalWidth(new[] { plain, circle, box }, 10));
    }

    [Fact]
    public void A_row_of_views_moves_into_the_parent_centred_on_it()
    {
        using var host = InfraHost.Create();
        var parent = host.Canvas.AddChild(new View("Parent") { Size = new Vector2(1000, 400) });
        var objects = new[] { Box("A", 200, 100), Box("B", 100, 100, 2f), Box("C", 200, 100) };
        // Each object is 200 wide once scaled, so with two gaps of 100 the row is 800 wide. It
        // starts at -400, which puts the centres at -300, 0 and 300.
        LayoutUtils.ObjectsWithHorizontalLayout(objects, parent, 100, LayoutUtils.VerticalAlignment.center);
        host.Step();

        Assert.All(objects, o => Assert.Same(parent, o.Parent));
        Assert.Equal(new[] { -300f, 0, 300 }, objects.Select(o => o.AnchoredPosition.X));
        Assert.All(objects, o => Assert.Equal(0f, o.AnchoredPosition.Y));
        // Drawn where the numbers say: the middle one on the parent's centre.
        Assert.Equal(parent.WorldCenter.X, objects[1].WorldCenter.X, 2);
        Assert.Equal(objects[0].WorldRect.Right + 100, objects[1].WorldRect.Left, 2);
    }

    [Fact]
    public void Random_places_keep_their_distance_inside_the_container()
    {
        // Makes the draws repeatable, so a failure can be run again with the same places.
        using var seed = Rnd.Seeded(7);
        var container = new View("Container");
        var objects = Enumerable.Range(0, 8).Select(i => Box("O" + i, 10, 10)).ToList();
        LayoutUtils.PlaceObjectsRandomized(objects, container, 0.2f);

        Assert.All(objects, o => Assert.Same(container, o.Parent));
        foreach (var o in objects)
        {
            // Equal anchors pin the object to one point, given as a fraction of the container.
            // That is why the container needs no size here.
            Assert.Equal(o.AnchorMin, o.AnchorMax);
            Assert.InRange(o.AnchorMin.X, 0.1f, 0.9f);
            Assert.InRange(o.AnchorMin.Y, 0.1f, 0.9f);
        }
        // Takes each pair once; the distance is measured between anchors, in the same fractions.
        for (int i = 0; i < objects.Count; i++)
            for (int j = i + 1; j < objects.Count; j++)
                Assert.True(Vector2.Distance(objects[i].AnchorMin, objects[j].AnchorMin) >= 0.2f);
    }

    /// <summary>
    /// The circle lies round the middle of the container with radius 0.4, so it keeps the same
    /// margin of 0.1 at the sides. The small addition allows for rounding.
    /// </summary>
    [Fact]
    public void Random_places_in_a_circle_stay_inside_it()
    {
        using var seed = Rnd.Seeded(11);
        var container = new View("Container");
        var objects = Enumerable.Range(0, 6).Select(i => Box("O" + i, 10, 10)).ToList();
        LayoutUtils.PlaceObjectsRandomizedWithinCircle(objects, container, 0.1f);
        foreach (var o in objects)
            Assert.True(Vector2.Distance(o.AnchorMin, new Vector2(0.5f, 0.5f)) <= 0.4f + 1e-5f);
        for (int i = 0; i < objects.Count; i++)
            for (int j = i + 1; j < objects.Count; j++)
                Assert.True(Vector2.Distance(objects[i].AnchorMin, objects[j].AnchorMin) >= 0.1f);
    }

    /// <summary>
    /// Three points cannot all lie 0.9 apart when anchors stay between 0.1 and 0.9, so a search
    /// without a limit would never end. The distance is therefore not checked, only that each
    /// object still lands in the container.
    /// </summary>
    [Fact]
    public void Too_crowded_a_placement_gives_up_instead_of_hanging()
    {
        using var seed = Rnd.Seeded(3);
        var container = new View("Container");
        // Distance 0.9 leaves room for one object only.
        var objects = Enumerable.Range(0, 3).Select(i => Box("O" + i, 10, 10)).ToList();
        LayoutUtils.PlaceObjectsRandomized(objects, container, 0.9f);
        Assert.All(objects, o => Assert.Same(container, o.Parent));
    }
}
