/*
 * Builds problems from hand-written parameters and checks what their views show: arithmetic text,
 * decimals, sudokus, grid shapes, pipes, walls and ball sums. Other tests check the sudoku data
 * itself, solving each stored grid with LogicPuzzleRules.Solutions, also after turns and flips.
 * One test replays the sudoku's random draws under the same seed and so pins their order. In a
 * sudoku grid a positive number is a given digit, a negative one a hidden digit, and 0 the asked
 * cell.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Questions;
using MathTrail.Questions.Objects;
using MathTrail.Tests.Questions;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>What slots 08 to 14 show, drawn from stored parameters.</summary>
public class PuzzleAndDecimalViewTests
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so this runs ahead of every one.
    /// </summary>
    public PuzzleAndDecimalViewTests() => TestTemplates.Ensure();

    private static string Shown(Problem p)
    {
        var view = p.QuestionView();
        // A plain text is preferred, and the formula's TeX is read only when there is none, as
        // with the fractions below. A view with neither fails the test on the null.
        return view.GetComponentInChildren<Text>(true)?.Value ?? view.GetComponentInChildren<Formula>(true)!.Tex;
    }

    /// <summary>
    /// The expected strings are written with ×; swapping in the localized sign keeps the tests
    /// independent of the language.
    /// </summary>
    private static string Times(string s) => s.Replace("×", Localizer.localize("_MULT_SIGN"), StringComparison.Ordinal);

    /// <summary>
    /// The decimals are stored as whole numbers whose unit depends on the problem: 3 and 300 in 214
    /// are thousandths (0.003 and 0.3), 50 and 1 in 314 are hundredths. In 414 the two differ: 3000
    /// stands for 0.3 and 600 for 6.
    /// </summary>
    [Theory]
    [InlineData(214, new[] { 3, 300 }, "0.003 \u2212 0.3")]
    [InlineData(114, new[] { 20, 80 }, "0.02 + 0.08")]
    [InlineData(314, new[] { 50, 1 }, "0.5 × 0.01")]
    [InlineData(414, new[] { 3000, 600 }, "\\frac{0.3}{6}")]
    [InlineData(111, new[] { 85, 13 }, "85 + 13")]
    [InlineData(211, new[] { 76, 13 }, "76 \u2212 13")]
    [InlineData(311, new[] { 6, 73 }, "6 × 73")]
    [InlineData(411, new[] { 122, 3 }, "\\frac{122}{3}")]
    [InlineData(511, new[] { 7, 64, -3 }, "7 × (64 \u2212 3)")]
    [InlineData(508, new[] { 3, 54, 9 }, "\\frac{54}{9}")]
    [InlineData(408, new[] { 23, 4 }, "\\frac{23}{4}")]
    [InlineData(210, new[] { 895 }, "895")]
    public void QuestionsReadAsArithmetic(int id, int[] parameters, string expected)
    {
        var p = ProblemFactory.Create(id);
        p.questionParams = parameters.ToList();
        // The hundreds of the id give the operation: 211 / 100 - 1 = 1, the subtraction of 76 −
        // 13.
        if (p is ProblemEstimation e) e.exprOp = id / 100 - 1;
        if (p is ProblemDecimalNumbers d) d.exprOp = id / 100 - 1;
        Assert.Equal(Times(expected), Shown(p));
    }

    [Fact]
    public void ADifferenceBelowZeroShowsItsMinusSign()
    {
        // With 1000 as the divisor, -297 reads as 0.297 below zero, written with the minus sign
        // U+2212 and not a hyphen.
        var choices = new DecimalChoices(new List<int> { -297, 303 }, 0, 1000);
        Assert.Equal("\u22120.297", choices.Choice(0).Text);
    }

    [Fact]
    public void TheSudokuShowsDigitsBlanksAndTheAskedCell()
    {
        var p = new Problem_513 { questionParams = new List<int> { 1, 0, -1, 4, 2, 3, -4, -1, -3, -4, 1, 2, 4, -1, -2, 3 } };
        var labels = p.QuestionView().GetComponent<SudokoQuestion>()!.numberLabels;
        Assert.Equal(16, labels.Count);
        // The first row, 1, 0, -1, 4, covers the cases: givens show their digit, the asked cell a
        // question mark, and a hidden cell stays empty.
        Assert.Equal(new[] { "1", "?", "", "4" }, labels.Take(4).Select(l => l.Value));
        Assert.Equal(Palette.QuestionMarkRed, labels[1].Color);
    }

    [Fact]
    public void EverySudokuOfTheGameHasOneSolution()
    {
        foreach (var grid in SudokoGrids.ALL)
        {
            Assert.Equal(8, grid.Count(n => n < 0));
            var solutions = LogicPuzzleRules.Solutions(grid);
            Assert.Single(solutions);
            // Solutions treats negative cells as blank, so this match shows that the stored hidden
            // digits are the ones the givens force.
            Assert.Equal(grid.Select(Math.Abs), solutions[0]);
        }
        Assert.Equal(10, SudokoGrids.ALL.Length);
        // Arrays compare by reference, so the grids are joined into strings to find duplicates by
        // content.
        Assert.Equal(10, SudokoGrids.ALL.Select(g => string.Join(",", g)).Distinct().Count());
    }

    [Fact]
    public void The_sudokus_are_the_ten_grids_and_stay_sudokus_with_one_solution_however_turned_and_flipped()
    {
        // Three grids are pinned by index, because a seeded draw picks a grid by its place in the
        // array.
        Assert.Equal(new[] { -2, 3, 4, -1, 4, -1, -3, 2, 1, -4, -2, 3, -3, 2, 1, -4 }, SudokoGrids.ALL[0]);
        Assert.Equal(new[] { 1, 4, -3, -2, -3, 2, 4, -1, 4, -1, 2, -3, -2, 3, -1, 4 }, SudokoGrids.ALL[5]);
        Assert.Equal(new[] { 1, 2, 4, 3, 4, -3, -1, -2, 2, -1, -3, -4, 3, -4, -2, 1 }, SudokoGrids.ALL[9]);
        foreach (var grid in SudokoGrids.ALL)
            for (int turns = 0; turns < 4; turns++)
                foreach (var flipH in new[] { false, true })
                    foreach (var flipV in new[] { false, true })
                    {
                        // Four turns and two flips give 16 variants of each grid, 160 in all.
                        // ToList passes a copy, not the shared array.
                        var turned = LogicGrids.Turned(grid.ToList(), turns, flipH, flipV);
                        var solutions = LogicPuzzleRules.Solutions(turned);
                        Assert.Single(solutions);
                        Assert.Equal(turned.Select(Math.Abs), solutions[0]);
                    }
    }

    /// <summary>
    /// Generates the sudoku, then repeats its draws by hand under the same seed. An extra, missing
    /// or swapped draw in the generator shifts the numbers after it, so changing that order breaks
    /// this test.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(513)]
    [InlineData(2026)]
    public void The_sudoku_draws_its_grid_turns_flips_and_asked_cell_in_order(int seed)
    {
        var p = new Problem_513();
        using (Rnd.Seeded(seed)) p.Generate(0, 0);
        List<int> grid;
        int k;
        using (Rnd.Seeded(seed))
        {
            var chosen = SudokoGrids.ALL[Rnd.Int(0, 9)].ToList();
            // Declarators run from left to right, so the draws come as turns, horizontal flip,
            // vertical flip.
            int count = Rnd.Int(0, 3), flipH = Rnd.Int(0, 1), flipV = Rnd.Int(0, 1);
            grid = LogicGrids.Turned(chosen, count, flipH == 1, flipV == 1);
            // Draws again while the cell is a given one, so the number of draws depends on the
            // seed.
            do k = Rnd.Int(0, 15);
            while (grid[k] > 0);
        }
        // Read before the cell is set to 0, which marks it as asked and wipes its digit.
        int digit = -grid[k];
        grid[k] = 0;
        Assert.Equal(grid, p.questionParams);
        Assert.Equal(digit - 1, p.choices.correctIndex);
        Assert.Equal(new[] { 1, 2, 3, 4 }, p.choices.choicesParms.Select(c => c[0]));
    }

    [Fact]
    public void AnEmptyGridIsDrawnAsAnEmptyGrid()
    {
        // Two choices on a grid 4 cells wide: one with no filled cells, one with cells 0 and 1
        // filled.
        var choices = new GridShapesChoices(4, false, new List<List<int>> { new(), new() { 0, 1 } }, 0);
        var views = choices.Render();
        var empty = views[0].GetComponent<GridShape>()!;
        // Drawn with its cell lines, so that a child can count the places.
        var cells = empty.View.Children.Where(c => c.GetComponent<Image>()?.Sprite == GridShape.CELL_EMPTY_BORDER).ToList();
        Assert.Equal(16, cells.Count);
        Assert.Contains(empty.View.Children, c => c.GetComponent<Image>()?.Sprite == GridShapesQuestion.GRID_BACKGROUND);
        Assert.Equal(2, views[1].Children.Count(c => c.GetComponent<Image>()?.Sprite == GridShape.CELL_FILLED));
    }

    [Fact]
    public void PipesAndHolesCarryTheLettersOfTheirChoices()
    {
        var pipes = new Problem_113 { questionParams = new List<int> { 4, 6, 0, 0, 0, 9, 0, 0, 1, 0, 1, 9 } };
        var view = pipes.QuestionView();
        var letters = view.GetComponentsInChildren<Text>(true).Select(t => t.Value).ToList();
        Assert.Equal(new[] { "A", "B" }, letters);
        // Pipe A is one vertical piece from (0, 0) to (0, 9); pipe B goes sideways to (1, 0) and
        // then to (1, 9), which makes three pieces together.
        Assert.Equal(3, view.GetComponentsInChildren<Image>(true).Count(i => i.Sprite == PipesQuestion.PIPE_VERTICAL || i.Sprite == PipesQuestion.PIPE_HORIZONTAL));

        var wall = new Problem_413 { questionParams = new List<int> { 3, 5, 0, 1, 2, 0, 5, 10, 15, 20 } };
        var built = wall.QuestionView();
        Assert.Equal(new[] { "A", "B" }, built.GetComponentsInChildren<Text>(true).Select(t => t.Value));
        var bricks = built.GetComponentInChildren<BrickWall>()!;
        // The stored counts 3 and 5 give eight holes over both walls, shown as black bricks.
        Assert.Equal(8, bricks.bricks.Count(b => b.Color == new SkiaSharp.SKColor(0, 0, 0)));
        Assert.Equal(new SkiaSharp.SKColor(0, 0, 0), bricks.GetBrick(7, 5).Color);
        // The choices hold the numbers 0 and 1, but their views must show the letters that label
        // the walls.
        Assert.Equal(new[] { "A", "B" }, new Problem_413 { choices = new NumberChoices([0, 1], 1) }.ChoiceViews().Select(v => v.GetComponentInChildren<Text>(true)!.Value));
    }

    [Fact]
    public void TheBallSumShowsItsBallsAndTotal()
    {
        var p = new Problem_208 { questionParams = new List<int> { 3, 4, 5 } };
        var view = p.QuestionView();
        // The third ball is the asked one and carries -1, while the total still includes its 5: 3
        // + 4 + 5 = 12.
        Assert.Equal(new[] { 3, 4, -1 }, view.GetComponentsInChildren<PoolBall>(true).Select(b => b.number));
        Assert.Equal("= 12", view.GetComponent<PoolBallsEqualsSumQuestion>()!.equalsText!.Value);
    }
}
