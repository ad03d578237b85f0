/*
 * Feeds voices through fake device streams and checks the exact samples a listener would hear,
 * including the glides at start, pause, volume change and stop. Frames alternates a backend
 * update, which queues chunks, with a Consume on each stream, which moves one chunk into Heard.
 * Because a stream holds up to two chunks, a change made on a voice is heard only after the queued
 * ones have played. The last tests use clips rendered in the background, so they wait for IsReady
 * before expecting sound.
 */
namespace MathTrail.Tests.Platform.Audio;

using MathTrail.Platform.Audio;
using MathTrail.Platform.Resources;

public class StreamingAudioBackendTests
{
    private const int Chunk = 8;

    /// <summary>A device stream with two buffers; each Consume plays one queued chunk.</summary>
    private sealed class FakeStream : IAudioStream
    {
        private readonly Queue<float[]> _queued = new();
        public readonly List<float> Heard = new();
        public bool Playing, Paused, Disposed;

        public void Play() { Playing = true; Paused = false; }
        public void Pause() => Paused = true;
        public void Resume() => Paused = false;
        /// <summary>
        /// Dropping the queue cuts the sound at once, which is why the backend has to fade before
        /// it calls this.
        /// </summary>
        public void Stop() { Playing = false; Paused = false; _queued.Clear(); }
        public bool NeedsData => _queued.Count < 2;
        /// <summary>
        /// The chunk must be copied, since a span can't be kept in a field and its memory may be
        /// refilled.
        /// </summary>
        public void Queue(ReadOnlySpan<float> chunk) => _queued.Enqueue(chunk.ToArray());
        public void Dispose() => Disposed = true;

        public void Consume()
        {
            // An empty queue adds nothing to Heard instead of silence, so a starved stream shows
            // up as a short count.
            if (Playing && !Paused && _queued.Count > 0) Heard.AddRange(_queued.Dequeue());
        }
    }

    /// <summary>
    /// Filled in order of creation, so index 0 is the stream of a test's first voice.
    /// </summary>
    private readonly List<FakeStream> _streams = new();
    private readonly StreamingAudioBackend _backend;

    public StreamingAudioBackendTests() =>
        _backend = new StreamingAudioBackend("fake", _ => { var s = new FakeStream(); _streams.Add(s); return s; }, Chunk);

