namespace MathTrail.Platform.Audio;

/// <summary>
/// Plays nothing, but its clips "play" for their length on the clock it is given, so that
/// code waiting for a clip to end behaves as with a sound device.
/// </summary>
public sealed class NullAudioBackend : IAudioBackend
{
    private readonly Func<double> _now;

    public NullAudioBackend(Func<double> now) => _now = now;

    public string Name => "null";

    public IAudioVoice CreateVoice(AudioClip clip) => new NullVoice(clip, _now);

    public void Update() { }

    public void Dispose() { }

    private sealed class NullVoice(AudioClip clip, Func<double> now) : IAudioVoice
    {
        private enum State { Stopped, Playing, Paused }

        private State _state;
        private double _startedAt;   // clock time at which the clip's start would have played
        private double _pausedAt;    // position kept while paused

        public float Volume { get; set; } = 1f;
        public bool Loop { get; set; }

        // Never negative, even when a new host restarts the clock.
        private double Elapsed => Math.Max(0, now() - _startedAt);

        public bool IsPlaying => _state == State.Playing && (Loop ? clip.Length > 0 : Elapsed < clip.Length);
        public bool IsPaused => _state == State.Paused;

        public float Time => _state switch
        {
            State.Paused => (float)_pausedAt,
            State.Playing when clip.Length <= 0 => 0,
            State.Playing when Loop => (float)(Elapsed % clip.Length),
            State.Playing => (float)Math.Min(Elapsed, clip.Length),
            _ => 0,
        };

        public void Play()
        {
            _state = State.Playing;
            _startedAt = now();
        }

        public void Pause()
        {
            if (!IsPlaying) return;
            _pausedAt = Time;
            _state = State.Paused;
        }

        public void Resume()
        {
            if (_state != State.Paused) return;
            _startedAt = now() - _pausedAt;
            _state = State.Playing;
        }

        public void Stop() => _state = State.Stopped;

        public void Dispose() => _state = State.Stopped;
    }
}
