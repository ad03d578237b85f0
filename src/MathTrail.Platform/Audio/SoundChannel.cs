namespace MathTrail.Platform.Audio;

/// <summary>
/// A sound source: one clip at a time, a volume from 0 to 1, looping or not. Plays on the
/// backend it was given, else on <see cref="AudioSystem.Backend"/> as it is when playing starts.
/// </summary>
public sealed class SoundChannel : IDisposable
{
    private readonly IAudioBackend? _fixedBackend;
    private AudioClip? _clip;
    private IAudioVoice? _voice;
    private IAudioBackend? _voiceBackend;
    private float _volume = 1f;
    private float _duck = 1f;
    private bool _loop;

    public SoundChannel(AudioClip? clip = null, IAudioBackend? backend = null)
    {
        _clip = clip;
        _fixedBackend = backend;
    }

    /// <summary>Changing the clip stops the old one.</summary>
    public AudioClip? Clip
    {
        get => _clip;
        set
        {
            if (ReferenceEquals(value, _clip)) return;
            DropVoice();
            _clip = value;
        }
    }

    public float Volume
    {
        get => _volume;
        set
        {
            _volume = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (_voice != null) _voice.Volume = _volume * _duck;
        }
    }

    /// <summary>
    /// A second factor on the volume, kept apart from it so that fades and a lowering for a voice
    /// over the music do not undo each other; 1 leaves the volume as it is.
    /// </summary>
    public float Duck
    {
        get => _duck;
        set
        {
            _duck = float.IsNaN(value) ? 1f : Math.Clamp(value, 0f, 1f);
            if (_voice != null) _voice.Volume = _volume * _duck;
        }
    }

    public bool Loop
    {
        get => _loop;
        set
        {
            _loop = value;
            if (_voice != null) _voice.Loop = value;
        }
    }

    /// <summary>The clip's length in seconds (0 without a clip).</summary>
    public float Length => _clip?.Length ?? 0f;

    /// <summary>Seconds into the clip.</summary>
    public float Time => _voice?.Time ?? 0f;

    /// <summary>Playing now; false while paused, stopped or after a one-shot clip has ended.</summary>
    public bool IsPlaying => _voice?.IsPlaying ?? false;

    public bool IsPaused => _voice?.IsPaused ?? false;

    /// <summary>Plays the clip from its start.</summary>
    public void Play()
    {
        if (_clip == null) return;
        IAudioBackend backend = _fixedBackend ?? AudioSystem.Backend;
        if (_voice == null || !ReferenceEquals(backend, _voiceBackend))
        {
            DropVoice();
            _voice = backend.CreateVoice(_clip);
            _voiceBackend = backend;
            _voice.Volume = _volume * _duck;
            _voice.Loop = _loop;
        }
        _voice.Play();
    }

    public void Pause() => _voice?.Pause();

    /// <summary>Continues a paused clip where it was; does nothing otherwise.</summary>
    public void Resume() => _voice?.Resume();

    public void Stop() => _voice?.Stop();

    public void Dispose() => DropVoice();

    private void DropVoice()
    {
        _voice?.Stop();
        _voice?.Dispose();
        _voice = null;
        _voiceBackend = null;
    }
}
