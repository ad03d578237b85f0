namespace MathTrail.Platform.Audio;

/// <summary>The waveform a part is played with.</summary>
public enum Voice { Sine, Triangle, Square, Noise }
