namespace MathTrail.Questions.Geometry;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Texts;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A rectangle always drawn 400 high, as wide as its sides' ratio says, with its sides written beside it.</summary>
public class LabeledRectangle : Component
{
    public const float REFERENCE_HEIGHT = 400;

    public Text widthLabel = null!;
    public Text heightLabel = null!;

    public void Setup(int width, int height) => Setup(width, height, -1);

    /// <summary>unknownIndex 0 writes the width as "b", 1 the height as "h".</summary>
    public void Setup(int width, int height, int unknownIndex)
    {
        SetSize(width, height);
        SetLabels(unknownIndex == 0 ? Localizer.localize("_B") : Text(width), unknownIndex == 1 ? Localizer.localize("_H") : Text(height));
    }

    public void SetupNoLabels(int width, int height)
    {
        SetSize(width, height);
        SetLabels("", "");
    }

    private void SetSize(int width, int height) => View.Size = new Vector2(REFERENCE_HEIGHT * width / height, REFERENCE_HEIGHT);

    private void SetLabels(string w, string h)
    {
        widthLabel.Value = w;
        heightLabel.Value = h;
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);

    public const string KEY = "Prefabs/Geometry/LabeledRectangle";
    public static readonly SKColor FILL = new(0xD4, 0xEC, 0xF6);

    /// <summary>A pale rectangle with a thick outline; the width is written under it, the height to its right.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("LabeledRectangle", REFERENCE_HEIGHT, REFERENCE_HEIGHT);
        var fill = v.AddComponent<Image>();
        fill.Color = FILL;
        fill.BorderWidth = 10;
        fill.BorderColor = Palette.Ink;
        fill.CornerRadius = 6;
        fill.RaycastTarget = false;
        var r = v.AddComponent<LabeledRectangle>();
        r.widthLabel = SideLabel(v, "WidthLabel", new Vector2(0.5f, 0), new Vector2(0, -50));
        r.heightLabel = SideLabel(v, "HeightLabel", new Vector2(1, 0.5f), new Vector2(70, 0));
        return v;
    }

    /// <summary>A label that stays beside one side of the rectangle however wide it is drawn.</summary>
    internal static Text SideLabel(View parent, string name, Vector2 anchor, Vector2 offset)
    {
        var v = Ui.Node(name, 160, 90);
        parent.AddChild(v);
        v.SetAnchor(anchor.X, anchor.Y);
        v.AnchoredPosition = offset;
        var t = Ui.FillLabel(v, "Text", 72, Palette.Ink, GameDefs.FONT_1);
        t.View.Name = name + "Text";
        return t;
    }
}
