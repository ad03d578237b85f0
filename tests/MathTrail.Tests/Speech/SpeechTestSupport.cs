using MathTrail.Platform;
using MathTrail.Platform.Speech;

namespace MathTrail.Tests.Speech;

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

    public IReadOnlySet<string> Voices() => _voices;
}

internal static class Texts
{
    public static string ContentFile(string key) => Path.Combine(AppContext.BaseDirectory, "content", key + ".txt");

    /// <summary>A run of its own speaking the language, with the game's real language files.</summary>
    public static GameState.Run Language(string language) => GameState.Fresh(texts: Localizer.Sources(
        key => File.Exists(ContentFile(key)) ? File.ReadAllText(ContentFile(key)) : null, () => language, () => null));
}
