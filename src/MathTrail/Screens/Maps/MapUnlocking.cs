namespace MathTrail.Screens.Maps;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;

/// <summary>
/// Which worlds and stages are open: a world when the world before it has all its stages
/// completed, a stage when the stage before it has at least one star. The first of each is
/// always open.
/// </summary>
public static class MapUnlocking
{
    /// <summary>Stored preference of the debug screen that opens everything, read in development builds only.</summary>
    public const string DEBUG_CHAPTERS_UNLOCKED_PREF = "debug_chapters_unlocked";

    public static bool EverythingUnlocked() =>
        AppEnv.IsDevelopmentBuild && Prefs.GetInt(DEBUG_CHAPTERS_UNLOCKED_PREF, 0) == 1;

    /// <param name="player">The child whose worlds are looked at.</param>
    /// <param name="worldNumber">The world, from 0.</param>
    /// <param name="allWorldsOpen">A grown-up opened every world for this child (its profile, not the save):
    /// the worlds open, their stages still one after another.</param>
    public static bool WorldIsUnlocked(PlayerPersistable player, int worldNumber, bool allWorldsOpen = false)
    {
        if (worldNumber == 0 || allWorldsOpen || EverythingUnlocked()) return true;
        // Reading must not add empty records to the save.
        return worldNumber - 1 < player.categories.Count
               && player.categories[worldNumber - 1].NumCompletedStages() == GameDefs.NUM_STAGES_PER_WORLD;
    }

    public static bool StageIsUnlocked(IReadOnlyDictionary<int, StagePersistable> stages, int n) =>
        n == 0 || EverythingUnlocked() || StageCompleted(stages, n - 1);

    public static bool StageCompleted(IReadOnlyDictionary<int, StagePersistable> stages, int n) =>
        stages.TryGetValue(n, out var s) && s.bestStars > 0;

    /// <summary>The player's stage records of a world; empty when the world was never played.</summary>
    public static IReadOnlyDictionary<int, StagePersistable> Stages(PlayerPersistable player, int category) =>
        category < player.categories.Count ? player.categories[category].stages : new Dictionary<int, StagePersistable>();
}
