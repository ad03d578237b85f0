namespace MathTrail.Screens.Maps;

using System.Collections;
using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>The player's character standing on the stage map at the stage the player is at.</summary>
public class PlayerMarker : Component
{
    public View playerCharacter = null!;

    /// <summary>The marker's size, in map units.</summary>
    public const float MARKER_SIZE = 250;
    // The marker's pivot is at its feet: most of it stands above that point.
    const float MARKER_ABOVE = 0.88f * MARKER_SIZE, MARKER_BELOW = 0.12f * MARKER_SIZE;

    /// <summary>
    /// Where the marker stands for stage <paramref name="n"/> of a map of buttons (centres y down, half sizes),
    /// <paramref name="mapWidth"/> wide: just above its button, or beside it when a neighbouring
    /// button is in the way there (a tight bend), on the side that is clear.
    /// </summary>
    public static Vector2 PlaceFor(IReadOnlyList<(Vector2 centre, Vector2 half)> stops, int n, float mapWidth)
    {
        var stop = stops[n].centre;
        // The side away from the next button first: the walk there then does not cross it.
        float away = n + 1 < stops.Count && stops[n + 1].centre.X > stop.X ? -1 : 1;
        float side = stops[n].half.X + MARKER_SIZE / 2 - 20;
        var candidates = new List<Vector2> { stop - new Vector2(0, 160) };
        foreach (var dir in new[] { away, -away })
            foreach (var dy in new[] { 40f, -60f, 120f })
                candidates.Add(stop + new Vector2(dir * side, dy));
        candidates.Add(stop + new Vector2(0, stops[n].half.Y + MARKER_ABOVE - 20));
        Vector2 best = Inside(candidates[0], mapWidth);
        float bestCover = float.MaxValue;
        foreach (var c in candidates)
        {
            var place = Inside(c, mapWidth);
            float cover = Cover(stops, n, place);
            if (cover < bestCover - 0.5f) { best = place; bestCover = cover; }
            if (cover <= 0) break;
        }
        return best;
    }

    static Vector2 Inside(Vector2 feet, float mapWidth) =>
        new(Math.Clamp(feet.X, MARKER_SIZE / 2, MathF.Max(MARKER_SIZE / 2, mapWidth - MARKER_SIZE / 2)), feet.Y);

    // How much of the other buttons the marker would cover there, in square map units.
    static float Cover(IReadOnlyList<(Vector2 centre, Vector2 half)> stops, int n, Vector2 feet)
    {
        float left = feet.X - MARKER_SIZE / 2, right = feet.X + MARKER_SIZE / 2;
        float top = feet.Y - MARKER_ABOVE, bottom = feet.Y + MARKER_BELOW;
        float cover = 0;
        for (int i = 0; i < stops.Count; i++)
        {
            if (i == n) continue;
            var (b, half) = stops[i];
            float w = MathF.Min(right, b.X + half.X) - MathF.Max(left, b.X - half.X);
            float h = MathF.Min(bottom, b.Y + half.Y) - MathF.Max(top, b.Y - half.Y);
            if (w > 0 && h > 0) cover += w * h;
        }
        return cover;
    }

    /// <summary>The marker's place in the world view, from its top left, y down.</summary>
    public Vector2 Place
    {
        get => new(View.AnchoredPosition.X, -View.AnchoredPosition.Y);
        set => View.AnchoredPosition = new Vector2(value.X, -value.Y);
    }

    public void PresentAnimated(float delay)
    {
        View.LocalScale = Vector2.Zero;
        Tween.Scale(View, 1.2f, 0.4f, Ease.EaseOutQuad, BounceBack).SetDelay(delay);
    }

    void BounceBack() => Tween.Scale(View, 1f, 0.2f, Ease.EaseInQuad);

    public IEnumerator MoveTo(Vector2 from, Vector2 to, float delay, float time) =>
        MapGlide.Glide(p => Place = p, from, to, delay, time);
}
