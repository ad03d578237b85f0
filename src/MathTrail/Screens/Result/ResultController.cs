namespace MathTrail.Screens.Result;

using System.Collections;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Medals;
using MathTrail.Platform.Core;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using MathTrail.Screens.Game;
using MathTrail.Screens.History;
using MathTrail.Screens.Maps;
using MathTrail.Sound;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The result screen ("Result") after every round: the stage result panel and the player's panel,
/// the announcements of a new level and of new world and game medals, and the ways on (next stage
/// or world, repeat, the round's answers, the stage's medal scores).
/// </summary>
public class ResultController : Component
{
    public const string SCREEN = "Result";
    public const string ANSWERS_SCREEN = "Answers";
    public const string FRAMED_PLAYER_CHARACTER = "Prefabs/Start and result/FramedPlayerCharacter";
    public const string REPEAT_SYMBOL = "Img/UI/button_round_symbol_repeat@2x@2x";

    public const float FIRST_REWARD_DELAY = 2f;
    public const float NEXT_REWARD_DELAY = 0.5f;

    /// <summary>False right after a round; true once this screen has run its one-time presentation.</summary>
    public bool resultHasBeenPresented;

    // Wired by the screen's builder right after it adds the controller.
    public View canvas = null!;
    public SymbolTextButton nextButton = null!;
    public Button repeatButton = null!;
    /// <summary>Back to the stage map, as the back key does.</summary>
    public Button mapButton = null!;
    public Button answersButton = null!;
    public Button stageMedalButton = null!;
    public ChapterInfo chapterInfo = null!;
    /// <summary>The player summary panel's view.</summary>
    public View playerInfo = null!;
    public string msgTemplate = MessageTemplates.MESSAGE;
    public string medalTemplate = MedalTemplates.MEDAL_WITH_RIBBON;
    public PlayerInfo playerSummary = null!;
    public MessageManager msgManager = null!;
    public Celebration? celebration;
    private List<Message>? _rewardMessageQueue;
    private StagePersistable? _currentStage;

    public StagePersistable CurrentStage() => _currentStage ??= GameData.CurrentStagePersistable() ?? new StagePersistable();

    public List<Message> RewardMessageQueue() => _rewardMessageQueue ??= new List<Message>();

    protected override void Start()
    {
        SoundManager.Ensure();
        if (nextButton.button != null) FocusHint.Mark(nextButton.button.View, startsHere: true);
        var entry = Screens.Entry<ResultEntry>() ?? new ResultEntry();
        var round = entry.Round ?? new LastRound();
        resultHasBeenPresented = entry.Presented;
        bool animated = !resultHasBeenPresented;
        chapterInfo.Present(animated, round);
        playerSummary.Present(animated, round);
        if (!resultHasBeenPresented)
        {
            var played = CurrentStage();
            bool newMedal = round.NewStageMedal(played) != MedalLevels.MEDAL_LEVEL_NO;
            bool newBest = played.IsCompleted() && played.score > 0 && played.score == played.bestScore && played.score > round.bestScoreBefore;
            int levelBefore = GameData.Data().CurrentPlayer()!.level;
            CheckIfLeveledUp();
            celebration?.Play(Celebration.Won(newMedal, newBest, GameData.Data().CurrentPlayer()!.level > levelBefore));
            CheckIfNewMedals();
            if (RewardMessageQueue().Count > 0) StartCoroutine(DisplayNextRewardMessage(FIRST_REWARD_DELAY));
            else SoundManager.instance?.ResumeMainTheme(2);
            resultHasBeenPresented = true;
        }
        // Back from the answers, the round is not presented again.
        SceneHierarchyManager.KeepForBack(entry with { Presented = true });

        var s = CurrentStage();
        if (s.IsCompleted() && !GameManager.IsLastStage())
        {
            nextButton.SetLabel(Localizer.localize("_NEXT"));
        }
        else
        {
            nextButton.SetLabel(Localizer.localize("_REPEAT"));
            nextButton.SetSymbol(REPEAT_SYMBOL);
            repeatButton.View.Active = false;
        }
        // The answers come with the history screens; until they exist there is nothing to open.
        answersButton.View.Active = MathTrail.Platform.Core.Screens.IsRegistered(ANSWERS_SCREEN);
    }

