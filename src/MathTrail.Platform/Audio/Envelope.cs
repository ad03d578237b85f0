namespace MathTrail.Platform.Audio;

/// <summary>Attack, decay and release in seconds; sustain as a level from 0 to 1.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Default = new(0.01f, 0.1f, 0.7f, 0.15f);
}
