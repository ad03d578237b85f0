/*
 * Shows one row per player and turns taps into switching, editing, creating or deleting. Row taps
 * arrive through the table, while the cells' own edit and delete buttons arrive as events carrying
 * a player id. The deleteMode flag decides which of these act and how rows look, and leaving
 * blocks a second way out. A deletion goes from DeletePlayer's question to ConfirmDelete, which
 * keeps the saved data, the rows list and the table section in step.
 */
namespace MathTrail.Screens.Players;

using System.Globalization;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Screens.Start;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The player list ("Players"): tap a player to play as them (tap the current one to change name or look),
/// start a new player, or delete players after a question.
/// </summary>
public class PlayersController : Component
{
    public const string SCREEN = "Players";
    public const string AVATARS_SHEET = "Img/avatars/avatars";

    // Wired by the screen's builder.
    public Text titleText = null!;
    public string rowTemplate = PlayerTemplates.PLAYER_CELL;
    public Table table = null!;
    public Button newButton = null!;
    public Text newLabel = null!;
    public Button deleteButton = null!;
    public Text deleteLabel = null!;
    public MessageManager messageManager = null!;
    /// <summary>
    /// Change it through SetDeleteMode, which also updates the button, its label and the rows.
    /// </summary>
    public bool deleteMode;

    /// <summary>
    /// Holds the same cells as the table's section; a cell taken out of one must leave the other
    /// too.
    /// </summary>
    readonly List<PlayerCell> rows = new();
    // Set once a tap has started the way out, so that a second quick tap does not start another.
    bool leaving;

    /// <summary>
    /// The sprite sheet is loaded here, ahead of the rows that Start builds. Whatever is loaded or
    /// registered here needs its counterpart in OnDestroy, or events would still reach a destroyed
    /// screen.
    /// </summary>
    protected override void Awake()
    {
        SpriteManager.LoadSpriteSheet(AVATARS_SHEET);
        Events.Register<int>(PlayerCell.DELETE_PLAYER_EVENT, DeletePlayer);
        Events.Register<int>(PlayerCell.EDIT_PLAYER_EVENT, EditPlayer);
    }

    protected override void OnDestroy()
    {
        Events.Unregister<int>(PlayerCell.DELETE_PLAYER_EVENT, DeletePlayer);
        Events.Unregister<int>(PlayerCell.EDIT_PLAYER_EVENT, EditPlayer);
        SpriteManager.FlushSpriteSheet(AVATARS_SHEET);
    }

    protected override void Start()
    {
        titleText.Value = Localizer.localize("_SELECT_PLAYER");
        newLabel.Value = Localizer.localize("_NEW");
        deleteLabel.Value = Localizer.localize("_DELETE");
        table.AddSectionNoTitle();
        foreach (var player in GameData.Data().OrderedPlayers())
        {
            var cell = ViewUtils.ViewFromTemplatePath(rowTemplate)!.GetComponent<PlayerCell>()!;
            cell.playerId = player.playerId;
            cell.character.SetupForPlayer(player);
            cell.playerName.Value = player.name;
            FormatRow(cell);
            cell.deleteButton.View.Active = false;
            if (cell.editButton != null) cell.editButton.View.Active = true;
            // The cell is declared inside the loop, so each row's tap handler keeps its own cell.
            table.AddCell(cell, () => RowPushed(cell));
            rows.Add(cell);
        }
        table.SetupLayout();
    }

    /// <summary>
    /// Reads both the current player and deleteMode, so it has to run again after either changes.
    /// The arrow marks the current player only outside delete mode; the name colour marks them in
    /// both.
    /// </summary>
    void FormatRow(PlayerCell cell)
    {
        bool current = cell.playerId == GameData.Data().currentPlayerId;
        cell.arrow.View.Active = current && !deleteMode;
        cell.playerName.Color = current ? PlayerTemplates.Brown : PlayerTemplates.Ink;
    }

    public void RowPushed(PlayerCell cell)
    {
        if (deleteMode || leaving) return;
        leaving = true;
        var data = GameData.Data();
        if (cell.playerId == data.currentPlayerId)
        {
            OpenEditing(cell.playerId);
            return;
        }
        // The choice is saved before the start screen loads, so that it is kept for the next run
        // too.
        data.SetCurrentPlayer(cell.playerId);
        GameData.Save();
        FadeScreen.Current()!.FadeOutAndLoadScene(StartController.SCREEN);
    }

