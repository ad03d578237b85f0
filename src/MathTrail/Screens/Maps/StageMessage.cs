namespace MathTrail.Screens.Maps;

using System.Numerics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Medals;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using MathTrail.Screens.Game;
using MathTrail.Screens.History;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The stage dialog of the stage map: the stage's name, category and description, the player's
/// record and stars, the next medal's score, an example, and play.
/// </summary>
public class StageMessage : Component
{
    public const string ANSWER_DETAIL_SCREEN = "AnswerDetail";
    public const string MEDAL_SCORE_EMPTY = "Img/Misc/Medal/medal_score_empty@2x@2x";

    static readonly string[] MedalScoreSprites =
    {
        "Img/Misc/Medal/medal_score_bronze", "Img/Misc/Medal/medal_score_silver", "Img/Misc/Medal/medal_score_gold",
    };

    public const float BOX_HEIGHT = 1580, LOWER_TOP = 890, EXAMPLE_ROW_HEIGHT = 160;

    public int stageNumber;
    public int stageId;
    public Image darkView = null!;
    public View msgView = null!;
    public Text stageTitle = null!;
    public Image[] stars = new Image[3];
    public Image categoryImg = null!;
    public Text categoryName = null!;
    public Text description = null!;
    public View exampleRow = null!;
    public Text exampleLabel = null!;
    public Button exampleButton = null!;
    public Text highScoreLabel = null!;
    public Text highScore = null!;
    public Text medalScoreLabel = null!;
    public Text medalScore = null!;
    public Image medalImg = null!;
    public Button medalsInfoButton = null!;
    public View lowerPart = null!;
    public Button playButton = null!;
    public Button? closeButton;
    public Text playLabel = null!;
    /// <summary>Shown instead of the play button while the stage's problems cannot all be made yet.</summary>
    public Text notReadyNote = null!;
    public MessageManager msgManager = null!;

    /// <summary>True when the player leaves for the example, so that the dialog reopens on the way back.</summary>
    /// <summary>How far the stage map was scrolled when the dialog opened: where it is back from the example.</summary>
    public Vector2 scrollWhenOpened;

    protected override void Start()
    {
        playButton.Clicked += PlayPushed;
        if (closeButton != null) closeButton.Clicked += Close;
        FocusHint.Mark(playButton.View, startsHere: true);
        exampleButton.Clicked += ExamplePushed;
        medalsInfoButton.Clicked += MedalsInfoPushed;
    }

    // The back key closes the dialog and Enter plays, as in the game's other dialogs; a dialog
    // opened over this one has the keys first.
    protected override void Update()
    {
        if (!IsOpen || msgManager.currentMessage != null) return;
        if (Input.GetKeyDown(Key.Escape))
        {
            Input.UseKeyDown(Key.Escape);
            Close();
        }
        else if ((Input.GetKeyDown(Key.Enter) || Input.GetKeyDown(Key.KeypadEnter)) && playButton.View.ActiveInHierarchy && playButton.Interactable)
        {
            Input.UseKeyDown(Key.Enter);
            Input.UseKeyDown(Key.KeypadEnter);
            PlayPushed();
        }
    }

    /// <summary>A press on the dimmed screen around the box closes the dialog.</summary>
    public void DarkViewPressed() => Close();

    StageData StageOf(int n) => GameManager.CurrentCategory().stages[n];

