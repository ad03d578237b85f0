/*
 * Builds a table of two rows, each opening its screen through LoadSceneButton, and then puts a
 * picture on each row. AddRow returns the row's view so that Start can parent the picture to it,
 * and the ICON constants keep picture and text apart.
 */
namespace MathTrail.Screens.Rewards;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Medals;
using MathTrail.Platform.Core;
using MathTrail.Screens.Menus;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>The rewards menu ("Rewards"): the way to the levels and to the medals.</summary>
public class RewardsController : MenuScreenController
{
    public const string SCREEN = "Rewards";

    public string cellTextTemplate = TableTemplates.CELL;

    protected override void Start()
    {
        title.Value = Localizer.localize("_REWARDS");
        title.FontKey = GameDefs.FONT_2;
        table.AddSectionNoTitle();
        var levels = AddRow("_LEVELS", LevelsController.SCREEN);
        var medals = AddRow("_ACHIEVEMENTS", MedalsController.SCREEN);

        // Each row carries a picture of what it leads to: the player as dressed now, a gold medal.
        var player = GameData.Data().CurrentPlayer();
        // Without a current player the row still works and only lacks its picture.
        if (player != null)
            PlayerTemplates.FramedCharacter(levels, "Character", ICON_X, ICON_Y, ICON_SIZE).SetupForPlayer(player);
        var medal = ViewUtils.ViewFromTemplatePath(MedalTemplates.MEDAL);
        if (medal != null)
        {
            medal.SetParent(medals);
            Ui.Place(medal, ICON_X, ICON_Y, medal.Size.X, medal.Size.Y);
            // Placed at its own size and then scaled by one factor, so that its inner parts shrink
            // along with it; a medal 280 wide would get 140 / 280 = 0.5.
            medal.LocalScale = new System.Numerics.Vector2(ICON_SIZE / medal.Size.X, ICON_SIZE / medal.Size.X);
            medal.GetComponent<Medal>()?.SetupTotalGameMedals(MedalLevels.MEDAL_LEVEL_GOLD);
        }
        table.SetupLayout();
    }

    const float ICON_X = 50, ICON_Y = 15, ICON_SIZE = 140;

    View AddRow(string key, string screen)
    {
        var cell = ViewUtils.ViewFromTemplatePath(cellTextTemplate)!;
        var text = MenuTemplates.CellText(cell, Localizer.localize(key));
        // The text starts at 50 + 140 + 40 = 230 and is the cell's width less 290, which leaves 60
        // free at the right.
        Ui.Place(text.View, ICON_X + ICON_SIZE + 40, 20, cell.Size.X - ICON_X - ICON_SIZE - 100, cell.Size.Y - 40);
        table.AddCell(cell.GetComponent<TableCell>()!, () => LoadSceneButton.LoadScene(screen));
        return cell;
    }
}
