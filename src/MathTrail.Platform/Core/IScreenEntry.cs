namespace MathTrail.Platform.Core;

/// <summary>
/// What a screen needs from the one that opens it, handed over at load
/// (<c>Screens.Load(new WorldEntry(MovePlayerMarker: true))</c>) and read by the screen's components
/// with <see cref="Screens.Entry{T}"/>: a record of the screen's own, so its inputs show where it is opened.
/// </summary>
public interface IScreenEntry
{
    /// <summary>The name the screen is registered under.</summary>
    string Screen { get; }
}
