namespace MathTrail.Platform.UI;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>
/// Sits on the viewport view: clips its children and moves Content by drags and the wheel,
/// clamped to the content's extent. Content is anchored to the viewport's top (vertical) or left.
/// </summary>
public sealed class ScrollView : Component
{
    private Vector2 _velocity;
    private bool _dragging;

    public View? Content { get; set; }
    public bool Vertical { get; set; } = true;
    public bool Horizontal { get; set; }
    /// <summary>Reference units per wheel step.</summary>
    public float WheelStep { get; set; } = 120f;
    /// <summary>Keeps gliding after a flick, slowing down.</summary>
    public bool Inertia { get; set; } = true;
    public float DecelerationRate { get; set; } = 0.135f;

    protected override void Awake()
    {
        View.ClipChildren = true;
        View.BlocksInput = true;
    }

    /// <summary>How far the content can move (width, height beyond the viewport).</summary>
    public Vector2 ScrollRange
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var vs = View.RectSize;
            var cs = Content.RectSize;
            return new Vector2(MathF.Max(0, cs.X - vs.X), MathF.Max(0, cs.Y - vs.Y));
        }
    }

    /// <summary>0 at the top (left), 1 at the bottom (right).</summary>
    public float VerticalNormalizedPosition
    {
        get
        {
            var r = ScrollRange.Y;
            return r <= 0 ? 0 : Offset.Y / r;
        }
        set => SetOffset(new Vector2(Offset.X, value * ScrollRange.Y));
    }

    public float HorizontalNormalizedPosition
    {
        get
        {
            var r = ScrollRange.X;
            return r <= 0 ? 0 : Offset.X / r;
        }
        set => SetOffset(new Vector2(value * ScrollRange.X, Offset.Y));
    }

    /// <summary>How far the content is scrolled: x to the left, y upwards (content moved up shows what is below).</summary>
    public Vector2 Offset
    {
        get
        {
            if (Content == null) return Vector2.Zero;
            var vs = View.RectSize;
            var cs = Content.RectSize;
            // Content top edge relative to viewport top, and left edge relative to viewport left.
            var pivotPos = Content.PivotInParent(vs);
            float top = pivotPos.Y + (1 - Content.Pivot.Y) * cs.Y;
            float left = pivotPos.X - Content.Pivot.X * cs.X;
            return new Vector2(-left, top - vs.Y);
        }
    }

    public void SetOffset(Vector2 offset)
    {
        if (Content == null) return;
        var range = ScrollRange;
        var clamped = new Vector2(Horizontal ? Math.Clamp(offset.X, 0, range.X) : Offset.X, Vertical ? Math.Clamp(offset.Y, 0, range.Y) : Offset.Y);
        var delta = clamped - Offset;
        Content.AnchoredPosition += new Vector2(-delta.X, delta.Y);
    }

    protected override Handles Handled => Handles.Drag | Handles.Scroll;

    public override void OnBeginDrag(PointerEvent e) { _dragging = true; _velocity = Vector2.Zero; }

    public override void OnDrag(PointerEvent e)
    {
        var before = Offset;
        SetOffset(Offset + new Vector2(-e.Delta.X, e.Delta.Y));
        var dt = MathF.Max(EngineClock.DeltaTime, 1e-3f);
        var moved = Offset - before;
        _velocity = Vector2.Lerp(_velocity, moved / dt, 0.5f);
    }

    public override void OnEndDrag(PointerEvent e) { _dragging = false; if (!Inertia) _velocity = Vector2.Zero; }

    // A wheel rolled away (positive y) moves the content down and shows what is above (or to the left), as on any desktop.
    public override void OnScroll(PointerEvent e)
    {
        _velocity = Vector2.Zero;
        if (Vertical) SetOffset(Offset - new Vector2(0, e.ScrollDelta.Y * WheelStep));
        else if (Horizontal) SetOffset(Offset - new Vector2(e.ScrollDelta.Y * WheelStep, 0));
    }

    protected override void LateUpdate()
    {
        if (_dragging || _velocity == Vector2.Zero) { if (!_dragging) ClampNow(); return; }
        var dt = EngineClock.DeltaTime;
        var before = Offset;
        SetOffset(Offset + _velocity * dt);
        if (Offset == before) _velocity = Vector2.Zero;
        _velocity *= MathF.Pow(DecelerationRate, dt);
        if (_velocity.Length() < 5f) _velocity = Vector2.Zero;
    }

    private void ClampNow()
    {
        if (Content == null) return;
        var o = Offset;
        var r = ScrollRange;
        var c = new Vector2(Horizontal ? Math.Clamp(o.X, 0, r.X) : o.X, Vertical ? Math.Clamp(o.Y, 0, r.Y) : o.Y);
        if (c != o) SetOffset(c);
    }
}
