namespace MathTrail.Problems.Engine;

/// <summary>Raised when an interval holds too few numbers for a request; ends the generation.</summary>
public sealed class RandomGenerationException(string message) : InvalidOperationException(message);
