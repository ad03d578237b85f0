/*
 * Turns pointer positions on the canvas into calls on view components. Down hit-tests once and
 * records, per finger, which views get the press, the click and the drag; Move and Up work from
 * that record, so a finger that wanders off still reports to the views it started on. Hover state
 * is kept apart from the presses, though finger 0 drives both. Pointer events go out through
 * Deliver, which checks again that the view is shown, since an earlier handler may have hidden or
 * destroyed it.
 */
namespace MathTrail.Platform.Hosting;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;

/// <summary>
/// Pointer routing: the topmost view (reverse draw order) that takes input is hit; each event
/// goes to the nearest view at or above it that handles that kind of event. A hit view without
/// handlers (a dialog's backdrop) swallows the event.
/// </summary>
internal sealed class PointerDispatcher
{
    /// <summary>Movement in reference units before a press turns into a drag.</summary>
    public const float DragThreshold = 14f;

    private readonly GameHost _host;
    /// <summary>
    /// Holds an entry from Down to Up; Move and Up for a finger without one do nothing.
    /// </summary>
    private readonly Dictionary<int, Press> _presses = new();
    // The mouse: where it rests and the tappable view under it.
    private Vector2? _hoverAt;
    private View? _hovered;
    /// <summary>
    /// The screen root at the last Hover; a different one now means the hovered view is out of
    /// date.
    /// </summary>
    private View? _hoverScreen;

    public PointerDispatcher(GameHost host) { _host = host; }

    private sealed class Press
    {
        /// <summary>
        /// Found separately from the same hit, so they can differ: a press on a button in a
        /// draggable list may click the button but drag the list.
        /// </summary>
        public View? DownView, ClickView, DragView;
        public Vector2 PressPos, LastPos;
        /// <summary>
        /// Dragging stays true until release, which rules out a click; Outside remembers the last
        /// side, so Exit and Enter are sent only on a crossing.
        /// </summary>
        public bool Dragging, Outside;
    }

    public void Down(int finger, Vector2 p)
    {
        if (finger == 0) Hover(p);
        var hit = HitTest(p);
        // A press on nothing or outside the focused field ends its editing; a press on one of the
        // field's descendants does not.
        if (InputField.Focused is { } f && (hit == null || !IsSelfOrAncestor(f.View, hit))) f.Deactivate();
        var press = new Press
        {
            PressPos = p,
            LastPos = p,
            DownView = FindHandler(hit, Component.Handles.Down),
            ClickView = FindHandler(hit, Component.Handles.Click),
            DragView = FindHandler(hit, Component.Handles.Drag),
        };
        _presses[finger] = press;
        if (press.DownView != null)
            Deliver(press.DownView, Component.Handles.Down, c => c.OnPointerDown(Event(finger, p, press, Vector2.Zero)));
    }

    public void Move(int finger, Vector2 p)
    {
        if (!_presses.TryGetValue(finger, out var press)) return;
        var delta = p - press.LastPos;
        press.LastPos = p;
        if (!press.Dragging && press.DragView != null && Vector2.Distance(p, press.PressPos) > DragThreshold)
        {
            press.Dragging = true;
            var begin = Event(finger, p, press, p - press.PressPos);
            Deliver(press.DragView, Component.Handles.Drag, c => c.OnBeginDrag(begin));
            // The first OnDrag covers the whole way from the press, so the distance held back by
            // the threshold is not lost: moves of 10 and then 6 units start the drag with a delta
            // of 16, not 6.
            delta = p - press.PressPos;
        }
        if (press.Dragging && press.DragView != null)
        {
            var e = Event(finger, p, press, delta);
            Deliver(press.DragView, Component.Handles.Drag, c => c.OnDrag(e));
        }
        if (press.DownView != null)
        {
            // A view hidden or destroyed during the press counts as outside.
            bool inside = Alive(press.DownView) && press.DownView.ContainsWorldPoint(p);
            if (!inside && !press.Outside)
            {
                press.Outside = true;
                Deliver(press.DownView, Component.Handles.Exit, c => c.OnPointerExit(Event(finger, p, press, delta)));
            }
            else if (inside && press.Outside)
            {
                press.Outside = false;
                Deliver(press.DownView, Component.Handles.Enter, c => c.OnPointerEnter(Event(finger, p, press, delta)));
            }
        }
    }

    public void Up(int finger, Vector2 p)
    {
        if (!_presses.Remove(finger, out var press)) return;
        // A release at a point no Move reported is first played as a move, which needs the press
        // back in the table; a jump beyond the threshold thus becomes a drag and not a click.
        if (p != press.LastPos) { _presses[finger] = press; Move(finger, p); _presses.Remove(finger); }
        var e = Event(finger, p, press, Vector2.Zero);
        if (press.DownView != null) Deliver(press.DownView, Component.Handles.Up, c => c.OnPointerUp(e));
        if (press.Dragging && press.DragView != null) Deliver(press.DragView, Component.Handles.Drag, c => c.OnEndDrag(e));
        if (!press.Dragging && press.ClickView != null && Alive(press.ClickView))
        {
            // Tested after OnPointerUp, so changes made there count; the release must land on the
            // click view or a descendant.
            var hitUp = HitTest(p);
            if (hitUp != null && IsSelfOrAncestor(press.ClickView, hitUp))
                Deliver(press.ClickView, Component.Handles.Click, c => c.OnPointerClick(e));
        }
    }

