namespace MathTrail.Platform;

/// <summary>The waveform a part is played with.</summary>
public enum Voice { Sine, Triangle, Square, Noise }

/// <summary>Attack, decay and release in seconds; sustain as a level from 0 to 1.</summary>
public readonly record struct Envelope(float Attack, float Decay, float Sustain, float Release)
{
    public static readonly Envelope Default = new(0.01f, 0.1f, 0.7f, 0.15f);
}

/// <summary>One sounding event: a chord of one or more MIDI pitches, positioned in beats.</summary>
public readonly record struct ScoreNote(double StartBeat, double Beats, int[] Pitches, float Velocity, int Line);

public sealed class ScorePart
{
    public string Name { get; init; } = "";
    public Voice Voice { get; init; }
    public float Volume { get; set; } = 0.8f;
    public Envelope Envelope { get; set; } = Envelope.Default;
    /// <summary>Share of a note's length that sounds before its release begins.</summary>
    public float Gate { get; set; } = 0.9f;
    public float VibratoRate { get; set; }
    public float VibratoCents { get; set; }
    public float EchoBeats { get; set; }
    public float EchoFeedback { get; set; }
    public List<ScoreNote> Notes { get; } = new();
    /// <summary>Where the part's last note or rest ends.</summary>
    public double LengthBeats { get; internal set; }
}

/// <summary>A parsed music score: tempo, optional loop and several parts playing at once.</summary>
public sealed class Score
{
    public string Source { get; init; } = "";
    public float Tempo { get; set; } = 120f;
    public bool Loop { get; set; }
    /// <summary>Explicit length in beats; 0 means "as long as the longest part".</summary>
    public double LengthBeats { get; set; }
    public List<ScorePart> Parts { get; } = new();

    public double TotalBeats => LengthBeats > 0 ? LengthBeats : Parts.Count == 0 ? 0 : Parts.Max(p => p.LengthBeats);
    public double SecondsPerBeat => 60.0 / Tempo;
}

/// <summary>A score that cannot be read; names the file and the line.</summary>
public sealed class ScoreSyntaxException : Exception
{
    public string File { get; }
    public int Line { get; }
    public string Reason { get; }

    public ScoreSyntaxException(string file, int line, string reason)
        : base($"{file} line {line}: {reason}")
    {
        File = file;
        Line = line;
        Reason = reason;
    }
}
