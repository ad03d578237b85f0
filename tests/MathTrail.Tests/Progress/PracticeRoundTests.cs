/*
 * Checks the practice round, which is drawn from the kinds of problem a player lately got wrong.
 * The first two tests work on rows alone: MissedKinds counts the misses per kind, and Draw turns
 * those counts into a round. The last one plays a stage's round with an error on the screen, goes
 * through the practice that is then offered, and compares the save file and the stage record with
 * what they were before. Only the log may have grown.
 */
namespace MathTrail.Tests.Progress;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Screens.Game;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Start;
using MathTrail.Tests.Screens.Game;
using MathTrail.Texts;

public class PracticeRoundTests
{
    /// <summary>
    /// Builds a first answer, wrong and one day old unless told otherwise, so each row in the tests
    /// names just what matters to it.
    /// </summary>
    static AnswerRow Miss(int id, bool correct = false, int daysAgo = 1) =>
        new() { Player = "p", Time = DateTime.UtcNow.AddDays(-daysAgo), ProblemId = id, Correct = correct, First = true };

    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    [InlineData(3)]
    public void It_draws_only_the_kinds_missed_lately_more_of_the_more_missed_and_never_the_same_numbers_twice_in_a_row(int seed)
    {
        using var run = GameState.Fresh();
        // Three fixed seeds make the random draws repeatable, so a failure can be run again.
        using var s = Rnd.Seeded(seed);
        ProblemFactory.Register(961, () => new Problem_961());
        ProblemFactory.Register(962, () => new Problem_962());
        ProblemFactory.Register(963, () => new Problem_963());
        // Nine misses of 961 against one of 962, and three rows that must lead to nothing.
        AnswerRow[] rows =
        [
            Miss(961), Miss(961), Miss(961), Miss(961), Miss(961), Miss(961), Miss(961), Miss(961), Miss(961),
            Miss(962),
            // Answered right at once, or missed too long ago: nothing to practise.
            Miss(963, correct: true), Miss(963, daysAgo: 40),
            // A kind this build has no generator for.
            Miss(999),
        ];
        // The time limit is applied here, before the call: the 963 missed 40 days ago is dropped
        // by this filter, while the right 963 and the unknown 999 are left for MissedKinds to pass
        // over.
        var kinds = PracticeRound.MissedKinds(rows.Where(r => r.Time >= DateTime.UtcNow - PracticeRound.Window));
        Assert.Equal(new[] { (961, 9), (962, 1) }, kinds.Select(k => (k.Id, k.Misses)));

        var counts = new Dictionary<string, int>();
        // One round is too short to judge the mix, so the kinds are counted over twenty.
        for (int n = 0; n < 20; n++)
        {
            var round = PracticeRound.Draw(kinds)!;
            Assert.Equal(PracticeRound.Count, round.Problems.Count);
            foreach (var p in round.Problems) counts[p.GetType().Name] = counts.GetValueOrDefault(p.GetType().Name) + 1;
            // Starts at 1 to compare each problem with the one before it. The type is compared
            // too, so equal numbers in two different kinds do not count as a repeat.
            for (int i = 1; i < round.Problems.Count; i++)
                Assert.False(round.Problems[i].Equals(round.Problems[i - 1]) && round.Problems[i].GetType() == round.Problems[i - 1].GetType());
        }
        Assert.Equal(new[] { "Problem_961", "Problem_962" }, counts.Keys.Order());
        // The misses stand at 9 to 1, but only more than 4 to 1 is asked for, which leaves room
        // for chance.
        Assert.True(counts["Problem_961"] > 4 * counts["Problem_962"]);
    }

    /// <summary>
    /// With no kinds Draw gives null and not an empty round, so a caller has to check before
    /// starting one.
    /// </summary>
    [Fact]
    public void Nothing_missed_is_nothing_to_practise()
    {
        Assert.Null(PracticeRound.Draw([]));
        Assert.Empty(PracticeRound.MissedKinds([Miss(961, correct: true)]));
    }

