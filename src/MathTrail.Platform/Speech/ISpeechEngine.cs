namespace MathTrail.Platform.Speech;

using MathTrail.Platform.Audio;

/// <summary>Turns a text into a spoken clip in a named voice.</summary>
public interface ISpeechEngine
{
    string Name { get; }
    /// <summary>The clip of the text; may take a while, so callers run it off the frame thread.</summary>
    AudioClip Speak(string text, string voice);
    /// <summary>The names of the voices it has; may take a while too.</summary>
    IReadOnlySet<string> Voices();
}
