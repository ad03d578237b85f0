namespace MathTrail.Platform;

/// <summary>
/// The process-wide audio state: the backend every channel plays on, and the clips loaded by
/// key ("Sounds/name" from content/Sounds/name.txt), synthesised once and then kept.
/// </summary>
public static class AudioSystem
{
    public const string KeyPrefix = "Sounds/";

    private static IAudioBackend? _backend;
    private static readonly Dictionary<string, AudioClip?> Clips = new(StringComparer.Ordinal);

    /// <summary>The backend of every channel without its own; the null backend until a host sets one.</summary>
    public static IAudioBackend Backend
    {
        get => _backend ??= new NullAudioBackend(Clock);
        set => _backend = value;
    }

    /// <summary>Where the null backend reads the time from.</summary>
    public static Func<double> Clock { get; set; } = () => 0;

    public static string ContentRoot { get; set; } = Path.Combine(AppContext.BaseDirectory, "content");

    /// <summary>Steps the backend; the host calls it once a frame.</summary>
    public static void Update() => Backend.Update();

    /// <summary>
    /// The clip of a key such as "Sounds/Correct"; null when there is no such score. A score
    /// that cannot be read gives a silent clip and one log line naming the file and the line.
    /// </summary>
    public static AudioClip? LoadClip(string key)
    {
        if (Clips.TryGetValue(key, out AudioClip? cached)) return cached;
        AudioClip? clip = Build(key);
        Clips[key] = clip;
        return clip;
    }

    /// <summary>Every clip key under content/Sounds, sorted.</summary>
    public static IReadOnlyList<string> ClipKeys()
    {
        string dir = Path.Combine(ContentRoot, "Sounds");
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        return Directory.EnumerateFiles(dir, "*.txt", SearchOption.AllDirectories)
            .Select(f => KeyPrefix + Path.GetRelativePath(dir, f)[..^4].Replace(Path.DirectorySeparatorChar, '/'))
            .OrderBy(k => k, StringComparer.Ordinal)
            .ToList();
    }

    /// <summary>Forgets loaded clips (content root changes, tests).</summary>
    public static void ClearCache() => Clips.Clear();

    private static AudioClip? Build(string key)
    {
        if (!key.StartsWith(KeyPrefix, StringComparison.Ordinal)) return null;
        string relative = key + ".txt";
        string path = Path.Combine(ContentRoot, relative.Replace('/', Path.DirectorySeparatorChar));
        if (!File.Exists(path)) return null;
        string name = key[KeyPrefix.Length..];
        try
        {
            Score score = ScoreParser.Parse(File.ReadAllText(path), "content/" + relative);
            return Synthesizer.Render(score, name);
        }
        catch (ScoreSyntaxException e)
        {
            Warn(e.Message + "; the clip stays silent");
            return AudioClip.Silent(name);
        }
    }

    private static void Warn(string message) => Console.Error.WriteLine("[warn] " + message);
}
