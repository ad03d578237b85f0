namespace MathTrail.Tests.Speech;

using MathTrail.Data.Run;
using MathTrail.Platform.Audio;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Speech;
using MathTrail.Texts;

/// <summary>An engine of the test's own: a short tone per text, counting what it was asked.</summary>
internal sealed class ToneEngine : ISpeechEngine
{
    public const int RATE = 22050;
    private readonly HashSet<string> _voices;
    private int _calls;

    public ToneEngine(params string[] voices) => _voices = new HashSet<string>(voices.Length == 0 ? SpeechVoicesAll() : voices);

    private static IEnumerable<string> SpeechVoicesAll() => MathTrail.Speech.SpeechVoices.All.Values;

    public string Name => "tone";
    public int Calls => Volatile.Read(ref _calls);
    public float Seconds { get; set; } = 0.5f;

    public AudioClip Speak(string text, string voice)
    {
        Interlocked.Increment(ref _calls);
        int n = (int)(RATE * Seconds);
        var s = new float[n];
        for (int i = 0; i < n; i++) s[i] = 0.5f * MathF.Sin(i * 2 * MathF.PI * 440 / RATE);
        return new AudioClip(voice + ":" + text, s, RATE);
    }

    /// <summary>When set, the voice list is not given until it is (a slow program).</summary>
    public ManualResetEventSlim? VoicesGate { get; init; }

    public IReadOnlySet<string> Voices()
    {
        VoicesGate?.Wait(TimeSpan.FromSeconds(10));
        return _voices;
    }
}

internal static class Texts
{
    public static string ContentFile(string key) => Path.Combine(AppContext.BaseDirectory, "content", key + ".txt");

    /// <summary>The game's real language files, starting in the language; a choice made later stays with them.</summary>
    public static LocalizerSources Sources(string language)
    {
        string current = language;
        return Localizer.Sources(key => File.Exists(ContentFile(key)) ? File.ReadAllText(ContentFile(key)) : null,
            () => current, () => null, storeLanguage: chosen => current = chosen);
    }

    /// <summary>A run of its own speaking the language, with the game's real language files.</summary>
    public static GameState.Run Language(string language) => GameState.Fresh(texts: Sources(language));
}

internal static class SpeechWaits
{
    /// <summary>
    /// Steps frames until the condition holds, for up to <paramref name="wallSeconds"/> of real
    /// time: clips and the voice list are made on other threads, which the engine clock does not wait for.
    /// </summary>
    public static bool UntilSpeech(this HeadlessHost host, Func<bool> condition, double wallSeconds = 10)
    {
        var clock = System.Diagnostics.Stopwatch.StartNew();
        while (!condition())
        {
            if (clock.Elapsed.TotalSeconds > wallSeconds) return false;
            host.Step();
            Thread.Sleep(1);
        }
        return true;
    }
}
