namespace MathTrail.Speech;

using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;

/// <summary>
/// The speaker of a screen or dialog where a child reads: it says what the screen shows, placed
/// by the screen's own top-left coordinates like the rest of its parts.
/// </summary>
public static class ScreenSpeaker
{
    /// <summary>As big as the round buttons of the screens.</summary>
    public const float SIZE = 170;

    /// <summary>A speaker on <paramref name="parent"/> that says what <paramref name="shows"/> shows, centred at
    /// (<paramref name="x"/>, <paramref name="yTop"/>) from the parent's top left.</summary>
    public static SpeakerButton Add(View parent, View shows, float x, float yTop, float size = SIZE)
    {
        var b = SpeakerButton.AddForShown(parent, shows, size);
        b.View.SetAnchor(0, 1);
        b.View.AnchoredPosition = new System.Numerics.Vector2(x, -yTop);
        return b;
    }

    /// <summary>In the top right corner of a screen's reference area, across from its back button: its edges
    /// <paramref name="inset"/> from the right and <paramref name="yTop"/> from the top, the whole button on the screen.</summary>
    public static SpeakerButton TopRight(View area, float inset = 50, float yTop = 50) =>
        Add(area, area, GameHost.ReferenceWidth - inset - SIZE / 2, yTop + SIZE / 2);

    /// <summary>
    /// On a laid-out dialog panel, out of its layout: on the top left corner, as the close button
    /// sits on the other one, so that it never covers the header.
    /// </summary>
    public static SpeakerButton OnPanel(View panel, float size = 150)
    {
        var b = SpeakerButton.AddForShown(panel, panel, size);
        b.View.SetAnchor(0, 1);
        b.View.AnchoredPosition = new System.Numerics.Vector2(30, -30);
        b.View.AddComponent<LayoutElement>().IgnoreLayout = true;
        return b;
    }
}
