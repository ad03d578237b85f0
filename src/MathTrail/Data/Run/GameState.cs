namespace MathTrail.Data.Run;

using MathTrail.Platform.Core;
using MathTrail.Platform.Resources;
using MathTrail.Problems.Engine;
using MathTrail.Texts;

/// <summary>
/// Everything one run of the game holds between screens: what is being played, the save data,
/// the sprite caches, the screen history, the interaction lock and the development overrides.
/// What one screen hands the next is not kept here: it is the entry the screen is opened with.
/// The familiar static names (<see cref="GameManager.currentCategory"/>,
/// <c>InteractionManager.NO_INTERACTION</c>, <see cref="GameData.Data"/>, ...) read and write the
/// current one.
/// </summary>
public sealed class GameState
{
    // The game has one thread and so one run; parallel tests each start their own on their thread.
    [ThreadStatic] private static GameState? t_current;

    public static GameState Current => t_current ??= new GameState();

    // ---- what is being played -----------------------------------------------------------------------

    public int currentCategory;
    public int currentStageNumber;

    // ---- save data ------------------------------------------------------------------------------------

    internal GameData? data;
    internal SaveFile? file;
    internal SaveLoadReport? loadReport;

    // ---- caches and navigation --------------------------------------------------------------------------

    internal readonly Dictionary<string, Sprite> sprites = new();
    internal readonly Dictionary<string, List<string>> spritesNamesBySheet = new();
    internal readonly Dictionary<string, Sprite> permanentlySprites = new();
    internal readonly List<string> permanentSpriteSheets = new();

    /// <summary>The screens walked through; filled from the active screen on first use.</summary>
    internal List<string>? scenes;
    /// <summary>What a screen of that walk is handed when the player steps back to it, by name.</summary>
    internal readonly Dictionary<string, IScreenEntry> sceneEntries = new();

    // What rooms above the run's state keep for one run (the sound manager), by type.
    private readonly Dictionary<Type, object> _own = new();

    /// <summary>The run's one <typeparamref name="T"/> of a room above this one; none until set.</summary>
    public T? Own<T>() where T : class => _own.TryGetValue(typeof(T), out var o) ? (T)o : null;

    /// <summary>Keeps <paramref name="value"/> as the run's one <typeparamref name="T"/>; null forgets it.</summary>
    public void SetOwn<T>(T? value) where T : class
    {
        if (value == null) _own.Remove(typeof(T));
        else _own[typeof(T)] = value;
    }

    internal void DisposeOwn()
    {
        foreach (var o in _own.Values.OfType<IDisposable>().ToList()) o.Dispose();
        _own.Clear();
    }

    // ---- locks ------------------------------------------------------------------------------------------

    public bool noInteraction;
    /// <summary>A digit key answered in this round: the answer buttons show their keys from then on.</summary>
    public bool digitKeysUsed;

    // ---- development overrides ----------------------------------------------------------------------------

    /// <summary>What a developer chose for the rounds of this run.</summary>
    public readonly DevelopmentOverrides dev = new();

    /// <summary>
    /// Makes a new, empty run current on this thread until disposed: its own data and config folders
    /// (a temporary folder unless <paramref name="folder"/> is given), its own problem registrations
    /// beside the catalogue and, when given, its own texts.
    /// </summary>
    public static Run Fresh(string? folder = null, LocalizerSources? texts = null) => new(folder, texts);

    /// <summary>A run made current by <see cref="Fresh"/>; disposing brings back the one before.</summary>
    public sealed class Run : IDisposable
    {
        private readonly GameState? _previous;
        private readonly LocalizerSources? _previousTexts;
        private readonly IDisposable _folders;
        private readonly IDisposable _registrations;
        private readonly bool _ownFolder;
        private bool _disposed;

        /// <summary>The run's folder: its save file lives in "data", its preferences in "config".</summary>
        public string Folder { get; }

        internal Run(string? folder, LocalizerSources? texts)
        {
            _ownFolder = folder == null;
            Folder = folder ?? Path.Combine(Path.GetTempPath(), "mathtrail-run-" + Guid.NewGuid().ToString("N"));
            _previous = t_current;
            t_current = new GameState();
            _previousTexts = Localizer.RunSources;
            Localizer.RunSources = texts;
            _folders = AppEnv.UseFolders(Path.Combine(Folder, "data"), Path.Combine(Folder, "config"));
            _registrations = ProblemFactory.UseTestRegistrationsOnThisThread();
        }

        public void Dispose()
        {
            if (_disposed) return;
            _disposed = true;
            _registrations.Dispose();
            // What a room above kept for the run and holds open (a database) closes with it.
            t_current?.DisposeOwn();
            _folders.Dispose();
            t_current = _previous;
            Localizer.RunSources = _previousTexts;
            if (!_ownFolder) return;
            try { Directory.Delete(Folder, true); }
            catch (DirectoryNotFoundException) { }
            catch (IOException) { }
            catch (UnauthorizedAccessException) { }
        }
    }
}
