/*
 * Drives the result screen with stage records written by hand and checks its panel, its buttons
 * and the ways off it. Stage builds a record; ResultFixture gives it to a new player and loads the
 * screen with a LastRound that holds the round's medal and the previous bests. The tests then step
 * the host, because the presentation and the screen changes take time, and read the outcome from
 * the controller, its ChapterInfo and the shared state in Screens, GameManager and
 * SceneHierarchyManager. Disposing the fixture closes the host before the run.
 */
namespace MathTrail.Tests.Screens.Result;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Problems.Engine;
using MathTrail.Screens.Game;
using MathTrail.Screens.History;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Result;
using MathTrail.Tests.Ui;
using MathTrail.Texts;
using MathTrail.Ui;

public class ResultScreenTests
{
    /// <summary>The result screen after a round whose outcome the test writes into the stage record.</summary>
    sealed class ResultFixture : IDisposable
    {
        /// <summary>
        /// A field initialiser runs before the constructor body, so the stage, player and category
        /// set there already belong to this fresh run.
        /// </summary>
        readonly GameState.Run run = GameState.Fresh();
        public HeadlessHost Host { get; }
        public PlayerPersistable Player { get; }

        /// <summary>
        /// The order matters: the current category and stage number are set and the record is
        /// stored under the same numbers before the screen loads, so that the screen finds this
        /// record. The round's medal is passed separately, since the record only counts how often
        /// each medal was reached.
        /// </summary>
        public ResultFixture(StagePersistable stage, int category = 0, int stageNumber = 0, int roundMedal = MedalLevels.MEDAL_LEVEL_NO)
        {
            // The buttons lead on to a round: one of the test's own problems.
            ProblemFactory.Register(961, () => new MathTrail.Tests.Screens.Game.Problem_961());
            GameState.Current.dev.stage = new StageData { Problems = [new ProblemData { id = 961 }] };
            GameManager.currentCategory = category;
            GameManager.currentStageNumber = stageNumber;
            Player = GameData.CreatePlayer("Tester", true, 0);
            Player.GetCategory(category).SetStage(stageNumber, stage);
            Host = InfraHost.Create();
            // The round raised the best from the stage's stored previous best.
            Host.LoadScreen(new ResultEntry(Round: new LastRound(roundMedal, stage.prevBestStars, stage.prevBestScore)));
        }

        public ChapterInfo Info => Host.Screen!.GetComponentInChildren<ChapterInfo>()!;
        public ResultController Result => Host.Screen!.GetComponent<ResultController>()!;

        /// <summary>
        /// Gives the position of the lit medal image: 0 for bronze, 1 for silver, 2 for gold, or
        /// MEDAL_LEVEL_NO, which the test data write as -1, when none is lit. Two lit images at
        /// once fail the test.
        /// </summary>
        public int ShownMedal()
        {
            var shown = Info.stageMedalImages.Select((m, i) => (m, i)).Where(x => x.m!.View.ActiveInHierarchy).Select(x => x.i).ToList();
            Assert.True(shown.Count <= 1);
            return shown.Count == 0 ? MedalLevels.MEDAL_LEVEL_NO : shown[0];
        }

        public void Dispose()
        {
            Host.Dispose();
            run.Dispose();
        }
    }

    /// <summary>
    /// The last three arguments count how often each medal was reached, this round included. The
    /// best score is taken as given and not worked out from the score, so a row can describe a
    /// round below the best. With 0 stars the stage counts as not completed.
    /// </summary>
    static StagePersistable Stage(int stars, int score, int best, int prevBest, int bronze, int silver, int gold) => new()
    {
        stars = stars,
        bestStars = Math.Max(stars, 1),
        score = score,
        bestScore = best,
        prevBestScore = prevBest,
        completedTimes = stars > 0 ? 1 : 0,
        stageBronzeMedalAchievedTimes = bronze,
        stageSilverMedalAchievedTimes = silver,
        stageGoldMedalAchievedTimes = gold,
    };

