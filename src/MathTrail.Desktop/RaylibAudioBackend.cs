namespace MathTrail.Desktop;

using MathTrail.Platform.Audio;
using Raylib_cs;

/// <summary>The sound device through Raylib's audio streams.</summary>
public static class RaylibAudioBackend
{
    // Two buffers of 2048 frames at 44.1 kHz: ~46 ms each, several frames of slack at 60 fps.
    internal const int BufferFrames = 2048;

    /// <summary>Opens the default sound device; null when there is none (as on CI).</summary>
    public static StreamingAudioBackend? TryOpen()
    {
        Raylib.InitAudioDevice();
        if (!Raylib.IsAudioDeviceReady()) return null;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        return new StreamingAudioBackend("raylib", rate => new RaylibStream(rate), BufferFrames, Raylib.CloseAudioDevice);
    }

    private sealed unsafe class RaylibStream(int sampleRate) : IAudioStream
    {
        private AudioStream _stream = Raylib.LoadAudioStream((uint)sampleRate, 32, 1);
        private bool _open = true;

        public void Play() => Raylib.PlayAudioStream(_stream);
        public void Pause() => Raylib.PauseAudioStream(_stream);
        public void Resume() => Raylib.ResumeAudioStream(_stream);
        public void Stop() => Raylib.StopAudioStream(_stream);
        public bool NeedsData => Raylib.IsAudioStreamProcessed(_stream);

        public void Queue(ReadOnlySpan<float> chunk)
        {
            fixed (float* p = chunk) Raylib.UpdateAudioStream(_stream, p, chunk.Length);
        }

        public void Dispose()
        {
            if (!_open) return;
            _open = false;
            Raylib.UnloadAudioStream(_stream);
        }
    }
}
