namespace MathTrail.Screens.Gallery;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>The contents of each Gallery card.</summary>
/// <summary>Gives every caption below this view the one size at which all of them fit.</summary>
internal sealed class UniformCaptions : Component
{
    protected override void Start()
    {
        var texts = View.GetComponentsInChildren<Text>().Where(t => t.View.Name == "Caption").ToList();
        if (texts.Count == 0) return;
        float size = texts.Min(t => t.DrawnFontSize);
        foreach (var t in texts) { t.BestFit = false; t.FontSize = size; }
    }
}
