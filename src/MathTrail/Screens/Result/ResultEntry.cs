namespace MathTrail.Screens.Result;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;

/// <summary>
/// What the result screen is handed when it is opened: what the round did to its stage record (what the
/// panels count up from), and whether the screen has already run its one-time presentation of the round
/// (counting up, rewards), as when the child comes back from the answers.
/// </summary>
public sealed record ResultEntry(bool Presented = false, LastRound? Round = null) : IScreenEntry
{
    public string Screen => ResultController.SCREEN;
}