    /// <summary>The mouse rests at p: the tappable view under it becomes the hovered one.</summary>
    public void Hover(Vector2 p)
    {
        _hoverAt = p;
        _hoverScreen = _host.ScreenRoot;
        SetHovered(FindHandler(HitTest(p), Component.Handles.Click));
    }

    /// <summary>After a change of screen or of the hovered view, finds again what the still mouse rests on.</summary>
    public void RefreshHover()
    {
        // While finger 0 is down the hovered view stays as it was.
        if (_hoverAt is not { } p || _presses.ContainsKey(0)) return;
        if (_hoverScreen != _host.ScreenRoot || (_hovered != null && !Alive(_hovered))) Hover(p);
    }

    public bool HoverTappable
    {
        get
        {
            if (_hovered == null || !Alive(_hovered)) return false;
            // A click handler that is also IHoverable can refuse through Tappable; any other
            // enabled one is enough.
            foreach (var c in _hovered.ComponentList)
                if (c.Enabled && !c.IsDestroyed && (c.PointerHandles & Component.Handles.Click) != 0 && (c is not IHoverable h || h.Tappable))
                    return true;
            return false;
        }
    }

    private void SetHovered(View? v)
    {
        if (v == _hovered) return;
        if (_hovered != null) foreach (var b in _hovered.ComponentList.OfType<IHoverable>()) b.SetHovered(false);
        _hovered = v;
        if (v != null) foreach (var b in v.ComponentList.OfType<IHoverable>()) b.SetHovered(true);
    }

    public void Wheel(Vector2 p, Vector2 delta)
    {
        var target = FindHandler(HitTest(p), Component.Handles.Scroll);
        if (target == null) return;
        var e = new PointerEvent { FingerId = -1, Position = p, PressPosition = p, ScrollDelta = delta };
        Deliver(target, Component.Handles.Scroll, c => c.OnScroll(e));
    }

    private static PointerEvent Event(int finger, Vector2 p, Press press, Vector2 delta) => new()
    {
        FingerId = finger,
        Position = p,
        PressPosition = press.PressPos,
        Delta = delta,
        IsDragging = press.Dragging,
    };

    private static bool Alive(View v) => !v.IsDestroyed && v.ActiveInHierarchy;

    private static bool IsSelfOrAncestor(View ancestor, View v)
    {
        for (var x = v; x != null; x = x.Parent) if (x == ancestor) return true;
        return false;
    }

    private static View? FindHandler(View? hit, Component.Handles kind)
    {
        for (var v = hit; v != null; v = v.Parent)
            foreach (var c in v.ComponentList)
                if (c.Enabled && !c.IsDestroyed && (c.PointerHandles & kind) != 0) return v;
        return null;
    }

    private static void Deliver(View v, Component.Handles kind, Action<Component> call)
    {
        if (!Alive(v)) return;
        // Iterates over a copy, so a handler may change the component list; Enabled is read just
        // before each call, so a component switched off by an earlier one is skipped.
        foreach (var c in v.ComponentList.ToArray())
            if (c.Enabled && !c.IsDestroyed && (c.PointerHandles & kind) != 0) call(c);
    }

    public View? HitTest(Vector2 p) => HitTest(_host.CanvasRoot, p, System.Numerics.Matrix3x2.Identity, _host.CanvasSize, true);

    private static View? HitTest(View v, Vector2 p, Matrix3x2 world, Vector2 size, bool isRoot)
    {
        if (!v.Active || v.IsDestroyed || v.DestroyPending) return null;
        bool inside = false;
        // A matrix without an inverse, such as a scale of zero, leaves the view itself unhit.
        if (Matrix3x2.Invert(world, out var inv))
        {
            var local = Vector2.Transform(p, inv);
            inside = local.X >= 0 && local.Y >= 0 && local.X <= size.X && local.Y <= size.Y;
        }
        // Without clipping, children that stick out of their parent can still be hit.
        if (v.ClipChildren && !inside) return null;
        var ch = v.Children;
        for (int i = ch.Count - 1; i >= 0; i--)
        {
            var c = ch[i];
            var cs = c.RectSize;
            // Child matrix first, then the parent's: with plain offsets of 10 in a parent at 100,
            // x = 115 becomes local 5.
            var r = HitTest(c, p, c.LocalMatrix(size, cs) * world, cs, false);
            if (r != null) return r;
        }
        // Reached only when no child was hit; the root never counts, so bare canvas gives null.
        if (inside && !isRoot && TakesInput(v)) return v;
        return null;
    }

    /// <summary>
    /// Handlers alone do not make a view hittable; one with neither of these gets events only
    /// through a hit descendant.
    /// </summary>
    private static bool TakesInput(View v)
    {
        if (v.BlocksInput) return true;
        foreach (var c in v.ComponentList)
            if (c is Graphic g && g.Enabled && g.RaycastTarget && !g.IsDestroyed) return true;
        return false;
    }
}
