namespace MathTrail.Screens.Maps;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>
/// What the stage map is handed when it is opened: walk the player's marker on from the stage before
/// (the result screen moved on to the next stage), play the world's tune (opened from the world map),
/// or, back from a stage dialog's example, that stage's dialog open again over the map scrolled as it was.
/// </summary>
public sealed record WorldEntry(bool MovePlayerMarker = false, bool PlayWorldSpecificMusic = false,
    int OpenStage = -1, Vector2 ScrollOffset = default) : IScreenEntry
{
    public string Screen => WorldController.SCREEN;
}
