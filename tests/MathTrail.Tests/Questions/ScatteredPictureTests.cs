/*
 * Checks pictures of scattered objects at two levels: real problems drawn into a view, and
 * ScatterLayout.Place called directly on plain boxes. The problems are found by generating each
 * registered id once and keeping those whose question uses the scattered template. Both levels
 * turn the result into rectangles and compare them in pairs with Apart, so touching edges fail
 * just as an overlap does.
 */
namespace MathTrail.Tests.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// Every problem that scatters objects over the question area, drawn many times: a child must see
/// each object whole and apart from the others, in every area the game may give the question.
/// </summary>
public class ScatteredPictureTests
{
    private const int DRAWS = 150;

    // The usual area, a low one (two rows of answers) and a small one.
    private static readonly Vector2[] Areas = { new(1240, 640), new(1200, 300), new(600, 400) };

    public ScatteredPictureTests() => TestTemplates.Ensure();

    private static List<int> ScatteredIdList()
    {
        // xUnit reads the member data without building the test class, so the constructor's call
        // cannot be relied on here.
        TestTemplates.Ensure();
        return ProblemFactory.Ids.Where(id =>
        {
            using var seed = Rnd.Seeded(id);
            var p = ProblemFactory.Create(id);
            p.Generate(0, 0);
            // One draw at difficulty 0 decides whether the id is listed.
            return p.Question().TemplateKey == ViewContent.SCATTERED_OBJECTS_QUESTION;
        }).ToList();
    }

    public static TheoryData<int> ScatteredIds()
    {
        var data = new TheoryData<int>();
        foreach (var id in ScatteredIdList()) data.Add(id);
        return data;
    }

    [Fact]
    public void TheCountingPicturesAreAmongTheScatteredOnes()
    {
        // Guards the filter: if it lost ids, the theory below would run fewer cases and still
        // pass.
        var ids = ScatteredIdList();
        Assert.Contains(104, ids);
        Assert.Contains(119, ids);
    }

    [Theory]
    [MemberData(nameof(ScatteredIds))]
    public void ObjectsNeverOverlapAndStayInsideTheArea(int id)
    {
        using var seed = Rnd.Seeded(id);
        // One seed covers all the draws of an id, and d % 5 gives order numbers 0 to 4, 30 draws
        // each.
        for (int d = 0; d < DRAWS; d++)
        {
            var p = ProblemFactory.Create(id);
            p.Generate(0, d % 5);
            var content = p.Question();
            foreach (var size in Areas)
            {
                var area = new View("Area") { Size = size };
                var view = ContentViews.Create(content);
                view.SetParent(area);
                // Called by hand once the view has its parent, since no host is stepped in this
                // test.
                view.GetComponent<ScatteredObjectsQuestion>()!.FitObjects();
                var objects = view.Children.ToList();
                // A missing object could not overlap anything, so the count is checked before the
                // rectangles.
                Assert.Equal(content.Placed.Count, objects.Count);
                var bounds = area.WorldRect;
                var rects = objects.Select(o => o.WorldRect).ToList();
                string where = $"problem {id} [{string.Join(",", p.questionParams!)}] in {size}";
                foreach (var r in rects)
                    Assert.True(r.Left >= bounds.Left - 0.01f && r.Right <= bounds.Right + 0.01f
                        && r.Top >= bounds.Top - 0.01f && r.Bottom <= bounds.Bottom + 0.01f, $"{where}: {r} sticks out of {bounds}");
                // Each pair is compared once. The wider of the two axis gaps counts: boxes
                // spanning 0 to 10 and 12 to 20 across are 2 apart even at the same height.
                for (int i = 0; i < rects.Count; i++)
                    for (int j = i + 1; j < rects.Count; j++)
                        Assert.False(Apart(rects[i], rects[j]) <= 0, $"{where}: objects {i} {rects[i]} and {j} {rects[j]} touch");
                area.Destroy();
            }
        }
    }

