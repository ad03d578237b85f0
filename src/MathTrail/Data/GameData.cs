namespace MathTrail.Data;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Serialization;
using MathTrail.Problems.Families;

/// <summary>
/// The root of all progress on the device: the players by id and the current one. One graph per
/// process, loaded on first use, changed in place and written whole after each change that matters.
/// </summary>
public class GameData
{
    public int currentPlayerId;
    public Dictionary<int, PlayerPersistable> players = new();

    // The graph, its file and what loading found belong to the run's state.
    private static GameData? data
    {
        get => GameState.Current.data;
        set => GameState.Current.data = value;
    }

    private static SaveFile? file
    {
        get => GameState.Current.file;
        set => GameState.Current.file = value;
    }

    private static SaveLoadReport? loadReport
    {
        get => GameState.Current.loadReport;
        set => GameState.Current.loadReport = value;
    }

    private static DateTime Now() => EngineClock.Now();

    /// <summary>What the last <see cref="Load"/> found: the title screen tells a parent when the
    /// save file could not be read and what was done about it.</summary>
    public static SaveLoadReport LoadReport => loadReport ??= new SaveLoadReport { Outcome = SaveLoadOutcome.NoFile };

    /// <summary>The save file of the engine's persistent data folder; another folder is another save.</summary>
    internal static SaveFile File
    {
        get
        {
            var folder = AppEnv.PersistentDataPath;
            if (file == null || file.Folder != folder)
            {
                file = new SaveFile(folder, Now);
                data = null;
            }
            return file;
        }
    }

    public static string SavePath => File.SavePath;

    /// <summary>The graph; loads it on first use.</summary>
    public static GameData Data()
    {
        _ = File; // a changed data folder forgets the graph of the old one
        if (data == null) Load();
        return data!;
    }

    public static void Load()
    {
        var (g, report) = File.Load();
        data = g;
        loadReport = report;
    }

    /// <summary>Writes the whole graph. A failing disk leaves the previous file and is logged, not thrown:
    /// the game goes on, and the next save tries again. A data folder that could not be used at
    /// load is not tried again: the game goes on without saving, as the title screen says.</summary>
    public static void Save()
    {
        // Loading finds out whether the folder can be used, so it comes before the check.
        var data = Data();
        if (File.FolderError != null) return;
        try
        {
            File.Write(data);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The save file could not be written: {e.Message}");
        }
    }

    /// <summary>Forgets the graph in memory; the next <see cref="Data"/> loads the file again.</summary>
    internal static void Unload() => data = null;

    // --- on the graph ---------------------------------------------------------------------------

    /// <summary>The player with <see cref="currentPlayerId"/>; none when there are no players.</summary>
    public PlayerPersistable? CurrentPlayer() => players.Count == 0 ? null : players[currentPlayerId];

    public void SetCurrentPlayer(int playerId)
    {
        currentPlayerId = playerId;
        players[playerId].selectedTime = Now();
    }

    /// <summary>Most recently selected first; equal times keep the dictionary's order.</summary>
    public List<PlayerPersistable> OrderedPlayers() => players.Values.OrderByDescending(p => p.selectedTime).ToList();

    public void SetLastSelectedPlayer()
    {
        SetCurrentPlayer(OrderedPlayers()[0].playerId);
        Save();
    }

    // --- static operations ------------------------------------------------------------------------

    public static PlayerPersistable CreatePlayer(string name, bool isMale, int characterType)
    {
        var p = new PlayerPersistable(MaxPlayerId() + 1, name, isMale, characterType);
        Data().players.Add(p.playerId, p);
        // Ids are reused after a delete: the new child starts with a profile of its own.
        Profiles.PlayerProfiles.Current.Renew(p.playerId);
        Data().SetCurrentPlayer(p.playerId);
        Save();
        return p;
    }

    public static int MaxPlayerId() => Data().players.Count == 0 ? -1 : Data().players.Keys.Max();

    public static void RemovePlayer(int playerId)
    {
        Data().players.Remove(playerId);
        Save();
        if (Profiles.PlayerProfiles.Current.Remove(playerId) is { } gone) PlayerRemoved?.Invoke(gone);
    }

    /// <summary>A player was deleted: what rooms above keep of them (the answer log) goes too.</summary>
    public static event Action<Profiles.PlayerProfile>? PlayerRemoved;

    public static PlayerPersistable GetPlayer(int playerId) => Data().players[playerId];

    public static CategoryPersistable CurrentCategoryPersistable() =>
        Data().CurrentPlayer()!.GetCategory(GameManager.currentCategory);

    public static StagePersistable? CurrentStagePersistable() =>
        CurrentCategoryPersistable().stages.GetValueOrDefault(GameManager.currentStageNumber);

    // --- checks after reading ------------------------------------------------------------------------

    /// <summary>
    /// A graph read from a file must be one the game can work on: every collection present where the
    /// game reads it, every player under its own id. Lists that are only short are filled up.
    /// </summary>
    internal void Validate()
    {
        static NrbfFormatException Bad(string m) => new("not a save graph: " + m);
        if (players == null) throw Bad("no players");
        foreach (var (id, p) in players)
        {
            if (p == null) throw Bad($"player {id} is null");
            if (p.playerId != id) throw Bad($"player {p.playerId} is stored under {id}");
            if (p.name == null || p.categories == null || p.properties == null || p.earnedMedals == null
                || p.gameRounds == null || p.currentStage == null)
                throw Bad($"player {id} lacks a field");
            for (var i = 0; i < p.categories.Count; i++)
            {
                var c = p.categories[i];
                if (c == null || c.stages == null || c.properties == null) throw Bad($"player {id} category {i}");
                foreach (var (n, s) in c.stages)
                    if (n < 0 || s == null || s.properties == null) throw Bad($"player {id} category {i} stage {n}");
            }
            foreach (var r in p.gameRounds)
            {
                if (r?.problems == null) throw Bad($"player {id} has a broken round");
                foreach (var q in r.problems)
                {
                    // A problem judged by its choices stores no question numbers.
                    if (q?.choices == null || (q.questionParams == null && q is not ProblemUniqueByChoices))
                        throw Bad($"player {id} has a broken problem");
                    if (q.choices.choicesParms != null && q.choices.choicesParms.Any(l => l == null))
                        throw Bad($"player {id} has a broken choice");
                }
            }
            while (p.currentStage.Count < DataManager.NumberOfCategories()) p.currentStage.Add(0);
        }
        SaveRanges.Check(this);
        // A damaged selection must not lose the players: the most recently selected one becomes current.
        if (players.Count > 0 && !players.ContainsKey(currentPlayerId))
            currentPlayerId = OrderedPlayers()[0].playerId;
    }
}
