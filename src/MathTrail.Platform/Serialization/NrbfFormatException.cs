namespace MathTrail.Platform.Serialization;

/// <summary>The stream is not a readable graph of the expected shape: truncated, garbage,
/// a class outside the allow-list, a type mismatch, an inconsistent collection.</summary>
public sealed class NrbfFormatException : Exception
{
    public NrbfFormatException(string message) : base(message) { }
    public NrbfFormatException(string message, Exception inner) : base(message, inner) { }
}
