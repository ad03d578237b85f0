/*
 * Tests points and circles against an axis-aligned box around LocalCenter, edges included.
 */
namespace MathTrail.Platform.Core;

using System.Numerics;

public sealed class BoxCollider2D : Collider2D
{
    /// <summary>Box size; zero means the view's rectangle.</summary>
    public Vector2 Size { get; set; }

    /// <summary>
    /// Only a Size of exactly zero falls back; (80, 0) stays a flat box.
    /// </summary>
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
        // A centre inside the box clamps to itself, giving distance 0.
        var nearest = Vector2.Clamp(local, c - h, c + h);
        return Vector2.Distance(nearest, local) <= radius;
    }
}
