/*
 * Build lays out a formula, an equals sign and two bordered digit boxes, and stores the formula
 * and the digit labels on the component. Show passes dividend, divisor and asked position to
 * Setup, which typesets the fraction and works out the quotient itself. The content therefore
 * carries no answer, only the numbers it follows from.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A division written as a fraction with its two-digit quotient in boxes, one digit asked.
/// Numbers: [dividend, divisor, asked digit (0 tens, 1 units)].</summary>
public class ShortDivisionQuestion : ContentView
{
    public Formula? divisionExpression;
    public List<Text> answerDigits = new();

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        Setup(p[0], p[1], p[2]);
    }

    public void Setup(int a, int b, int unknownIndex)
    {
        // Doubled braces come out as single ones, so 84 and 4 give \frac{84}{4}.
        divisionExpression!.Tex = string.Format(System.Globalization.CultureInfo.InvariantCulture, "\\frac{{{0}}}{{{1}}}", a, b);
        // Integer division drops any remainder, and a divisor of 0 throws. For 84 / 4 the quotient
        // 21 splits into 2 and 1; a quotient above 99 would put more than one digit in the first
        // box.
        int q = a / b;
        var digits = new[] { q / 10, q % 10 };
        for (int i = 0; i < 2; i++)
            LayoutCells.SetNumber(answerDigits[i], digits[i], i == unknownIndex, SkiaSharp.SKColors.Black);
    }

    [Template(WrittenArithmetic.SHORT_DIVISION)]
    public static View Build()
    {
        var v = Ui.Node("ShortDivisionQuestion", 1000, 440);
        v.AddComponent<QuestionFit>().maxScale = LayoutCells.MAX_SCALE;
        var q = v.AddComponent<ShortDivisionQuestion>();
        var holder = Ui.Node("Division", 420, 440);
        LayoutCells.PlaceAt(v, holder, new Vector2(-270, 0));
        var formula = holder.AddComponent<Formula>();
        formula.FontKey = GameDefs.FONT_2;
        formula.FontSize = 150;
        formula.Color = Palette.QuestionText;
        formula.Alignment = TextAlign.Center;
        q.divisionExpression = formula;
        LayoutCells.LabelAt(v, "Equals", new Vector2(0, 0), new Vector2(120, 200), 130, Palette.QuestionText).Value = "=";
        // Left to right matters: the first label added is index 0, the tens, as Setup expects.
        foreach (float x in new[] { 170f, 350f })
        {
            var box = LayoutCells.BoxAt(v, "DigitBox", new Vector2(x, 0), new Vector2(170, 200), SkiaSharp.SKColors.White, 20);
            LayoutCells.Bordered(box, Palette.SheetSoftInk);
            var digit = Ui.FillLabel(box, "Digit", 140, SkiaSharp.SKColors.Black, GameDefs.FONT_1);
            digit.Wrap = false;
            q.answerDigits.Add(digit);
        }
        return v;
    }
}
