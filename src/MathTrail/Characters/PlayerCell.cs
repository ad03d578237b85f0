namespace MathTrail.Characters;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Ui;

/// <summary>A row of the player list: the player's character and name, the arrow at the current player, an edit button and a delete button.</summary>
public class PlayerCell : TableCell
{
    public const string DELETE_PLAYER_EVENT = "DELETE_PLAYER";
    public const string EDIT_PLAYER_EVENT = "EDIT_PLAYER";

    public int playerId;
    // Wired by the row's builder.
    public PlayerCharacter character = null!;
    public Text playerName = null!;
    public Image arrow = null!;
    public Button deleteButton = null!;
    /// <summary>Changes the player's name and look, without making them the one who plays.</summary>
    public Button? editButton;

    protected override void Start()
    {
        deleteButton.Clicked += DeletePushed;
        if (editButton != null) editButton.Clicked += () => Events.Broadcast(EDIT_PLAYER_EVENT, playerId);
    }

    public void DeletePushed() => Events.Broadcast(DELETE_PLAYER_EVENT, playerId);
}
