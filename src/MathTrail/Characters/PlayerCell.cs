namespace MathTrail.Characters;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Ui;

/// <summary>A row of the player list: the player's character and name, the arrow at the current player, and a delete button.</summary>
public class PlayerCell : TableCell
{
    public const string DELETE_PLAYER_EVENT = "DELETE_PLAYER";

    public int playerId;
    // Wired by the row's builder.
    public PlayerCharacter character = null!;
    public Text playerName = null!;
    public Image arrow = null!;
    public Button deleteButton = null!;

    protected override void Start() => deleteButton.Clicked += DeletePushed;

    public void DeletePushed() => Events.Broadcast(DELETE_PLAYER_EVENT, playerId);
}
