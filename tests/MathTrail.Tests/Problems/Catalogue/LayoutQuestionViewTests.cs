/*
 * Builds question views from problems and reads back the labels, sprites and formulas that the
 * views contain. Most tests set questionParams by hand, so the expected texts follow directly from
 * the listed numbers; the test of the top stone generates its problems from a fixed seed instead.
 * The constructor prepares the templates before each test, and the tests then call QuestionView
 * and search the result for the component of the layout.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Questions.Objects;
using MathTrail.Tests.Questions;
using MathTrail.Texts;

/// <summary>The arithmetic layouts built from stored problems: what a child sees in each cell.</summary>
public class LayoutQuestionViewTests
{
    /// <summary>
    /// xUnit creates a new instance for every test case, so this call runs ahead of each one.
    /// </summary>
    public LayoutQuestionViewTests() => TestTemplates.Ensure();

    /// <summary>
    /// The argument true includes inactive components, so hidden texts are collected as well.
    /// </summary>
    private static List<string> Texts(View view) =>
        view.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();

    [Fact]
    public void ThePyramidShowsTheBottomRowItsSignsAndTheAskedTop()
    {
        // Three bottom numbers are followed by three operators, the last one below the top stone:
        // 40 ÷ 10 = 4 and 10 + 0 = 10, then 4 × 10 = 40, which the view hides behind the question
        // mark.
        var p = new Problem_516 { questionParams = new List<int> { 40, 10, 0, 3, 0, 2 } };
        var q = p.QuestionView().GetComponentInChildren<Pyramid3LevelsQuestion>(true)!;
        Assert.Equal(new[] { "40", "10", "0" }, q.numberLabels.Select(l => l.Value));
        Assert.Equal(new[] { "\u00F7", "+", Localizer.localize("_MULT_SIGN") }, q.operatorLabels.Select(l => l.Value));
        Assert.Equal("?", q.topLabel!.Value);
        Assert.Equal(LayoutCells.UNKNOWN_RED, q.topLabel.Color);

        // This problem stores no operators, just the bottom row, yet all its signs must be the
        // true minus sign and not a hyphen.
        var subtraction = new Problem_216 { questionParams = new List<int> { 12, 5, 1 } };
        var signs = subtraction.QuestionView().GetComponentInChildren<Pyramid3LevelsQuestion>(true)!.operatorLabels;
        Assert.All(signs, s => Assert.Equal("\u2212", s.Value));
    }

    [Theory]
    [InlineData(116)]
    [InlineData(516)]
    public void The_red_question_mark_of_the_top_stone_keeps_clear_of_the_operator_plate_below_it(int id)
    {
        var p = ProblemFactory.Create(id);
        // The seed makes every run generate the same problem, and Generate has to fill the
        // parameters before the view is built from them.
        using (Rnd.Seeded(id)) p.Generate(0, 0);
        var q = p.QuestionView().GetComponentInChildren<Pyramid3LevelsQuestion>(true)!;
        var mark = q.topLabel!;
        // The label sits inside the plate, so its parent supplies the rectangle that the question
        // mark must not touch.
        var plate = q.operatorLabels[2].View.Parent!;
        // y up: the mark's box ends above the plate's upper edge, and the mark fits its box.
        Assert.True(mark.View.WorldRect.Top >= plate.WorldRect.Bottom, $"the \"?\" reaches down to {mark.View.WorldRect.Top}, the plate up to {plate.WorldRect.Bottom}");
        // Half a unit of tolerance absorbs small differences in text measurement.
        Assert.True(mark.TextExtent.Y <= mark.View.RectSize.Y + 0.5f && mark.TextExtent.X <= mark.View.RectSize.X + 0.5f);
        // A minimum size makes sure that the mark does not fit merely because it was shrunk.
        Assert.True(mark.DrawnFontSize >= 60, $"the \"?\" is drawn at {mark.DrawnFontSize}");
    }

    [Theory]
    [InlineData(0, new[] { "5", "8", "7", "10", "9", "?" })]
    [InlineData(3, new[] { "8", "5", "10", "7", "?", "9" })]
    public void NumberRelationsPutTheQuestionMarkInTheLastRow(int d, string[] expected)
    {
        // The rows pair 5, 7 and 9 with the number 3 larger, and the last partner, 12, is hidden.
        // The fifth parameter decides the side: 0 puts the larger number on the right, 3 on the
        // left.
        var p = new Problem_117 { questionParams = new List<int> { 5, 7, 9, 3, d } };
        var squares = p.QuestionView().GetComponentsInChildren<SquareWithNumber>(true);
        Assert.Equal(expected, squares.Select(s => s.number!.Value));
    }

    [Fact]
    public void TheCrossHidesItsSharedCardAndAsksOneCard()
    {
        // Four numbers, two operators and the index of the asked number: 3 + 4 = 7 reveals the
        // shared 4, and then 12 ÷ 4 = 3 makes 12 the asked number.
        var p = new Problem_521 { questionParams = new List<int> { 3, 7, 12, 3, 0, 3, 2 } };
        var view = p.QuestionView();
        var cards = view.GetComponentsInChildren<NumberCard>(true);
        Assert.Equal(5, cards.Count);
        Assert.Equal("Img/Problems/Number cards/playing_card_closed@2x@2x", cards[0].cardImg!.Sprite);
        // The question's own list leaves out the shared card, so its indexes match the first four
        // parameters and index 2 is the asked one.
        var asked = view.GetComponentInChildren<CrossEquationsQuestion>(true)!.cards;
        Assert.Equal("Img/Problems/Number cards/playing_card_question_mark@2x@2x", asked[2].cardImg!.Sprite);
        Assert.Equal(new[] { "3", "7", "3" }, new[] { asked[0], asked[1], asked[3] }.Select(c => c.number!.Value));
        Assert.Equal(new[] { "+", "\u00F7" }, view.GetComponentInChildren<CrossEquationsQuestion>(true)!.operatorLabels.Select(l => l.Value));
    }

    [Fact]
    public void TheShelfShowsItsSumsAndTheVegetableBelow()
    {
        // Four vegetables fill the two rows, then come the row sums, with -1 for the asked one,
        // and last a vegetable with its value. Two of type 1 make 12, so each is 6, and the hidden
        // sum is 6 + 5 = 11.
        var p = new Problem_223 { numColumns = 2, numRows = 2, questionParams = new List<int> { 1, 1, 1, 3, 12, -1, 3, 5 } };
        var q = p.QuestionView().GetComponentInChildren<PrealgebraQuestion>(true)!;
        Assert.Equal(new[] { "= 12", "= <color=red>?</color>" }, q.rowSums!.GetComponentsInChildren<Text>(true).Select(t => t.Value));
        Assert.Equal(new[] { 1, 1, 1, 3 }, q.shelf!.boxes.Select(b => b.vegetable!.type));
        Assert.Equal(3, q.qVegetable!.type);
        Assert.Equal("5", q.qVegetableLabel!.Value);
    }

    [Fact]
    public void ColumnArithmeticWritesOneDigitPerCellAndTheSign()
    {
        // Six digits are followed by the index of the hidden one: 52 × 2 = 104 with index 3 hides
        // the 1.
        var p = new Problem_322 { questionParams = new List<int> { 5, 2, 2, 1, 0, 4, 3 } };
        var q = p.QuestionView().GetComponentInChildren<ColumnCalculationQuestion>(true)!;
        Assert.Equal(new[] { "5", "2", "2", "?", "0", "4" }, q.digitLabels.Select(l => l.Value));
        Assert.Equal(Localizer.localize("_MULT_SIGN"), q.operatorLabel!.Value);

        // Here the digits read 53 − 27 = 26, and index 5 hides the final 6.
        var sum = new Problem_222 { questionParams = new List<int> { 5, 3, 2, 7, 2, 6, 5 } };
        Assert.Contains("\u2212", Texts(sum.QuestionView()));
    }

    [Theory]
    [InlineData(84, 4, 1, "2", "?")]
    [InlineData(36, 4, 0, "?", "9")]
    public void ShortDivisionShowsTheFractionAndTheQuotientDigits(int a, int b, int asked, string tens, string units)
    {
        // The last number picks the hidden quotient digit, 0 for tens and 1 for units: 84 / 4 = 21
        // hides the 1. For 36 / 4 = 9 the tens place is still shown as asked, although its digit
        // is 0.
        var p = new Problem_422 { questionParams = new List<int> { a, b, asked } };
        var q = p.QuestionView().GetComponentInChildren<ShortDivisionQuestion>(true)!;
        Assert.Equal($"\\frac{{{a}}}{{{b}}}", q.divisionExpression!.Tex);
        Assert.Equal(new[] { tens, units }, q.answerDigits.Select(d => d.Value));
    }

    [Fact]
    public void TrueOrFalseEquationsReadWithTheChildsSigns()
    {
        // Two triples of operator, left and right number form the equation; here both sides are 4.
        var division = new Problem_515 { questionParams = new List<int> { 3, 12, 3, 2, 2, 2 } };
        Assert.Equal("12 / 3 = 2 " + Localizer.localize("_MULT_SIGN") + " 2", division.QuestionView().GetComponentInChildren<Text>(true)!.Value);
        // 503's comparison and 508's choices keep the slash of the expressions' text form.
        var compared = new Problem_503 { questionParams = new List<int> { 3, 12, 3, 0, 2, 1 } };
        Assert.Equal("12 / 3 <color=red>?</color> 2 + 1", compared.QuestionView().GetComponentInChildren<Text>(true)!.Value);
        var equal = new ExpressionChoices(new List<MathExpression> { new(8, 2, MathExpression.DIVISION), new(2, 2, MathExpression.MULTIPLICATION) }, 0);
        Assert.Equal(new[] { "8 / 2", "2 " + Localizer.localize("_MULT_SIGN") + " 2" }, Enumerable.Range(0, 2).Select(i => equal.Choice(i).Text));
        // Two divisions are written as fractions, and the equation is true because both equal 10.
        var fractions = new Problem_415 { questionParams = new List<int> { 3, 100, 10, 3, 90, 9 } };
        Assert.Equal("\\frac{100}{10} = \\frac{90}{9}", fractions.QuestionView().GetComponentInChildren<Formula>(true)!.Tex);
    }
}
