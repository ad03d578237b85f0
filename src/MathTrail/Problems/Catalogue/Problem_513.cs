namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>The missing digit of a 4 × 4 sudoku.</summary>
[Problem(513)]
public class Problem_513 : ProblemUniqueByQuestion
{
    /// <summary>A 4 × 4 sudoku. Numbers: [16 cells row by row: a digit shown, minus a digit left blank, 0 the asked cell].</summary>
    public const string SUDOKO_QUESTION = ViewContent.QUESTIONS + "SudokoQuestion";

    public override void Generate(int difficulty, int orderNumber)
    {
        var grid = FlipAndRotateRandomized(RandomSudoko());
        // The asked cell is one of the hidden ones: cells are drawn until one is.
        int k;
        do k = Rnd.Int(0, 15);
        while (grid[k] > 0);
        int digit = Math.Abs(grid[k]);
        grid[k] = 0;
        questionParams = grid;
        choices = new NumberChoices(new List<int> { 1, 2, 3, 4 }, digit - 1);
    }

    public static List<int> RandomSudoko() => new(SudokoGrids.ALL[Rnd.Int(0, 9)]);

    /// <summary>Turns and flips keep a sudoku a sudoku: rows, columns and 2 × 2 boxes only change places.</summary>
    public static List<int> FlipAndRotateRandomized(List<int> sudoko)
    {
        int count = Rnd.Int(0, 3);
        bool flipH = Rnd.Int(0, 1) == 1;
        bool flipV = Rnd.Int(0, 1) == 1;
        return LogicGrids.Turned(sudoko, count, flipH, flipV);
    }

    public override ViewContent Question() => new(SUDOKO_QUESTION, new List<int>(questionParams));
}
