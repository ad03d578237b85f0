namespace MathTrail.Platform.Audio;

/// <summary>
/// Plays clips on a device that takes streams: one stream per voice, fed from the clip once a
/// frame, so loops wrap sample-exactly, volume changes glide and a pause or stop fades out over
/// one chunk instead of clicking.
/// </summary>
public sealed class StreamingAudioBackend : IAudioBackend
{
    private readonly Func<int, IAudioStream> _openStream;
    private readonly Action? _close;
    private readonly List<StreamVoice> _voices = new();
    private bool _disposed;

    /// <param name="name">Shown in logs.</param>
    /// <param name="openStream">Opens a mono float stream of the given sample rate.</param>
    /// <param name="chunkFrames">Samples per queued chunk.</param>
    /// <param name="close">Closes the device after the last stream.</param>
    public StreamingAudioBackend(string name, Func<int, IAudioStream> openStream, int chunkFrames, Action? close = null)
    {
        Name = name;
        _openStream = openStream;
        ChunkFrames = chunkFrames;
        _close = close;
    }

    public string Name { get; }
    public int ChunkFrames { get; }
    /// <summary>Chunks handed to the device so far, silence included.</summary>
    public long ChunksQueued { get; private set; }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        // Rendered on the renderer's thread from now on, so it is most likely ready when it is played.
        clip.Prepare();
        var voice = new StreamVoice(this, clip);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (StreamVoice v in _voices) v.Pump();
    }

    public bool NeedsUpdates
    {
        get
        {
            foreach (StreamVoice v in _voices)
                if (v.Streaming) return true;
            return false;
        }
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (StreamVoice v in _voices.ToArray()) v.Dispose();
        _close?.Invoke();
    }

    private sealed class StreamVoice : IAudioVoice
    {
        private enum State { Stopped, Playing, Paused }

        private readonly StreamingAudioBackend _owner;
        private readonly AudioClip _clip;
        private readonly ClipReader _reader;
        private readonly float[] _chunk;
        private IAudioStream? _stream;
        private State _state;
        private int _queued;       // clip frames queued since play started
        private int _silentChunks; // chunks queued after a one-shot clip ran out
        private float _volume = 1f;
        private float _chunkVolume = 1f; // the volume the last queued chunk ended on
        private int _fade;               // steps of a fade-out before a pause or stop (0: none)
        private bool _waiting;           // playing, but the clip is still being rendered

        public StreamVoice(StreamingAudioBackend owner, AudioClip clip)
        {
            _owner = owner;
            _clip = clip;
            _reader = new ClipReader(clip);
            _chunk = new float[owner.ChunkFrames];
        }

        public bool Loop { get; set; }

        // Applied to the samples as they are queued, gliding over a chunk, so fades don't step.
        public float Volume
        {
            get => _volume;
            set => _volume = value;
        }

        public bool IsPlaying => _state == State.Playing;
        public bool IsPaused => _state == State.Paused;
        // Playing, or gliding out before a pause or stop.
        public bool Streaming => (_stream != null || _waiting) && (_state == State.Playing || _fade > 0);

        // What is heard trails what was queued by about the two buffers.
        public float Time
        {
            get
            {
                if (_state == State.Stopped || _waiting) return 0;
                int n = _clip.Samples?.Length ?? 0;
                if (n == 0) return 0;
                int heard = _queued - 2 * _chunk.Length;
                if (Loop) heard = ((heard % n) + n) % n;
                return Math.Clamp(heard, 0, n) / (float)_clip.SampleRate;
            }
        }

        public void Play()
        {
            _fade = 0;
            _state = State.Playing;
            // A clip still being rendered starts as soon as it is ready: the frame never waits for it.
            _waiting = !_clip.IsReady;
            if (_waiting)
            {
                _stream?.Stop();
                return;
            }
            Start();
        }

        private void Start()
        {
            _waiting = false;
            if (_clip.Samples is not { Length: > 0 }) { _state = State.Stopped; return; }
            _stream ??= _owner._openStream(_clip.SampleRate);
            _stream.Stop();
            _reader.Position = 0;
            _queued = 0;
            _silentChunks = 0;
            _fade = 0;
            _state = State.Playing;
            // A seamless clip begins inside the tails folded back from its end: glide in, or the
            // first sample would jump out of silence.
            _chunkVolume = _clip.Seamless ? 0f : _volume;
            Pump();
            _stream.Play();
        }

        // The state changes at once; the sound glides out over one chunk before the stream
        // is really paused or stopped.
        public void Pause()
        {
            if (_state != State.Playing) return;
            _state = State.Paused;
            if (!_waiting) _fade = 1;
        }

        public void Resume()
        {
            if (_state != State.Paused) return;
            if (_fade == 0 && !_waiting) _stream!.Resume();
            _fade = 0;
            _state = State.Playing;
        }

        public void Stop()
        {
            if (_waiting)
            {
                _waiting = false;
                _state = State.Stopped;
                return;
            }
            if (_state == State.Playing) _fade = 1;
            else if (_fade == 0) _stream?.Stop();
            _state = State.Stopped;
        }

        public void Pump()
        {
            if (_waiting)
            {
                if (_state == State.Playing && _clip.IsReady) Start();
                return;
            }
            if (_stream == null || (_state != State.Playing && _fade == 0)) return;
            // Two buffers: never more than two chunks in one frame.
            for (int n = 0; n < 2 && _stream.NeedsData; n++)
            {
                if (_fade > 0)
                {
                    if (!FadeStep()) return;
                }
                else if (Behind())
                {
                    // The renderer has not made this chunk yet (it runs far ahead of what is heard).
                    return;
                }
                else if (!FillChunk())
                {
                    // Both buffers have played out the clip's end.
                    _stream.Stop();
                    _state = State.Stopped;
                    return;
                }
                _stream.Queue(_chunk);
                _queued += _chunk.Length;
                _owner.ChunksQueued++;
            }
        }

        private bool Behind() =>
            !_clip.IsComplete && _clip.Available < Math.Min(_clip.Samples?.Length ?? 0, _reader.Position + _chunk.Length);

        // False once the end of a one-shot clip has been heard.
        private bool FillChunk()
        {
            _reader.Loop = Loop;
            int read = _reader.Read(_chunk, _chunkVolume, _volume);
            _chunkVolume = _volume;
            return read > 0 || ++_silentChunks < 2;
        }

        // 1: queue a chunk gliding to silence; 2: queue silence while it plays; 3: it has played.
        private bool FadeStep()
        {
            if (_fade == 1)
            {
                _reader.Loop = Loop;
                _reader.Read(_chunk, _chunkVolume, 0f);
                _chunkVolume = 0f; // whatever comes next glides back in
                _fade = 2;
                return true;
            }
            if (_fade == 2)
            {
                Array.Clear(_chunk);
                _fade = 3;
                return true;
            }
            if (_state == State.Paused) _stream!.Pause();
            else _stream!.Stop();
            _fade = 0;
            return false;
        }

        public void Dispose()
        {
            _stream?.Stop();
            _stream?.Dispose();
            _stream = null;
            _state = State.Stopped;
            _owner._voices.Remove(this);
        }
    }
}