    private void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            // Update goes first so that Consume finds a chunk already in the first frame, and so
            // that a stream created during the update is played in that same frame.
            _backend.Update();
            foreach (FakeStream s in _streams) s.Consume();
        }
    }

    private static AudioClip Clip(Func<int, float> sample, int length) =>
        new("c", Enumerable.Range(0, length).Select(sample).ToArray());

    // One 16-bit level: stored and heard exactly.
    private static float Level(int i) => i / AudioClip.Scale;

    [Fact]
    public void ALoopIsHeardSampleExactlyAcrossItsSeam()
    {
        // 20 samples: not a whole number of chunks, so the seam falls inside one.
        IAudioVoice voice = _backend.CreateVoice(Clip(i => Level(i + 1), 20));
        voice.Loop = true;
        voice.Play();
        Frames(30);
        List<float> heard = _streams[0].Heard;
        // 30 frames of 8 give 240 samples, twelve laps of the clip; the full count shows that no
        // frame was starved.
        Assert.Equal(30 * Chunk, heard.Count);
        Assert.Equal(Enumerable.Range(0, heard.Count).Select(i => Level(i % 20 + 1)), heard);
        Assert.True(voice.IsPlaying);
    }

    [Fact]
    public void ASeamlessLoopGlidesInFromSilenceThenPlaysExactly()
    {
        // Its first sample carries the end's folded tails, far from silence.
        IAudioVoice voice = _backend.CreateVoice(new AudioClip("c", Enumerable.Repeat(0.8f, 20).ToArray(), seamless: true));
        voice.Loop = true;
        voice.Play();
        Frames(6);
        List<float> heard = _streams[0].Heard;
        // An even rise to 0.8 over eight samples begins near 0.1, so 0.2 leaves room while still
        // ruling out a hard start.
        Assert.True(heard[0] < 0.2f, $"first sample {heard[0]}");
        for (int i = 1; i < Chunk; i++) Assert.True(heard[i] >= heard[i - 1], "the glide rises");
        Assert.All(heard.Skip(Chunk), v => Assert.Equal(0.8f, v, 4));
    }

    [Fact]
    public void AOneShotIsHeardWholeAndThenEnds()
    {
        IAudioVoice voice = _backend.CreateVoice(Clip(i => Level(i + 1), 20));
        voice.Play();
        // Two frames play 16 of the 20 samples. The third chunk carries the last four and is
        // padded with zeros, which the final check allows for.
        Frames(2);
        Assert.True(voice.IsPlaying);
        Frames(4);
        Assert.False(voice.IsPlaying);
        FakeStream s = _streams[0];
        Assert.False(s.Playing);
        Assert.Equal(Enumerable.Range(1, 20).Select(Level), s.Heard.Take(20));
        Assert.All(s.Heard.Skip(20), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void PauseGlidesOutAndResumeGlidesBackIn()
    {
        IAudioVoice voice = _backend.CreateVoice(Clip(_ => 1f, 1000));
        voice.Play();
        Frames(3);
        FakeStream s = _streams[0];
        int before = s.Heard.Count;

        voice.Pause();
        // The voice reports the pause at once, while the stream itself is paused only after the
        // fade has been played.
        Assert.False(voice.IsPlaying);
        Assert.True(voice.IsPaused);
        Frames(6);
        Assert.True(s.Paused);
        float[] after = s.Heard.Skip(before).ToArray();
        // What was queued plays on, then one chunk falls to silence, then nothing but silence.
        int fall = Array.FindIndex(after, v => v < 1f);
        Assert.True(fall >= 0);
        for (int i = fall + 1; i < fall + Chunk; i++) Assert.True(after[i] < after[i - 1]);
        Assert.Equal(0f, after[fall + Chunk - 1], 4);
        Assert.All(after.Skip(fall + Chunk), v => Assert.Equal(0f, v));

        int paused = s.Heard.Count;
        voice.Resume();
        Assert.True(voice.IsPlaying);
        Frames(4);
        // Silence left in the queue at the pause is skipped, so back[0] is the first audible
        // sample of the glide and back[Chunk] the first one after it.
        float[] back = s.Heard.Skip(paused).SkipWhile(v => v == 0f).ToArray();
        Assert.True(back[0] < 0.5f, $"resume starts at {back[0]}");
        Assert.Equal(1f, back[Chunk], 4);
    }

    [Fact]
    public void VolumeChangesGlideAndStopFadesBeforeTheStreamStops()
    {
        IAudioVoice voice = _backend.CreateVoice(Clip(_ => 1f, 1000));
        voice.Loop = true;
        voice.Play();
        Frames(2);
        voice.Volume = 0.5f;
        Frames(4);
        List<float> heard = _streams[0].Heard;
        // Going from 1 to 0.5 across eight samples allows steps of 0.0625; the small extra covers
        // float rounding. A larger step would be heard as a click.
        for (int i = 1; i < heard.Count; i++)
            Assert.True(Math.Abs(heard[i] - heard[i - 1]) <= 0.5f / Chunk + 1e-5f, $"step at {i}");
        Assert.Equal(0.5f, heard[^1], 4);

        voice.Stop();
        Assert.False(voice.IsPlaying);
        // Stop takes effect on the voice immediately, but the device has to run on until the fade
        // is out.
        Assert.True(_streams[0].Playing, "cut off mid-sound");
        Frames(6);
        Assert.False(_streams[0].Playing);
        // heard is the stream's live list, so its last element now belongs to the fade.
        Assert.Equal(0f, heard[^1], 4);

        // The voice can be played again after a stop, and it restarts the same stream without
        // waiting for an update.
        voice.Play();
        Assert.True(voice.IsPlaying);
        Assert.True(_streams[0].Playing);
        voice.Dispose();
        Assert.True(_streams[0].Disposed);
    }

    // The frame that plays a clip still being rendered does not wait for it; the clip starts once it is ready.
    [Fact]
    public void AClipStillBeingRenderedStartsOnceReadyWithoutHoldingTheFrame()
    {
        using var release = new ManualResetEventSlim();
        // The renderer blocks until release is set, which happens only after the first three
        // frames. The time limit keeps a failed test from holding that thread for good. The
        // planned length of 1 s differs from the 20 samples that really arrive.
        var clip = new AudioClip("later", () => { release.Wait(TimeSpan.FromSeconds(30)); return Enumerable.Range(1, 20).Select(Level).ToArray(); }, plannedLength: 1f);
        IAudioVoice voice = _backend.CreateVoice(clip);
        voice.Play();
        Frames(3);
        Assert.True(voice.IsPlaying);
        // Either no stream has been created yet or it has played nothing; both are accepted.
        Assert.True(_streams.Count == 0 || _streams[0].Heard.Count == 0);

        release.Set();
        SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(30));
        // Six frames cover 48 samples, enough for the 20 of the clip and for the voice to notice
        // its end.
        Frames(6);
        Assert.Equal(Enumerable.Range(1, 20).Select(Level), _streams[0].Heard.Take(20));
        Assert.False(voice.IsPlaying);
    }

    // What the device is fed is the synthesiser's render, sample by sample, to within the 16-bit rounding.
    [Fact]
    public void AGameClipIsHeardAsTheSynthesiserRendersIt()
    {
        string score = File.ReadAllText(Path.Combine(Resources.ContentRoot, "Sounds", "Correct.txt"));
        float[] rendered = Synthesizer.RenderSamples(ScoreParser.Parse(score, "Correct.txt"));
        var lib = new ClipLibrary(Resources.ContentRoot);
        AudioClip clip = lib.Load("Sounds/Correct")!;
        IAudioVoice voice = _backend.CreateVoice(clip);
        voice.Play();
        // The renderer's thread may be slow on a busy machine; the frames go on only once it has the
        // clip, so the loop below cannot run out while nothing is ready yet (a bound, not a speed check).
        SpinWait.SpinUntil(() => clip.IsReady, TimeSpan.FromSeconds(60));
        for (int i = 0; i < 100_000 && voice.IsPlaying; i++) Frames(1);
        List<float> heard = _streams[0].Heard;
        // More samples than rendered are fine, because the last chunk is filled up with silence.
        Assert.True(heard.Count >= rendered.Length);
        // The clip stores 16-bit levels and the render is in floats, so rounding may shift a
        // sample by up to half a level.
        for (int i = 0; i < rendered.Length; i++)
            Assert.True(Math.Abs(heard[i] - rendered[i]) <= 0.5f / AudioClip.Scale + 1e-6f, $"sample {i}: {heard[i]} against {rendered[i]}");
    }
}
