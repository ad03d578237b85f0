/*
 * Rewrites the readout each frame from the weights on the two pans, so it needs no event when a
 * weight is moved.
 */
namespace MathTrail.Screens.Widgets;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Questions.Interactive;
using MathTrail.Texts;

/// <summary>Says which side of the Widgets screen's scale is heavier.</summary>
internal sealed class ScalePage : Component
{
    public Scale scale = null!;
    public Text readout = null!;

    protected override void Update()
    {
        float l = scale.leftPan.GetWeight(), r = scale.rightPan.GetWeight();
        var c = Localizer.SystemCultureInfo();
        // The scale's own verdict comes first; the two weights are compared only when it says
        // unbalanced.
        string side = scale.IsBalanced() ? "balanced" : l > r ? "the left is heavier" : "the right is heavier";
        readout.Value = $"Left {l.ToString(c)}   Right {r.ToString(c)}: {side}";
    }
}
