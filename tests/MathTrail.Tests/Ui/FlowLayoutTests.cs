/*
 * Checks the arithmetic that breaks sizes into rows and turns them into centre points round the
 * origin, with y pointing up. It needs no host or views, only vectors. The table of cases runs
 * through Positions, which covers breaking, alignment and spacing together; the last two tests
 * check the breaking by count and the total height on their own.
 */
namespace MathTrail.Tests.Ui;

using System.Numerics;
using MathTrail.Ui;

public class FlowLayoutTests
{
    /// <summary>
    /// Leaves the width as the only reason to start a new row.
    /// </summary>
    const int NoLimit = int.MaxValue;
    const LayoutUtils.VerticalAlignment Top = LayoutUtils.VerticalAlignment.top;
    const LayoutUtils.VerticalAlignment Center = LayoutUtils.VerticalAlignment.center;
    const LayoutUtils.VerticalAlignment Bottom = LayoutUtils.VerticalAlignment.bottom;

    static Vector2[] Squares(int n, float side = 2f) => Enumerable.Repeat(new Vector2(side, side), n).ToArray();

    // sizes, width, space, alignment, centred per row, per-row limit, expected centres (x, y pairs)
    public static TheoryData<string, Vector2[], float, Vector2, LayoutUtils.VerticalAlignment, bool, int, float[]> Cases => new()
    {
        { "one row of three, spacing 1", Squares(3), float.MaxValue, new(1, 0), Center, false, NoLimit,
            new float[] { -3, 0, 0, 0, 3, 0 } },
        { "2 columns of 5, last row starts at the first row's left edge", Squares(5), float.MaxValue, new(1, 1), Top, false, 2,
            new float[] { -1.5f, -1, 1.5f, -1, -1.5f, -4, 1.5f, -4, -1.5f, -7 } },
        { "2 columns of 5, centred rows put the last object in the middle", Squares(5), float.MaxValue, new(1, 1), Top, true, 2,
            new float[] { -1.5f, -1, 1.5f, -1, -1.5f, -4, 1.5f, -4, 0, -7 } },
        { "one column, centred on the origin", Squares(3), float.MaxValue, new(0, 1), Center, true, 1,
            new float[] { 0, 3, 0, 0, 0, -3 } },
        { "a column stood on the origin", Squares(2), float.MaxValue, new(0, 1), Bottom, true, 1,
            new float[] { 0, 4, 0, 1 } },
        { "width 5 wraps the third square", Squares(3), 5, new(1, 0), Top, true, NoLimit,
            new float[] { -1.5f, -1, 1.5f, -1, 0, -3 } },
        { "tallest object sets the row height", new Vector2[] { new(2, 1), new(2, 4), new(2, 2) }, 5, new(0, 0), Top, true, NoLimit,
            new float[] { -1, -2, 1, -2, 0, -5 } },
        { "a first object wider than the width leaves an empty first row", new Vector2[] { new(6, 2), new(1, 2) }, 5, new(0, 0), Top, true, NoLimit,
            new float[] { 0, -1, 0, -3 } },
        { "objects of different widths sit edge to edge", new Vector2[] { new(4, 1), new(1, 1) }, float.MaxValue, new(0, 0), Center, true, NoLimit,
            new float[] { -0.5f, 0, 2, 0 } },
    };

    /// <summary>
    /// For five squares of side 2 in two columns with spacing 1, a row is 5 wide, so its centres
    /// lie at -1.5 and 1.5. Top alignment puts the upper edge at 0, so the rows lie at -1, -4 and
    /// -7. Center puts the middle of the block at 0, and Bottom its lower edge.
    /// </summary>
    [Theory]
    [MemberData(nameof(Cases))]
    public void Positions_follow_the_row_rules(string name, Vector2[] sizes, float width, Vector2 space,
        LayoutUtils.VerticalAlignment align, bool center, int maxPerRow, float[] expected)
    {
        // The X of the spacing separates objects within a row, its Y separates rows.
        var got = FlowLayout.Positions(sizes, width, space, align, center, maxPerRow);
        var flat = got.SelectMany(p => new[] { p.X, p.Y }).ToArray();
        // Comes before the loop, which would otherwise run past a short result or miss surplus
        // values.
        Assert.True(expected.Length == flat.Length, name);
        for (int i = 0; i < expected.Length; i++)
            Assert.True(MathF.Abs(expected[i] - flat[i]) < 1e-4f, $"{name}: value {i} is {flat[i]}, expected {expected[i]}");
    }

    [Fact]
    public void Fixed_columns_break_five_into_two_two_one()
    {
        // The width is unlimited, so only the limit of two per row breaks the list, and the rest
        // forms a shorter last row.
        var rows = FlowLayout.BreakIntoRows(Squares(5), float.MaxValue, 1, 2);
        Assert.Equal(new[] { 2, 2, 1 }, rows.Select(r => r.Count));
    }

    /// <summary>
    /// Two rows have one gap: 1 + 1 + 0.5 = 2.5. A single row has none, and an empty list gives 0,
    /// not a negative gap.
    /// </summary>
    [Theory]
    [InlineData(new float[] { 1, 1 }, 0.5f, 2.5f)]
    [InlineData(new float[] { 3 }, 0.5f, 3f)]
    [InlineData(new float[0], 0.5f, 0f)]
    public void Total_height_adds_spacing_between_neighbours_only(float[] heights, float space, float expected)
        => Assert.Equal(expected, FlowLayout.TotalHeight(heights, space), 4);
}
