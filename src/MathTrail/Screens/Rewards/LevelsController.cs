/*
 * Fills the inherited table with one row per level, from 1 to GameDefs.LEVEL_MAX, when the screen
 * starts. The level LevelManager gives for the current player splits the rows: up to it they show
 * the dressed character and the name, above it the unknown picture. Start also composes each row's
 * dialog text and stores it on the cell, so a tap only has to read it back in LevelPushed.
 */
namespace MathTrail.Screens.Rewards;

using System.Globalization;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Screens.Menus;
using MathTrail.Screens.Result;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>The levels ("Levels"): all twelve, the reached ones named with the character dressed for them, the others a question mark; a tap explains the level.</summary>
public class LevelsController : MenuScreenController
{
    public const string SCREEN = "Levels";

    public string cellTemplate = LevelCell.TEMPLATE;

    protected override void Start()
    {
        var p = GameData.Data().CurrentPlayer();
        // Everything below reads the player, so without one the screen takes itself off and builds
        // no rows.
        if (p == null)
        {
            SceneHierarchyManager.PopScene();
            return;
        }
        int reached = LevelManager.LevelForPlayer(p);
        string g = p.isMale ? "MALE" : "FEMALE";
        title.Value = Localizer.localize("_LEVELS");
        table.AddSection(string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_NUM_OF_NUM_LEVELS"), reached, GameDefs.LEVEL_MAX));
        for (int n = 1; n <= GameDefs.LEVEL_MAX; n++)
        {
            var cell = ViewUtils.ViewFromTemplatePath(cellTemplate)?.GetComponent<LevelCell>();
            if (cell == null) continue;
            int s = LevelManager.StagesForLevel(n);
            if (n <= reached) cell.ShowReached(p, n, LevelManager.LevelName(n, p.isMale));
            else cell.ShowUnreached();
            // Level 1 is where the player begins, so its row has no stage count; for a male player
            // the keys become _LEVEL_1_MALE_NAME and _START_THE_ADVENTURE_AS_FARMER_MALE.
            if (n == 1)
            {
                cell.numStagesLabel.Value = "";
                cell.dialogTitle = Localizer.localize(string.Format(CultureInfo.InvariantCulture, "_LEVEL_1_{0}_NAME", g));
                cell.dialogText = Localizer.localize(string.Format(CultureInfo.InvariantCulture, "_START_THE_ADVENTURE_AS_FARMER_{0}", g));
            }
            else
            {
                string stages = Localizer.IntToLocalizedString(s);
                cell.numStagesLabel.Value = string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_N_STAGES"), stages);
                // Reads the name ShowReached has just put on the cell; an unreached cell holds ???
                // there, so it gets no title.
                cell.dialogTitle = n <= reached ? cell.levelName.Value : null;
                cell.dialogText = n <= reached
                    ? string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_COMPLETED_STAGE_BECOME_LEVEL_SHORT"), stages, cell.levelName.Value)
                    : string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_COMPLETE_STAGE_N_TO_REACH_LEVEL"), stages);
            }
            // A tap comes after the loop, when n is already LEVEL_MAX + 1, so each row captures
            // its own copy.
            int level = n;
            table.AddCell(cell, () => LevelPushed(p, level, level <= reached, cell));
        }
        table.SetupLayout();
    }

    /// <summary>
    /// The character is dressed for the tapped level, which may be below the player's present one;
    /// an unreached level gets text only.
    /// </summary>
    void LevelPushed(PlayerPersistable p, int level, bool isReached, LevelCell cell)
    {
        View? content = null;
        if (isReached)
        {
            content = ViewUtils.ViewFromTemplatePath(ResultController.FRAMED_PLAYER_CHARACTER);
            content?.GetComponent<FramedPlayerCharacter>()?.SetupForPlayer(p, level);
        }
        msgManager.PresentMessage("", content, cell.dialogTitle, cell.dialogText, Localizer.localize("_OK"), Message.ButtonColor.brown,
            () => msgManager.CloseMessage(), false, true);
    }
}
