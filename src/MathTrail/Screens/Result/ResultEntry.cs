namespace MathTrail.Screens.Result;

using MathTrail.Platform.Core;

/// <summary>
/// What the result screen is handed when it is opened: whether it has already run its one-time
/// presentation of the round (counting up, rewards), as when the child comes back from the answers.
/// </summary>
public sealed record ResultEntry(bool Presented = false) : IScreenEntry
{
    public string Screen => ResultController.SCREEN;
}
