namespace MathTrail.Platform.Audio;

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
