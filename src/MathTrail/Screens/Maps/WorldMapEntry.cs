namespace MathTrail.Screens.Maps;

using MathTrail.Platform.Core;

/// <summary>What the world map is handed when it is opened: glide up to the next world (the result screen moved on to it).</summary>
public sealed record WorldMapEntry(bool ScrollToNextWorldAnimated = false) : IScreenEntry
{
    public string Screen => WorldMapController.SCREEN;
}
