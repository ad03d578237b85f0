namespace MathTrail.Boot;

using MathTrail.Data;
using MathTrail.Platform.Hosting.Focus;
using MathTrail.Profiles;
using MathTrail.Ui;

/// <summary>
/// What the current child's settings ask of the focus, given to it as each screen opens: switch
/// play and its pace, and the ring in the game's colours.
/// </summary>
public static class FocusSettings
{
    public static void Apply(FocusNavigator focus)
    {
        focus.Ring.Color = Palette.FocusRing;
        focus.Ring.EdgeColor = Palette.Cream;
        focus.Ring.OuterColor = Palette.TextBrown;
        focus.Ring.Thickness = 14f;
        var profile = CurrentProfile();
        focus.SwitchMode = profile?.SwitchMode ?? false;
        focus.SwitchPace = profile?.SwitchPace ?? PlayerProfile.DEFAULT_SWITCH_PACE;
    }

    /// <summary>The settings of the player playing now; none before the first player, or for one never given any.</summary>
    static PlayerProfile? CurrentProfile()
    {
        var player = GameData.Data().CurrentPlayer();
        return player == null ? null : PlayerProfiles.Current.Find(player.playerId);
    }
}
