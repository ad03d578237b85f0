namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Count the bricks missing from a wall: a hole of two touching rectangles.</summary>
[Problem(304)]
public class Problem_304 : ProblemUniqueByQuestion
{
    private static readonly int GRID_SIZE = 7;

    public override void Generate(int difficulty, int orderNumber)
    {
        int g = GRID_SIZE;
        int w1 = Rnd.Int(1, g - 2), h1 = Rnd.Int(1, g - 3), w2 = Rnd.Int(1, g - 2, w1), h2 = Rnd.Int(1, g - h1 - 2);
        int x1 = Rnd.Int(1, g - w1 - 1);
        // The second rectangle shares at least one column with the first.
        int x2 = Rnd.Int(Math.Max(1, x1 - w2 + 1), Math.Min(g - w2 - 1, x1 + w1 - 1));
        int y1 = Rnd.Int(1, g - h1 - h2 - 1);
        questionParams = Rnd.Bool()
            ? new List<int> { x1, y1, w1, h1, x2, y1 + h1, w2, h2 }
            : new List<int> { y1, x1, h1, w1, y1 + h1, x2, h2, w2 };
        choices = new NumberChoices(3, 25, w1 * h1 + w2 * h2, 4);
    }

    public override ViewContent Question() => new(CountingPictures.BRICK_WALL, new List<int>(questionParams));

    public override string? Title() => Localizer.localize("_DESCRIPTION_16");
}
