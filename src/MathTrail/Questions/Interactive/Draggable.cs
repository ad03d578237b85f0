namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>The parts every draggable object of a template has: a collider, the pick-up and the drop logic.</summary>
public static class Draggable
{
    /// <summary>A draggable node of a size (canvas units); overlapRadius is in world units.</summary>
    public static View Make(string name, float w, float h, float overlapRadius)
    {
        var v = Ui.Node(name, w, h);
        // Taps on the object stay on it.
        v.BlocksInput = true;
        v.AddComponent<BoxCollider2D>();
        v.AddComponent<DragToMove>();
        v.AddComponent<PlaceableObject>().overlapRadius = overlapRadius;
        return v;
    }
}