    /// <summary>
    /// Opens any player's editing without making that player the current one, unlike a tap on the
    /// row.
    /// </summary>
    public void EditPlayer(int playerId)
    {
        if (deleteMode || leaving) return;
        leaving = true;
        OpenEditing(playerId);
    }

    static void OpenEditing(int playerId) => FadeScreen.Current()!.FadeOutAndLoadScene(new CreatePlayerEntry(EditPlayerId: playerId));

    public void NewPlayerPushed()
    {
        if (leaving) return;
        leaving = true;
        FadeScreen.Current()!.FadeOutAndLoadScene(new CreatePlayerEntry());
    }

    public void DeletePushed() => SetDeleteMode(!deleteMode);

    // Runs before the back button (the screen's root comes first): the back key ends delete mode before it leaves.
    protected override void Update()
    {
        // The order of the tests matters: the key press is used up only when delete mode is on and
        // no dialog has the keys. Otherwise it is left for the back button.
        if (deleteMode && !InteractionManager.NO_INTERACTION && Input.UseKeyDown(Key.Escape)) SetDeleteMode(false);
    }

    void SetDeleteMode(bool on)
    {
        deleteMode = on;
        PlayerTemplates.SetButtonColor(deleteButton, on ? Message.ButtonColor.black : Message.ButtonColor.red);
        deleteLabel.Value = Localizer.localize(on ? "_CANCEL" : "_DELETE");
        foreach (var cell in rows)
        {
            cell.deleteButton.View.Active = on;
            if (cell.editButton != null) cell.editButton.View.Active = !on;
            FormatRow(cell);
        }
    }

    /// <summary>
    /// Only asks; nothing is removed until the red button runs ConfirmDelete. Cancel closes the
    /// dialog and leaves delete mode on, so another player can be picked.
    /// </summary>
    public void DeletePlayer(int playerId)
    {
        string name = GameData.GetPlayer(playerId).name;
        messageManager.PresentMessageHorizontalButtons("",
            string.Format(CultureInfo.CurrentCulture, Localizer.localize("_DELETE_ALERT_TITLE"), name), Localizer.localize("_DELETE_ALERT_MESSAGE"),
            new[] { Localizer.localize("_DELETE"), Localizer.localize("_CANCEL") },
            new[] { Message.ButtonColor.red, Message.ButtonColor.black },
            new Action?[] { () => ConfirmDelete(playerId), messageManager.CloseMessage }, false, false);
        // The header carries the name as it was typed, never read as markup.
        if (messageManager.currentMessage?.View.Find("MessageHeader")?.GetComponentInChildren<Text>() is { } header)
            header.RichText = false;
    }

    void ConfirmDelete(int playerId)
    {
        var data = GameData.Data();
        // Taken before the removal, so the answer does not depend on what RemovePlayer does to
        // currentPlayerId.
        bool wasCurrent = playerId == data.currentPlayerId;
        GameData.RemovePlayer(playerId);
        // With nobody left the rows need no tidying, as the name step takes over; finding no
        // players, it offers no way back.
        if (data.players.Count == 0)
        {
            // The dialog stays until the creation screen replaces this one.
            FadeScreen.Current()!.FadeOutAndLoadScene(new CreatePlayerEntry());
            return;
        }
        var cell = rows.First(r => r.playerId == playerId);
        rows.Remove(cell);
        // Start adds a single section, so index 0 holds all the rows.
        var section = table.Sections[0];
        section.RemoveCell(cell);
        // Deleting another player leaves the current one alone. Deleting the current one needs a
        // successor, and the rows are formatted again to give that player's name its colour.
        if (wasCurrent)
        {
            data.SetLastSelectedPlayer();
            foreach (var row in rows) FormatRow(row);
        }
        section.RefreshCells();
        // Comes after the cell has left rows and the successor is set, because it formats each
        // remaining row. With three players, two rows are left, and the current one gets its arrow
        // back here.
        SetDeleteMode(false);
        messageManager.CloseMessage();
    }
}
