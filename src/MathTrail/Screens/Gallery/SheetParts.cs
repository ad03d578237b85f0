/*
 * Builds a titled card and a raised push button out of plain views and boxes. Each method places
 * an outer view under the caller's parent and then stacks its layers inside, so the order of the
 * calls decides what covers what. The caller gets back the card's content area, or the outer view
 * with its Button.
 */
namespace MathTrail.Screens.Gallery;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The Gallery's own parts: cards with a title chip and chunky buttons.</summary>
internal static class SheetParts
{
    /// <summary>A rounded card with a soft shadow and a coloured title chip; returns its content area.</summary>
    public static View Card(View parent, string title, float x, float yTop, float w, float h, SKColor accent)
    {
        var holder = Ui.Place(parent.AddChild(new View("Card " + title)), x, yTop, w, h);
        // Same size as the body but 10 lower, so a 10-unit band shows under the card; it has to be
        // added before the body to lie behind it.
        var shadow = Ui.Box(holder, "Shadow", 0, 10, w, h, new SKColor(0x8A, 0x60, 0x30, 0x22), 40);
        var card = Ui.Box(holder, "Body", 0, 0, w, h, GalleryScreen.CardFill, 40);
        var img = card.GetComponent<Image>()!;
        img.BorderWidth = 5;
        img.BorderColor = GalleryScreen.CardEdge;
        var strip = Ui.Box(card, "Accent", 0, 0, w, 16, accent, 8);
        strip.SetAnchors(0, 1, 1, 1);
        strip.Size = new Vector2(-80, 12);
        strip.AnchoredPosition = new Vector2(40, -10);

        var chipWidth = 60 + title.Length * 22f;
        var chip = Ui.Box(card, "Chip", 28, 36, chipWidth, 64, accent, 32);
        Ui.TextBox(chip, "ChipText", 0, 0, chipWidth, 64, title, GameDefs.FONT_1, 34, SKColors.White, TextAlign.Center).Stretch();

        // Starts 16 below the chip, whose bottom is at 36 + 64 = 100, and keeps 28 free at the
        // sides and bottom: a 600 by 500 card leaves 544 by 356.
        var content = Ui.Place(card.AddChild(new View("Content")), 28, 116, w - 56, h - 116 - 28);
        _ = shadow;
        return content;
    }

    /// <summary>A chunky button: a darker lip below a rounded face, white caption.</summary>
    public static (View view, Button button) ChunkyButton(View parent, string name, float x, float yTop, float w, float h, SKColor color, string caption)
    {
        var v = Ui.Place(parent.AddChild(new View(name)), x, yTop, w, h);
        // The lip ends at h and the face at h - 10, so 10 units of the darker colour show below
        // the face within the given height.
        var lip = Ui.Box(v, "Lip", 0, 10, w, h - 10, Ui.Darker(color), 30);
        var face = Ui.Box(v, "Face", 0, 0, w, h - 10, color, 30);
        face.GetComponent<Image>()!.RaycastTarget = true;
        var shine = Ui.Box(face, "Shine", 18, 10, w - 36, (h - 10) * 0.32f, new SKColor(255, 255, 255, 0x38), 20);
        var label = Ui.TextBox(face, "Caption", 0, 0, w, h - 10, caption, GameDefs.FONT_1, 40, SKColors.White, TextAlign.Center);
        label.Stretch();
        var o = label.AddComponent<Outline>();
        o.Color = Ui.Darker(color, 0.62f);
        o.Width = 0.05f;
        o.ShadowColor = new SKColor(0, 0, 0, 0x30);
        _ = lip; _ = shine;
        var button = v.AddComponent<Button>();
        return (v, button);
    }
}
