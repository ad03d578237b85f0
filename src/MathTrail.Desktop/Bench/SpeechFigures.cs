namespace MathTrail.Desktop.Bench;

using System.Diagnostics;
using MathTrail.Platform.Speech;
using MathTrail.Speech;

/// <summary>
/// From a request to speak a question to its first sound, with the clip still to be made and
/// with it cached; and the round's frames while the voice speaks.
/// </summary>
public sealed class SpeechFigures : IBenchFigure
{
    public const int Samples = 10;

    public void Measure(BenchReport report)
    {
        var engine = EspeakEngine.Find();
        if (engine == null)
        {
            foreach (var n in new[] { "speech_first_ms", "speech_cached_ms", "speech_frame_p99_ms" }) report.Skip(n, "espeak-ng is not installed");
            return;
        }
        var first = new List<double>();
        var cached = new List<double>();
        double now = 0;
        using var backend = new MathTrail.Platform.Audio.NullAudioBackend(() => now);
        for (int i = 0; i < Samples; i++)
        {
            // A question no run has asked for yet, then the same again.
            string text = string.Format(System.Globalization.CultureInfo.InvariantCulture, "{0} plus what equals {1}?", 7 + i, 40 + i * 3);
            using var speaker = new Speaker(new SpeechCache(engine), () => now, backend);
            first.Add(TimeToSound(speaker, text));
            speaker.Stop();
            cached.Add(TimeToSound(speaker, text));
        }
        report.Add("speech_first_ms", BenchReport.Percentile(first, 50), "ms");
        report.Add("speech_cached_ms", BenchReport.Percentile(cached, 50), "ms");

        using var round = new BenchRound(768, 1024);
        var reader = ReadAloud.Current;
        reader.WaitForVoices(TimeSpan.FromSeconds(5));
        var samples = new List<double>();
        var sw = new Stopwatch();
        for (int i = 0; i < 90 + 600; i++)
        {
            // The voice says the round's question over and over, as a child tapping the speaker would.
            if (!reader.IsSpeaking) reader.Say(this, new[] { ("12 plus what equals 20? Tap the right answer.", Utterance.NoTag) });
            bool speaking = reader.Speaker?.Playing != null;
            sw.Restart();
            round.Frame();
            sw.Stop();
            // Only frames during which the voice sounds count.
            if (i >= 90 && speaking) samples.Add(sw.Elapsed.TotalMilliseconds);
        }
        if (samples.Count == 0) report.Skip("speech_frame_p99_ms", "the voice did not sound during the frames");
        else report.Add("speech_frame_p99_ms", BenchReport.Percentile(samples, 99), "ms");
    }

    private static double TimeToSound(Speaker speaker, string text)
    {
        speaker.Say(new Utterance(text, "en-us"));
        var deadline = Stopwatch.StartNew();
        while (speaker.Playing == null && deadline.Elapsed.TotalSeconds < 5)
        {
            speaker.Update();
            if (speaker.Playing == null) Thread.Sleep(0);
        }
        return speaker.LastRequestToSoundMs ?? double.NaN;
    }
}
