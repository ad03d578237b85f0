/*
 * Computes sizes and places for trees of views. Layout.ForceRebuild runs two passes: the first
 * goes from the leaves up and lets enabled fitters size their views, the second goes from the root
 * down and lets enabled groups place their children. Both rest on Layout.PreferredSize, which asks
 * a group's Preferred; a row or column calls PreferredSize again for its children, while a grid
 * goes by its cell size. Nothing here is kept between runs, so a change shows after the next one.
 */
using System.Numerics;

namespace MathTrail.Platform;

public struct Padding
{
    public float Left, Right, Top, Bottom;
    public Padding(float all) { Left = Right = Top = Bottom = all; }
    public Padding(float left, float right, float top, float bottom) { Left = left; Right = right; Top = top; Bottom = bottom; }
    public float Horizontal => Left + Right;
    public float Vertical => Top + Bottom;
}

/// <summary>Overrides what layout groups and fitters take as this view's size.</summary>
public sealed class LayoutElement : Component
{
    /// <summary>
    /// Negative means not set for these four sizes, while 0 is a real size and overrides. A
    /// flexible share counts from above 0.
    /// </summary>
    public float PreferredWidth { get; set; } = -1;
    public float PreferredHeight { get; set; } = -1;
    public float MinWidth { get; set; } = -1;
    public float MinHeight { get; set; } = -1;
    /// <summary>Share of the leftover space when the group expands its children.</summary>
    public float FlexibleWidth { get; set; } = -1;
    public float FlexibleHeight { get; set; } = -1;
    /// <summary>The groups leave this view alone.</summary>
    public bool IgnoreLayout { get; set; }
}

/// <summary>
/// Preferred tells how much room the children need and Arrange places them; a subclass must count
/// the same children, gaps and padding in both, or a fitted group won't match its content.
/// </summary>
public abstract class LayoutGroup : Component
{
    public Padding Padding { get; set; }
    public float Spacing { get; set; }
    /// <summary>Where the block of children sits when it is smaller than the group.</summary>
    public TextAlign ChildAlignment { get; set; } = TextAlign.TopLeft;
    /// <summary>The group sets its children's width/height to their preferred size (or the expanded share).</summary>
    public bool ControlChildWidth { get; set; }
    public bool ControlChildHeight { get; set; }
    /// <summary>Children are stretched to fill the group's extent on that axis.</summary>
    public bool ChildForceExpandWidth { get; set; }
    public bool ChildForceExpandHeight { get; set; }
    public bool ReverseArrangement { get; set; }

    internal IEnumerable<View> LaidOutChildren()
    {
        var list = View.Children.Where(c => c.Active && !c.IsDestroyed && c.GetComponent<LayoutElement>() is not { IgnoreLayout: true });
        return ReverseArrangement ? list.Reverse() : list;
    }

    internal abstract void Arrange();
    internal abstract Vector2 Preferred();

    /// <summary>Places a child so that its rectangle's top-left is at (x, y) from the group's top-left (y down).</summary>
    internal static void Place(View child, float x, float y, float w, float h)
    {
        // Both anchors at the parent's top-left corner make Size the real size, and y there grows
        // upwards, hence the minus. A 100 by 40 child with a centre pivot, placed at (10, 20),
        // gets the position (60, -40).
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.Size = new Vector2(w, h);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * w, -(y + (1 - child.Pivot.Y) * h));
    }

    /// <summary>
    /// The free space may be negative when the content is larger than the group: a right-aligned
    /// block then sticks out on the left, a centred one on both sides.
    /// </summary>
    internal float AlignX(float free) => ChildAlignment switch
    {
        TextAlign.TopLeft or TextAlign.Left or TextAlign.BottomLeft => 0,
        TextAlign.TopRight or TextAlign.Right or TextAlign.BottomRight => free,
        _ => free / 2,
    };

    internal float AlignY(float free) => ChildAlignment switch
    {
        TextAlign.TopLeft or TextAlign.Top or TextAlign.TopRight => 0,
        TextAlign.BottomLeft or TextAlign.Bottom or TextAlign.BottomRight => free,
        _ => free / 2,
    };
}

/// <summary>Children in a column (top to bottom) or a row (left to right).</summary>
public abstract class LinearLayoutGroup : LayoutGroup
{
    protected abstract bool Vertical { get; }

    internal override Vector2 Preferred()
    {
        var kids = LaidOutChildren().ToList();
        float main = 0, cross = 0;
        foreach (var k in kids)
        {
            var p = Layout.PreferredSize(k);
            main += Vertical ? p.Y : p.X;
            cross = MathF.Max(cross, Vertical ? p.X : p.Y);
        }
        // One gap fewer than children, and none for an empty group: heights 40 and 60 with spacing
        // 10 and padding 5 all round need 120.
        main += Spacing * Math.Max(0, kids.Count - 1);
        return Vertical
            ? new Vector2(cross + Padding.Horizontal, main + Padding.Vertical)
            : new Vector2(main + Padding.Horizontal, cross + Padding.Vertical);
    }

