/*
 * Covers the layers under the speaker buttons: the cache that makes clips, the Speaker that plays
 * a list of them, the reading of WAV bytes and the real speech program. A Speaker gets its clips
 * from a SpeechCache, which asks the engine, and each Update call moves playback on. The first
 * tests use a ToneEngine and a clock set by hand; the last one uses the program installed on the
 * machine.
 */
namespace MathTrail.Tests.Speech;

using MathTrail.Platform.Audio;
using MathTrail.Platform.Speech;

public class SpeechEngineTests
{
    [Fact]
    public async Task A_clip_is_made_once_per_text_and_voice()
    {
        var engine = new ToneEngine();
        var cache = new SpeechCache(engine);
        var a = cache.Get("seven plus five", "en-us");
        var again = cache.Get("seven plus five", "en-us");
        // Both requests get the same object before either was awaited, so a second caller shares
        // the work under way and starts none of its own.
        Assert.Same(a, again);
        Assert.NotNull(await a);
        await cache.Get("seven plus five", "de");
        await cache.Get("seven plus five", "en-us");
        // Four requests were made, but only two different pairs of text and voice: the same text
        // in "de" counts as a clip of its own.
        Assert.Equal(2, engine.Calls);
        Assert.Equal(2, cache.Made);
    }

    [Fact]
    public void A_list_is_spoken_in_order_and_a_stop_ends_the_sound_at_once()
    {
        // The backend and the speaker read this one variable, so clips run out only as the test
        // moves it on.
        double now = 0;
        using var backend = new NullAudioBackend(() => now);
        using var speaker = new Speaker(new SpeechCache(new ToneEngine()), () => now, backend);
        speaker.Say(new Utterance("question", "en-us"), new Utterance("one", "en-us", 0), new Utterance("two", "en-us", 1));
        var seen = new List<int>();
        // At 1/60 second a frame, 600 frames are 10 seconds on the clock, ample for three clips of
        // half a second. The limit keeps a stuck speaker from hanging the test.
        for (int frame = 0; frame < 600 && speaker.IsSpeaking; frame++)
        {
            speaker.Update();
            // Notes a tag only when it differs from the last one, so the many frames of one clip
            // leave a single entry.
            if (speaker.Playing != null && (seen.Count == 0 || seen[^1] != speaker.CurrentTag)) seen.Add(speaker.CurrentTag);
            // Until the last clip is made, each frame gives the other threads some real time;
            // otherwise the loop could use up its frames before they finish.
            if (!speaker.Cache.IsReady("two", "en-us")) Thread.Sleep(1);
            now += 1 / 60.0;
        }
        Assert.Equal(new[] { Utterance.NoTag, 0, 1 }, seen);
        Assert.NotNull(speaker.LastRequestToSoundMs);

        speaker.Say(new Utterance("question", "en-us"));
        // The clock stands still here, so the clip cannot run out by itself and only Stop can end
        // it.
        Assert.True(SpinUntil(() => { speaker.Update(); return speaker.Playing != null; }));
        speaker.Stop();
        Assert.False(speaker.IsSpeaking);
        Assert.Null(speaker.Playing);
    }

    [Fact]
    public void A_wav_from_a_stream_without_sizes_is_read_to_its_end()
    {
        var clip = new AudioClip("x", new[] { 0f, 0.5f, -0.5f, 0.25f }, 22050);
        // In a plain 44-byte WAV header, offset 4 holds the size of the whole and offset 40 the
        // size of the samples. The two writes below hit the right fields only as long as Encode
        // puts no extra chunk before the samples.
        var bytes = WavWriter.Encode(clip);
        // A writer that cannot seek back leaves both sizes at their largest.
        BitConverter.GetBytes(uint.MaxValue).CopyTo(bytes, 4);
        BitConverter.GetBytes(uint.MaxValue).CopyTo(bytes, 40);
        var read = WavReader.Read("x", bytes);
        Assert.Equal(22050, read.SampleRate);
        Assert.Equal(4, read.Pcm.Length);
        // Pcm holds scaled samples, so dividing by Scale brings back the 0.5 put in, to three
        // decimals.
        Assert.Equal(0.5f, read.Pcm[1] / AudioClip.Scale, 3);
        // Twenty zero bytes carry no WAV header and must be refused with this exception, not read
        // as an empty clip.
        Assert.Throws<FormatException>(() => WavReader.Read("x", new byte[20]));
    }

    // The real program, where the machine has it: a clip of a sensible length that is not silence.
    [Theory]
    [InlineData("7 plus what equals 12?", "en-us")]
    [InlineData("7 たす なに イコール 12？", "ja")]
    [InlineData("7加几等于12？", "cmn-latn-pinyin")]
    public void The_speech_program_makes_a_clip_that_is_not_silence(string text, string voice)
    {
        var engine = EspeakEngine.Find();
        if (engine == null) return; // the machine has no voice: the buttons hide, nothing to hear
        Assert.Contains(voice, engine.Voices());
        var clip = engine.Speak(text, voice);
        Assert.InRange(clip.Length, 0.8f, 8f);
        Assert.True(clip.Peak() > 0.05f, "the clip is silent");
        // A text that looks like an option is still only spoken, never taken as one.
        var dash = engine.Speak("-3", voice);
        Assert.True(dash.Length > 0.2f);
    }

    /// <summary>
    /// Polls in real time for work done on other threads, for about two seconds or more as each
    /// sleep lasts at least roughly a millisecond. Running out gives false, so the caller's
    /// assertion reports it.
    /// </summary>
    private static bool SpinUntil(Func<bool> condition)
    {
        for (int i = 0; i < 2000; i++)
        {
            if (condition()) return true;
            Thread.Sleep(1);
        }
        return false;
    }
}
