namespace MathTrail.Ui;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using SkiaSharp;

/// <summary>
/// The builders every template uses. Placed views are measured from the parent's top-left corner,
/// y down, as the pictures are; the others fill their parent or sit at its centre.
/// </summary>
public static class Ui
{
    // ---- placed by the top-left corner ----------------------------------------------------------

    /// <summary>Places a view by its top-left corner in its parent, y down.</summary>
    public static View Place(View v, float x, float yTop, float w, float h)
    {
        v.SetAnchor(0, 1);
        v.Pivot = new Vector2(0, 1);
        v.Size = new Vector2(w, h);
        v.AnchoredPosition = new Vector2(x, -yTop);
        return v;
    }

    /// <summary>A coloured box, rounded when given a radius; it takes no taps.</summary>
    public static View Box(View parent, string name, float x, float yTop, float w, float h, SKColor color, float radius = 0)
    {
        var v = Place(parent.AddChild(new View(name)), x, yTop, w, h);
        var img = v.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        img.RaycastTarget = false;
        return v;
    }

    /// <summary>A one-line label that shrinks to fit its box, centred.</summary>
    public static Text Label(View parent, string name, float x, float yTop, float w, float h, string font, float size, SKColor color)
    {
        var t = TextBox(parent, name, x, yTop, w, h, "", font, size, color, TextAlign.Center).GetComponent<Text>()!;
        t.Wrap = false;
        t.BestFit = true;
        t.MinFontSize = 24;
        return t;
    }

    /// <summary>A text in a box, wrapped at the box's width, at its own size.</summary>
    public static View TextBox(View parent, string name, float x, float yTop, float w, float h, string text, string font, float size, SKColor color, TextAlign align)
    {
        var v = Place(parent.AddChild(new View(name)), x, yTop, w, h);
        var t = v.AddComponent<Text>();
        t.Value = text;
        t.FontKey = font;
        t.FontSize = size;
        t.Color = color;
        t.Alignment = align;
        return v;
    }

    /// <summary>A picture that takes no taps; the caller places or stretches it.</summary>
    public static Image Picture(View parent, string name, string? sprite)
    {
        var v = parent.AddChild(new View(name));
        var img = v.AddComponent<Image>();
        img.Sprite = sprite;
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>A placed picture that keeps its shape in its box and takes no taps.</summary>
    public static Image PlacedPicture(View parent, string name, string? sprite, float x, float yTop, float w, float h)
    {
        var img = Placed(Picture(parent, name, sprite), x, yTop, w, h);
        img.PreserveAspect = true;
        return img;
    }

    /// <summary>Places a component's view by its top-left corner, see <see cref="Place"/>.</summary>
    public static T Placed<T>(T part, float x, float yTop, float w, float h) where T : Component
    {
        Place(part.View, x, yTop, w, h);
        return part;
    }

    /// <summary>A round button: the round picture with a symbol on it.</summary>
    public static Button RoundButton(View parent, string name, float x, float y, string background, string symbol, float size = 160)
    {
        var v = Place(parent.AddChild(new View(name)), x, y, size, size);
        var bg = v.AddComponent<Image>();
        bg.Sprite = background;
        bg.PreserveAspect = true;
        var sym = Picture(v, "Symbol", symbol);
        sym.PreserveAspect = true;
        sym.View.StretchWithMargins(size * 0.2f, size * 0.2f, size * 0.2f, size * 0.2f);
        return v.AddComponent<Button>();
    }

    /// <summary>Moves the pivot to the middle without moving the view, so that scaling grows it about its centre.</summary>
    public static Text Centred(Text t)
    {
        var v = t.View;
        var size = v.Size;
        v.Pivot = new Vector2(0.5f, 0.5f);
        v.AnchoredPosition += new Vector2(size.X / 2, -size.Y / 2);
        return t;
    }

    public static Outline Outlined(Text t, SKColor color, float width = 0.08f)
    {
        var o = t.View.AddComponent<Outline>();
        o.Color = color;
        o.Width = width;
        o.ShadowColor = color.WithAlpha(0x90);
        return o;
    }

    public static SKColor Darker(SKColor c, float f = 0.78f) =>
        new((byte)(c.Red * f), (byte)(c.Green * f), (byte)(c.Blue * f), c.Alpha);

    // ---- sized and centred ----------------------------------------------------------------------

    /// <summary>
    /// The area of a screen laid out on the reference 1536 x 2048 (the drawn frames' own size), centred in
    /// the screen's root and kept whole in its proportions on any display.
    /// </summary>
    public static View ReferenceArea(View root, string name)
    {
        var area = root.AddChild(new View(name));
        area.SetAnchor(0.5f, 0.5f);
        area.Size = new Vector2(GameHost.ReferenceWidth, GameHost.ReferenceHeight);
        area.AddComponent<AspectFit>();
        return area;
    }

    /// <summary>A view of its own size, centred in whatever it is added to.</summary>
    public static View Node(string name, float w, float h) => new(name) { Size = new Vector2(w, h) };

    /// <summary>A picture of its own size that keeps the picture's shape.</summary>
    public static Image SizedPicture(View parent, string name, string? sprite, float w, float h)
    {
        var v = Node(name, w, h);
        parent.AddChild(v);
        var image = v.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A picture filling its parent, keeping the picture's shape.</summary>
    public static Image FillPicture(View parent, string name, string? sprite)
    {
        var image = Filling(parent, name).AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>A centred label filling its parent, with rich text.</summary>
    public static Text FillLabel(View parent, string name, float fontSize, SKColor color, string font)
    {
        var text = Filling(parent, name).AddComponent<Text>();
        text.FontKey = font;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAlign.Center;
        text.RichText = true;
        return text;
    }

    /// <summary>A centred formula filling its parent, typeset from TeX markup.</summary>
    public static Formula FillFormula(View parent, string name, float fontSize, SKColor color, string font)
    {
        var formula = Filling(parent, name).AddComponent<Formula>();
        formula.FontKey = font;
        formula.FontSize = fontSize;
        formula.Color = color;
        formula.Alignment = TextAlign.Center;
        return formula;
    }

    // A child that covers its parent, for the Fill builders.
    static View Filling(View parent, string name)
    {
        var v = parent.AddChild(name);
        v.Stretch();
        return v;
    }

    /// <summary>Finishes a screen: its dialogs and, on top, its fade.</summary>
    public static MessageManager FinishScreen(View root)
    {
        var manager = MessageManager.AddTo(root);
        FadeScreen.AddTo(root);
        return manager;
    }
}
