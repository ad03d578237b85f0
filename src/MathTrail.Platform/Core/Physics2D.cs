namespace MathTrail.Platform.Core;

using System.Numerics;

/// <summary>Collider queries in canvas reference units.</summary>
public static class Physics2D
{
    /// <summary>Every active collider under the point, topmost in draw order first.</summary>
    public static List<Collider2D> OverlapPoint(Vector2 point) =>
        Query(c => c.ContainsPoint(c.View.WorldToLocal(point)));

    /// <summary>Every active collider that overlaps the circle, topmost first.</summary>
    public static List<Collider2D> OverlapCircle(Vector2 center, float radius) =>
        Query(c =>
        {
            var local = c.View.WorldToLocal(center);
            // The radius goes into the view's units through its scale.
            var m = c.View.WorldMatrix;
            float scale = MathF.Sqrt(MathF.Abs(m.M11 * m.M22 - m.M12 * m.M21));
            return c.OverlapsCircle(local, scale > 0 ? radius / scale : radius);
        });

    private static List<Collider2D> Query(Func<Collider2D, bool> test)
    {
        var result = new List<Collider2D>();
        var host = Engine.Current;
        if (host != null) Walk(host.CanvasRoot, test, result);
        result.Reverse(); // topmost (drawn last) first
        return result;
    }

    private static void Walk(View v, Func<Collider2D, bool> test, List<Collider2D> result)
    {
        if (!v.Active || v.IsDestroyed) return;
        foreach (var c in v.ComponentList)
            if (c is Collider2D col && col.Enabled && !col.IsDestroyed && test(col)) result.Add(col);
        foreach (var ch in v.Children) Walk(ch, test, result);
    }
}