    public void SetupMessage(int stageNum)
    {
        var d = StageOf(stageNum);
        var player = GameData.Data().CurrentPlayer()!;
        var records = MapUnlocking.Stages(player, GameManager.currentCategory);
        records.TryGetValue(stageNum, out var r);
        int g = GameManager.GlobalStageNumber(GameManager.currentCategory, stageNum);
        var culture = Localizer.SystemCultureInfo();

        stageNumber = stageNum;
        stageId = d.Problems.Count > 0 ? d.Problems[0].id : 0;
        stageTitle.Value = GameManager.StageName(GameManager.currentCategory, stageNum);
        categoryImg.Sprite = "Img/CategorySymbols/symbol_category_" + d.mathCategory.ToString(System.Globalization.CultureInfo.InvariantCulture) + "@2x@2x";
        categoryName.Value = Localizer.localize("_CATEGORY_" + d.mathCategory.ToString(System.Globalization.CultureInfo.InvariantCulture));
        string text = d.description == null ? "" : Localizer.localize(d.description);
        description.Value = d.mathCategory == GameDefs.CATEGORY_SMALL_MIX ? string.Format(culture, text, g - 5, g - 1) : text;

        bool mix = d.mathCategory is GameDefs.CATEGORY_SMALL_MIX or GameDefs.CATEGORY_FINAL_MIX;
        // The example opens the answer detail screen; without it there is nothing to show.
        exampleRow.Active = !mix && MathTrail.Platform.Core.Screens.IsRegistered(ANSWER_DETAIL_SCREEN);
        exampleLabel.Value = Localizer.localize("_SHOW_EXAMPLE");
        float gap = exampleRow.Active ? 0 : EXAMPLE_ROW_HEIGHT;
        msgView.Size = new Vector2(msgView.Size.X, BOX_HEIGHT - gap);
        lowerPart.AnchoredPosition = new Vector2(0, -(LOWER_TOP - gap));

        highScoreLabel.Value = Localizer.localize("_HIGH_SCORE");
        int medalLevel = r?.StageMedalLevel() ?? MedalLevels.MEDAL_LEVEL_NO;
        highScore.Value = Localizer.IntToLocalizedString(r?.bestScore ?? 0);
        medalImg.Sprite = medalLevel == MedalLevels.MEDAL_LEVEL_NO ? MEDAL_SCORE_EMPTY : MedalScoreSprites[medalLevel];
        int shownStars = r?.stars ?? 0;
        for (int i = 0; i < stars.Length; i++)
            stars[i].Sprite = i < shownStars ? GameTemplates.STAR_FULL : GameTemplates.STAR_EMPTY;

        (string label, int score) = medalLevel switch
        {
            MedalLevels.MEDAL_LEVEL_NO => ("_BRONZE_LEVEL", d.BronzeMedalScore()),
            MedalLevels.MEDAL_LEVEL_BRONZE => ("_SILVER_LEVEL", d.SilverMedalScore()),
            _ => ("_GOLD_LEVEL", d.medalScore),
        };
        medalScoreLabel.Value = Localizer.localize(label);
        medalScore.Value = Localizer.IntToLocalizedString(score);

        playLabel.Value = Localizer.localize("_PLAY");
        string? notReady = NotReadyReason(stageNum);
        playButton.View.Active = notReady == null;
        notReadyNote.View.Active = notReady != null;
        notReadyNote.Value = Localizer.localize("_STAGE_NOT_READY");
        if (notReady != null) Log.Info(notReady);
    }

    /// <summary>Null when every problem of the stage can be made, else why not: such a stage is shown but not started.</summary>
    public string? NotReadyReason(int stageNum) =>
        GameDevEntry.CheckGenerators(GameManager.GlobalStageNumber(GameManager.currentCategory, stageNum),
            GameState.Current.dev.stage ?? StageOf(stageNum), GameState.Current.dev.problemId);

    public void PresentAnimated(bool animated)
    {
        View.Active = true;
        if (animated)
        {
            msgView.LocalScale = new Vector2(Message.POP_IN_START_SCALE, Message.POP_IN_START_SCALE);
            darkView.Alpha = 0;
            darkView.CrossFadeAlpha(1, Message.POP_IN_DURATION);
            Tween.Scale(msgView, 1f, Message.POP_IN_DURATION, Ease.EaseOutBack);
        }
        else
        {
            msgView.LocalScale = Vector2.One;
            darkView.Alpha = 1;
        }
        InteractionManager.NO_INTERACTION = true;
    }

    public bool IsOpen => View.Active;

    public void Close()
    {
        InteractionManager.NO_INTERACTION = false;
        View.Active = false;
    }

    public void PlayPushed()
    {
        if (NotReadyReason(stageNumber) != null) return;
        InteractionManager.NO_INTERACTION = false;
        playButton.Interactable = false;
        var player = GameData.Data().CurrentPlayer()!;
        while (player.currentStage.Count <= GameManager.currentCategory) player.currentStage.Add(0);
        player.currentStage[GameManager.currentCategory] = stageNumber;
        GameManager.currentStageNumber = stageNumber;
        Fade().FadeOutAndLoadScene(GameViewController.SCREEN);
    }

    public void ExamplePushed()
    {
        if (!MathTrail.Platform.Core.Screens.IsRegistered(ANSWER_DETAIL_SCREEN)) return;
        // Back from the example, the map opens with this dialog open again.
        SceneHierarchyManager.KeepForBack(new WorldEntry(OpenStage: stageNumber, ScrollOffset: scrollWhenOpened));
        Fade().FadeOutAndLoadScene(AnswerDetailEntry.Example(stageId));
    }

    // Closing the scores leaves the stage dialog open, and with it the lock.
    public void MedalsInfoPushed() =>
        MedalsDescription.Present(msgManager, StageOf(stageNumber), () => InteractionManager.NO_INTERACTION = IsOpen);

    FadeScreen Fade() => FadeScreen.Current() ?? FadeScreen.AddTo(MathTrail.Platform.Core.Screens.CurrentRoot!);
}
