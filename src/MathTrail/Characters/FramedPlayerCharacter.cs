namespace MathTrail.Characters;

using MathTrail.Data;
using MathTrail.Platform.Core;

/// <summary>The player's character in its frame over the scene of a level, as a new level is announced.</summary>
public class FramedPlayerCharacter : Component
{
    public const float SIZE = 460;

    public PlayerCharacter character = null!;

    public void SetupForPlayer(PlayerPersistable player, int level) => character.SetupCharacter(false, player.characterType, level);
}