    protected override void OnDestroy()
    {
        // Dialogs still waiting were never put on screen; they go with it.
        foreach (var m in RewardMessageQueue())
            if (m.View.Parent == null) m.View.Destroy();
    }

    // ---- announcements ------------------------------------------------------------------------------

    public void CheckIfLeveledUp()
    {
        var p = GameData.Data().CurrentPlayer()!;
        int earned = LevelManager.LevelForCompletedStages(p.TotalCompletedStages());
        if (p.level >= earned) return;
        // One level per round, even when more were earned: the next round announces the next one.
        p.level++;
        GameData.Save();
        RewardMessageQueue().Add(LevelUpMessage(p));
    }

    public void CheckIfNewMedals()
    {
        var p = GameData.Data().CurrentPlayer()!;
        var c = p.GetCategory(GameManager.currentCategory);
        for (int level = MedalLevels.MEDAL_LEVEL_BRONZE; level <= MedalLevels.MEDAL_LEVEL_GOLD; level++)
        {
            if (!c.MedalLevelAchieved(level) || p.CategoryMedalEarned(c.categoryNumber, level)) continue;
            RewardMessageQueue().Add(CategoryMedalMsg(level));
            p.SetCategoryMedalEarned(c.categoryNumber, level);
            GameData.Save();
        }
        for (int level = MedalLevels.MEDAL_LEVEL_BRONZE; level <= MedalLevels.MEDAL_LEVEL_GOLD; level++)
        {
            if (!p.GameMedalAchieved(level) || p.GameMedalEarned(level)) continue;
            RewardMessageQueue().Add(GameMedalMsg(p, level));
            p.SetGameMedalEarned(level);
            GameData.Save();
        }
    }

    /// <summary>The level being announced: the one just stored, which after a double jump is below the one earned.</summary>
    public Message LevelUpMessage(PlayerPersistable p)
    {
        int n = p.level;
        var framed = ViewUtils.ViewFromTemplatePath(FRAMED_PLAYER_CHARACTER);
        framed?.GetComponent<FramedPlayerCharacter>()?.SetupForPlayer(p, n);
        string name = LevelManager.LevelName(n, p.isMale);
        var culture = Localizer.SystemCultureInfo();
        string text = n == GameDefs.LEVEL_MAX
            ? string.Format(culture, Localizer.localize("_DIPLOMA_0_MSG_TEXT_SHORT"), name)
            : string.Format(culture, "{0} {1}",
                string.Format(culture, Localizer.localize("_REACHED_A_NEW_LEVEL"), name),
                string.Format(culture, Localizer.localize("_COMPLETE_STAGE_N_TO_REACH"), LevelManager.StagesForLevel(n + 1)));
        return RewardMessage(framed, name, text);
    }

    public Message CategoryMedalMsg(int medalLevel)
    {
        int category = GameManager.currentCategory;
        var medal = ViewUtils.ViewFromTemplatePath(medalTemplate);
        medal?.GetComponent<MedalWithRibbon>()?.SetupForCategory(category, medalLevel);
        return RewardMessage(medal, MedalManager.TitleForCategoryMedal(category, medalLevel),
            MedalManager.EarnedDescriptionForCategoryMedal(category, medalLevel));
    }

    public Message GameMedalMsg(PlayerPersistable p, int medalLevel)
    {
        var medal = ViewUtils.ViewFromTemplatePath(medalTemplate);
        medal?.GetComponent<MedalWithRibbon>()?.SetupForGame(medalLevel);
        return RewardMessage(medal, MedalManager.TitleForGameMedal(p, medalLevel), MedalManager.EarnedDescriptionForGameMedal(p, medalLevel));
    }

