namespace MathTrail.Platform.Speech;

using System.Diagnostics;
using MathTrail.Platform.Audio;

/// <summary>
/// Speaks a list of texts one after the other on a sound channel. Every clip of the list is asked
/// for at once, made off the frame thread; <see cref="Update"/> (once a frame) starts each as soon
/// as it is ready and its turn has come, so a frame never waits for the speech program.
/// </summary>
public sealed class Speaker : IDisposable
{
    /// <summary>Quiet between two texts of a list, in seconds.</summary>
    public const double GAP = 0.3;

    private readonly SpeechCache _cache;
    private readonly SoundChannel _channel;
    private readonly Func<double> _now;
    private readonly List<(Utterance Say, Task<AudioClip?> Clip)> _queue = new();
    private int _index = -1;
    private bool _playing;
    private double _gapUntil;
    private long _requestedAt;

    public Speaker(SpeechCache cache, Func<double> now, IAudioBackend? backend = null)
    {
        _cache = cache;
        _now = now;
        _channel = new SoundChannel(null, backend);
    }

    public SpeechCache Cache => _cache;

    /// <summary>True from a request until the last text has been spoken or the speaker is stopped.</summary>
    public bool IsSpeaking => _index >= 0;

    /// <summary>The tag of the text being spoken (or waited for), or <see cref="Utterance.NoTag"/>.</summary>
    public int CurrentTag => _index >= 0 ? _queue[_index].Say.Tag : Utterance.NoTag;

    /// <summary>The clip playing now, if any.</summary>
    public AudioClip? Playing => _playing ? _channel.Clip : null;

    /// <summary>Wall-clock milliseconds from the last request to its first sound; null until it sounded.</summary>
    public double? LastRequestToSoundMs { get; private set; }

    public float Volume
    {
        get => _channel.Volume;
        set => _channel.Volume = value;
    }

    /// <summary>Raised (on the frame thread) when a list has been spoken to its end or was stopped.</summary>
    public event Action? Ended;

    /// <summary>Drops what was being said and starts the new list.</summary>
    public void Say(IEnumerable<Utterance> texts)
    {
        StopQuietly();
        foreach (var u in texts)
            if (!string.IsNullOrWhiteSpace(u.Text)) _queue.Add((u, _cache.Get(u.Text, u.Voice)));
        if (_queue.Count == 0) return;
        _index = 0;
        _gapUntil = 0;
        _requestedAt = Stopwatch.GetTimestamp();
        LastRequestToSoundMs = null;
        Update();
    }

    public void Say(params Utterance[] texts) => Say((IEnumerable<Utterance>)texts);

    /// <summary>Ends the sound at once and forgets the rest of the list.</summary>
    public void Stop()
    {
        bool was = IsSpeaking;
        StopQuietly();
        if (was) Ended?.Invoke();
    }

    private void StopQuietly()
    {
        _channel.Stop();
        _queue.Clear();
        _index = -1;
        _playing = false;
    }

    public void Update()
    {
        while (_index >= 0)
        {
            if (_playing)
            {
                if (_channel.IsPlaying) return;
                _playing = false;
                _gapUntil = _now() + GAP;
                if (!Next()) return;
                continue;
            }
            if (_now() < _gapUntil) return;
            var clip = _queue[_index].Clip;
            if (!clip.IsCompleted) return;
            if (clip.Result is not { } ready || ready.Pcm.Length == 0)
            {
                if (!Next()) return;
                continue;
            }
            _channel.Clip = ready;
            _channel.Play();
            _playing = true;
            LastRequestToSoundMs ??= Stopwatch.GetElapsedTime(_requestedAt).TotalMilliseconds;
            return;
        }
    }

    // On to the next text; false (and the list is over) after the last.
    private bool Next()
    {
        if (++_index < _queue.Count) return true;
        _queue.Clear();
        _index = -1;
        Ended?.Invoke();
        return false;
    }

    public void Dispose()
    {
        StopQuietly();
        _channel.Dispose();
    }
}
