/*
 * Fills the history table when the screen starts, with one row per stored round or a single row
 * saying there are none. Each row is made from the cell template, filled by GameRoundCell, and
 * given a tap action that hands its round to the answers screen.
 */
namespace MathTrail.Screens.History;

using MathTrail.Data;
using MathTrail.Screens.Menus;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>The history ("History"): the current player's stored rounds, newest first; a tap opens that round's answers.</summary>
public class GameRoundsController : MenuScreenController
{
    public const string SCREEN = "History";

    public string cellTemplate = GameRoundCell.TEMPLATE;

    protected override void Start()
    {
        title.Value = Localizer.localize("_HISTORY");
        table.AddSection(Localizer.localize("_GAMES"));
        var player = GameData.Data().CurrentPlayer();
        // Without a current player the list is empty, which leads to the same message as a player
        // without rounds.
        var rounds = player?.GameRounds() ?? new List<GameRoundPersistable>();
        // The newest round is stored last, so three rounds are added as 2, 1, 0.
        for (int i = rounds.Count - 1; i >= 0; i--)
        {
            // Declared inside the loop so that each row's tap action keeps its own round.
            var round = rounds[i];
            var cell = ViewUtils.ViewFromTemplatePath(cellTemplate)?.GetComponent<GameRoundCell>();
            if (cell == null) continue;
            cell.SetupCell(round);
            table.AddCell(cell, () => OpenAnswers(round));
        }
        if (rounds.Count == 0) AddNoGamesCell(table);
        table.SetupLayout();
    }

    /// <summary>The row that says there is no round yet; tapping it does nothing.</summary>
    public static void AddNoGamesCell(Table table)
    {
        var empty = ViewUtils.ViewFromTemplatePath(TableTemplates.CELL)!;
        MenuTemplates.CellText(empty, "<i>" + Localizer.localize("_NO_GAMES") + "</i>", 60);
        table.AddCell(empty.GetComponent<TableCell>()!, null);
    }

    static void OpenAnswers(GameRoundPersistable round) => LoadSceneButton.LoadScene(new AnswersEntry(round));
}
