namespace MathTrail.Platform.Audio;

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
