namespace MathTrail.Tests.Screens.Maps;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Screens.Game;
using MathTrail.Screens.Maps;
using MathTrail.Tests.Screens.Game;
using MathTrail.Tests.Ui;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The maps on a headless host with a fresh save and one player. Every stage is played with the
/// test's own sum problem, so that any stage can be started.
/// </summary>
internal sealed class MapFixture : ScreenFixture
{
    static MapFixture()
    {
        SaveTypes.Register<Problem_961>();
        SaveTypes.Register<RoundChoices>();
    }

    public PlayerPersistable Player { get; }

    public MapFixture(Action<PlayerPersistable>? prepare = null, string screen = WorldMapController.SCREEN, int category = 0, int numQuestions = 3)
        : base("maps")
    {
        ProblemFactory.Register(961, () => new Problem_961());
        GameState.Current.dev.stage = new StageData
        {
            numQuestions = numQuestions,
            medalScore = 20000,
            Problems = [new ProblemData { id = 961 }],
        };
        Player = GameData.CreatePlayer("Tester", false, 1);
        prepare?.Invoke(Player);
        GameData.Save();
        GameManager.currentCategory = category;
        Host = InfraHost.Create();
        SceneHierarchyManager.scenes.Clear();
        SceneHierarchyManager.scenes.Add(screen);
        Host.LoadScreen(screen);
        Host.Step();
    }

    public WorldController? World => Host.Screen?.GetComponent<WorldController>();

    public StageMessage Dialog => World!.stageMessage;

    public StageButton StageButton(int n) => World!.world.stageButtons[n];

    /// <summary>Plays the round now on screen to the end by tapping the right answer each time.</summary>
    public void AnswerAllRight()
    {
        var game = Host.Screen!.GetComponent<GameViewController>()!;
        Assert.True(Host.RunUntil(() => game.problemVC?.View.ActiveInHierarchy == true && game.currentProblemNumber == 0, 6f));
        for (int i = 0; i < game.problems.Count; i++)
        {
            Assert.True(Host.RunUntil(() => game.problemVC!.View.ActiveInHierarchy && game.currentProblemNumber == i, 4f));
            var vc = game.problemVC!;
            Host.Tap(vc.choiceButtons[vc.problem!.choices.correctIndex]);
        }
    }

    /// <summary>Reads the header of each announcement as it comes and confirms it, until none follows.</summary>
    public List<string> ConfirmAnnouncements()
    {
        var headers = new List<string>();
        while (Host.RunUntil(() => MessageManager.Current()?.currentMessage != null, 3f))
        {
            var message = MessageManager.Current()!.currentMessage!;
            Host.Wait(0.6f);
            headers.Add(message.View.Find("HeaderLabel")!.GetComponent<Text>()!.Value);
            Tap(Localizer.localize("_OK"));
            Host.Step();
        }
        return headers;
    }

    /// <summary>A completed stage record with the stars and, when given, a gold medal.</summary>
    public static StagePersistable Done(int stars = 3, bool gold = false) => new()
    {
        stars = stars,
        bestStars = stars,
        score = 50000,
        bestScore = 50000,
        completedTimes = stars > 0 ? 1 : 0,
        stageGoldMedalAchievedTimes = gold ? 1 : 0,
    };

    public static void Complete(PlayerPersistable p, int category, int count, int stars = 3, bool gold = false)
    {
        for (int n = 0; n < count; n++) p.GetCategory(category).SetStage(n, Done(stars, gold));
    }

    /// <summary>Puts the player at a stage of a world, as the last stage dialog left it.</summary>
    public static void At(PlayerPersistable p, int category, int stage)
    {
        while (p.currentStage.Count <= category) p.currentStage.Add(0);
        p.currentStage[category] = stage;
    }
}
