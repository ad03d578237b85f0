/*
 * Places views in two ways. The flow path measures each view, lets FlowLayout turn the sizes into
 * centres, and writes those back as offsets from the parent's middle; row, column and grid layouts
 * are this flow with other limits. The random path draws a point in anchor units, 0 to 1 across
 * the container, and stores it in the anchors themselves. Both reparent the views they place.
 */
namespace MathTrail.Ui;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;

/// <summary>
/// Arranges views inside a parent in rows, columns, a wrapping flow or at random free places.
/// Positions are centres relative to the parent's centre.
/// </summary>
public static class LayoutUtils
{
    /// <summary>
    /// Says which edge of the block sits on the parent's centre. Two rows 50 high with a gap of 10
    /// make 110: center starts at 55 and puts the rows at 30 and -30, top puts them at -25 and -85.
    /// </summary>
    public enum VerticalAlignment
    {
        top = 0,
        center = 1,
        bottom = 2,
    }

    /// <summary>How many redraws a random placement tries before it settles for an occupied point.</summary>
    public const int MAX_PLACEMENT_TRIES = 10000;

    public static void ObjectsWithFlowLayout(IReadOnlyList<View> objects, View parent, float width, Vector2 space,
        VerticalAlignment vertAlignment, bool centerHorizontally, int maxNumPerRow)
    {
        // Every view has a rectangle, so every object can be measured.
        var sizes = objects.Select(Measure).ToArray();
        var positions = FlowLayout.Positions(sizes, width, space, vertAlignment, centerHorizontally, maxNumPerRow);
        for (int i = 0; i < objects.Count; i++)
        {
            var o = objects[i];
            o.SetParent(parent);
            // Both anchors go to the middle because the computed positions count from the parent's
            // centre.
            o.AnchorMin = o.AnchorMax = new Vector2(0.5f, 0.5f);
            o.AnchoredPosition = positions[i];
        }
    }

    public static void ObjectsWithFlowLayout(IReadOnlyList<View> objects, View parent, float width, Vector2 space,
        VerticalAlignment vertAlignment, bool centerHorizontally)
        => ObjectsWithFlowLayout(objects, parent, width, space, vertAlignment, centerHorizontally, int.MaxValue);

    /// <summary>
    /// No width exceeds the limit, so everything stays in one row, with objects of different
    /// heights centred on a common line.
    /// </summary>
    public static void ObjectsWithHorizontalLayout(IReadOnlyList<View> objects, View parent, float space, VerticalAlignment vertAlignment)
        => ObjectsWithFlowLayout(objects, parent, float.MaxValue, new Vector2(space, 0f), vertAlignment, false, int.MaxValue);

    /// <summary>
    /// A limit of one per row makes each object its own row, so only the vertical gap matters.
    /// </summary>
    public static void ObjectsWithVerticalLayout(IReadOnlyList<View> objects, View parent, float space, VerticalAlignment vertAlignment)
        => ObjectsWithFlowLayout(objects, parent, float.MaxValue, new Vector2(0f, space), vertAlignment, true, 1);

    /// <summary>
    /// Seven objects in three columns give rows of 3, 3 and 1. Columns line up only when widths
    /// match, since each object advances by its own width.
    /// </summary>
    public static void ObjectsWithFixedColumnCountLayout(IReadOnlyList<View> objects, View parent, int numColumns, Vector2 space,
        VerticalAlignment vertAlignment, bool centerHorizontally)
        => ObjectsWithFlowLayout(objects, parent, float.MaxValue, space, vertAlignment, centerHorizontally, numColumns);

    public static float TotalWidth(IEnumerable<View> objects, float space)
        => FlowLayout.TotalWidth(objects.Select(GetWidth), space);

    public static float TotalHeight(IEnumerable<float> heights, float space) => FlowLayout.TotalHeight(heights, space);

    public static float GetWidth(View obj) => Measure(obj).X;

    /// <summary>The drawn size: the collider's bounds when there is one, else the rectangle times its scale.</summary>
    internal static Vector2 Measure(View obj)
    {
        var scale = obj.LocalScale;
        switch (obj.GetComponent<Collider2D>())
        {
            case CircleCollider2D circle:
                return new Vector2(2f * circle.Radius * scale.X, 2f * circle.Radius * scale.Y);
            case BoxCollider2D box:
                return new Vector2(box.Size.X * scale.X, box.Size.Y * scale.Y);
        }
        // Reached without a collider, or with one that is neither circle nor box.
        return new Vector2(obj.Size.X * obj.LocalScale.X, obj.Size.Y * obj.LocalScale.Y);
    }

    /// <summary>
    /// minDistance is a fraction of the container: 0.2 keeps points between 0.1 and 0.9.
    /// </summary>
    public static void PlaceObjectsRandomized(IReadOnlyList<View> objects, View container, float minDistance)
        => PlaceRandomly(objects, container, minDistance, () =>
            new Vector2(Rnd.Float(minDistance / 2f, 1f - minDistance / 2f), Rnd.Float(minDistance / 2f, 1f - minDistance / 2f)));

    public static void PlaceObjectsRandomizedWithinCircle(IReadOnlyList<View> objects, View container, float minDistance)
        => PlaceRandomly(objects, container, minDistance, () =>
        {
            float angle = Rnd.Int(0, 359) * MathF.PI / 180f;
            // Around the middle at 0.5, a minDistance of 0.1 allows a radius up to 0.4.
            float r = Rnd.Float(0f, 0.5f - minDistance);
            return new Vector2(0.5f + r * MathF.Cos(angle), 0.5f + r * MathF.Sin(angle));
        });

    static void PlaceRandomly(IReadOnlyList<View> objects, View container, float minDistance, Func<Vector2> draw)
    {
        // Only objects from this call are checked; children already in the container are ignored.
        var placed = new List<View>();
        foreach (var o in objects)
        {
            Vector2 v = draw();
            for (int tries = 1; PositionOccupied(v, placed, minDistance) && tries < MAX_PLACEMENT_TRIES; tries++)
                v = draw();
            // Must be set before the next object is drawn, because PositionOccupied reads
            // AnchorMin.
            o.AnchorMin = o.AnchorMax = v;
            o.SetParent(container);
            placed.Add(o);
        }
    }

    public static bool PositionOccupied(Vector2 v, IEnumerable<View> placed, float minDistance)
        => placed.Any(p => Vector2.Distance(p.AnchorMin, v) < minDistance);
}