    /// <summary>
    /// The medal counts already include the round's own medal, and that decides what is still and
    /// what drops in. One silver with round medal 1 is the first silver, so nothing is lit until it
    /// drops. Two silvers with round medal 1 leave one from before, so silver is lit from the start
    /// and stays.
    /// </summary>
    [Theory]
    // A first round that reaches silver: nothing still, silver drops in.
    [InlineData(2, 56000, 56000, 0, 0, 1, 0, 1, -1, 1, false)]
    // Gold for the first time on a stage with silver from before: silver still, then gold.
    [InlineData(3, 66000, 66000, 56000, 0, 1, 1, 2, 1, 2, false)]
    // Below the best on a stage with gold: gold still, the high score at once, nothing drops in.
    [InlineData(2, 50000, 70000, 60000, 1, 0, 1, 0, 2, 2, true)]
    // A new best at silver again, with a bronze from long ago: silver still, the old bronze does not drop in.
    [InlineData(3, 58000, 58000, 56000, 1, 2, 0, 1, 1, 1, false)]
    // A failed round: no stars, no medal.
    [InlineData(0, 0, 0, 0, 0, 0, 0, -1, -1, -1, true)]
    public void The_stage_panel_presents_the_round(int stars, int score, int best, int prevBest, int bronze, int silver, int gold,
        int roundMedal, int stillMedal, int finalMedal, bool highScoreAtOnce)
    {
        using var f = new ResultFixture(Stage(stars, score, best, prevBest, bronze, silver, gold), roundMedal: roundMedal);
        f.Host.Wait(0.2f);
        Assert.Equal(Localizer.localize("_SCORE"), f.Info.scoreLabel!.Value);
        Assert.Equal(GameManager.CurrentStageName(), f.Info.chapterName!.Value);
        // A best that this round has raised is not shown yet after 0.2 s: in the first row 56000
        // is still missing. In the third row 50000 stays below 70000, so the best stands there at
        // once.
        Assert.Equal(highScoreAtOnce, f.Info.highscoreData!.Value == Localizer.IntToLocalizedString(best));
        Assert.Equal(stillMedal, f.ShownMedal());
        Assert.DoesNotContain(f.Info.stars, s => s!.View.Active); // the stars pop in from 0.5 s

        // This brings the time to 1.9 s: the stars are all in, but the medal due at 2 s is not.
        // The next wait ends at 3.9 s, well after the drop.
        f.Host.Wait(1.7f);
        Assert.Equal(stillMedal, f.ShownMedal()); // a first-time medal drops in at 2 s
        Assert.Equal(stars, f.Info.stars.Count(s => s!.View.Active));
        f.Host.Wait(2.0f);
        Assert.Equal(finalMedal, f.ShownMedal());
        Directory.CreateDirectory(Path.Combine(Path.GetTempPath(), "mathtrail-shots", "round"));
        f.Host.Screenshot(Path.Combine(Path.GetTempPath(), "mathtrail-shots", "round", $"result_medal_{finalMedal}_{stillMedal}.png"));
        Assert.Equal(Localizer.IntToLocalizedString(score), f.Info.scoreData!.Value);
        Assert.Equal(Localizer.IntToLocalizedString(best), f.Info.highscoreData!.Value);
        Assert.True(f.Result.resultHasBeenPresented);
    }

    [Fact]
    public void Shown_again_the_panel_is_still()
    {
        using var f = new ResultFixture(Stage(3, 66000, 66000, 56000, 0, 1, 1));
        // The answers button is tapped after this single step, before any star has popped in, so
        // the final state seen on return cannot be left over from a finished animation.
        f.Host.Step();
        // To the answers and back.
        f.Host.Tap(f.Result.answersButton.View);
        Assert.True(f.Host.RunUntil(() => Screens.Current == ResultController.ANSWERS_SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == ResultController.SCREEN, 2f));
        // One step has to be enough: played again, the stars would need at least 0.5 s and the
        // medal 2 s.
        f.Host.Step();
        Assert.True(Screens.Entry<ResultEntry>()?.Presented);
        Assert.Equal(2, f.ShownMedal());
        Assert.Equal(3, f.Info.stars.Count(s => s!.View.Active));
        Assert.Equal(Localizer.IntToLocalizedString(66000), f.Info.scoreData!.Value);
    }

