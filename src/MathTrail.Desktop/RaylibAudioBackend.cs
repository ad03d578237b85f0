using MathTrail.Platform;
using Raylib_cs;

namespace MathTrail.Desktop;

/// <summary>
/// Plays clips on the sound device through Raylib's audio streams: one stream per voice, fed
/// from the clip each frame, so loops wrap sample-exactly and play starts without a gap.
/// </summary>
public sealed class RaylibAudioBackend : IAudioBackend
{
    // Two buffers of 2048 frames at 44.1 kHz: ~46 ms each, several frames of slack at 60 fps.
    internal const int BufferFrames = 2048;

    private readonly List<StreamVoice> _voices = new();
    private bool _disposed;

    private RaylibAudioBackend() { }

    public string Name => "raylib";

    /// <summary>Opens the default sound device; null when there is none (as on CI).</summary>
    public static RaylibAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        return new RaylibAudioBackend();
    }

    public IAudioVoice CreateVoice(AudioClip clip)
    {
        var voice = new StreamVoice(this, clip);
        _voices.Add(voice);
        return voice;
    }

    public void Update()
    {
        foreach (StreamVoice v in _voices) v.Pump();
    }

    public void Dispose()
    {
        if (_disposed) return;
        _disposed = true;
        foreach (StreamVoice v in _voices.ToArray()) v.Dispose();
        Raylib.CloseAudioDevice();
    }

    private sealed unsafe class StreamVoice : IAudioVoice
    {
        private enum State { Stopped, Playing, Paused }

        private readonly RaylibAudioBackend _owner;
        private readonly AudioClip _clip;
        private readonly ClipReader _reader;
        private readonly float[] _chunk = new float[BufferFrames];
        private AudioStream _stream;
        private bool _hasStream;
        private State _state;
        private int _queued;       // clip frames queued since play started
        private int _silentChunks; // chunks queued after a one-shot clip ran out
        private float _volume = 1f;
        private float _chunkVolume = 1f; // the volume the last queued chunk ended on
        private int _fade;               // steps of a fade-out before a pause or stop (0: none)

        public StreamVoice(RaylibAudioBackend owner, AudioClip clip)
        {
            _owner = owner;
            _clip = clip;
            _reader = new ClipReader(clip);
        }

        public bool Loop { get; set; }

        public float Volume
        {
            get => _volume;
            // Applied to the samples as they are queued, ramped over a chunk, so fades don't click.
            set => _volume = value;
        }

        public bool IsPlaying => _state == State.Playing;
        public bool IsPaused => _state == State.Paused;

        // What is heard trails what was queued by about the two buffers.
        public float Time
        {
            get
            {
                int n = _clip.Samples.Length;
                if (_state == State.Stopped || n == 0) return 0;
                int heard = _queued - 2 * BufferFrames;
                if (Loop) heard = ((heard % n) + n) % n;
                return Math.Clamp(heard, 0, n) / (float)_clip.SampleRate;
            }
        }

        public void Play()
        {
            if (_clip.Samples.Length == 0) { _state = State.Stopped; return; }
            if (!_hasStream)
            {
                _stream = Raylib.LoadAudioStream((uint)_clip.SampleRate, 32, 1);
                _hasStream = true;
            }
            Raylib.StopAudioStream(_stream);
            _reader.Position = 0;
            _queued = 0;
            _silentChunks = 0;
            _fade = 0;
            _state = State.Playing;
            _chunkVolume = _volume;
            Pump();
            Raylib.PlayAudioStream(_stream);
        }

        // Pausing or stopping mid-note would click: the voice reports the new state at once and
        // lets the stream fade out over one chunk before it is really paused or stopped.
        public void Pause()
        {
            if (_state != State.Playing) return;
            _state = State.Paused;
            _fade = 1;
        }

        public void Resume()
        {
            if (_state != State.Paused) return;
            if (_fade == 0) Raylib.ResumeAudioStream(_stream);
            _fade = 0;
            _state = State.Playing;
        }

        public void Stop()
        {
            if (_state == State.Playing) _fade = 1;
            else if (_hasStream && _fade == 0) Raylib.StopAudioStream(_stream);
            _state = State.Stopped;
        }

        public void Pump()
        {
            if (_state != State.Playing && _fade == 0) return;
            // The stream has two buffers; never refill more than those in one frame.
            for (int n = 0; n < 2 && Raylib.IsAudioStreamProcessed(_stream); n++)
            {
                if (_fade > 0)
                {
                    if (!FadeStep()) return;
                }
                else if (!FillChunk())
                {
                    // Both buffers have played out the clip's end.
                    Raylib.StopAudioStream(_stream);
                    _state = State.Stopped;
                    return;
                }
                fixed (float* p = _chunk) Raylib.UpdateAudioStream(_stream, p, BufferFrames);
                _queued += BufferFrames;
            }
        }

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
            if (_state == State.Paused) Raylib.PauseAudioStream(_stream);
            else Raylib.StopAudioStream(_stream);
            _fade = 0;
            return false;
        }

        public void Dispose()
        {
            if (_hasStream)
            {
                Raylib.StopAudioStream(_stream);
                Raylib.UnloadAudioStream(_stream);
                _hasStream = false;
            }
            _state = State.Stopped;
            _owner._voices.Remove(this);
        }
    }
}
