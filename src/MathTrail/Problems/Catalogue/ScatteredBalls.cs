namespace MathTrail.Problems.Catalogue;

using System.Numerics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Texts;

/// <summary>What the scattered-ball generators show: balls at the stored points.</summary>
internal static class ScatteredBalls
{
    /// <summary>A ball with a number; its numbers are the colour (0 black, 1 white) and the number.</summary>
    public const string NUMBER_BALL = ViewContent.OBJECTS + "NumberBall";
    public const int BLACK = 0;
    public const int WHITE = 1;
    public const float MIN_DISTANCE = 0.2f;

    /// <summary>The balls in order at the points stored from <paramref name="start"/> on.</summary>
    public static ViewContent Question(IEnumerable<ViewContent> balls, List<int> questionParams, int start)
    {
        var question = new ViewContent(ViewContent.SCATTERED_OBJECTS_QUESTION);
        var points = PositionsFrom(questionParams, start);
        int i = 0;
        foreach (var ball in balls)
            question.Place(ball, points[i++]);
        return question;
    }

    public static ViewContent NumberBall(int color, int number) => ViewContent.Object(NUMBER_BALL, color, number);

    public static ViewContent PoolBall(int number) => ViewContent.Object(PoolBallsChoices.POOL_BALL, number);

    public static List<Vector2> PositionsFrom(List<int> questionParams, int start)
    {
        return ProblemUtils.ParamsToPositions(questionParams.GetRange(start, questionParams.Count - start));
    }

    /// <summary>A localized text with "{0}" filled; a translation without the placeholder is shown as it stands.</summary>
    public static string Filled(string key, int value)
    {
        return Localizer.localize(key).Replace("{0}", value.ToString(System.Globalization.CultureInfo.InvariantCulture), StringComparison.Ordinal);
    }
}
