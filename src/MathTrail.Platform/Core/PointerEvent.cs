namespace MathTrail.Platform.Core;

using System.Numerics;

public sealed class PointerEvent
{
    public int FingerId { get; init; }
    /// <summary>Canvas reference units, y up.</summary>
    public Vector2 Position { get; init; }
    public Vector2 PressPosition { get; init; }
    /// <summary>Movement since the previous event of this finger.</summary>
    public Vector2 Delta { get; init; }
    /// <summary>Wheel movement for scroll events (positive y: content moves down, like a wheel rolled away).</summary>
    public Vector2 ScrollDelta { get; init; }
    public bool IsDragging { get; init; }
    /// <summary>Set by a handler to stop the event at this view.</summary>
    public bool Used { get; set; }
}
