namespace MathTrail;

/// <summary>
/// The interaction lock: while a modal dialog is up, no drag may start. Like the engine's own
/// state it belongs to the engine's thread (the game has one; parallel tests each their own).
/// </summary>
public static class InteractionManager
{
    [ThreadStatic] public static bool NO_INTERACTION;
}
