namespace MathTrail.Platform.Audio;

/// <summary>One sounding event: a chord of one or more MIDI pitches, positioned in beats.</summary>
public readonly record struct ScoreNote(double StartBeat, double Beats, int[] Pitches, float Velocity, int Line);