    [Fact]
    public void After_a_failed_round_on_a_new_stage_next_repeats_and_repeat_hides()
    {
        // Stage 0 has never been completed, so there is no next stage to go to. The big button
        // takes over repeating, and a separate repeat button would only double it.
        using var f = new ResultFixture(Stage(0, 0, 0, 0, 0, 0, 0));
        f.Host.Step();
        Assert.Equal(Localizer.localize("_REPEAT"), f.Result.nextButton!.label!.Value);
        Assert.False(f.Result.repeatButton!.View.Active);
        f.Host.Tap(f.Result.nextButton.View);
        Assert.True(f.Host.RunUntil(() => Screens.Current == GameViewController.SCREEN, 1f));
        // The number is unchanged, so the round that opened is the same stage again.
        Assert.Equal(0, GameManager.currentStageNumber);
    }

    [Fact]
    public void After_the_last_stage_of_the_game_next_replays_it()
    {
        // Categories and stages are numbered from 0, so the last of each is its count less one.
        // The stage is completed with 3 stars here, which shows that the repeat label does not
        // come from a failure.
        int lastCategory = DataManager.NumberOfCategories() - 1;
        int lastStage = DataManager.NumberOfStages(lastCategory) - 1;
        using var f = new ResultFixture(Stage(3, 80000, 80000, 0, 0, 0, 1), lastCategory, lastStage);
        f.Host.Step();
        Assert.Equal(Localizer.localize("_REPEAT"), f.Result.nextButton!.label!.Value);
        Assert.False(f.Result.repeatButton!.View.Active);
    }

