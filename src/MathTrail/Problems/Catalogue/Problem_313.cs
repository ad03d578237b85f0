/*
 * Turns a fixed magic square into a random one by adding a to each number and then turning and
 * flipping it, and hides one cell.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>The missing number of a magic square.</summary>
[Problem(313)]
public class Problem_313 : ProblemUniqueByQuestion
{
    public const int SQUARE_SIZE = 200;

    private static readonly int[] Base = { 2, 7, 6, 9, 5, 1, 4, 3, 8 };

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(0, 5);
        int count = Rnd.Int(0, 3);
        bool flipH = Rnd.Bool();
        bool flipV = Rnd.Bool();
        // Adding a keeps the square magic: each line sum goes from 15 to 15 + 3a, and the numbers
        // stay within 1 to 14, the range of the choices.
        var square = Base.Select(n => n + a).ToList();
        square = LogicGrids.Turned(square, count, flipH, flipV);
        int k = Rnd.Int(0, 8);
        int answer = square[k];
        // -1 marks the hidden cell, so the answer has to be read before this.
        square[k] = -1;
        questionParams = square;
        choices = new NumberChoices(1, 14, answer, 4);
    }

    public override ViewContent Question() => new(CountingPictures.GRID, questionParams.Prepend(SQUARE_SIZE).ToList());
}
