namespace MathTrail.Platform.UI;

using MathTrail.Platform.Core;

/// <summary>Overrides what layout groups and fitters take as this view's size.</summary>
public sealed class LayoutElement : Component
{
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
