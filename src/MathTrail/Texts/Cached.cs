namespace MathTrail.Texts;

// Swapped whole, so that a reader on another thread never sees a table of another folder.
internal sealed record Cached<T>(string? Scope, T Value);
