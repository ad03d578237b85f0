/*
 * Builds puzzle pictures from stored numbers and inspects the resulting view tree: label texts,
 * colours, positions, sizes and drawing order. Some tests create a view straight from a
 * ViewContent with a key and a number list, others go through a problem's QuestionView or
 * ChoiceViews. The number lists follow the layout of each problem, so a change of layout must be
 * carried over here. The last test checks no picture but the count of digit arrangements.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Questions;
using MathTrail.Questions.ChoiceViews;
using MathTrail.Questions.Objects;
using MathTrail.Tests.Questions;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>The pictures of the pyramids, gem patterns, grids, disc stacks and mirrored numbers, built from stored numbers.</summary>
public class PuzzleViewTests
{
    /// <summary>
    /// xUnit creates a new instance for each test case, so this runs ahead of every one.
    /// </summary>
    public PuzzleViewTests() => TestTemplates.Ensure();

    private static string[] Texts(View v) => v.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToArray();

    /// <summary>
    /// The labels are two bottom stones, the top stone and the sign, indexed 0 to 3. The unknown
    /// index picks the one that becomes a question mark, so 3 hides the sign itself.
    /// </summary>
    [Theory]
    [InlineData(3, 4, MathExpression.ADDITION, 2, new[] { "3", "4", "?", "+" }, 2)]
    [InlineData(3, 4, MathExpression.ADDITION, 3, new[] { "3", "4", "7", "?" }, 3)]
    [InlineData(9, 4, MathExpression.SUBTRACTION, 0, new[] { "?", "4", "5", "\u2212" }, 0)]
    [InlineData(12, 3, MathExpression.DIVISION, 1, new[] { "12", "?", "4", "\u00F7" }, 1)]
    public void APyramidShowsItsStonesAndHidesOne(int a, int b, int op, int unknown, string[] shown, int red)
    {
        var view = ContentViews.Create(ViewContent.Object(Pyramid2Levels.KEY, a, b, op, unknown));
        var q = view.GetComponent<Pyramid2LevelsQuestion>()!;
        var labels = q.numberLabels.Append(q.operatorLabel!).ToList();
        Assert.Equal(shown, labels.Select(l => l.Value));
        // Comparing the whole list of red indexes also shows that the other three labels are not
        // red.
        Assert.Equal(new[] { red }, Enumerable.Range(0, 4).Where(i => labels[i].Color == SkiaSharp.SKColors.Red));
    }

    [Fact]
    public void TheMultiplicationPyramidShowsTheLanguagesSign()
    {
        var view = new Problem_301 { questionParams = new List<int> { 6, 7, 2 } }.QuestionView();
        var q = view.GetComponent<Pyramid2LevelsQuestion>()!;
        Assert.Equal(Localizer.localize("_MULT_SIGN"), q.operatorLabel!.Value);
        // The last parameter, 2, hides the top stone, so the product 42 must not appear.
        Assert.Equal("?", q.numberLabels[2].Value);
    }

    [Fact]
    public void AStraightRowSpreadsEvenlyAndMarksTheHiddenRun()
    {
        var content = new ViewContent(ProblemGemSequence.KEY, new List<int> { (int)ProblemGemSequence.SequenceType.STRAIGHT, 5, 3, 2, 2, 5 });
        var view = ContentViews.Create(content);
        var items = view.Children.ToList();
        // Five places 250 apart and centred on 0, so the place at index i lies at (i - 2) * 250.
        Assert.Equal(new[] { -500f, -250f, 0f, 250f, 500f }, items.Select(i => WidgetPlacement.LocalPosition(i).X));
        // The gems 2 and 5 repeat along the row; the last two places are the hidden run and have
        // no Gem component.
        Assert.Equal(new[] { 2, 5, 2 }, items.Take(3).Select(i => i.GetComponent<Gem>()!.gemType));
        Assert.All(items.Skip(3), i => Assert.Null(i.GetComponent<Gem>()));
    }

    [Theory]
    [InlineData(ProblemGemSequence.SequenceType.CIRCLE, 16)]
    [InlineData(ProblemGemSequence.SequenceType.SQUARE, 20)]
    [InlineData(ProblemGemSequence.SequenceType.WAVE, 12)]
    public void EveryLayoutKeepsItsGemsApartAndInsideItsView(ProblemGemSequence.SequenceType layout, int length)
    {
        var content = new ViewContent(ProblemGemSequence.KEY, new List<int> { (int)layout, length, 0, 1, 0, 1, 2 });
        var view = ContentViews.Create(content);
        var points = view.Children.Select(WidgetPlacement.LocalPosition).ToList();
        Assert.Equal(length, points.Count);
        // The first gem's width serves as the side of all of them.
        float side = view.Children[0].Size.X;
        for (int i = 0; i < points.Count; i++)
            for (int j = i + 1; j < points.Count; j++)
                Assert.True(Vector2.Distance(points[i], points[j]) >= side * 0.95f, $"gems {i} and {j} overlap");
        // Where the layout puts them, around the view's centre, and inside the view.
        Assert.All(view.Children, g => Assert.True(MathF.Abs(WidgetPlacement.LocalPosition(g).X) + side / 2 <= view.Size.X / 2
            && MathF.Abs(WidgetPlacement.LocalPosition(g).Y) + side / 2 <= view.Size.Y / 2));
    }

    /// <summary>
    /// The list holds the square size, 100, and then ten numbers. The root of 10 is rounded down to
    /// 3 columns, so the tenth square needs a fourth row.
    /// </summary>
    [Fact]
    public void TheGridTakesTheSquareRootOfItsCountAsColumns()
    {
        var view = ContentViews.Create(new ViewContent(CountingPictures.GRID, new List<int> { 100, 1, 2, 3, 4, 5, 6, 7, 8, 9, -1 }));
        Assert.Equal(3, view.GetComponent<GridLayoutGroup>()!.ConstraintCount);
        var squares = view.GetComponentsInChildren<SquareWithNumber>();
        Assert.Equal(10, squares.Count);
        Assert.Equal("?", squares[9].number!.Value);
        Assert.Equal(SkiaSharp.SKColors.Red, squares[9].number!.Color);
        // Spacing lies only between squares: two gaps across three columns, three gaps down four
        // rows.
        Assert.Equal(new Vector2(3 * 100 + 2 * GridQuestion.SPACING, 4 * 100 + 3 * GridQuestion.SPACING), view.Size);
    }

    /// <summary>
    /// The list gives four widths from the top down, 1, 4, 2, 3, and then their four colours, 0, 1,
    /// 2, 3.
    /// </summary>
    [Fact]
    public void AStackShowsItsTopDiscOnTopFromTheSideAndFromAbove()
    {
        var stack = new List<int> { 1, 4, 2, 3, 0, 1, 2, 3 };
        var side = new Problem_507 { questionParams = stack }.QuestionView().GetComponent<DiscsQuestion>()!;
        Assert.Equal(100f, side.discs[0].View.Size.X);
        // Y grows upwards here, so the top disc has the larger value.
        Assert.True(WidgetPlacement.LocalPosition(side.discs[0].View).Y > WidgetPlacement.LocalPosition(side.discs[3].View).Y);

        // From above the top disc is drawn last, over the wider ones below it.
        var above = ContentViews.Create(new DiscsChoices(new List<List<int>> { stack }, 0).Choice(0)).GetComponent<DiscChoice>()!;
        Assert.Equal(DiscChoice.UNIT_SIZE, above.discs[^1].View.Size.X);
        Assert.Equal(GraphicsUtils.HexToColor(GameDefs.DISC_COLORS[0]), above.discs[^1].Color);
        // Seen from above, the disc of width 4 covers those of width 2 and 3 beneath it, which
        // leaves widths 1 and 4 with colours 0 and 1.
        Assert.Equal(new List<int> { 1, 4, 0, 1 }, Problem_507.VisibleDiscs(stack));
    }

    [Fact]
    public void MirroredChoicesAreTurnedOverLeftToRight()
    {
        // The choice's whole view is turned, as a text choice with the scale (-1, 1).
        var p = new Problem_407 { questionParams = [12345], choices = new NumberChoices([12345, 54321], 0) };
        var view = p.ChoiceViews()[1];
        Assert.NotNull(view.GetComponent<TextChoice>());
        Assert.Equal(new System.Numerics.Vector2(-1, 1), view.LocalScale);
        var label = view.GetComponentInChildren<Text>(true)!;
        Assert.Equal("54321", label.Value);
        // Only the outer view may be mirrored; a second flip on the label would cancel the first
        // and the number would read normally.
        Assert.Equal(System.Numerics.Vector2.One, label.View.LocalScale);
    }

    [Fact]
    public void CountedDigitsGrowWithTheirLevel()
    {
        // Two digits, the asked digit 7, the digits 7 and 3, and their levels 0 and 5; the
        // remaining numbers place them.
        var p = new Problem_504 { questionParams = new List<int> { 2, 7, 7, 3, 0, 5, 20, 20, 70, 70 } };
        var digits = p.QuestionView().GetComponentsInChildren<NumberObject>();
        Assert.Equal(new[] { "7", "3" }, digits.Select(d => d.label!.Value));
        // Level 5 doubles the font size of level 0, compared to two decimals.
        Assert.Equal(2f, digits[1].label!.FontSize / digits[0].label!.FontSize, 2);
        Assert.Equal(Localizer.localize("_NUMBER_OF_SPELLED_OUT").Replace("{0}", Localizer.localize("_7_SPELLED_OUT_PLURALIS"), StringComparison.Ordinal), p.Title());
    }

    [Fact]
    public void CrowdedDigitsShrinkTogetherAndKeepTheirSizes()
    {
        var p = new Problem_504 { questionParams = new List<int> { 2, 7, 7, 3, 0, 5, 20, 50, 30, 50 } };
        // Lower than the large digit: both must shrink.
        var area = new View("Area") { Size = new Vector2(400, 160) };
        var view = p.QuestionView();
        view.SetParent(area);
        // The view is placed in the low area before the fit is run, and the checks below depend on
        // that order.
        view.GetComponent<ScatteredObjectsQuestion>()!.FitObjects();
        var digits = view.GetComponentsInChildren<NumberObject>();
        Assert.True(digits[1].View.LocalScale.X < 1, "the area is lower than the large digit");
        // The height on screen is size times scale. Shrinking only the large digit would break the
        // ratio of 2.
        float small = digits[0].View.Size.Y * digits[0].View.LocalScale.Y, large = digits[1].View.Size.Y * digits[1].View.LocalScale.Y;
        Assert.Equal(2f, large / small, 2);
    }

    /// <summary>
    /// Counts the different orders of five digits, without those that start with 0. For 1, 1, 0, 0,
    /// 0 there are 10 orders, 6 of them with a leading 0, which leaves 4. Equal digits are not told
    /// apart, so five ones have a single order.
    /// </summary>
    [Theory]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, 1)]
    [InlineData(new[] { 3, 0, 0, 0, 0 }, 1)]
    [InlineData(new[] { 1, 1, 0, 0, 0 }, 4)]
    [InlineData(new[] { 2, 2, 2, 2, 0 }, 4)]
    [InlineData(new[] { 1, 2, 3, 4, 5 }, 120)]
    public void DigitsWithTooFewOtherOrdersAreCounted(int[] digits, int orders)
    {
        Assert.Equal(orders, DigitShuffles.NumberOfArrangements(digits.ToList()));
    }
}
