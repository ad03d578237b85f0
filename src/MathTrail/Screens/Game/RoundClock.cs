namespace MathTrail.Screens.Game;

using MathTrail.Data;
using MathTrail.Platform.Hosting.Focus;

/// <summary>
/// Whether a round races the clock: the player's "Race the clock", except in switch play, where
/// waiting for the highlight would eat the time, so the round is played without the clock.
/// </summary>
public static class RoundClock
{
    public static bool Runs(PlayerPersistable? player) =>
        player?.timeLimit == true && FocusNavigator.OfCurrentHost?.SwitchMode != true;
}
