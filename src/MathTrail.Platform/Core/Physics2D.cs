using System.Numerics;

namespace MathTrail.Platform;

/// <summary>A 2D collider on a view; positions and sizes in the view's units, scaled with the view.</summary>
public abstract class Collider2D : Component
{
    /// <summary>Offset of the shape's centre from the view's rectangle centre.</summary>
    public Vector2 Offset { get; set; }

    internal abstract bool ContainsPoint(Vector2 local);
    internal abstract bool OverlapsCircle(Vector2 local, float radius);

    internal Vector2 LocalCenter
    {
        get { var s = View.RectSize; return new Vector2(s.X / 2, s.Y / 2) + Offset; }
    }
}

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 50;
    internal override bool ContainsPoint(Vector2 local) => Vector2.DistanceSquared(local, LocalCenter) <= Radius * Radius;
    internal override bool OverlapsCircle(Vector2 local, float radius) => Vector2.Distance(local, LocalCenter) <= Radius + radius;
}

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Box size; zero means the view's rectangle.</summary>
    public Vector2 Size { get; set; }

    private Vector2 Half => (Size == Vector2.Zero ? View.RectSize : Size) / 2;

    internal override bool ContainsPoint(Vector2 local)
    {
        var d = Vector2.Abs(local - LocalCenter);
        var h = Half;
        return d.X <= h.X && d.Y <= h.Y;
    }

    internal override bool OverlapsCircle(Vector2 local, float radius)
    {
        var c = LocalCenter;
        var h = Half;
        var nearest = Vector2.Clamp(local, c - h, c + h);
        return Vector2.Distance(nearest, local) <= radius;
    }
}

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
