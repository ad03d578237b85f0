namespace MathTrail.Platform.UI;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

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
        child.AnchorMin = child.AnchorMax = new Vector2(0, 1);
        child.Size = new Vector2(w, h);
        child.AnchoredPosition = new Vector2(x + child.Pivot.X * w, -(y + (1 - child.Pivot.Y) * h));
    }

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
