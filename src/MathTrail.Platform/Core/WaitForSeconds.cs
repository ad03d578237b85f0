namespace MathTrail.Platform.Core;

/// <summary>Yield this to wait on the engine clock.</summary>
public sealed class WaitForSeconds
{
    public WaitForSeconds(float seconds) { Seconds = seconds; }
    public float Seconds { get; }
}
