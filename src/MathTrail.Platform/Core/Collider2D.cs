namespace MathTrail.Platform.Core;

using System.Numerics;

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
