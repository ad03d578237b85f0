namespace MathTrail.Platform.UI;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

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
