namespace MathTrail.Tests.Screens.Game;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Questions;
using MathTrail.Screens.Game;
using MathTrail.Tests.Ui;
using MathTrail.Texts;
using MathTrail.Ui;

// Small generators of the test's own: a sum with four number choices, one with a title and a
// choice count of the test's choosing, and one whose question never changes.
public sealed class Problem_961 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(1, 40), b = Rnd.Int(1, 40);
        questionParams = [a, b];
        choices = RoundChoices.Numbers(a + b, 4);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} + {1} = ?", questionParams);
}

public sealed class Problem_962 : ProblemUniqueByQuestion
{
    [ThreadStatic] internal static int choiceCount;
    [ThreadStatic] internal static bool vertical;

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(10, 90);
        questionParams = [a];
        choices = RoundChoices.Numbers(a * 2, choiceCount == 0 ? 3 : choiceCount);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} + {0} = ?", questionParams);
    public override string? Title() => "Double it";
    public override bool VerticalChoices() => vertical;
}

public sealed class Problem_963 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        questionParams = [];
        choices = RoundChoices.Numbers(Rnd.Int(1, 2), 3);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("Which is the biggest?");
}

public sealed class RoundChoices : Choices
{
    public static RoundChoices Numbers(int correct, int n)
    {
        var values = Enumerable.Range(0, n).Select(i => correct + i).ToList();
        ListUtils.ShuffleList(values);
        return new RoundChoices { choicesParms = values.Select(v => new List<int> { v }).ToList(), correctIndex = values.IndexOf(correct) };
    }

    public override ViewContent Choice(int index) => ChoiceText.Text(ChoiceText.Number(choicesParms[index][0]));
}

/// <summary>
/// A game screen on a headless host with a fresh save folder, a player, a stage of the test's
/// problems and a local clock that runs on the frames; a test may move it on or pin it to an
/// exact moment.
/// </summary>
internal sealed class RoundFixture : ScreenFixture
{
    static RoundFixture()
    {
        SaveTypes.Register<Problem_961>();
        SaveTypes.Register<Problem_962>();
        SaveTypes.Register<Problem_963>();
        SaveTypes.Register<RoundChoices>();
    }

    public readonly DateTime T0 = new(2026, 5, 4, 10, 0, 0);
    TimeSpan offset;
    DateTime? pinned;
    public PlayerPersistable Player { get; }
    public StageData Stage { get; }

    public RoundFixture(bool timeLimit = false, int numQuestions = 10, params int[] ids) : this(null, timeLimit, numQuestions, ids) { }

    /// <summary>A round whose run has texts of its own (a language chosen in it stays in it).</summary>
    public RoundFixture(LocalizerSources? texts, bool timeLimit = false, int numQuestions = 10, params int[] ids) : base("rounds", texts)
    {
        ProblemFactory.Register(961, () => new Problem_961());
        ProblemFactory.Register(962, () => new Problem_962());
        ProblemFactory.Register(963, () => new Problem_963());
        EngineClock.Now = () => pinned ?? T0 + TimeSpan.FromSeconds(EngineClock.Time) + offset;
        Stage = new StageData
        {
            numQuestions = numQuestions,
            medalScore = 60000,
            Problems = (ids.Length == 0 ? new[] { 961 } : ids).Select(id => new ProblemData { id = id }).ToList(),
        };
        GameState.Current.dev.stage = Stage;
        Player = GameData.CreatePlayer("Tester", true, 0);
        Player.timeLimit = timeLimit;
        GameData.Save();
        Host = InfraHost.Create(GameViewController.SCREEN);
    }

    public GameViewController Game => Host.Screen!.GetComponent<GameViewController>()!;

    /// <summary>Steps until the count-down is over and the first problem shows.</summary>
    public void WaitForPlay()
    {
        Assert.True(Host.RunUntil(() => Game.currentProblemNumber == 0 && Game.problemVC!.View.ActiveInHierarchy, 5f));
    }

    public new ProblemVC Current => Game.problemVC!;

    public View Button(int choice) => Current.choiceButtons[choice];

    public int CorrectIndex => Current.problem!.choices.correctIndex;

    public int WrongIndex => CorrectIndex == 0 ? 1 : 0;

    /// <summary>Taps the right answer and waits until the next problem shows (or the round is over).</summary>
    public void AnswerRight()
    {
        Assert.True(Host.RunUntil(() => Current.View.ActiveInHierarchy, 3f));
        int n = Game.currentProblemNumber;
        Host.Tap(Button(CorrectIndex));
        if (n + 1 < Game.problems.Count)
            Assert.True(Host.RunUntil(() => Game.currentProblemNumber == n + 1 && Current.View.ActiveInHierarchy, 3f));
    }

    /// <summary>Plays rounds to their end one after another, each with its score and errors.</summary>
    public void FinishRounds(params (int Score, int Errors)[] rounds)
    {
        Game.currentProblemNumber = Stage.numQuestions;
        foreach (var (score, errors) in rounds)
        {
            (Game.score, Game.numErrors) = (score, errors);
            Game.SaveProgress();
        }
    }

    /// <summary>Taps quit and, once the dialog is in, the button with the text of <paramref name="key"/>.</summary>
    public void QuitAndAnswer(string key)
    {
        Host.Tap(Game.quitButton!.View);
        Host.Wait(Message.POP_IN_DURATION);
        Host.Tap(Host.FindButtonByText(Localizer.localize(key))!);
    }

    /// <summary>Moves the local clock on, as if the player thought for a while.</summary>
    public void Advance(double seconds) => offset += TimeSpan.FromSeconds(seconds);

    /// <summary>Stops the local clock at this many seconds after the round's clock started.</summary>
    public void PinAt(double secondsAfterStart) => pinned = Game.startTime + TimeSpan.FromTicks((long)Math.Round(secondsAfterStart * TimeSpan.TicksPerSecond));

    public GameRoundPersistable LastRound => GameData.Data().CurrentPlayer()!.gameRounds[^1];

    /// <summary>What the save file holds, read back from disk.</summary>
    public PlayerPersistable SavedPlayer()
    {
        GameData.Unload();
        return GameData.Data().CurrentPlayer()!;
    }

    public override void Dispose()
    {
        base.Dispose();
        EngineClock.ResetNow();
    }
}
