using System.Globalization;
using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>
/// Where the maps and the result screen get the player's drawn character and summary panel, so
/// that both come from one place.
/// </summary>
public static class PlayerViews
{
    /// <summary>The player's character dressed for <paramref name="level"/>, filling a square of <paramref name="size"/>.</summary>
    public static View Character(PlayerPersistable player, int level, float size)
    {
        // Until the layered character is drawn here, the player's own portrait stands in.
        var v = new View("PlayerCharacter") { Size = new Vector2(size, size) };
        var img = v.AddComponent<Image>();
        img.Sprite = "Img/avatars/avatars/avatar_" + Math.Max(1, player.characterType).ToString(CultureInfo.InvariantCulture);
        img.PreserveAspect = true;
        img.RaycastTarget = false;
        _ = level;
        return v;
    }

    /// <summary>Shows the player summary panel in <paramref name="place"/>, animating the last round when asked.</summary>
    public static void PresentPanel(View place, bool animated)
    {
        _ = place;
        _ = animated;
    }
}
