/*
 * Shows a small number pyramid with one part hidden. Show passes four numbers to Setup, which
 * works out the top stone itself and marks the hidden part. Build creates the stones and the
 * operator badge and stores their labels, which Setup then fills by position, so Build must come
 * first. SetNumberLabel and Sign are static and need no built view; Pyramid3LevelsQuestion uses
 * Sign as well.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Texts;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// Two stones with a third on top: the top is the two below joined by the operator. Numbers: [a, b,
/// operator, unknown]; unknown 0 or 1 hides a bottom stone, 2 the top stone, 3 the operator.
/// </summary>
public class Pyramid2LevelsQuestion : ContentView
{
    /// <summary>The two bottom stones, then the top stone.</summary>
    public Text[] numberLabels = Array.Empty<Text>();
    public Text? operatorLabel;

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        Setup(p[0], p[1], p[2], p[3]);
    }

    public void Setup(int a, int b, int op, int unknownIndex)
    {
        // The top is computed rather than read from the content, so it cannot disagree with the
        // stones below: 3 and 4 under addition give 7.
        int c = MathExpression.Evaluate(a, b, op);
        SetNumberLabel(numberLabels[0], a, unknownIndex == 0);
        SetNumberLabel(numberLabels[1], b, unknownIndex == 1);
        SetNumberLabel(numberLabels[2], c, unknownIndex == 2);
        // In this case all three numbers stay visible, as none of the comparisons above match.
        if (unknownIndex == Pyramid2Levels.UNKNOWN_OPERATOR)
        {
            operatorLabel!.Value = "?";
            operatorLabel.Color = SKColors.Red;
        }
        else
        {
            operatorLabel!.Value = Sign(op);
        }
    }

    public static void SetNumberLabel(Text label, int n, bool isUnknown) => LayoutCells.SetNumber(label, n, isUnknown, Palette.ObjectInk);

    /// <summary>
    /// Any code other than the three named ones gives the division sign. The multiplication sign
    /// comes from the localizer, so it can differ by language.
    /// </summary>
    public static string Sign(int op) => op switch
    {
        MathExpression.ADDITION => "+",
        MathExpression.SUBTRACTION => ChoiceText.MINUS_SIGN,
        MathExpression.MULTIPLICATION => Localizer.localize("_MULT_SIGN"),
        _ => "\u00F7",
    };

    private static readonly SKColor Stone = new(0xF4, 0xD9, 0xA6);
    private static readonly SKColor TopStone = new(0xF9, 0xE7, 0xC2);
    private static readonly SKColor StoneEdge = new(0x9A, 0x6B, 0x3F);
    private const float STONE_W = 360, STONE_H = 230, GAP = 14;

    [Template(Pyramid2Levels.KEY)]
    public static View Build()
    {
        // Room for two stones and a gap each way, plus a 20 margin on every side: 774 by 514.
        var v = Ui.Node("Pyramid2LevelsQuestion", 2 * STONE_W + GAP + 40, 2 * STONE_H + GAP + 40);
        var question = v.AddComponent<Pyramid2LevelsQuestion>();
        // Distances from the view's centre to the stone centres, 187 across and 122 up or down,
        // which leave the 14-unit gap between neighbours.
        float half = (STONE_W + GAP) / 2, rise = (STONE_H + GAP) / 2;
        // The order is fixed: Setup writes a, b and the result to places 0, 1 and 2.
        question.numberLabels = new[]
        {
            StoneLabel(v, "StoneLeft", new Vector2(-half, -rise), Stone),
            StoneLabel(v, "StoneRight", new Vector2(half, -rise), Stone),
            StoneLabel(v, "StoneTop", new Vector2(0, rise), TopStone),
        };
        // The sign sits on a round badge over the seam of the two bottom stones.
        var badge = Ui.Node("OperatorBadge", 130, 130);
        v.AddChild(badge);
        var disc = badge.AddComponent<Image>();
        disc.Color = SKColors.White;
        // Half of the 130 side, which makes the square a circle.
        disc.CornerRadius = 65;
        disc.BorderWidth = 8;
        disc.BorderColor = StoneEdge;
        disc.RaycastTarget = false;
        WidgetPlacement.SetLocalPosition(badge, new Vector2(0, -rise));
        var sign = Ui.FillLabel(badge, "Operator", 96, Palette.OperatorInk, GameDefs.FONT_1);
        sign.Wrap = false;
        question.operatorLabel = sign;
        v.AddComponent<QuestionFit>();
        return v;
    }

    private static Text StoneLabel(View parent, string name, Vector2 at, SKColor fill)
    {
        var stone = Ui.Node(name, STONE_W, STONE_H);
        parent.AddChild(stone);
        var face = stone.AddComponent<Image>();
        face.Color = fill;
        face.CornerRadius = 36;
        face.BorderWidth = 10;
        face.BorderColor = StoneEdge;
        face.RaycastTarget = false;
        WidgetPlacement.SetLocalPosition(stone, at);
        var label = Ui.FillLabel(stone, "Number", 150, Palette.ObjectInk, GameDefs.FONT_1);
        label.Wrap = false;
        // A long number shrinks from 150 towards 60 to fit; with wrapping off it stays on one
        // line.
        label.BestFit = true;
        label.MinFontSize = 60;
        // Wider than the 10-unit border, so the digits stay clear of the stone's edge.
        label.View.StretchWithMargins(24, 16, 24, 16);
        return label;
    }
}
