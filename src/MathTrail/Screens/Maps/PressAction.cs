namespace MathTrail.Screens.Maps;

using MathTrail.Platform.Core;

/// <summary>Calls back when a finger goes down on its view.</summary>
public class PressAction : Component
{
    public Action? pressed;

    protected override Handles Handled => Handles.Down;

    public override void OnPointerDown(PointerEvent e) => pressed?.Invoke();
}
