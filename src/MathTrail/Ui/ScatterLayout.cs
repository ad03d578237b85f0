namespace MathTrail.Ui;

using System.Numerics;

/// <summary>
/// Places boxes inside an area near wished-for points so that no two touch and none sticks out:
/// a child must be able to count them. Each box goes to the free spot nearest its point; when some
/// box finds no free spot all are shrunk by one factor and placed again, down to a plain grid that
/// always fits. Deterministic, so a stored problem shows the same picture again.
/// </summary>
public static class ScatterLayout
{
    /// <summary>The clear space between two boxes, as a part of the largest box's side.</summary>
    public const float GAP = 0.2f;

    /// <summary>Each retry shrinks all boxes by this factor.</summary>
    public const float SHRINK = 0.9f;

    public const int MAX_SHRINKS = 30;

    /// <summary>
    /// A scattered picture may be this much smaller than the grid would draw the boxes before the
    /// grid is taken: a tidy grid does not look like objects lying about.
    /// </summary>
    public const float SCATTER_BEFORE_GRID = 0.7f;

    /// <summary>Candidate spots per axis searched for a box that cannot stay at its point.</summary>
    public const int SPOTS_PER_AXIS = 48;

    /// <param name="Centres">Box centres in the area's units, origin at its lower-left corner.</param>
    /// <param name="Scale">One factor for all boxes, at most 1.</param>
    public sealed record Result(List<Vector2> Centres, float Scale);

    /// <param name="area">The area's width and height.</param>
    /// <param name="sizes">The boxes' full-size widths and heights.</param>
    /// <param name="points">Where each box would like to be, as fractions of the area.</param>
    public static Result Place(Vector2 area, IReadOnlyList<Vector2> sizes, IReadOnlyList<Vector2> points)
    {
        int n = sizes.Count;
        if (n == 0 || area.X <= 0 || area.Y <= 0) return new Result(new List<Vector2>(), 1f);
        float side = sizes.Max(s => MathF.Max(s.X, s.Y));
        if (side <= 0) return new Result(points.Select(p => p * area).ToList(), 1f);

        var grid = Grid(area, sizes, side);
        // The largest box must fit the area on its own, with a gap to the edges.
        float scale = MathF.Min(1f, sizes.Min(s => MathF.Min(
            s.X > 0 ? area.X / (s.X + 2 * GAP * side) : float.MaxValue,
            s.Y > 0 ? area.Y / (s.Y + 2 * GAP * side) : float.MaxValue)));
        for (int attempt = 0; attempt < MAX_SHRINKS && scale >= grid.Scale * SCATTER_BEFORE_GRID; attempt++, scale *= SHRINK)
        {
            var centres = Greedy(area, sizes, points, scale, GAP * side * scale);
            if (centres != null) return new Result(centres, scale);
        }
        return grid;
    }

    private static List<Vector2>? Greedy(Vector2 area, IReadOnlyList<Vector2> sizes, IReadOnlyList<Vector2> points, float scale, float gap)
    {
        var centres = new List<Vector2>();
        var halves = new List<Vector2>();
        for (int i = 0; i < sizes.Count; i++)
        {
            var half = sizes[i] * scale / 2;
            // Keep the gap to the area's edge too, so that nothing is cut or touches the frame.
            var lo = half + new Vector2(gap);
            var hi = area - half - new Vector2(gap);
            if (lo.X > hi.X || lo.Y > hi.Y) return null;
            var wish = Vector2.Clamp(points[i] * area, lo, hi);
            Vector2? best = Free(wish, half, centres, halves, gap) ? wish : null;
            if (best == null)
            {
                float bestDistance = float.MaxValue;
                for (int ix = 0; ix < SPOTS_PER_AXIS; ix++)
                    for (int iy = 0; iy < SPOTS_PER_AXIS; iy++)
                    {
                        var spot = new Vector2(
                            lo.X + (hi.X - lo.X) * ix / (SPOTS_PER_AXIS - 1),
                            lo.Y + (hi.Y - lo.Y) * iy / (SPOTS_PER_AXIS - 1));
                        float d = Vector2.DistanceSquared(spot, wish);
                        if (d < bestDistance && Free(spot, half, centres, halves, gap))
                        {
                            best = spot;
                            bestDistance = d;
                        }
                    }
            }
            if (best == null) return null;
            centres.Add(best.Value);
            halves.Add(half);
        }
        return centres;
    }

    private static bool Free(Vector2 c, Vector2 half, List<Vector2> centres, List<Vector2> halves, float gap)
    {
        for (int j = 0; j < centres.Count; j++)
        {
            var d = Vector2.Abs(c - centres[j]);
            if (d.X < half.X + halves[j].X + gap && d.Y < half.Y + halves[j].Y + gap) return false;
        }
        return true;
    }

    // Rows and columns of equal cells, one box per cell: the most even grid that lets the boxes be largest.
    private static Result Grid(Vector2 area, IReadOnlyList<Vector2> sizes, float side)
    {
        int n = sizes.Count;
        float cellW = sizes.Max(s => s.X) + GAP * side, cellH = sizes.Max(s => s.Y) + GAP * side;
        int bestColumns = 1;
        float bestScale = 0;
        for (int columns = 1; columns <= n; columns++)
        {
            int rows = (n + columns - 1) / columns;
            float k = MathF.Min(area.X / (columns * cellW), area.Y / (rows * cellH));
            if (k > bestScale)
            {
                bestScale = k;
                bestColumns = columns;
            }
        }
        bestScale = MathF.Min(1f, bestScale);
        int bestRows = (n + bestColumns - 1) / bestColumns;
        var centres = new List<Vector2>();
        for (int i = 0; i < n; i++)
        {
            int column = i % bestColumns, row = i / bestColumns;
            centres.Add(new Vector2((column + 0.5f) * area.X / bestColumns, area.Y - (row + 0.5f) * area.Y / bestRows));
        }
        return new Result(centres, bestScale);
    }
}
