namespace MathTrail.Screens.GrownUps;

using MathTrail.Characters;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI.Focus;
using MathTrail.Texts;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The gate in front of what is for grown-ups: the reason on a card, and a button to hold with its bar.</summary>
public static class GateTemplates
{
    public const float WIDTH = 1200, HEIGHT = 1000;

    /// <summary>A gate card placed in <paramref name="parent"/> at its top-left corner; the reason is the text of <paramref name="reasonKey"/>.</summary>
    public static HoldGate Build(View parent, float x, float y, string reasonKey)
    {
        var card = PlayerTemplates.Card(parent, "Gate", x, y, WIDTH, HEIGHT);
        var reason = Ui.TextBox(card, "Reason", 70, 60, WIDTH - 140, 500, Localizer.localize(reasonKey), GameDefs.FONT_2, 54, Palette.Ink, TextAlign.Center);
        reason.GetComponent<Text>()!.Wrap = true;

        var (button, label) = PlayerTemplates.TextButton(card, "HoldButton", (WIDTH - 640) / 2, 600, 640, 200, Message.ButtonColor.brown);
        label.Value = Localizer.localize("_GROWNUPS_HOLD");
        // Held, not tapped: the button's own click does nothing.
        button.Interactable = true;
        var gate = button.View.AddComponent<HoldGate>();
        FocusHint.Mark(button.View, startsHere: true);

        const float trackW = 640, trackH = 40;
        var track = Ui.Box(card, "HoldTrack", (WIDTH - trackW) / 2, 840, trackW, trackH, ReportColors.Track, trackH / 2);
        var fill = Ui.Box(track, "HoldFill", 0, 0, 0, trackH, ReportColors.Bar, trackH / 2);
        gate.fill = fill;
        gate.fillWidth = trackW;
        return gate;
    }

    /// <summary>The grey-out behind a gate shown over a screen; it takes every tap that misses the card.</summary>
    public static View Shade(View parent)
    {
        var shade = parent.AddChild(new View("GateShade"));
        shade.Stretch();
        shade.AddComponent<Image>().Color = new SKColor(0x20, 0x18, 0x14, 0xB0);
        return shade;
    }
}
