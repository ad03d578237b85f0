/*
 * Lists three medals for each entry of the player's categories, then three for the whole game.
 * Start works out whether each is earned and hands AddRow the matching text with two callbacks:
 * one sets up the medal in the row at once, the other is kept for the tap and sets up the medal
 * with ribbon. MedalPushed runs that second callback only for an earned medal, then shows the
 * message.
 */
namespace MathTrail.Screens.Rewards;

using MathTrail.Data;
using MathTrail.Medals;
using MathTrail.Platform.Core;
using MathTrail.Screens.Menus;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The medals ("Medals"): bronze, silver and gold for every world and for the whole game, earned ones
/// in colour; a tap explains the medal, with the medal on its rosette once it is earned.
/// </summary>
public class MedalsController : MenuScreenController
{
    public const string SCREEN = "Medals";

    public string cellTemplate = MedalCell.TEMPLATE;
    public string medalWithRibbonTemplate = MedalTemplates.MEDAL_WITH_RIBBON;

    /// <summary>
    /// This order is also the order of the rows within each group of three.
    /// </summary>
    static readonly int[] Levels = { MedalLevels.MEDAL_LEVEL_BRONZE, MedalLevels.MEDAL_LEVEL_SILVER, MedalLevels.MEDAL_LEVEL_GOLD };

    protected override void Start()
    {
        var p = GameData.Data().CurrentPlayer();
        if (p == null)
        {
            SceneHierarchyManager.PopScene();
            return;
        }
        title.Value = Localizer.localize("_ACHIEVEMENTS");
        // Both numbers come from the player and MedalManager, not from the rows added below, so
        // changing the loops does not change them.
        table.AddSection(string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_NUM_OF_NUM_ACHIEVEMENTS"),
            p.EarnedMedals(), MedalManager.TotalMedals()));
        foreach (var c in p.categories)
        {
            int category = c.categoryNumber;
            foreach (int level in Levels)
            {
                bool earned = c.MedalLevelAchieved(level);
                // An unearned medal is set up with MEDAL_LEVEL_NO, while the ribbon callback keeps
                // the real level, since it runs only for an earned medal.
                AddRow(MedalManager.TitleForCategoryMedal(category, level), earned,
                    earned ? MedalManager.EarnedDescriptionForCategoryMedal(category, level) : MedalManager.PreEarnedDescriptionForCategoryMedal(category, level),
                    m => m.Setup(category, earned ? level : MedalLevels.MEDAL_LEVEL_NO),
                    r => r.SetupForCategory(category, level));
            }
        }
        foreach (int level in Levels)
        {
            bool earned = p.GameMedalAchieved(level);
            AddRow(MedalManager.TitleForGameMedal(p, level), earned,
                earned ? MedalManager.EarnedDescriptionForGameMedal(p, level) : MedalManager.PreEarnedDescriptionForGameMedal(p, level),
                m => m.SetupTotalGameMedals(earned ? level : MedalLevels.MEDAL_LEVEL_NO),
                r => r.SetupForGame(level));
        }
        table.SetupLayout();
    }

    void AddRow(string medalTitle, bool earned, string text, Action<Medal> showMedal, Action<MedalWithRibbon> showAnnounced)
    {
        var cell = ViewUtils.ViewFromTemplatePath(cellTemplate)?.GetComponent<MedalCell>();
        // A template that gives no MedalCell drops this row and leaves the others.
        if (cell == null) return;
        cell.medalTitle.Value = medalTitle;
        cell.earned = earned;
        cell.dialogText = text;
        showMedal(cell.medal);
        table.AddCell(cell, () => MedalPushed(cell, showAnnounced));
    }

    void MedalPushed(MedalCell cell, Action<MedalWithRibbon> showAnnounced)
    {
        View? content = null;
        if (cell.earned)
        {
            // Built anew on each tap; if the template gives no view, the message still opens with
            // its title and text.
            content = ViewUtils.ViewFromTemplatePath(medalWithRibbonTemplate);
            var announced = content?.GetComponent<MedalWithRibbon>();
            if (announced != null) showAnnounced(announced);
        }
        msgManager.PresentMessage("", content, cell.medalTitle.Value, cell.dialogText, Localizer.localize("_OK"), Message.ButtonColor.brown,
            () => msgManager.CloseMessage(), false, true);
    }
}
