using MathTrail.Platform;

namespace MathTrail;

/// <summary>A pile: a finger that presses it and slides off carries away a new object made from the template.</summary>
public class SpawnPoint : Component
{
    public bool drag;
    public string spawnObjectTemplate = "";

    public override void OnPointerDown(PointerEvent e) => drag = true;

    public override void OnPointerUp(PointerEvent e) => drag = false;

    public override void OnPointerExit(PointerEvent e)
    {
        if (drag) DragToMove.SpawnDragged(spawnObjectTemplate, View, e);
    }
}
