namespace MathTrail.Platform.Hosting.Focus;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;

/// <summary>
/// What the focus can land on: an active view with a button, toggle, text field or other
/// focusable that would react now, shown, and not covered (a dialog's backdrop hides the screen
/// behind it). A button scrolled out of its scroll view still counts while the scroll view does.
/// </summary>
public static class FocusTargets
{
    private const float MinAlpha = 0.05f;

    public static bool IsPressable(View v)
    {
        foreach (var c in v.Components)
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case Button b when b.Interactable: return true;
                case Toggle t when t.Interactable: return true;
                case InputField f when f.Interactable: return true;
                case IFocusable f when f.CanFocus: return true;
                case IHoldable h when h.CanHold: return true;
            }
        }
        return false;
    }

    /// <summary>The view's part that wants a held press, if it would take one now.</summary>
    public static IHoldable? HoldableOf(View v)
    {
        foreach (var c in v.Components)
            if (c is IHoldable h && c.Enabled && !c.IsDestroyed && h.CanHold) return h;
        return null;
    }

    /// <summary>Does what a tap on the view would do.</summary>
    public static void Press(View v)
    {
        foreach (var c in v.Components.ToArray())
        {
            if (!c.Enabled || c.IsDestroyed) continue;
            switch (c)
            {
                case Button b when b.Interactable: b.Click(); return;
                case Toggle t when t.Interactable: t.IsOn = !t.IsOn; return;
                case InputField f when f.Interactable: f.Activate(); return;
                case IFocusable f when f.CanFocus: f.PressByFocus(); return;
            }
        }
    }

    /// <summary>Every reachable target in focus order: by hint order, then as text is read.</summary>
    public static List<View> Collect(GameHost host)
    {
        var found = new List<View>();
        Walk(host.CanvasRoot, found);
        found.RemoveAll(v => !IsReachable(host, v));
        return Order(found);
    }

    public static List<View> Order(List<View> views)
    {
        return views
            .Select((v, i) => (v, i, key: ReadingPlace(v), o: v.GetComponent<FocusHint>()?.Order ?? 0))
            // Rows of about a button's height, read top to bottom (y grows upwards), then left to right;
            // a scroll view's buttons are read where the scroll view is, in their place on its content,
            // so that scrolling never changes the order.
            .OrderBy(x => x.o)
            .ThenBy(x => -MathF.Round(x.key.place.Y / RowHeight)).ThenBy(x => x.key.place.X)
            .ThenBy(x => -MathF.Round(x.key.inList.Y / RowHeight)).ThenBy(x => x.key.inList.X)
            .ThenBy(x => x.i)
            .Select(x => x.v).ToList();
    }

    private static (Vector2 place, Vector2 inList) ReadingPlace(View v)
    {
        if (ScrollerOf(v) is { } scroll)
        {
            var content = scroll.Content!.WorldRect;
            return (scroll.View.WorldCenter, v.WorldCenter - new Vector2(content.Left, content.Bottom));
        }
        return (v.WorldCenter, Vector2.Zero);
    }

    private const float RowHeight = 90f;

    private static void Walk(View v, List<View> into)
    {
        if (!v.Active || v.IsDestroyed || v.DestroyPending) return;
        if (v.Alpha < MinAlpha) return;
        if (IsPressable(v)) into.Add(v);
        foreach (var c in v.Children) Walk(c, into);
    }

    public static bool IsReachable(GameHost host, View v)
    {
        if (v.IsDestroyed || v.DestroyPending || !v.ActiveInHierarchy || !IsPressable(v)) return false;
        for (var p = v; p != null; p = p.Parent)
            if (p.Alpha < MinAlpha) return false;
        var r = v.WorldRect;
        if (r.Width < 1 || r.Height < 1) return false;
        var scroll = ScrollerOf(v);
        if (scroll != null)
        {
            // In a list or on a map it counts while the list itself can be reached: the list scrolls
            // it into sight, from outside or from under a bar above the list.
            var vr = scroll.View.WorldRect;
            return IsVisibleOnCanvas(host, vr) && HitsWithin(host, scroll.View, new Vector2(vr.MidX, vr.MidY));
        }
        if (!IsVisibleOnCanvas(host, r)) return false;
        // The middle first; a badge over the middle leaves the button reachable at its sides.
        ReadOnlySpan<(float x, float y)> spots = [(0.5f, 0.5f), (0.25f, 0.5f), (0.75f, 0.5f), (0.5f, 0.25f), (0.5f, 0.75f)];
        foreach (var (fx, fy) in spots)
            if (HitsWithin(host, v, new Vector2(r.Left + r.Width * fx, r.Top + r.Height * fy))) return true;
        return false;
    }

    internal static ScrollView? ScrollerOf(View v)
    {
        for (var p = v.Parent; p != null; p = p.Parent)
            if (p.GetComponent<ScrollView>() is { Enabled: true } s && s.Content != null) return s;
        return null;
    }

    private static bool IsVisibleOnCanvas(GameHost host, SkiaSharp.SKRect r)
    {
        var c = host.CanvasSize;
        return r.MidX >= 0 && r.MidX <= c.X && r.MidY >= 0 && r.MidY <= c.Y;
    }

    private static bool HitsWithin(GameHost host, View target, Vector2 p)
    {
        for (var h = host.HitTest(p); h != null; h = h.Parent)
            if (h == target) return true;
        return false;
    }

    /// <summary>
    /// The target nearest in a direction (unit vector, y up) from a view: ahead of it, with a
    /// sideways offset counting double, so that the one straight ahead wins over a closer one aside.
    /// </summary>
    public static View? Nearest(View from, Vector2 direction, IEnumerable<View> targets)
    {
        var a = from.WorldCenter;
        View? best = null;
        float bestScore = float.MaxValue;
        foreach (var t in targets)
        {
            if (t == from) continue;
            var d = t.WorldCenter - a;
            float ahead = Vector2.Dot(d, direction);
            if (ahead < 1f) continue;
            float aside = MathF.Abs(d.X * direction.Y - d.Y * direction.X);
            float score = ahead + 2f * aside;
            if (score < bestScore) { bestScore = score; best = t; }
        }
        return best;
    }
}
