namespace MathTrail;

/// <summary>
/// The process-wide interaction lock: while a modal dialog is up, no drag may start.
/// </summary>
public static class InteractionManager
{
    public static bool NO_INTERACTION = false;
}