    // The clear space between two rectangles; zero or less when they touch or overlap.
    private static float Apart(SKRect a, SKRect b) =>
        MathF.Max(MathF.Max(a.Left - b.Right, b.Left - a.Right), MathF.Max(a.Top - b.Bottom, b.Top - a.Bottom));

    public static TheoryData<string, float, float, int, float, float, bool> LayoutCases() => new()
    {
        // name, area width, area height, boxes, box width, box height, boxes all at one point
        { "room for all", 1240, 640, 10, 170, 170, false },
        { "all wish for one point", 1240, 640, 10, 170, 170, true },
        { "too many to fit at their size", 600, 300, 10, 170, 170, false },
        { "a strip lower than one box", 1200, 100, 6, 160, 160, true },
        { "tall digits", 500, 400, 10, 154, 209, false },
        { "a single box", 300, 300, 1, 170, 170, true },
        { "a tiny area", 40, 30, 10, 170, 170, true },
    };

    [Theory]
    [MemberData(nameof(LayoutCases))]
    public void TheLayoutKeepsBoxesApartInsideAndShrinksThemTogether(string name, float w, float h, int n, float bw, float bh, bool onePoint)
    {
        var area = new Vector2(w, h);
        // Odd boxes are 0.6 of the size, so 170 becomes 102 and the layout has to cope with mixed
        // sizes.
        var sizes = Enumerable.Range(0, n).Select(i => new Vector2(bw, bh) * (i % 2 == 0 ? 1f : 0.6f)).ToList();
        // The spread points are fixed, not random: box 1 wishes for (0.37, 0.61) and box 2 for
        // (0.74, 0.22).
        var points = Enumerable.Range(0, n).Select(i => onePoint ? new Vector2(0.5f, 0.5f) : new Vector2((i * 37 % 100) / 100f, (i * 61 % 100) / 100f)).ToList();
        var result = ScatterLayout.Place(area, sizes, points);
        Assert.Equal(n, result.Centres.Count);
        Assert.InRange(result.Scale, float.Epsilon, 1f);
        // Place returns centres and one scale for all boxes, so each rectangle is rebuilt from its
        // own size times that scale.
        var rects = result.Centres.Select((c, i) => SKRect.Create(c.X - sizes[i].X * result.Scale / 2, c.Y - sizes[i].Y * result.Scale / 2,
            sizes[i].X * result.Scale, sizes[i].Y * result.Scale)).ToList();
        foreach (var r in rects)
            Assert.True(r.Left >= 0 && r.Top >= 0 && r.Right <= w && r.Bottom <= h, $"{name}: {r} outside");
        for (int i = 0; i < n; i++)
            for (int j = i + 1; j < n; j++)
                Assert.True(Apart(rects[i], rects[j]) > 0, $"{name}: {i} and {j} touch");
        // Shrinking is the last resort: at full size the boxes would not have fitted.
        float fullArea = sizes.Sum(s => s.X * s.Y);
        // "room for all" is just under the limit: its boxes cover 196520, a quarter of the area is
        // 198400, and no box is over half a side, so its scale must be 1.
        if (result.Scale < 1) Assert.True(fullArea > w * h / 4 || bh > h / 2 || bw > w / 2, $"{name}: shrunk to {result.Scale} with room to spare");
    }

    [Fact]
    public void BoxesWithRoomStayAtTheirPointsAtFullSize()
    {
        // In a 1200 by 600 area the centres are 360 apart across at the closest, and the boxes are
        // 170 wide, so nothing has to move.
        var points = new List<Vector2> { new(0.2f, 0.3f), new(0.8f, 0.7f), new(0.5f, 0.5f) };
        var result = ScatterLayout.Place(new Vector2(1200, 600), Enumerable.Repeat(new Vector2(170, 170), 3).ToList(), points);
        Assert.Equal(1f, result.Scale);
        for (int i = 0; i < points.Count; i++)
            Assert.InRange(Vector2.Distance(points[i] * new Vector2(1200, 600), result.Centres[i]), 0, 1e-3f);
    }
}
