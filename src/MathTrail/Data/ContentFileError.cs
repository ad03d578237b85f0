namespace MathTrail.Data;

/// <summary>A content file the game cannot run without is missing or wrong; the message names the
/// file and what is wrong with it, in one line.</summary>
public sealed class ContentFileError(string message, Exception? inner = null) : Exception(message, inner);
