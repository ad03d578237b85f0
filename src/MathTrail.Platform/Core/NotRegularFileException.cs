namespace MathTrail.Platform.Core;

/// <summary>An entry that is there but is not a regular file.</summary>
public sealed class NotRegularFileException(string message) : IOException(message);
