namespace MathTrail.Platform.Audio;

using MathTrail.Platform.Core;
using MathTrail.Platform.Resources;

/// <summary>The process-wide audio state: the backend every channel plays on, and the clips by key.</summary>
public static class AudioSystem
{
    public const string KeyPrefix = ClipLibrary.KeyPrefix;

    private static readonly object Gate = new();
    private static readonly Dictionary<string, ClipLibrary> Libraries = new(StringComparer.Ordinal);
    private static IAudioBackend? _backend;

    /// <summary>
    /// The backend of every channel without its own. Until a host sets one, the null backend,
    /// whose clips run on the engine clock.
    /// </summary>
    public static IAudioBackend Backend
    {
        get => _backend ??= new NullAudioBackend(() => EngineClock.Time);
        set => _backend = value;
    }

    /// <summary>Back to the null backend (the host closing its device).</summary>
    public static void UseNullBackend() => _backend = null;

    /// <summary>The clips of the content folder in use (Resources.ContentRoot).</summary>
    public static ClipLibrary Clips
    {
        get
        {
            string root = Resources.ContentRoot;
            lock (Gate)
            {
                if (!Libraries.TryGetValue(root, out ClipLibrary? lib))
                    Libraries[root] = lib = new ClipLibrary(root, Log.Warn);
                return lib;
            }
        }
    }

    /// <summary>Steps the backend; the host calls it once a frame.</summary>
    public static void Update() => Backend.Update();

    /// <summary>True while the backend must be stepped every frame (a sound is playing).</summary>
    public static bool NeedsUpdates => _backend?.NeedsUpdates ?? false;

    /// <summary>
    /// The clip of a key such as "Sounds/Correct"; null when there is no such score. With a sound
    /// device its samples are rendered ahead on the renderer's thread; without one, never.
    /// </summary>
    public static AudioClip? LoadClip(string key)
    {
        AudioClip? clip = Clips.Load(key);
        if (Audible) clip?.Prepare();
        return clip;
    }

    /// <summary>True while a backend that really plays (a sound device) is in use.</summary>
    public static bool Audible => _backend is { } b && b is not NullAudioBackend;

    public static IReadOnlyList<string> ClipKeys() => Clips.Keys();
}
