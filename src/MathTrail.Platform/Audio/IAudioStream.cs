namespace MathTrail.Platform.Audio;

/// <summary>
/// One double-buffered output stream of a sound device: two chunks queued at a time, the
/// device playing one while the other waits.
/// </summary>
public interface IAudioStream : IDisposable
{
    void Play();
    void Pause();
    void Resume();
    /// <summary>Stops and drops what was queued.</summary>
    void Stop();
    /// <summary>A chunk has played and its buffer can take the next one.</summary>
    bool NeedsData { get; }
    void Queue(ReadOnlySpan<float> chunk);
}