    [Fact]
    public void After_a_round_with_an_error_the_practice_round_is_played_and_kept_only_in_the_log()
    {
        using var f = new RoundFixture(numQuestions: 3);
        f.WaitForPlay();
        // This one wrong tap is what gives the practice round something to draw from; the three
        // right answers then finish the stage's round.
        f.Host.Tap(f.Button(f.WrongIndex));
        for (int i = 0; i < 3; i++) f.AnswerRight();
        Assert.True(f.Host.RunUntil(() => Screens.Current == GameViewController.RESULT_SCREEN, 6f));
        f.Host.Wait(1f);
        // Taken after the stage's round has ended and before practice begins, so any later
        // difference can come only from the practice.
        var saved = File.ReadAllBytes(GameData.SavePath);
        var stage = f.SavedPlayer().GetCategory(0).GetStage(0);
        var record = (stage.bestStars, stage.bestScore, stage.completedTimes, stage.stars);

        var shots = Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "mathtrail-shots", "practice")).FullName;
        f.Host.Screenshot(Path.Combine(shots, "result.png"));
        f.Host.Tap(f.Host.FindButtonByText(Localizer.localize("_PRACTICE"))!);
        // The child is told what this round is.
        Assert.True(f.Host.RunUntil(() => f.Host.FindByText(Localizer.localize("_PRACTICE_TITLE")) != null, 3f));
        f.Host.Wait(0.3f);
        f.Host.Screenshot(Path.Combine(shots, "title.png"));
        f.WaitForPlay();
        Assert.NotNull(f.Game.practice);
        Assert.Equal(PracticeRound.Count, f.Game.problems.Count);
        // Only 961 was missed, so all the problems must be of that kind.
        Assert.All(f.Game.problems, p => Assert.IsType<Problem_961>(p));
        for (int i = 0; i < PracticeRound.Count; i++) f.AnswerRight();
        Assert.True(f.Host.RunUntil(() => f.Host.FindButtonByText(Localizer.localize("_OK")) != null, 6f));
        // Every practice question is answered right at once, hence 10 of 10.
        Assert.Contains(string.Format(Localizer.localize("_PRACTICE_RESULT"), 10, 10), string.Join("\n", f.Host.VisibleTexts()));
        f.Host.Wait(0.5f);
        f.Host.Screenshot(Path.Combine(shots, "done.png"));
        f.Host.Tap(f.Host.FindButtonByText(Localizer.localize("_OK"))!);
        // Begun after a stage's round, it goes back to the stage map.
        Assert.True(f.Host.RunUntil(() => Screens.Current == WorldController.SCREEN, 3f));
        // On the start screen the button offers more practice: the misses of the stage's round still count.
        f.Host.LoadScreen(StartController.SCREEN);
        f.Host.Wait(0.5f);
        Assert.NotNull(f.Host.FindButtonByText(Localizer.localize("_PRACTICE")));
        f.Host.Screenshot(Path.Combine(shots, "start.png"));

        // The save file and the stage record are as the stage's own round left them.
        Assert.Equal(saved, File.ReadAllBytes(GameData.SavePath));
        var after = f.SavedPlayer().GetCategory(0).GetStage(0);
        Assert.Equal(record, (after.bestStars, after.bestScore, after.completedTimes, after.stars));
        var id = PlayerProfiles.Current.For(f.Player.playerId).Id;
        var rounds = AnswerLog.Current!.Rounds(id, DateTime.MinValue);
        // The stage's round comes first and the practice second, told apart by the Practice mark.
        Assert.Equal(new[] { false, true }, rounds.Select(r => r.Practice));
        Assert.Equal((int)GameRoundResult.COMPLETED, rounds[1].Result);
        // Counts only answers that carry the mark and belong to the practice round: one for each
        // of its ten questions.
        Assert.Equal(10, AnswerLog.Current.Answers(id, DateTime.MinValue).Count(a => a.Practice && a.Round == rounds[1].Id));
    }
}
