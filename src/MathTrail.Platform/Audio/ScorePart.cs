namespace MathTrail.Platform.Audio;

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
