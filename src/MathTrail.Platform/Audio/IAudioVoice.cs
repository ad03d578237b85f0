namespace MathTrail.Platform.Audio;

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
