namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Texts;

/// <summary>The kind of bolt there is most of.</summary>
[Problem(204)]
public class Problem_204 : ProblemUniqueByQuestion
{
    /// <summary>A bolt of one of several kinds. Numbers: [kind from 0].</summary>
    public const string BOLT = ViewContent.OBJECTS + "Bolt";

    public override void Generate(int difficulty, int orderNumber)
    {
        var counts = Rnd.IntList(1, 7, 3);
        var positions = Rnd.Positions(CountingPictures.MIN_DISTANCE, counts.Sum());
        questionParams = ListUtils.ListPlusList(counts, ProblemUtils.PositionsToParams(positions));
        choices = new NumberChoices(new List<int> { 0, 1, 2 }, counts.IndexOf(counts.Max()));
    }

    public override ViewContent Question()
    {
        var bolts = Enumerable.Range(0, 3)
            .SelectMany(kind => Enumerable.Repeat(ViewContent.Object(BOLT, kind), questionParams[kind]));
        return ScatteredBalls.Question(bolts, questionParams, 3);
    }

    /// <summary>Each choice is the bolt of its number.</summary>
    public override ViewContent Choice(int index) => ViewContent.Object(BOLT, ChoiceText.Parms(choices)[index][0]);

    public override string? Title() => Localizer.localize("_DESCRIPTION_30");
}
