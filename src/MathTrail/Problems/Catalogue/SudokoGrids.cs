namespace MathTrail.Problems.Catalogue;

/// <summary>
/// The ten 4 × 4 sudokus of the game, numbered 0 to 9, row by row, each with 2 × 2 boxes and exactly
/// one solution: a positive digit is shown, a negative one is hidden (its size is the digit). Each
/// hides 8 cells.
/// </summary>
internal static class SudokoGrids
{
    public static readonly int[][] ALL =
    {
        new[] { -2, 3, 4, -1, 4, -1, -3, 2, 1, -4, -2, 3, -3, 2, 1, -4 },
        new[] { 3, 4, 1, -2, -1, 2, -3, -4, -4, -3, 2, -1, -2, 1, 4, 3 },
        new[] { -4, -1, -2, 3, 3, 2, 4, -1, -1, 4, 3, 2, 2, -3, -1, -4 },
        new[] { -3, 4, 1, 2, -2, 1, -4, 3, -4, 3, -2, -1, 1, -2, 3, -4 },
        new[] { 1, 3, -2, 4, -4, 2, -1, -3, 2, -4, -3, 1, -3, 1, -4, 2 },
        new[] { 1, 4, -3, -2, -3, 2, 4, -1, 4, -1, 2, -3, -2, 3, -1, 4 },
        new[] { 4, 2, -3, 1, -1, -3, -2, -4, 3, -1, 4, -2, 2, 4, 1, -3 },
        new[] { 1, -4, 3, -2, -3, 2, -1, 4, 4, -1, 2, -3, -2, 3, -4, 1 },
        new[] { 2, -4, -1, 3, -3, 1, 2, -4, -1, 3, 4, -2, 4, -2, -3, 1 },
        new[] { 1, 2, 4, 3, 4, -3, -1, -2, 2, -1, -3, -4, 3, -4, -2, 1 },
    };
}