    internal override void Arrange()
    {
        var kids = LaidOutChildren().ToList();
        if (kids.Count == 0) return;
        var size = View.RectSize;
        float innerW = size.X - Padding.Horizontal, innerH = size.Y - Padding.Vertical;
        float innerMain = Vertical ? innerH : innerW;
        float innerCross = Vertical ? innerW : innerH;
        bool controlMain = Vertical ? ControlChildHeight : ControlChildWidth;
        bool controlCross = Vertical ? ControlChildWidth : ControlChildHeight;
        bool expandMain = Vertical ? ChildForceExpandHeight : ChildForceExpandWidth;
        bool expandCross = Vertical ? ChildForceExpandWidth : ChildForceExpandHeight;

        var mains = new float[kids.Count];
        var crosses = new float[kids.Count];
        var flex = new float[kids.Count];
        for (int i = 0; i < kids.Count; i++)
        {
            var k = kids[i];
            // A column passes its inner width so that wrapping text reports its height at that
            // width; a row sets no limit.
            var pref = controlMain || controlCross ? Layout.PreferredSize(k, Vertical ? innerW : null) : k.RectSize;
            var cur = k.RectSize;
            mains[i] = controlMain ? (Vertical ? pref.Y : pref.X) : (Vertical ? cur.Y : cur.X);
            // Filling the cross axis needs both control and expand; without control the child
            // keeps its current size.
            crosses[i] = controlCross ? (expandCross ? innerCross : (Vertical ? pref.X : pref.Y)) : (Vertical ? cur.X : cur.Y);
            var le = k.GetComponent<LayoutElement>();
            // A positive flexible share wins; otherwise a child counts 1 in an expanding group and
            // 0 in any other.
            flex[i] = le == null ? (expandMain ? 1 : 0) : (Vertical ? le.FlexibleHeight : le.FlexibleWidth) is var f && f > 0 ? f : (expandMain ? 1 : 0);
        }
        float used = mains.Sum() + Spacing * (kids.Count - 1);
        float free = innerMain - used;
        float flexSum = flex.Sum();
        float lead = 0;
        float extraSpacing = 0;
        // Leftover room goes to the children by share if the group controls their main size: 90
        // free with shares 1 and 2 adds 30 and 60. Children that overflow are not shrunk; they
        // start at the padding and run past the end.
        if (free > 0 && flexSum > 0)
        {
            if (controlMain)
                for (int i = 0; i < kids.Count; i++) mains[i] += free * flex[i] / flexSum;
            else if (kids.Count > 1 && expandMain)
                extraSpacing = free / kids.Count; // spread the rest between unsized children
            else lead = Vertical ? AlignY(free) : AlignX(free);
        }
        else if (free > 0) lead = Vertical ? AlignY(free) : AlignX(free);

        // Spread children get half the extra before the first: 90 free among 3 gives 15 before, 30
        // more in each gap and 15 after.
        float pos = lead + (extraSpacing > 0 ? extraSpacing / 2 : 0);
        for (int i = 0; i < kids.Count; i++)
        {
            float crossFree = innerCross - crosses[i];
            float crossPos = Vertical ? AlignX(crossFree) : AlignY(crossFree);
            if (Vertical) Place(kids[i], Padding.Left + crossPos, Padding.Top + pos, crosses[i], mains[i]);
            else Place(kids[i], Padding.Left + pos, Padding.Top + crossPos, mains[i], crosses[i]);
            pos += mains[i] + Spacing + extraSpacing;
        }
    }
}

public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => true;
}

public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    protected override bool Vertical => false;
}

/// <summary>Cells of a fixed size in rows of a fixed column count, filled left to right, top to bottom.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 CellSize { get; set; } = new(100, 100);
    /// <summary>
    /// Hides the inherited single number, since a grid has a gap per axis; the inherited one has no
    /// effect on the cells.
    /// </summary>
    public new Vector2 Spacing { get; set; }
    /// <summary>Number of columns; 0 fits as many as the width allows.</summary>
    public int ConstraintCount { get; set; }

    public int Columns(int childCount)
    {
        if (ConstraintCount > 0) return ConstraintCount;
        float inner = View.RectSize.X - Padding.Horizontal;
        // A row has one gap fewer than cells, so one gap is added to the width: (320 + 10) / (100
        // + 10) is 3 columns. A group too narrow for a cell still gets 1, as callers divide by the
        // result.
        return Math.Max(1, (int)MathF.Floor((inner + Spacing.X) / (CellSize.X + Spacing.X)));
    }

    internal override Vector2 Preferred()
    {
        int n = LaidOutChildren().Count();
        // Columns beyond the number of children take no room. An empty grid asks for one cell of
        // width and no rows.
        int cols = Math.Max(1, Math.Min(Columns(n), Math.Max(1, n)));
        int rows = (n + cols - 1) / cols;
        return new Vector2(
            Padding.Horizontal + cols * CellSize.X + (cols - 1) * Spacing.X,
            Padding.Vertical + rows * CellSize.Y + Math.Max(0, rows - 1) * Spacing.Y);
    }

    internal override void Arrange()
    {
        var kids = LaidOutChildren().ToList();
        if (kids.Count == 0) return;
        int cols = Columns(kids.Count);
        // The block is as wide as the columns in use, so two cells in a grid of five are aligned
        // as a pair; an incomplete last row still starts at the block's left edge.
        int usedCols = Math.Min(cols, kids.Count);
        int rows = (kids.Count + cols - 1) / cols;
        var size = View.RectSize;
        float blockW = usedCols * CellSize.X + (usedCols - 1) * Spacing.X;
        float blockH = rows * CellSize.Y + (rows - 1) * Spacing.Y;
        float x0 = Padding.Left + AlignX(size.X - Padding.Horizontal - blockW);
        float y0 = Padding.Top + AlignY(size.Y - Padding.Vertical - blockH);
        for (int i = 0; i < kids.Count; i++)
        {
            int c = i % cols, r = i / cols;
            Place(kids[i], x0 + c * (CellSize.X + Spacing.X), y0 + r * (CellSize.Y + Spacing.Y), CellSize.X, CellSize.Y);
        }
    }
}

