namespace MathTrail.Platform.Audio;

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
