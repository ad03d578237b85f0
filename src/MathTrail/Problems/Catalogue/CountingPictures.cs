namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;

/// <summary>What the counting pictures show.</summary>
internal static class CountingPictures
{
    /// <summary>A toy ball to count; it takes no numbers.</summary>
    public const string BALL = ViewContent.OBJECTS + "Ball";

    /// <summary>A digit to count. Numbers: [digit, size level 0 to 5].</summary>
    public const string NUMBER = ViewContent.OBJECTS + "Number";

    /// <summary>A wall of bricks with holes. Numbers: groups of four, one per hole: [column, row, width, height].</summary>
    public const string BRICK_WALL = ViewContent.QUESTIONS + "BrickWallQuestion";

    /// <summary>Number squares in a square grid. Numbers: [side of a square, the values...].</summary>
    public const string GRID = ViewContent.QUESTIONS + "GridQuestion";

    public const float MIN_DISTANCE = 0.15f;
}
