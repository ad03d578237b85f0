namespace MathTrail.Screens.Players;

using MathTrail.Platform.Core;

/// <summary>
/// What the name step of creating or editing a player is handed: the player edited (−1 for a new one),
/// and, back from the look step, the name given and the look picked so far (−1 for none).
/// </summary>
public sealed record CreatePlayerEntry(int EditPlayerId = -1, string? Name = null, int Character = -1) : IScreenEntry
{
    public string Screen => CreatePlayerStep1.SCREEN;
}
