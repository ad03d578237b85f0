namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.Engine;

/// <summary>Sequences rare enough that the catalogue's draws may miss them, drawn until they come up.</summary>
public class SequenceExampleTests
{
    private static Problem DrawUntil(int id, Func<List<int>, bool> wanted)
    {
        using var seed = Rnd.Seeded(id);
        for (int i = 0; i < 200_000; i++)
        {
            var p = ProblemFactory.Create(id);
            p.Generate(0, 0);
            if (wanted(p.questionParams)) return p;
        }
        throw new InvalidOperationException("never drawn");
    }

    [Fact]
    public void StepTwoWithAnswerThreeOffersTwoFourAndSix()
    {
        // Below 4 there is no room for a distractor three under the answer.
        var p = DrawUntil(105, q => q[3] == 2 && q[1] + q[2] * 2 == 3);
        Assert.Equal(new[] { 2, 3, 4, 6 }, RuleTable.Offered(p).Order());
    }

    [Fact]
    public void ThreeSixQuestionTwentyFourOffersMultiplesDivisorsAndTheNextStep()
    {
        var p = DrawUntil(305, q => q[0] == 2 && q[1] == 3 && q[2] == 2);
        Assert.Equal(new[] { 8, 9, 12, 18 }, RuleTable.Offered(p).Order());
        Assert.Equal(12, RuleTable.Answer(p));
    }
}
