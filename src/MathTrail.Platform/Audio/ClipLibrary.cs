namespace MathTrail.Platform.Audio;

using MathTrail.Platform.Core;

/// <summary>
/// Clips by key ("Sounds/name" from content/Sounds/name.txt), read on first use and then kept;
/// a clip's samples are synthesised only once something is to be heard from it. A score that cannot be read gives a silent clip and one warning naming the file
/// and the line, so the game goes on.
/// </summary>
public sealed class ClipLibrary
{
    public const string KeyPrefix = "Sounds/";

    private readonly Dictionary<string, AudioClip?> _clips = new(StringComparer.Ordinal);
    private readonly object _gate = new();
    private readonly Action<string> _warn;

    public ClipLibrary(string contentRoot, Action<string>? warn = null)
    {
        ContentRoot = contentRoot;
        _warn = warn ?? Log.Warn;
    }

    public string ContentRoot { get; }

    /// <summary>The clip of a key such as "Sounds/Correct"; null when there is no such score.</summary>
    public AudioClip? Load(string key)
    {
        lock (_gate)
        {
            if (_clips.TryGetValue(key, out AudioClip? cached)) return cached;
            AudioClip? clip = Build(key);
            _clips[key] = clip;
            return clip;
        }
    }

    /// <summary>Every clip key under content/Sounds, sorted.</summary>
    public IReadOnlyList<string> Keys()
    {
        string dir = Path.Combine(ContentRoot, "Sounds");
        if (!Directory.Exists(dir)) return Array.Empty<string>();
        return Directory.EnumerateFiles(dir, "*.txt", SearchOption.AllDirectories)
            .Select(f => KeyPrefix + Path.GetRelativePath(dir, f)[..^4].Replace(Path.DirectorySeparatorChar, '/'))
            .OrderBy(k => k, StringComparer.Ordinal)
            .ToList();
    }

    private AudioClip? Build(string key)
    {
        if (!key.StartsWith(KeyPrefix, StringComparison.Ordinal) || key.Contains("..", StringComparison.Ordinal))
            return null;
        string relative = key + ".txt";
        string path = Path.Combine(ContentRoot, relative.Replace('/', Path.DirectorySeparatorChar));
        if (!File.Exists(path)) return null;
        string name = key[KeyPrefix.Length..];
        try
        {
            Score score = ScoreParser.Parse(File.ReadAllText(path), "content/" + relative);
            return Synthesizer.Plan(score, name);
        }
        catch (ScoreSyntaxException e)
        {
            _warn(e.Message + "; the clip stays silent");
            return AudioClip.Silent(name);
        }
    }
}
