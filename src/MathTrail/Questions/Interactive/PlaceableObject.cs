namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;

/// <summary>
/// The drop logic of a draggable object: on release it is offered to the placeholder it overlaps, which
/// takes it (perhaps handing back an object it displaces) or refuses it; landing nowhere, it glides back
/// to its start.
/// </summary>
public class PlaceableObject : Component
{
    /// <summary>Radius in world units of the circle around the centre that looks for placeholders.</summary>
    public float overlapRadius = 0.3f;
    public bool removeWhenReturnedToStart;
    /// <summary>World position to return to.</summary>
    public Vector2 startPos;
    public bool startPosHasBeenSet;
    public PlaceHolder? currentPlaceHolder;
    /// <summary>The object lives in placeholders only: dropped nowhere, it goes back to the one it came from.</summary>
    public bool noStartPos;

    /// <summary>Where the object lies when it is in no placeholder (its parent when first shown).</summary>
    public View? homeParent;

    private DragToMove? _drag;

    private DragToMove? Drag => _drag ??= GetComponent<DragToMove>();

    public static PlaceableObject? Of(View? v) => v?.GetComponent<PlaceableObject>();

    protected override void Start()
    {
        homeParent ??= View.Parent;
        SetStartPos(WorldSpace.Pos(View));
    }

    /// <summary>The first position given wins.</summary>
    public void SetStartPos(Vector2 world)
    {
        if (startPosHasBeenSet) return;
        startPos = world;
        startPosHasBeenSet = true;
    }

    public Vector2 GetStartPos() => startPos;

    private bool DraggedBy(int inputId) => Drag != null && Drag.IsDraggedBy(inputId);

    protected override void Update()
    {
        foreach (var t in Input.Touches)
        {
            if (t.Phase == TouchPhase.Ended) InputEnded(t.FingerId);
            else if (t.Phase is TouchPhase.Moved or TouchPhase.Stationary) InputMovedToPosition(t.FingerId);
        }
    }

    public void InputMovedToPosition(int inputId)
    {
        if (!DraggedBy(inputId)) return;
        FindPlaceHolder()?.ObjectOverlaps(View);
    }

    /// <summary>The first placeholder other than the object itself that the overlap circle touches.</summary>
    public PlaceHolder? FindPlaceHolder()
    {
        foreach (var c in Physics2D.OverlapCircle(View.WorldPosition, overlapRadius * WorldSpace.UNIT))
        {
            if (c.View == View) continue;
            var ph = c.View.GetComponent<PlaceHolder>();
            if (ph != null) return ph;
        }
        return null;
    }

    public void InputEnded(int inputId)
    {
        if (!DraggedBy(inputId)) return;
        var target = FindPlaceHolder();
        if (target != null)
        {
            var displaced = target.PlaceObject(View);
            if (displaced != null)
            {
                var back = currentPlaceHolder;
                if (back != null)
                {
                    back.PlaceObject(displaced);
                    if (Of(displaced) is { } d) d.currentPlaceHolder = back;
                }
                else Of(displaced)?.ReturnToStartPos();
            }
            if (displaced != View) currentPlaceHolder = target;
        }
        else if (noStartPos && currentPlaceHolder != null) currentPlaceHolder.PlaceObject(View);
        else ReturnToStartPos();
    }

    public void ReturnToStartPos()
    {
        WorldSpace.GlideTo(View, startPos, ObjectReturnedToStart);
        if (currentPlaceHolder != null)
        {
            currentPlaceHolder.RemoveObject(View);
            currentPlaceHolder = null;
        }
    }

    public void ObjectReturnedToStart()
    {
        if (removeWhenReturnedToStart) View.Destroy();
    }

    /// <summary>Back under the view it lay in before any placeholder took it, where it is on screen.</summary>
    public void DetachToHome()
    {
        if (homeParent != null && !homeParent.IsDestroyed && View.Parent != homeParent) View.SetParentKeepWorld(homeParent);
    }
}
