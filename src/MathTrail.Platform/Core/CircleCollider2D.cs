/*
 * Hit-tests a circle around LocalCenter; touching its edge counts.
 */
namespace MathTrail.Platform.Core;

using System.Numerics;

public sealed class CircleCollider2D : Collider2D
{
    public float Radius { get; set; } = 50;
    internal override bool ContainsPoint(Vector2 local) => Vector2.DistanceSquared(local, LocalCenter) <= Radius * Radius;
    /// <summary>
    /// Radii add up: 50 and 10 meet at distance 60.
    /// </summary>
    internal override bool OverlapsCircle(Vector2 local, float radius) => Vector2.Distance(local, LocalCenter) <= Radius + radius;
}
