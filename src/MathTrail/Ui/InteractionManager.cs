namespace MathTrail.Ui;

using MathTrail.Data.Run;

/// <summary>The interaction lock: while a modal dialog is up, no drag may start. Part of the run's state.</summary>
public static class InteractionManager
{
    public static bool NO_INTERACTION
    {
        get => GameState.Current.noInteraction;
        set => GameState.Current.noInteraction = value;
    }
}
