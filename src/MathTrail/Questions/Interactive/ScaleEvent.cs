namespace MathTrail.Questions.Interactive;

/// <summary>The balance scale's event names.</summary>
public static class ScaleEvent
{
    public const string WEIGHTS_CHANGED = "WEIGHTS_CHANGED";
    /// <summary>Named for listeners to come; nothing sends it yet.</summary>
    public const string SCALE_BALANCED = "SCALE_BALANCED";
}
