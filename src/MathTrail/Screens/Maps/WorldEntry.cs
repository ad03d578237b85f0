namespace MathTrail.Screens.Maps;

using MathTrail.Platform.Core;

/// <summary>
/// What the stage map is handed when it is opened: walk the player's marker on from the stage before
/// (the result screen moved on to the next stage), play the world's tune (opened from the world map).
/// </summary>
public sealed record WorldEntry(bool MovePlayerMarker = false, bool PlayWorldSpecificMusic = false) : IScreenEntry
{
    public string Screen => WorldController.SCREEN;
}
