namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;

/// <summary>The square grids of the logic puzzles, turned and flipped.</summary>
internal static class LogicGrids
{
    public static List<int> Turned(List<int> square, int count, bool flipH, bool flipV)
    {
        for (int i = 0; i < count; i++) square = ProblemUtils.RotateIntSquare(square);
        if (flipH) square = ProblemUtils.FlipIntSquareHorizontal(square);
        if (flipV) square = ProblemUtils.FlipIntSquareVertical(square);
        return square;
    }
}
