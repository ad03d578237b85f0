namespace MathTrail.Platform;

/// <summary>The process-wide audio state: the backend every channel plays on, and the clips by key.</summary>
public static class AudioSystem
{
    public const string KeyPrefix = ClipLibrary.KeyPrefix;

    private static IAudioBackend? _backend;
    private static ClipLibrary? _clips;

    /// <summary>The backend of every channel without its own; the null backend until a host sets one.</summary>
    public static IAudioBackend Backend
    {
        get => _backend ??= new NullAudioBackend(Clock);
        set => _backend = value;
    }

    /// <summary>Where the null backend reads the time from.</summary>
    public static Func<double> Clock { get; set; } = () => 0;

    public static ClipLibrary Clips
    {
        get => _clips ??= new ClipLibrary(Path.Combine(AppContext.BaseDirectory, "content"));
        set => _clips = value;
    }

    public static string ContentRoot => Clips.ContentRoot;

    /// <summary>Steps the backend; the host calls it once a frame.</summary>
    public static void Update() => Backend.Update();

    /// <summary>The clip of a key such as "Sounds/Correct"; null when there is no such score.</summary>
    public static AudioClip? LoadClip(string key) => Clips.Load(key);

    public static IReadOnlyList<string> ClipKeys() => Clips.Keys();
}
