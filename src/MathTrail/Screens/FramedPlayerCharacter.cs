using System.Globalization;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>The player's character in a frame over the scene of a level, as a new level is announced.</summary>
public class FramedPlayerCharacter : Component
{
    public const float SIZE = 460;

    public Image background = null!;
    public View characterPlace = null!;

    public void SetupForPlayer(PlayerPersistable player, int level)
    {
        background.Sprite = "Img/Levels/Backgrounds/background_level_" + level.ToString(CultureInfo.InvariantCulture) + "@0.5x";
        characterPlace.DestroyChildren();
        var character = PlayerViews.Character(player, level, SIZE - 60);
        character.SetParent(characterPlace);
        character.Stretch();
    }
}
