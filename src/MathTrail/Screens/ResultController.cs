using MathTrail.Platform;

namespace MathTrail;

/// <summary>
/// The result screen ("Result") after every round: the stage result panel and the ways on (next
/// stage or world, repeat, the round's answers, the stage's medal scores).
/// </summary>
public class ResultController : Component
{
    public const string SCREEN = "Result";
    public const string WORLD_SCREEN = "World";
    public const string WORLD_MAP_SCREEN = "WorldMap";
    public const string ANSWERS_SCREEN = "Answers";

    /// <summary>False right after a round; true once this screen has run its one-time presentation.</summary>
    public static bool resultHasBeenPresented
    {
        get => GameState.Current.resultHasBeenPresented;
        set => GameState.Current.resultHasBeenPresented = value;
    }

    // Wired by the screen's builder right after it adds the controller.
    public View canvas = null!;
    public SymbolTextButton nextButton = null!;
    public Button repeatButton = null!;
    public Button answersButton = null!;
    public Button stageMedalButton = null!;
    public ChapterInfo chapterInfo = null!;
    /// <summary>The player summary panel's view.</summary>
    public View playerInfo = null!;
    public PlayerInfo playerSummary = null!;
    public MessageManager msgManager = null!;
    public bool nextPushed;
    private StagePersistable? _currentStage;
    private (int category, int stage) playedStage;

    public StagePersistable CurrentStage() => _currentStage ??= GameData.CurrentStagePersistable() ?? new StagePersistable();

    protected override void Start()
    {
        SoundManager.Ensure();
        bool animated = !resultHasBeenPresented;
        chapterInfo.Present(animated);
        playerSummary.Present(animated);
        if (!resultHasBeenPresented)
        {
            SoundManager.instance?.ResumeMainTheme(2);
            resultHasBeenPresented = true;
        }

        var s = CurrentStage();
        if (s.IsCompleted() && !GameManager.IsLastStage())
        {
            nextButton.SetLabel(Localizer.localize("_NEXT"));
        }
        else
        {
            nextButton.SetLabel(Localizer.localize("_REPEAT"));
            nextButton.SetSymbol("Img/UI/button_round_symbol_repeat@2x@2x");
            repeatButton.View.Active = false;
        }
        // The answers screen comes with the history screens; until then there is nothing to open.
        answersButton.View.Active = Platform.Screens.IsRegistered(ANSWERS_SCREEN);
    }

    FadeScreen Fade() => View.GetComponentInChildren<FadeScreen>(true) ?? FadeScreen.AddTo(View);

    public void NextPushed()
    {
        if (nextButton.button != null) nextButton.button.Interactable = false;
        var s = CurrentStage();
        if (!s.IsCompleted())
        {
            Fade().FadeOutAndLoadScene(GameViewController.SCREEN);
            return;
        }
        var player = GameData.Data().CurrentPlayer()!;
        playedStage = (GameManager.currentCategory, GameManager.currentStageNumber);
        if (GameManager.currentStageNumber < GameDefs.NUM_STAGES_PER_WORLD - 1)
        {
            GameManager.currentStageNumber++;
            SetCurrentStage(player, GameManager.currentCategory, GameManager.currentStageNumber);
            GoBackTo(WORLD_SCREEN);
        }
        else if (GameManager.currentCategory + 1 < DataManager.NumberOfCategories())
        {
            SetCurrentStage(player, GameManager.currentCategory, 0);
            GameManager.currentCategory++;
            GameManager.currentStageNumber = -1;
            player.lastSelectedCategory = GameManager.currentCategory;
            GoBackTo(WORLD_MAP_SCREEN);
        }
        else
        {
            Fade().FadeOutAndLoadScene(GameViewController.SCREEN);
        }
    }

    static void SetCurrentStage(PlayerPersistable player, int category, int stage)
    {
        while (player.currentStage.Count <= category) player.currentStage.Add(0);
        player.currentStage[category] = stage;
    }

    void GoBackTo(string screen)
    {
        if (SceneHierarchyManager.scenes.Contains(screen))
        {
            Fade().FadeOutAndPopToScene(screen);
            return;
        }
        // Reached without the maps (the development entries): play the next stage straight away,
        // when the generators of its problems exist yet; else this stage once more.
        if (GameManager.currentStageNumber < 0) GameManager.currentStageNumber = 0;
        var next = GameViewControllerBase.stageOverride ?? GameManager.CurrentStageData();
        string? why = GameDevEntry.CheckGenerators(
            GameManager.GlobalStageNumber(GameManager.currentCategory, GameManager.currentStageNumber), next, GameViewControllerBase.debugCustomStageId);
        if (why != null)
        {
            Log.Warn(why + "; playing this stage again");
            (GameManager.currentCategory, GameManager.currentStageNumber) = playedStage;
            var player = GameData.Data().CurrentPlayer()!;
            SetCurrentStage(player, playedStage.category, playedStage.stage);
            player.lastSelectedCategory = playedStage.category;
        }
        Fade().FadeOutAndLoadScene(GameViewController.SCREEN);
    }

    public void RepeatPushed() => Fade().FadeOutAndLoadScene(GameViewController.SCREEN);

    public void AnswersPushed()
    {
        if (!Platform.Screens.IsRegistered(ANSWERS_SCREEN)) return;
        Fade().FadeOutAndLoadScene(ANSWERS_SCREEN);
    }

    public void StageMedalPushed()
    {
        var view = ViewUtils.ViewFromTemplatePath(ResultTemplates.MEDALS_DESCRIPTION);
        if (view == null) return;
        var d = view.GetComponent<MedalsDescription>();
        var stage = GameManager.CurrentStageData();
        if (d != null)
        {
            if (d.header != null) d.header.Value = Localizer.localize("_MEDAL_LEVELS");
            if (d.levelTexts[0] != null) d.levelTexts[0]!.Value = Localizer.IntToLocalizedString(stage.BronzeMedalScore());
            if (d.levelTexts[1] != null) d.levelTexts[1]!.Value = Localizer.IntToLocalizedString(stage.SilverMedalScore());
            if (d.levelTexts[2] != null) d.levelTexts[2]!.Value = Localizer.IntToLocalizedString(stage.medalScore);
        }
        msgManager.PresentMessage("", view, null, null, Localizer.localize("_OK"), Message.ButtonColor.brown,
            () => msgManager.CloseMessage(), false, true);
    }
}

/// <summary>A button that pairs a symbol with a label.</summary>
public class SymbolTextButton : Component
{
    public Button? button;
    public Image? symbol;
    public Text? label;

    public void SetLabel(string text)
    {
        if (label != null) label.Value = text;
    }

    public void SetSymbol(string sprite)
    {
        if (symbol == null) return;
        // The symbols are drawn to one size, so the layout's place is their own size.
        symbol.Sprite = sprite;
    }
}

/// <summary>The stage's three medal scores: a header and the bronze, silver and gold texts.</summary>
public class MedalsDescription : Component
{
    public Text? header;
    public Text?[] levelTexts = new Text?[3];
}
