/*
 * Shows one stage button in one of three states and answers its press. A caller picks the state
 * with SetupCompletedStage, SetupNewStage or SetupLockedStage; the first two share SetupBaseInfo
 * and then decide about the stars themselves. The child views must be wired in before any of
 * these, as MapTemplates.BuildStageButton does. A press broadcasts the stage's number for an open
 * stage and explains the lock for a closed one.
 */
namespace MathTrail.Screens.Maps;

using System.Globalization;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>One stage on a stage map: its number, category badge, stars and medal, or a padlock.</summary>
public class StageButton : Component
{
    public const string STAGE = "Img/Worlds/UI/stage@2x@2x";
    public const string STAGE_MIX = "Img/Worlds/UI/stage_mix@2x@2x";
    public const string STAGE_BIG_MIX = "Img/Worlds/UI/stage_big_mix@2x@2x";
    public const string STAGE_UNKNOWN = "Img/Worlds/UI/stage_unknown@2x@2x";
    public const string STAGE_BIG_UNKNOWN = "Img/Worlds/UI/stage_big_unknown@2x@2x";
    public const string STAR = "Img/Worlds/UI/star_map@2x@2x";
    public const string STAR_EMPTY = "Img/Worlds/UI/star_map_empty@2x@2x";
    public const string SHOW_STAGE_MESSAGE = "ShowStageMessage";

    public static string CategorySymbol(int mathCategory) =>
        "Img/Worlds/UI/Category symbols/stage_category_" + mathCategory.ToString(CultureInfo.InvariantCulture) + "@2x@2x";

    /// <summary>
    /// The number sent with SHOW_STAGE_MESSAGE; the player sees displayNumber instead.
    /// </summary>
    public int stageNumber;
    public Image buttonImg = null!;
    public Image mathCategoryImg = null!;
    public Text numberLabel = null!;
    public View starsContainer = null!;
    public Image[] stars = new Image[3];
    public Image[] medalLevelImgs = new Image[3];
    public bool stageIsLocked;
    public Button button = null!;

    // The final stage's picture is taller, with its middle lower than its centre.
    const float BIG_NUMBER_DROP = 32, BIG_STARS_Y = 205;

    protected override void Start() => button.Clicked += StageButtonPushed;

    /// <summary>
    /// Leaves starsContainer's visibility alone, so each caller has to set it afterwards.
    /// </summary>
    public void SetupBaseInfo(int number, int displayNumber, int mathCategory)
    {
        stageNumber = number;
        stageIsLocked = false;
        bool finalMix = mathCategory == GameDefs.CATEGORY_FINAL_MIX;
        buttonImg.Sprite = mathCategory == GameDefs.CATEGORY_SMALL_MIX ? STAGE_MIX : finalMix ? STAGE_BIG_MIX : STAGE;
        if (finalMix)
        {
            // The final stage takes its picture's own size instead of the template's square, so
            // the number moves down 32 and the stars go from 150 to 205 below the centre.
            buttonImg.SetNativeSize();
            numberLabel.View.AnchoredPosition = new System.Numerics.Vector2(0, -BIG_NUMBER_DROP);
            starsContainer.AnchoredPosition = new System.Numerics.Vector2(0, -BIG_STARS_Y);
        }
        mathCategoryImg.View.Active = !finalMix;
        if (!finalMix) mathCategoryImg.Sprite = CategorySymbol(mathCategory);
        numberLabel.View.Active = true;
        numberLabel.Value = displayNumber.ToString(CultureInfo.InvariantCulture);
        // Clears a medal from an earlier setup, so at most one shows after SetupCompletedStage.
        foreach (var m in medalLevelImgs) m.View.Active = false;
    }

    public void SetupCompletedStage(int number, int displayNumber, int mathCategory, int numStars, int medalLevel)
    {
        SetupBaseInfo(number, displayNumber, mathCategory);
        SetupStars(numStars);
        // A level outside bronze to gold, such as no medal, shows none and is kept from indexing
        // the array.
        if (medalLevel >= MedalLevels.MEDAL_LEVEL_BRONZE && medalLevel <= MedalLevels.MEDAL_LEVEL_GOLD) medalLevelImgs[medalLevel].View.Active = true;
    }

    public void SetupStars(int n)
    {
        starsContainer.Active = true;
        // With n = 2 the first two stars are full and the third empty; 0 leaves all empty, and
        // more than 3 simply fills all.
        for (int i = 0; i < stars.Length; i++) stars[i].Sprite = i < n ? STAR : STAR_EMPTY;
    }

    public void SetupNewStage(int number, int displayNumber, int mathCategory)
    {
        SetupBaseInfo(number, displayNumber, mathCategory);
        starsContainer.Active = false;
    }

    /// <summary>
    /// Leaves stageNumber unset, since a press on a locked stage does not use it. Number, badge,
    /// stars and medals are all hidden, leaving only the picture.
    /// </summary>
    public void SetupLockedStage(int mathCategory)
    {
        stageIsLocked = true;
        if (mathCategory == GameDefs.CATEGORY_FINAL_MIX)
        {
            buttonImg.Sprite = STAGE_BIG_UNKNOWN;
            buttonImg.SetNativeSize();
        }
        else
        {
            buttonImg.Sprite = STAGE_UNKNOWN;
        }
        numberLabel.View.Active = false;
        mathCategoryImg.View.Active = false;
        starsContainer.Active = false;
        foreach (var m in medalLevelImgs) m.View.Active = false;
    }

    public void StageButtonPushed()
    {
        if (stageIsLocked) PresentLockedStageMsg();
        else Events.Broadcast(SHOW_STAGE_MESSAGE, stageNumber);
    }

    void PresentLockedStageMsg()
    {
        var manager = MessageManager.Current();
        // Without a message manager on the screen the press does nothing.
        if (manager == null) return;
        manager.PresentMessageHorizontalButtons("", Localizer.localize("_STAGE_LOCKED"), Localizer.localize("_COMPLETE_STAGES_TO_UNLOCK"),
            new[] { Localizer.localize("_OK") }, new Action?[] { manager.CloseMessage }, false, true);
    }
}
