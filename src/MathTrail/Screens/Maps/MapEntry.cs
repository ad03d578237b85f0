namespace MathTrail.Screens.Maps;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Screens.Game;

/// <summary>What the maps need when entered by name: a player, and for a stage map a world that exists.</summary>
public static class MapEntry
{
    /// <summary>The current player; without one (a bare start of the screen) a new, unsaved one, so that the map shows as for a new player.</summary>
    public static PlayerPersistable PlayerOrNew() => GameData.Data().CurrentPlayer() ?? new PlayerPersistable();

    public static string? EnsurePlayer()
    {
        GameDevEntry.EnsurePlayer();
        return null;
    }

    public static string? EnsureWorld()
    {
        GameDevEntry.EnsurePlayer();
        if (GameManager.currentCategory < 0 || GameManager.currentCategory >= DataManager.NumberOfCategories())
            GameManager.currentCategory = 0;
        return null;
    }
}
