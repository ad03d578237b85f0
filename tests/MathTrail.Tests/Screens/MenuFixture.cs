namespace MathTrail.Tests.Screens;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Problems.Engine;
using MathTrail.Tests.Screens.Game;

/// <summary>
/// A prepared save on a headless host: a player with the progress and the stored rounds a test gives,
/// written to disk, and the menu screens opened the way a child opens them.
/// </summary>
internal sealed class MenuFixture : ScreenFixture
{
    static MenuFixture()
    {
        SaveTypes.Register<Problem_961>();
        SaveTypes.Register<RoundChoices>();
    }

    public PlayerPersistable Player { get; }

    /// <summary>A player's look is an index into the characters file: girls first (0 to 3), then boys (4 to 7).</summary>
    public MenuFixture(bool isMale = true, int width = 768, int height = 1024) : base("menus")
    {
        int characterType = isMale ? 4 : 0;
        ProblemFactory.Register(961, () => new Problem_961());
        Player = GameData.CreatePlayer("Mia", isMale, characterType);
        Host = new HeadlessHost(width, height);
    }

    /// <summary>Completes the first <paramref name="count"/> stages of the game, world by world, with the given stars.</summary>
    public void CompleteStages(int count, int stars = 3, bool gold = false)
    {
        for (int g = 0; g < count; g++)
        {
            var stage = new StagePersistable { stars = stars, bestStars = stars, score = 50000, bestScore = 50000, completedTimes = 1 };
            if (gold) stage.stageGoldMedalAchievedTimes = 1;
            Player.GetCategory(g / GameDefs.NUM_STAGES_PER_WORLD).SetStage(g % GameDefs.NUM_STAGES_PER_WORLD, stage);
        }
    }

    /// <summary>
    /// Stores a round of stage <paramref name="globalStage"/> whose problems took these seconds each;
    /// a failed or stopped round ends on one more problem, answered wrong or not at all.
    /// </summary>
    public GameRoundPersistable AddRound(int globalStage, GameRoundResult result, DateTime date, params double[] seconds)
    {
        var problems = new List<Problem>();
        foreach (double s in seconds)
        {
            var p = NewProblem();
            p.AddAnswer(p.choices.correctIndex);
            p.answerTime = s;
            problems.Add(p);
        }
        if (result != GameRoundResult.COMPLETED)
        {
            var last = NewProblem();
            int wrong = last.choices.correctIndex == 0 ? 1 : 0;
            if (result == GameRoundResult.FAILED_BY_ERRORS)
                foreach (int i in Enumerable.Range(0, last.choices.Count).Where(i => i != last.choices.correctIndex).Take(3)) last.AddAnswer(i);
            else if (result == GameRoundResult.FAILED_BY_TIMES_UP) last.AddAnswer(wrong);
            problems.Add(last);
        }
        int score = result == GameRoundResult.COMPLETED ? 61234 : 0;
        int stars = result == GameRoundResult.COMPLETED ? 2 : 0;
        var round = new GameRoundPersistable(globalStage, problems, result, score, stars, date);
        Player.AddGameRound(round);
        return round;
    }

    static Problem NewProblem()
    {
        var p = new Problem_961();
        p.Generate(0, 0);
        return p;
    }

    /// <summary>Saves, reads the save back as a fresh start would, and opens the screen.</summary>
    public void Open(string screen)
    {
        GameData.Save();
        GameData.Unload();
        Host.LoadScreen(screen);
        Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
    }

    public PlayerPersistable SavedPlayer => GameData.Data().CurrentPlayer()!;

    /// <summary>Taps the row or button showing that text and waits until the next screen has faded in.</summary>
    public void TapAndWaitFor(string text, string screen)
    {
        Tap(text);
        Assert.True(Host.RunUntil(() => Screens.Current == screen, 2f), $"\"{screen}\" did not open");
        Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
    }

    /// <summary>Turns the wheel over the list until the row is wholly in view.</summary>
    public void ScrollTo(View row)
    {
        var list = row.Parent;
        while (list != null && list.GetComponent<ScrollView>() == null) list = list.Parent;
        Assert.NotNull(list);
        for (int i = 0; i < 60 && !Within(row.WorldRect, list!.WorldRect); i++)
            Host.Scroll(list.WorldCenter, row.WorldRect.MidY < list.WorldRect.MidY ? -1 : 1);
        Host.Wait(0.3f);
        Assert.True(Within(row.WorldRect, list!.WorldRect), "the row did not scroll into view");
    }

    static bool Within(SkiaSharp.SKRect inner, SkiaSharp.SKRect outer) => inner.Top >= outer.Top - 0.5f && inner.Bottom <= outer.Bottom + 0.5f;

}
