namespace MathTrail.Tests.Platform.Audio.Streaming;

using MathTrail.Platform.Audio;
using MathTrail.Platform.Resources;

public class StreamedMusicTests
{
    private sealed class Device : IAudioStream
    {
        private readonly Queue<float[]> _queued = new();
        public readonly List<float> Heard = new();
        public bool Playing;

        public void Play() => Playing = true;
        public void Pause() { }
        public void Resume() { }
        public void Stop() { Playing = false; _queued.Clear(); }
        public bool NeedsData => _queued.Count < 2;
        public void Queue(ReadOnlySpan<float> chunk) => _queued.Enqueue(chunk.ToArray());
        public void Dispose() { }
        public void Consume() { if (Playing && _queued.Count > 0) Heard.AddRange(_queued.Dequeue()); }
    }

    // Played the moment it is loaded, so the voice meets the clip while its pieces are still coming.
    [Theory]
    [InlineData("MainTheme", true)]
    [InlineData("SuccessMusic", false)]
    [InlineData("GamePlayMusic", true)]
    public void MusicPlayedAsItIsRenderedIsHeardAsTheWholeRender(string name, bool loop)
    {
        string text = File.ReadAllText(Path.Combine(Resources.ContentRoot, "Sounds", name + ".txt"));
        float[] whole = Synthesizer.RenderSamples(ScoreParser.Parse(text, name + ".txt"));
        using var device = new Device();
        using var backend = new StreamingAudioBackend("fake", _ => device, 2048);
        AudioClip clip = new ClipLibrary(Resources.ContentRoot).Load("Sounds/" + name)!;
        IAudioVoice voice = backend.CreateVoice(clip);
        voice.Loop = loop;
        voice.Play();
        // A loop is followed once round and a little into its second lap.
        int wanted = whole.Length + (loop ? 10_000 : 0);
        // Bounded by time, not by a count of turns: a busy machine may render slowly (a bound, not a speed check).
        var bound = System.Diagnostics.Stopwatch.StartNew();
        while (bound.Elapsed < TimeSpan.FromSeconds(60) && device.Heard.Count < wanted && (voice.IsPlaying || !clip.IsReady))
        {
            backend.Update();
            device.Consume();
            if (!clip.IsComplete) Thread.Yield();
        }
        List<float> heard = device.Heard;
        Assert.True(heard.Count >= whole.Length, $"heard {heard.Count} of {whole.Length}");
        for (int i = 0; i < wanted; i++)
        {
            // A seamless clip glides in over its first chunk from silence.
            if (clip.Seamless && i < 2048) continue;
            float expected = whole[i % whole.Length];
            Assert.True(Math.Abs(heard[i] - expected) <= 0.5f / AudioClip.Scale + 1e-6f, $"sample {i}: {heard[i]} against {expected}");
        }
    }
}
