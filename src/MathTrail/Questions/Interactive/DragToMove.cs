namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>
/// Picks the object up when a finger begins on it (and it is the frontmost collider there) and makes it
/// follow that finger. Each finger drags its own object, so two children can move two objects at once.
/// </summary>
public class DragToMove : Component
{
    // Depth grows toward the viewer as it falls; per thread so that parallel tests keep apart.
    [ThreadStatic] private static float t_commonZPos;

    public static float commonZPos
    {
        get => t_commonZPos;
        set => t_commonZPos = value;
    }

    /// <summary>This object's depth: smaller is nearer the viewer. Never picked up: 0.</summary>
    public float depth;

    private Dictionary<int, View>? _draggedObjects;

    public Dictionary<int, View> DraggedObjects => _draggedObjects ??= new Dictionary<int, View>();

    public static float NextZPos()
    {
        commonZPos -= 0.0001f;
        return commonZPos;
    }

    public static void ResetZPos() => commonZPos = 0;

    public static float DepthOf(View v) => v.GetComponent<DragToMove>()?.depth ?? 0;

    public View? GetDraggedObjectWithId(int inputId) =>
        _draggedObjects != null && _draggedObjects.TryGetValue(inputId, out var v) ? v : null;

    public bool IsDraggedBy(int inputId) => GetDraggedObjectWithId(inputId) == View;

    public void SetDraggedObject(int inputId) => DraggedObjects[inputId] = View;

    /// <summary>Puts the object in front of every other draggable object.</summary>
    public void BringToFront()
    {
        depth = NextZPos();
        View.SetAsLastSibling();
    }

    protected override void Update()
    {
        foreach (var t in Input.Touches)
        {
            if (t.Phase == TouchPhase.Began) InputBeganAtPosition(t.FingerId, t.Position);
            else if (t.Phase == TouchPhase.Moved) InputMovedToPosition(t.FingerId, t.Position);
        }
    }

    // Releases are forgotten after every Update, so the drop logic sees the finger first.
    protected override void LateUpdate()
    {
        var touches = Input.Touches;
        if (touches.Count == 0)
        {
            if (_draggedObjects is { Count: > 0 })
                foreach (var id in _draggedObjects.Keys.ToArray()) InputEnded(id);
            return;
        }
        foreach (var t in touches)
            if (t.Phase == TouchPhase.Ended) InputEnded(t.FingerId);
    }

    /// <summary>Canvas position of the touch.</summary>
    public void InputBeganAtPosition(int inputId, Vector2 position)
    {
        if (InteractionManager.NO_INTERACTION) return;
        var hits = Physics2D.OverlapPoint(position);
        if (hits.Count == 0) return;
        // Stable: among equal depths the one drawn on top comes first.
        var front = hits.OrderBy(c => DepthOf(c.View)).First();
        if (front.View != View) return;
        Tween.Kill(View);
        SetDraggedObject(inputId);
        BringToFront();
    }

    public void InputMovedToPosition(int inputId, Vector2 position)
    {
        if (IsDraggedBy(inputId)) View.WorldPosition = position;
    }

    public void InputEnded(int inputId) => _draggedObjects?.Remove(inputId);

    /// <summary>
    /// Makes a new draggable object under a finger that has left a spawning button, already held by that
    /// finger. Null while a dialog holds the interaction lock or when the template is missing.
    /// </summary>
    public static View? SpawnDragged(string template, View spawner, PointerEvent e)
    {
        if (InteractionManager.NO_INTERACTION) return null;
        var obj = Templates.Instantiate(template);
        if (obj == null) return null;
        obj.SetParent(spawner.Parent);
        obj.WorldPosition = e.Position;
        // Dropped nowhere, it flies back into the button it came from.
        obj.GetComponent<PlaceableObject>()?.SetStartPos(WorldSpace.Pos(spawner));
        var drag = obj.GetComponent<DragToMove>();
        if (drag != null)
        {
            drag.BringToFront();
            drag.SetDraggedObject(e.FingerId);
        }
        return obj;
    }
}
