namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>
/// A hand of the clock face, turned by the finger that pressed it. Angles are degrees counter-clockwise
/// from 12 o'clock, measured about the hand's own pivot: the centre of the dial, wherever the clock is.
/// </summary>
public abstract class ClockHand : Component
{
    public bool drag;
    public float snapAngle = 30;
    private int _finger = -1;

    /// <summary>The angle of a canvas point about the dial's centre: 12 o'clock 0, 9 o'clock 90, 3 o'clock 270.</summary>
    public float PointerAngle(Vector2 canvasPoint)
    {
        var p = canvasPoint - View.WorldPosition;
        if (p == Vector2.Zero) return 0;
        float u = MathF.Acos(Math.Clamp(p.Y / p.Length(), -1f, 1f)) * 180f / MathF.PI;
        // A point a hair right of 12 is 0, not 360: the turn count and the last angle must agree.
        return Normalize(p.X > 0 ? 360 - u : u);
    }

    /// <summary>An angle brought into [0, 360).</summary>
    public static float Normalize(float a)
    {
        float r = a - 360 * MathF.Floor(a / 360);
        return r >= 360 ? 0 : r;
    }

    protected override void Update()
    {
        foreach (var t in Input.Touches)
        {
            if (t.Phase == TouchPhase.Began && !drag) TryPickUp(t);
            else if (t.FingerId != _finger || !drag) continue;
            else if (t.Phase == TouchPhase.Ended)
            {
                drag = false;
                _finger = -1;
                Snap();
            }
            else if (t.Phase == TouchPhase.Moved) Follow(PointerAngle(t.Position));
        }
    }

    private void TryPickUp(Touch t)
    {
        if (InteractionManager.NO_INTERACTION) return;
        var hits = Physics2D.OverlapPoint(t.Position);
        if (hits.Count == 0 || hits.OrderBy(c => DragToMove.DepthOf(c.View)).First().View != View) return;
        drag = true;
        _finger = t.FingerId;
    }

    protected abstract void Follow(float pointerAngle);

    protected abstract void Snap();
}
