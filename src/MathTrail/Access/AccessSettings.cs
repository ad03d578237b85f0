using MathTrail.Platform.UI.Focus;
using MathTrail.Profiles;

namespace MathTrail.Access;

/// <summary>
/// What the current child's settings ask of the engine, given to the host as each screen opens:
/// switch play and its pace, and the focus ring in the game's colours.
/// </summary>
public static class AccessSettings
{
    public static void Apply(FocusNavigator focus)
    {
        focus.Ring.Color = Palette.FocusRing;
        focus.Ring.EdgeColor = Palette.Cream;
        focus.Ring.OuterColor = Palette.TextBrown;
        focus.Ring.Thickness = 14f;
        var profile = CurrentProfile();
        focus.SwitchMode = profile?.SwitchMode ?? false;
        focus.SwitchPace = profile?.SwitchPace ?? PlayerProfile.DefaultSwitchPace;
    }

    /// <summary>The settings of the player playing now; none before the first player, or for one never given any.</summary>
    public static PlayerProfile? CurrentProfile()
    {
        var player = GameData.Data().CurrentPlayer();
        return player == null ? null : PlayerProfiles.Current.Find(player.playerId);
    }

    /// <summary>
    /// Whether a round races the clock: the player's "Race the clock", except in switch play, where
    /// waiting for the highlight would eat the time, so the round is played without the clock.
    /// </summary>
    public static bool RacesTheClock(PlayerPersistable? player) =>
        player?.timeLimit == true && FocusNavigator.OfCurrentHost?.SwitchMode != true;
}
