namespace MathTrail.Ui;

using System.Numerics;

/// <summary>
/// The arithmetic of the object layouts, on plain sizes: rows first, then a position per object.
/// Kept apart from the views so that it can be checked on numbers alone.
/// </summary>
public static class FlowLayout
{
    public readonly record struct Row(int First, int Count, float Height);

    /// <summary>Breaks objects of the given sizes into rows no wider than <paramref name="width"/>.</summary>
    public static List<Row> BreakIntoRows(IReadOnlyList<Vector2> sizes, float width, float spaceX, int maxNumPerRow)
    {
        var rows = new List<Row>();
        int n = sizes.Count;
        int first = 0;
        float running = 0f;
        float height = 0f;
        for (int k = 0; k < n; k++)
        {
            float w = sizes[k].X, h = sizes[k].Y;
            running += w;
            bool full = k - first >= maxNumPerRow;
            if (running > width || full)
            {
                rows.Add(new Row(first, k - first, height));
                first = k;
                running = w;
                height = h;
                if (k == n - 1) rows.Add(new Row(k, 1, h));
            }
            else if (k == n - 1)
            {
                rows.Add(new Row(first, k - first + 1, MathF.Max(height, h)));
            }
            else
            {
                running += spaceX;
                height = MathF.Max(height, h);
            }
        }
        return rows;
    }

    /// <summary>Sum of the widths plus the spacing between neighbours.</summary>
    public static float TotalWidth(IEnumerable<float> widths, float space) => TotalHeight(widths, space);

    /// <summary>Sum of the heights plus the spacing between neighbours; 0 for none.</summary>
    public static float TotalHeight(IEnumerable<float> heights, float space)
    {
        float sum = 0f;
        int count = 0;
        foreach (float h in heights)
        {
            sum += h;
            count++;
        }
        return count == 0 ? 0f : sum + space * (count - 1);
    }

    /// <summary>
    /// Centre of each object, y upwards, the block centred horizontally on the origin and hung
    /// from, centred on or stood on the origin by <paramref name="vertAlignment"/>.
    /// </summary>
    public static Vector2[] Positions(IReadOnlyList<Vector2> sizes, float width, Vector2 space,
        LayoutUtils.VerticalAlignment vertAlignment, bool centerHorizontally, int maxNumPerRow)
    {
        var result = new Vector2[sizes.Count];
        var rows = BreakIntoRows(sizes, width, space.X, maxNumPerRow);
        if (rows.Count == 0) return result;

        float total = TotalHeight(rows.Select(r => r.Height), space.Y);
        float y = vertAlignment switch
        {
            LayoutUtils.VerticalAlignment.center => total / 2f,
            LayoutUtils.VerticalAlignment.bottom => total,
            _ => 0f,
        };
        float firstRowWidth = RowWidth(sizes, rows[0], space.X);
        foreach (var row in rows)
        {
            float reference = centerHorizontally ? RowWidth(sizes, row, space.X) : firstRowWidth;
            float x = -reference / 2f;
            y -= row.Height / 2f;
            for (int i = row.First; i < row.First + row.Count; i++)
            {
                float w = sizes[i].X;
                result[i] = new Vector2(x + w / 2f, y);
                x += w + space.X;
            }
            y -= row.Height / 2f + space.Y;
        }
        return result;
    }

    static float RowWidth(IReadOnlyList<Vector2> sizes, Row row, float spaceX)
        => TotalWidth(Enumerable.Range(row.First, row.Count).Select(i => sizes[i].X), spaceX);
}
