namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The pieces the arithmetic layouts share: a number or the asked red "?", a sign, a label at a point.</summary>
public static class LayoutCells
{
    public static readonly SKColor UNKNOWN_RED = SKColors.Red;

    /// <summary>The layouts are drawn at modest sizes and may grow this much into free room.</summary>
    public const float MAX_SCALE = 1.5f;

    /// <summary>The number in the label's own ink, or the red "?" when it is the asked one.</summary>
    public static void SetNumber(Text label, int n, bool unknown, SKColor ink)
    {
        label.Value = unknown ? "?" : ChoiceText.Number(n);
        label.Color = unknown ? UNKNOWN_RED : ink;
    }

    /// <summary>A label of a size centred at a point given from the parent's centre, y up.</summary>
    public static Text LabelAt(View parent, string name, Vector2 centre, Vector2 size, float fontSize, SKColor color)
    {
        var v = Ui.Node(name, size.X, size.Y);
        parent.AddChild(v);
        WidgetPlacement.SetLocalPosition(v, centre);
        var text = Ui.FillLabel(v, "Text", fontSize, color, GameDefs.FONT_1);
        text.Wrap = false;
        return text;
    }

    /// <summary>A child view built by a template, centred at a point from the parent's centre.</summary>
    public static View PlaceAt(View parent, View child, Vector2 centre)
    {
        parent.AddChild(child);
        WidgetPlacement.SetLocalPosition(child, centre);
        return child;
    }

    /// <summary>A coloured box centred at a point, for paper, lines and plates.</summary>
    public static View BoxAt(View parent, string name, Vector2 centre, Vector2 size, SKColor color, float radius = 0)
    {
        var v = Ui.Node(name, size.X, size.Y);
        parent.AddChild(v);
        WidgetPlacement.SetLocalPosition(v, centre);
        var img = v.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = radius;
        img.RaycastTarget = false;
        return v;
    }

    /// <summary>Gives a box the game's drawn outline.</summary>
    public static void Bordered(View box, SKColor color, float width = 6)
    {
        var img = box.GetComponent<Image>()!;
        img.BorderColor = color;
        img.BorderWidth = width;
    }
}
