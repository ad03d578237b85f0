/*
 * Measures the content through Layout and writes the result to the view's Size on the axes that
 * are not Unconstrained.
 */
namespace MathTrail.Platform.UI;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>Sizes its view to its content: the layout group's needs, or the text's extent.</summary>
public sealed class ContentSizeFitter : Component
{
    public FitMode HorizontalFit { get; set; } = FitMode.Unconstrained;
    public FitMode VerticalFit { get; set; } = FitMode.PreferredSize;

    internal void Fit()
    {
        var v = View;
        var parent = v.Parent?.RectSize ?? Vector2.Zero;
        var span = v.AnchorMax - v.AnchorMin;
        // A width that isn't fitted is passed on, so the height is measured for it.
        float? width = HorizontalFit == FitMode.Unconstrained ? v.RectSize.X : null;
        var pref = Layout.PreferredSize(v, width, ignoreFitter: true);
        var size = v.Size;
        // Size is relative to the anchors: 200 wanted, with anchors spanning a 300 wide parent,
        // stores -100.
        if (HorizontalFit != FitMode.Unconstrained) size.X = pref.X - span.X * parent.X;
        if (VerticalFit != FitMode.Unconstrained) size.Y = pref.Y - span.Y * parent.Y;
        v.Size = size;
    }
}
