namespace MathTrail.Screens.Widgets;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Questions.Interactive;

/// <summary>Shows the time the Widgets screen's clock reads, digital and spoken.</summary>
internal sealed class ClockPage : Component
{
    public Clock clock = null!;
    public Text digital = null!;
    public Text spoken = null!;

    protected override void Update()
    {
        digital.Value = clock.GetTimeString();
        spoken.Value = clock.GetTimeStringSpelledOut() ?? "";
    }
}
