namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>Which of two holes in a wall is larger?</summary>
[Problem(413)]
public class Problem_413 : ProblemUniqueByQuestion
{
    /// <summary>
    /// A brick wall with holes. Numbers, for each hole: [start column, start row, width, height,
    /// count of cells, the cells numbered row by row inside that rectangle...].
    /// </summary>
    public const string LARGEST_HOLE_QUESTION = ViewContent.QUESTIONS + "LargestHoleQuestion";

    public override void Generate(int difficulty, int orderNumber)
    {
        int h1 = Rnd.Int(3, 15);
        int h2 = Rnd.Int(Math.Max(5, h1 - 3), Math.Min(15, h1 + 3), h1);
        var shape1 = ProblemUtils.ConnectedGridShape(5, h1);
        var shape2 = ProblemUtils.ConnectedGridShape(5, h2);
        questionParams = new List<int> { h1, h2 };
        questionParams.AddRange(shape1);
        questionParams.AddRange(shape2);
        choices = new NumberChoices(new List<int> { 0, 1 }, h2 > h1 ? 1 : 0);
    }

    public override ViewContent Question()
    {
        var q = questionParams;
        var parameters = new List<int> { 1, 1, 5, 5, q[0] };
        parameters.AddRange(q.GetRange(2, q[0]));
        parameters.AddRange(new[] { 7, 1, 5, 5, q[1] });
        parameters.AddRange(q.GetRange(2 + q[0], q[1]));
        return new ViewContent(LARGEST_HOLE_QUESTION, parameters);
    }

    public override string? Title() => Localizer.localize("_DESCRIPTION_164");

    /// <summary>The choices read "A" and "B", the letters of the question.</summary>
    public override ViewContent Choice(int index) => ChoiceLetter.Choice(choices, index);
}