    [Fact]
    public void Next_after_a_completed_stage_moves_the_player_on_and_loads_the_stage_map_when_it_is_not_in_the_history()
    {
        using var f = new ResultFixture(Stage(2, 50000, 50000, 0, 1, 0, 0), 0, 3);
        f.Host.Step();
        Assert.Equal(Localizer.localize("_NEXT"), f.Result.nextButton!.label!.Value);
        Assert.True(f.Result.repeatButton!.View.Active);
        Assert.DoesNotContain(WorldController.SCREEN, SceneHierarchyManager.scenes); // entered by name, as after the debug screen
        f.Host.Tap(f.Result.nextButton.View);
        // These checks run right after the tap, before the screen has changed: the player is
        // already moved from stage 3 to 4, and the disabled button keeps a second tap from moving
        // on once more.
        Assert.False(f.Result.nextButton.button!.Interactable);
        Assert.Equal(4, GameManager.currentStageNumber);
        Assert.Equal(4, f.Player.currentStage[0]);
        Assert.True(f.Host.RunUntil(() => Screens.Current == WorldController.SCREEN, 1f));
        f.Host.Step();
        // The entry asks the map to move the player's marker, which the name of the current screen
        // alone would not show.
        Assert.Equal(new WorldEntry(MovePlayerMarker: true), Screens.Entry<WorldEntry>());

        // From there the back key leads on to the world map, not back to this round's result.
        f.Host.Wait(2.5f);
        f.Host.PressKey(Key.Escape); // closes the stage dialog that opened on arrival
        f.Host.Step();
        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == WorldMapController.SCREEN, 1f));
        // With the world map alone in the history, neither the stage map nor the result can be
        // reached by going back.
        Assert.Equal(new[] { WorldMapController.SCREEN }, SceneHierarchyManager.scenes);
    }

    [Fact]
    public void After_a_failed_round_the_map_button_leads_off_the_stage()
    {
        using var f = new ResultFixture(Stage(0, 0, 0, 0, 0, 0, 0), 0, 3);
        f.Host.Step();
        Assert.Equal(Localizer.localize("_REPEAT"), f.Result.nextButton!.label!.Value); // the big button only repeats
        Assert.True(f.Result.mapButton.View.ActiveInHierarchy);
        f.Host.Tap(f.Result.mapButton.View);
        Assert.True(f.Host.RunUntil(() => Screens.Current == WorldController.SCREEN, 1f));
        // Leaving by the map button does not unlock anything: the player is still at stage 3,
        // where the round failed.
        Assert.Equal(3, GameManager.currentStageNumber);
    }

    [Fact]
    public void The_back_key_closes_a_dialog_first_and_then_leads_back_to_the_stage_map()
    {
        using var f = new ResultFixture(Stage(2, 50000, 50000, 0, 1, 0, 0), 0, 3);
        f.Host.Step();
        f.Host.Tap(f.Result.stageMedalButton!.View);
        f.Host.PressKey(Key.Escape);
        f.Host.Step(5);
        Assert.Equal(ResultController.SCREEN, Screens.Current); // only the dialog went
        // The dialog must also give up its lock on interaction, not just disappear, before the
        // second Escape is tried.
        Assert.False(InteractionManager.NO_INTERACTION);

        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == WorldController.SCREEN, 1f));
        Assert.Equal(3, GameManager.currentStageNumber); // back, not on: the player stays at this stage
    }

    [Fact]
    public void The_medal_button_shows_the_stage_medal_scores()
    {
        using var f = new ResultFixture(Stage(2, 50000, 50000, 0, 1, 0, 0));
        f.Host.Step();
        f.Host.Tap(f.Result.stageMedalButton!.View);
        // The expected scores come from the current stage's own data, which the fixture chose
        // through the category and stage number, so no score is fixed in the test.
        var stage = GameManager.CurrentStageData();
        // Collected into a list while the dialog is open, because the tap on OK below closes it.
        var texts = f.Host.VisibleTexts().ToList();
        Assert.Contains(Localizer.localize("_MEDAL_LEVELS"), texts);
        Assert.Contains(Localizer.IntToLocalizedString(stage.BronzeMedalScore()), texts);
        Assert.Contains(Localizer.IntToLocalizedString(stage.SilverMedalScore()), texts);
        Assert.Contains(Localizer.IntToLocalizedString(stage.medalScore), texts);
        f.Host.Tap(f.Host.FindButtonByText(Localizer.localize("_OK"))!);
        f.Host.Step();
        Assert.False(InteractionManager.NO_INTERACTION);
    }

    [Fact]
    public void The_answers_button_hands_over_the_newest_round_and_opens_the_answers()
    {
        using var f = new ResultFixture(Stage(2, 50000, 50000, 0, 1, 0, 0));
        // Until the answer screens exist, a plain screen stands in for them.
        if (!Screens.IsRegistered(ResultController.ANSWERS_SCREEN)) InfraHost.RegisterScreen(ResultController.ANSWERS_SCREEN);
        // Both rounds carry the same stage number, so only the order in which they are added tells
        // them apart. The final check therefore compares references and not contents.
        var older = new GameRoundPersistable { stageNumber = 1 };
        var newest = new GameRoundPersistable { stageNumber = 1 };
        f.Player.AddGameRound(older);
        f.Player.AddGameRound(newest);
        // The fixture loaded the screen before these rounds were added, so it is loaded again to
        // take them in.
        f.Host.LoadScreen(ResultController.SCREEN);
        f.Host.Step();
        Assert.True(f.Result.answersButton.View.ActiveInHierarchy);
        f.Host.Tap(f.Result.answersButton.View);
        Assert.True(f.Host.RunUntil(() => Screens.Current == ResultController.ANSWERS_SCREEN, 1f));
        Assert.Same(newest, Screens.Entry<AnswersEntry>()?.Round);
    }
}