public enum FitMode { Unconstrained, MinSize, PreferredSize }

/// <summary>Sizes its view to its content: the layout group's needs, or the text's extent.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    internal void Fit()
    {
        var v = View;
        var parent = v.Parent?.RectSize ?? Vector2.Zero;
        // For a stretched view, Size is what is added to the anchored share of the parent: a
        // wanted width of 300 in a parent of 400 with anchors 0 to 1 becomes -100. Without a
        // parent the share is 0.
        var span = v.AnchorMax - v.AnchorMin;
        float? width = HorizontalFit == FitMode.Unconstrained ? v.RectSize.X : null;
        var pref = Layout.PreferredSize(v, width, ignoreFitter: true);
        var size = v.Size;
        if (HorizontalFit != FitMode.Unconstrained) size.X = pref.X - span.X * parent.X;
        if (VerticalFit != FitMode.Unconstrained) size.Y = pref.Y - span.Y * parent.Y;
        v.Size = size;
    }
}

/// <summary>The layout pass: fitters size views bottom-up, then groups place their children top-down.</summary>
public static class Layout
{
    /// <summary>Runs the layout of this subtree now.</summary>
    public static void ForceRebuild(View root)
    {
        FitPass(root);
        ArrangePass(root);
    }

    private static void FitPass(View v)
    {
        if (!v.Active || v.IsDestroyed) return;
        var ch = v.Children;
        // Children first, as the size of a view with a group is derived from theirs.
        for (int i = 0; i < ch.Count; i++) FitPass(ch[i]);
        var f = v.GetComponent<ContentSizeFitter>();
        if (f is { Enabled: true }) f.Fit();
    }

    private static void ArrangePass(View v)
    {
        if (!v.Active || v.IsDestroyed) return;
        var g = v.GetComponent<LayoutGroup>();
        if (g is { Enabled: true })
        {
            g.Arrange();
            // Children whose width the group just set may wrap differently: fit them again.
            foreach (var c in v.Children)
                if (c.GetComponent<ContentSizeFitter>() is { Enabled: true } cf) { FitPass(c); }
            // Refitting the children may have changed what the group needs, so it is measured
            // again and its children are placed in the new size.
            if (v.GetComponent<ContentSizeFitter>() is { Enabled: true } own) { own.Fit(); g.Arrange(); }
        }
        var ch = v.Children;
        // Children after their parent, because the parent's Arrange can set the space their own
        // groups fill.
        for (int i = 0; i < ch.Count; i++) ArrangePass(ch[i]);
    }

    /// <summary>The size a view would like: LayoutElement, else its layout group, else its graphic, else its current size.</summary>
    public static Vector2 PreferredSize(View v, float? widthLimit = null, bool ignoreFitter = false)
    {
        var cur = v.RectSize;
        Vector2 pref = cur;
        var group = v.GetComponent<LayoutGroup>();
        // An enabled group decides alone, so a background image on the same view doesn't count.
        if (group is { Enabled: true }) pref = group.Preferred();
        else
        {
            // The first enabled graphic that reports a size wins; wrapping text without a given
            // limit is measured at its current width.
            foreach (var c in v.ComponentList)
                if (c is Graphic { Enabled: true } gr && gr.PreferredSize(widthLimit ?? (gr is Text { Wrap: true } ? cur.X : null)) is { } p)
                {
                    pref = p;
                    break;
                }
        }
        if (v.GetComponent<LayoutElement>() is { } le)
        {
            if (le.PreferredWidth >= 0) pref.X = le.PreferredWidth;
            if (le.PreferredHeight >= 0) pref.Y = le.PreferredHeight;
            // Minimums come after the preferred values and so win: preferred 50 with minimum 80
            // gives 80.
            if (le.MinWidth >= 0) pref.X = MathF.Max(pref.X, le.MinWidth);
            if (le.MinHeight >= 0) pref.Y = MathF.Max(pref.Y, le.MinHeight);
        }
        return pref;
    }
}
