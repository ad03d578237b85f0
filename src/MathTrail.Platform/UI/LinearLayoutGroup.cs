/*
 * Measures and places children along a main axis picked by Vertical, the other axis being the
 * cross axis. Preferred sums main sizes and keeps the largest cross size; it asks
 * Layout.PreferredSize for each child, which calls Preferred on a nested group, so measuring
 * recurses. Arrange starts from the group's current size, so that size must be settled before
 * Layout calls it.
 */
namespace MathTrail.Platform.UI;

using System.Numerics;
using MathTrail.Platform.Core;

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
        // Spacing lies only between children; the Max keeps an empty group from subtracting one
        // gap.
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
            // A column passes its inner width so wrapped text reports its height at that width; a
            // row sets no limit.
            var pref = controlMain || controlCross ? Layout.PreferredSize(k, Vertical ? innerW : null) : k.RectSize;
            var cur = k.RectSize;
            mains[i] = controlMain ? (Vertical ? pref.Y : pref.X) : (Vertical ? cur.Y : cur.X);
            crosses[i] = controlCross ? (expandCross ? innerCross : (Vertical ? pref.X : pref.Y)) : (Vertical ? cur.X : cur.Y);
            var le = k.GetComponent<LayoutElement>();
            // A positive flexible value is the child's weight; anything else, such as the default
            // -1, counts as 1 when expanding and 0 otherwise.
            flex[i] = le == null ? (expandMain ? 1 : 0) : (Vertical ? le.FlexibleHeight : le.FlexibleWidth) is var f && f > 0 ? f : (expandMain ? 1 : 0);
        }
        float used = mains.Sum() + Spacing * (kids.Count - 1);
        float free = innerMain - used;
        float flexSum = flex.Sum();
        float lead = 0;
        float extraSpacing = 0;
        // When nothing is free, lead stays 0, so overflowing children start at the padding and run
        // past the far end.
        if (free > 0 && flexSum > 0)
        {
            // Growth follows the weights: 90 free with weights 1 and 2 adds 30 and 60.
            if (controlMain)
                for (int i = 0; i < kids.Count; i++) mains[i] += free * flex[i] / flexSum;
            else if (kids.Count > 1 && expandMain)
                extraSpacing = free / kids.Count; // spread the rest between unsized children
            else lead = Vertical ? AlignY(free) : AlignX(free);
        }
        else if (free > 0) lead = Vertical ? AlignY(free) : AlignX(free);

        // Half a share goes before the first child: 30 free over three children widens each gap by
        // 10 and leaves 5 at either end.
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
