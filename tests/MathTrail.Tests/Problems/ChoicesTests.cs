/*
 * Checks the answer sets of the maths problems: which choices a set offers, where the right one
 * sits, and what each choice shows. A set holds one parameter list per choice in choicesParms and
 * the position of the right one in correctIndex; Render() turns it into one view per choice, from
 * which the tests read a Text or a Formula. Sets built from a range draw at random, so their tests
 * repeat the draw and assert what must hold on every round. The constructor runs before each test,
 * because xUnit creates a new instance for each.
 */
namespace MathTrail.Tests.Problems;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Tests.Questions;
using MathTrail.Texts;

public class ChoicesTests
{
    public ChoicesTests() => TestTemplates.Ensure();

    /// <summary>
    /// Takes the first parameter of every choice as its number, so it needs a set that has
    /// parameter lists; a true-or-false set has none.
    /// </summary>
    private static List<int> Numbers(Choices c) => c.choicesParms!.Select(p => p[0]).ToList();

    private static string Label(View v) => v.GetComponentInChildren<Text>(true)!.Value;

    [Fact]
    public void RandomNumberChoicesHoldTheAnswerOnceAmongDistinctNumbersOfTheRange()
    {
        for (int draw = 0; draw < 300; draw++)
        {
            // The arguments are the range 1 to 10, the answer 4 and the number of choices, 4.
            var c = new NumberChoices(1, 10, 4, 4);
            var numbers = Numbers(c);
            Assert.Equal(4, numbers.Count);
            Assert.Equal(4, numbers.Distinct().Count());
            Assert.All(numbers, n => Assert.InRange(n, 1, 10));
            Assert.Single(numbers, 4);
            Assert.Equal(4, numbers[c.correctIndex]);
        }
    }

    [Fact]
    public void RandomNumberChoicesPutTheAnswerAtEveryPosition()
    {
        // If the four positions are equally likely, one given position stays unseen through 400
        // draws with probability 0.75^400, so a failure here means a biased position and not bad
        // luck.
        var seen = new HashSet<int>();
        for (int draw = 0; draw < 400; draw++)
            seen.Add(new NumberChoices(1, 10, 4, 4).correctIndex);
        Assert.Equal(new[] { 0, 1, 2, 3 }, seen.OrderBy(i => i));
    }

    [Fact]
    public void RandomNumberChoicesFromTooSmallARangeRaiseTheAvailabilityError()
    {
        // Four choices with the answer 2 need three wrong numbers, but 1 to 3 leaves only 1 and 3.
        // That is why the message speaks of 3 integers and not 4.
        var e = Assert.Throws<RandomGenerationException>(() => new NumberChoices(1, 3, 2, 4));
        Assert.StartsWith("Random generation failed. Trying to generate 3 integers from 1, to 3", e.Message, StringComparison.Ordinal);
    }

    /// <summary>
    /// The window of three is centred on the answer (7 gives 6, 7, 8) and slides inward at the ends
    /// of 1 to 20, so 20 gives 18, 19, 20 and the count stays at three.
    /// </summary>
    [Theory]
    [InlineData(1, new[] { 1, 2, 3 })]
    [InlineData(20, new[] { 18, 19, 20 })]
    [InlineData(7, new[] { 6, 7, 8 })]
    public void NeighbourChoicesHoldTheAnswerAndItsNeighbours(int correct, int[] expected)
    {
        for (int draw = 0; draw < 100; draw++)
        {
            var c = NumberChoices.NeighbourNumberChoices(correct, 1, 20, 3);
            // Sorted first, because only the membership is fixed here; the next assertion ties the
            // position to correctIndex.
            Assert.Equal(expected, Numbers(c).OrderBy(n => n));
            Assert.Equal(correct, Numbers(c)[c.correctIndex]);
        }
    }

    /// <summary>
    /// The last DecimalChoices argument is a divisor: 125 over 100 shows 1.25, and 120 over 100
    /// drops its zero to 1.2. Zero over 10 keeps one decimal, 0.0, whereas 100 over 100 shows a
    /// bare 1. Expected negatives use the sign U+2212, not the hyphen.
    /// </summary>
    public static IEnumerable<object[]> TextCases() => new List<object[]>
    {
        new object[] { new NumberChoices(new List<int> { -7, 0, 12 }, 0), new[] { "\u22127", "0", "12" } },
        new object[] { new DecimalChoices(new List<int> { -15, 0, 15 }, 0, 10), new[] { "\u22121.5", "0.0", "1.5" } },
        new object[] { new DecimalChoices(new List<int> { 125, 120, 100, 5 }, 0, 100), new[] { "1.25", "1.2", "1", "0.05" } },
        new object[] { new DecimalChoices(new List<int> { 1005, -250 }, 0, 1000), new[] { "1.005", "\u22120.25" } },
        new object[] { new ExpressionChoices(new List<MathExpression> { new(3, 4, MathExpression.ADDITION), new(5, -3, MathExpression.SUBTRACTION), new(12, 3, MathExpression.DIVISION) }, 0),
            new[] { "3 + 4", "5 + 3", "12 / 3" } },
    };

    [Theory]
    [MemberData(nameof(TextCases))]
    public void TextChoicesWriteNegativesWithTheMinusSignAndDecimalsWithoutTrailingZeros(Choices choices, string[] expected)
    {
        var views = choices.Render();
        Assert.Equal(expected, views.Select(Label));
        Assert.All(views, v => Assert.NotNull(v.GetComponentInChildren<Text>(true)));
    }

