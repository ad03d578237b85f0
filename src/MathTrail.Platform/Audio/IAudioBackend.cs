namespace MathTrail.Platform;

/// <summary>Plays clips on some output: a sound device, or nothing at all.</summary>
public interface IAudioBackend : IDisposable
{
    string Name { get; }
    IAudioVoice CreateVoice(AudioClip clip);
    /// <summary>Called once a frame by the host (refills streamed buffers).</summary>
    void Update();
    /// <summary>True while something plays that <see cref="Update"/> must keep feeding (a host may not rest then).</summary>
    bool NeedsUpdates => false;
}

/// <summary>One clip on one output; what a <see cref="SoundChannel"/> drives.</summary>
public interface IAudioVoice : IDisposable
{
    /// <summary>From the start.</summary>
    void Play();
    void Pause();
    void Resume();
    void Stop();
    bool IsPlaying { get; }
    bool IsPaused { get; }
    float Volume { get; set; }
    bool Loop { get; set; }
    /// <summary>Seconds into the clip.</summary>
    float Time { get; }
}
