namespace MathTrail.Screens.Players;

using MathTrail.Platform.Core;

/// <summary>
/// What the look step of creating or editing a player is handed: the player edited (−1 for a new one),
/// the name given in the step before and the look picked so far (−1 for none).
/// </summary>
public sealed record ChooseLookEntry(int EditPlayerId, string? Name, int Character = -1) : IScreenEntry
{
    public string Screen => CreatePlayerStep2.SCREEN;
}
