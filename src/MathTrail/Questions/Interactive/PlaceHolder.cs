namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;

/// <summary>Where a dragged object can be dropped. Needs a collider on its view to be found.</summary>
public abstract class PlaceHolder : Component
{
    /// <summary>Takes the object; returns the one it displaces, the object itself when refused, or null.</summary>
    public abstract View? PlaceObject(View obj);

    /// <summary>The object has left.</summary>
    public abstract void RemoveObject(View obj);

    /// <summary>The object is dragged over the placeholder (every frame while it is).</summary>
    public virtual void ObjectOverlaps(View obj) { }

    /// <summary>
    /// An object arriving from another placeholder leaves that one first, so no placeholder goes on
    /// counting an object that has moved away.
    /// </summary>
    protected void DetachFromPrevious(View obj)
    {
        var placeable = PlaceableObject.Of(obj);
        if (placeable?.currentPlaceHolder is { } previous && previous != this && !previous.IsDestroyed)
            previous.RemoveObject(obj);
    }

    /// <summary>The object leaves whatever placeholder holds it, this one included.</summary>
    protected static void LeaveCurrentPlaceHolder(View obj)
    {
        if (PlaceableObject.Of(obj)?.currentPlaceHolder is { IsDestroyed: false } current) current.RemoveObject(obj);
    }
}