    [Fact]
    public void OperatorChoicesJoinTheirSignsAndEnlargeTheLabel()
    {
        // The normal size is measured from an ordinary text choice, so the test follows the
        // template instead of fixing a number.
        float plain = ContentViews.Create(ChoiceText.Text("x")).GetComponentInChildren<Text>()!.FontSize;
        // Each inner list is one choice, its signs joined by a space. Code 9 has no sign and
        // contributes an empty piece, but the joining space remains, hence " +".
        var c = new OperatorChoices(new List<List<int>> { new() { 0, 4 }, new() { 1, 5 }, new() { 3 }, new() { 9, 0 } }, 0);
        var views = c.Render();
        Assert.Equal(new[] { "+ >", "\u2212 <", "\u00F7", " +" }, views.Select(Label));
        // The enlarged size is cut to a whole number: a plain size of 25 would give 37, not 37.5.
        Assert.All(views, v => Assert.Equal((int)(plain * 1.5f), v.GetComponentInChildren<Text>()!.FontSize));
        var times = new OperatorChoices(new List<int> { MathExpression.MULTIPLICATION }, 0).Render();
        Assert.Equal(Localizer.localize("_MULT_SIGN"), Label(times[0]));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TrueOrFalseChoicesAlwaysShowTrueThenFalse(int cIndex)
    {
        var c = new TrueOrFalseChoices(cIndex);
        // The two choices are fixed, so there are no parameters to store; index 0 marks true and
        // index 1 false.
        Assert.Null(c.choicesParms);
        var views = c.Render();
        Assert.Equal(new[] { Localizer.localize("_TRUE"), Localizer.localize("_FALSE") }, views.Select(Label));
        Assert.Equal(cIndex, c.correctIndex);
    }

    [Fact]
    public void FormulaChoicesCarryTheirMarkup()
    {
        string Tex(View v) => v.GetComponentInChildren<Formula>(true)!.Tex;
        var expressions = new ExpressionChoices(new List<MathExpression>
            { new(9, MathExpression.SQUARE), new(81, MathExpression.SQUARE_ROOT), new(2, 3, MathExpression.MULTIPLICATION) }, 1).Render();
        Assert.Equal("9^2", Tex(expressions[0]));
        Assert.Equal("\\sqrt{81}", Tex(expressions[1]));
        // Only the square and the root become formulas here; a product stays plain text, with its
        // sign taken from the localized texts.
        Assert.Null(expressions[2].GetComponentInChildren<Formula>(true));
        Assert.Equal("2 " + Localizer.localize("_MULT_SIGN") + " 3", Label(expressions[2]));

        var fractions = new FractionChoices(new List<Fraction> { new(3, 4), new(1, 2) }, 0).Render();
        Assert.Equal(new[] { "\\frac{3}{4}", "\\frac{1}{2}" }, fractions.Select(Tex));
        var powers = new PowerChoices(new List<Exponent> { new(2, 3), new(-2, 5) }, 0).Render();
        Assert.Equal(new[] { "2^3", "\u22122^5" }, powers.Select(Tex));
    }

    [Fact]
    public void RandomExpressionChoicesHoldTheAnswerOnceByValue()
    {
        for (int draw = 0; draw < 200; draw++)
        {
            var correct = new MathExpression(4, 5, MathExpression.ADDITION);
            var c = new ExpressionChoices(1, 10, MathExpression.ADDITION, correct, 4);
            var values = c.choicesParms!.Select(p => new MathExpression(p).Value()).ToList();
            // Uniqueness goes by value, not by operands: with 4 + 5 as the answer, 3 + 6 may not
            // appear, since it would be a second correct choice.
            Assert.Equal(4, values.Distinct().Count());
            Assert.Equal(9, values[c.correctIndex]);
        }
    }

    [Fact]
    public void SmallestAndLargestExpressionChoicesMarkTheExtremeValue()
    {
        for (int draw = 0; draw < 200; draw++)
        {
            var small = ExpressionChoices.SmallestExpressionCorrect(1, 10, MathExpression.MULTIPLICATION, 4);
            var smallValues = small.choicesParms!.Select(p => new MathExpression(p).Value()).ToList();
            Assert.Equal(smallValues.Min(), smallValues[small.correctIndex]);
            var large = ExpressionChoices.LargestExpressionCorrect(1, 10, MathExpression.SUBTRACTION, 4);
            var largeValues = large.choicesParms!.Select(p => new MathExpression(p).Value()).ToList();
            Assert.Equal(largeValues.Max(), largeValues[large.correctIndex]);
            // Distinct values mean that the maximum belongs to one choice only, so there is a
            // single right answer.
            Assert.Equal(4, largeValues.Distinct().Count());
        }
    }

    [Fact]
    public void ListConstructorsKeepTheVeryListTheyAreGiven()
    {
        // Assert.Same compares references: these constructors store the caller's list without
        // copying it, so a later change to that list also changes the choices.
        var lists = new List<List<int>> { new() { 1, 5 }, new() { 10 } };
        Assert.Same(lists, new CoinsChoices(lists, 1).choicesParms);
        Assert.Same(lists, new PoolBallsChoices(lists, 1).choicesParms);
        Assert.Same(lists, new OperatorChoices(lists, 1).choicesParms);
        var grid = new GridShapesChoices(4, true, lists, 1);
        Assert.Same(lists, grid.choicesParms);
        Assert.Equal((4, true, 1), (grid.shapeSize, grid.innerGrid, grid.correctIndex));
    }
}
