namespace MathTrail.Screens.GrownUps;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Ui;

/// <summary>
/// On a school machine (--kiosk) quitting is for grown-ups: the quit question becomes the hold gate
/// with its reason, over the screen; a tap beside it takes it away.
/// </summary>
public static class QuitGate
{
    /// <summary>Whether this run was started for a school machine.</summary>
    public static bool Kiosk
    {
        get => GameState.Current.Own<KioskMode>() != null;
        set => GameState.Current.SetOwn(value ? new KioskMode() : null);
    }

    private sealed class KioskMode;

    public static HoldGate Show(View screenRoot, Action quit)
    {
        var area = Ui.ReferenceArea(screenRoot, "QuitGate");
        area.Stretch();
        var shade = GateTemplates.Shade(area);
        var inner = Ui.ReferenceArea(area, "QuitGateArea");
        var gate = GateTemplates.Build(inner, (GameHost.ReferenceWidth - GateTemplates.WIDTH) / 2, (GameHost.ReferenceHeight - GateTemplates.HEIGHT) / 2, "_GROWNUPS_QUIT_GATE");
        // The card swallows taps; only the shade beside it closes the gate.
        inner.GetComponentsInChildren<Image>().First(i => i.View.Name == "Gate").RaycastTarget = true;
        shade.AddComponent<Button>().Clicked += area.Destroy;
        gate.Opened += quit;
        return gate;
    }
}