    /// <summary>A reward dialog built now and shown when its turn comes.</summary>
    public Message RewardMessage(View? obj, string title, string text)
    {
        var message = ViewUtils.ViewFromTemplatePath(msgTemplate)!.GetComponent<Message>()!;
        if (obj != null) message.AddObject(obj);
        message.AddMessageHeader(title);
        message.AddMessageText(text);
        // Enter and Escape close it like every other one-button dialog.
        message.defaultButton = message.cancelButton = message.AddButton(Localizer.localize("_OK"), Message.ButtonColor.brown, RewardMessageOKPushed);
        return message;
    }

    public IEnumerator DisplayNextRewardMessage(float delay)
    {
        yield return new WaitForSeconds(delay);
        var queue = RewardMessageQueue();
        if (queue.Count == 0) yield break;
        var sound = SoundManager.instance;
        if (sound != null)
        {
            sound.PauseTheme();
            sound.PlayRewardSound();
            sound.ResumeMainTheme(3);
        }
        msgManager.PresentMessage(queue[0], false, true);
    }

    public void RewardMessageOKPushed()
    {
        var queue = RewardMessageQueue();
        if (queue.Count == 0) return;
        // Closed through the manager, so that it knows no dialog is open and lifts the lock.
        if (msgManager.currentMessage == queue[0]) msgManager.CloseMessage();
        else queue[0].View.Destroy();
        queue.RemoveAt(0);
        if (queue.Count > 0) StartCoroutine(DisplayNextRewardMessage(NEXT_REWARD_DELAY));
    }

    // ---- the ways on --------------------------------------------------------------------------------------

    FadeScreen Fade() => FadeScreen.On(View);

    public void NextPushed()
    {
        if (nextButton.button != null) nextButton.button.Interactable = false;
        if (!CurrentStage().IsCompleted())
        {
            Fade().FadeOutAndLoadScene(GameViewController.SCREEN);
            return;
        }
        var player = GameData.Data().CurrentPlayer()!;
        if (GameManager.currentStageNumber < GameDefs.NUM_STAGES_PER_WORLD - 1)
        {
            GameManager.currentStageNumber++;
            SetCurrentStage(player, GameManager.currentCategory, GameManager.currentStageNumber);
            GoBackTo(new WorldEntry(MovePlayerMarker: true));
        }
        else if (GameManager.currentCategory + 1 < DataManager.NumberOfCategories())
        {
            SetCurrentStage(player, GameManager.currentCategory, 0);
            GameManager.currentCategory++;
            GameManager.currentStageNumber = -1;
            player.lastSelectedCategory = GameManager.currentCategory;
            GoBackTo(new WorldMapEntry(ScrollToNextWorldAnimated: true));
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

    // Back through the history when the map is in it; reached another way (the development
    // entries, the debug screen) the map is loaded afresh.
    void GoBackTo(string screen) => Fade().FadeOutAndBackToScene(screen);

    void GoBackTo(IScreenEntry entry) => Fade().FadeOutAndBackToScene(entry);

    public void RepeatPushed() => Fade().FadeOutAndLoadScene(GameViewController.SCREEN);

    // The back key leaves the result for the stage map, as the map's own back leads on from there;
    // while a dialog is open the key is the dialog's.
    protected override void Update()
    {
        if (Input.BackPressed && !InteractionManager.NO_INTERACTION) BackPushed();
    }

    public void BackPushed()
    {
        if (leaving) return;
        leaving = true;
        GoBackTo(WorldController.SCREEN);
    }

    bool leaving;

    public void AnswersPushed()
    {
        if (!MathTrail.Platform.Core.Screens.IsRegistered(ANSWERS_SCREEN)) return;
        var rounds = GameData.Data().CurrentPlayer()!.gameRounds;
        if (rounds.Count > 0) Fade().FadeOutAndLoadScene(new AnswersEntry(rounds[^1]));
        else Fade().FadeOutAndLoadScene(ANSWERS_SCREEN);
    }

    public void StageMedalPushed() => MedalsDescription.Present(msgManager, GameManager.CurrentStageData());
}
