namespace MathTrail.Platform.Core;

using System.Numerics;
using SkiaSharp;

/// <summary>
/// A node of the scene graph with a rectangle transform. Coordinates are reference units with
/// y growing upwards: anchor (0,0) is the parent's lower-left corner, (1,1) its upper-right.
/// <see cref="Size"/> is added to the anchors' span, so a stretched view with Size 0 has the
/// parent's size.
/// </summary>
public class View
{
    private readonly List<View> _children = new();
    private readonly List<Component> _components = new();
    private bool _active = true;

    public View(string name) { Name = name; }

    public string Name { get; set; }
    public View? Parent { get; private set; }
    public IReadOnlyList<View> Children => _children;
    internal List<Component> ComponentList => _components;
    public IReadOnlyList<Component> Components => _components;

    public Vector2 AnchorMin { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchorMax { get; set; } = new(0.5f, 0.5f);
    public Vector2 Pivot { get; set; } = new(0.5f, 0.5f);
    public Vector2 AnchoredPosition { get; set; }
    public Vector2 Size { get; set; } = new(100, 100);
    public Vector2 LocalScale { get; set; } = Vector2.One;
    /// <summary>Degrees, counter-clockwise on screen.</summary>
    public float Rotation { get; set; }

    /// <summary>Multiplies the alpha of every graphic in this subtree.</summary>
    public float Alpha { get; set; } = 1f;
    /// <summary>Children are clipped to this view's rectangle (drawing and input).</summary>
    public bool ClipChildren { get; set; }
    /// <summary>Takes pointer input even without a graphic (blocks what is below it).</summary>
    public bool BlocksInput { get; set; }

    /// <summary>Brightness and alpha factor applied by widgets (pressed, disabled); not for game code.</summary>
    internal SKColor StateTint { get; set; } = SKColors.White;
    /// <summary>A control's own look on top of its scale (a hovered button lifts, a pressed one sinks).</summary>
    internal float StateScale { get; set; } = 1f;

    public bool IsDestroyed { get; internal set; }
    internal bool DestroyPending { get; set; }

    public bool Active
    {
        get => _active;
        set => _active = value;
    }

    public void SetActive(bool value) => Active = value;

    public bool ActiveInHierarchy
    {
        get
        {
            for (var v = this; v != null; v = v.Parent)
                if (!v._active) return false;
            return true;
        }
    }

    public int SiblingIndex
    {
        get => Parent?._children.IndexOf(this) ?? 0;
        set
        {
            if (Parent == null) return;
            var p = Parent;
            p._children.Remove(this);
            p._children.Insert(Math.Clamp(value, 0, p._children.Count), this);
        }
    }

    public void SetAsLastSibling() => SiblingIndex = int.MaxValue;
    public void SetAsFirstSibling() => SiblingIndex = 0;

    public void SetParent(View? parent, int index = -1)
    {
        if (parent == this) throw new InvalidOperationException("A view cannot be its own parent.");
        for (var p = parent; p != null; p = p.Parent)
            if (p == this) throw new InvalidOperationException("A view cannot be parented under its own descendant.");
        Parent?._children.Remove(this);
        Parent = parent;
        if (parent == null) return;
        if (index < 0 || index > parent._children.Count) parent._children.Add(this);
        else parent._children.Insert(index, this);
    }

    /// <summary>Sets the parent but keeps the world position of the pivot (as a drag does).</summary>
    public void SetParentKeepWorld(View? parent, int index = -1)
    {
        var world = WorldPosition;
        SetParent(parent, index);
        WorldPosition = world;
    }

    public View AddChild(View child)
    {
        child.SetParent(this);
        return child;
    }

    public View AddChild(string name) => AddChild(new View(name));

    // ---------- components ----------

    public T AddComponent<T>() where T : Component, new()
    {
        var c = new T();
        c.Attach(this);
        _components.Add(c);
        c.RunAwake();
        return c;
    }

    public T? GetComponent<T>() where T : class
    {
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) return t;
        return null;
    }

    public bool TryGetComponent<T>(out T component) where T : class
    {
        component = GetComponent<T>()!;
        return component != null;
    }

    public List<T> GetComponents<T>() where T : class
    {
        var list = new List<T>();
        foreach (var c in _components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        return list;
    }

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class
    {
        if (!includeInactive && !ActiveInHierarchy) return null;
        return FindComponentDepthFirst<T>(this, includeInactive);
    }

    private static T? FindComponentDepthFirst<T>(View v, bool includeInactive) where T : class
    {
        if (!includeInactive && !v._active) return null;
        var own = v.GetComponent<T>();
        if (own != null) return own;
        foreach (var ch in v._children)
        {
            var found = FindComponentDepthFirst<T>(ch, includeInactive);
            if (found != null) return found;
        }
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class
    {
        var list = new List<T>();
        if (includeInactive || ActiveInHierarchy) CollectComponents(this, includeInactive, list);
        return list;
    }

    private static void CollectComponents<T>(View v, bool includeInactive, List<T> list) where T : class
    {
        if (!includeInactive && !v._active) return;
        foreach (var c in v._components)
            if (c is T t && !c.IsDestroyed) list.Add(t);
        foreach (var ch in v._children) CollectComponents(ch, includeInactive, list);
    }

    public T? GetComponentInParent<T>() where T : class
    {
        for (var v = this; v != null; v = v.Parent)
        {
            var c = v.GetComponent<T>();
            if (c != null) return c;
        }
        return null;
    }

    /// <summary>First descendant (depth first, in child order) of that name; also finds inactive views.</summary>
    public View? Find(string name)
    {
        foreach (var ch in _children)
        {
            if (ch.Name == name) return ch;
            var f = ch.Find(name);
            if (f != null) return f;
        }
        return null;
    }

    /// <summary>Descendant by a slash-separated path of names ("Panel/Title").</summary>
    public View? FindPath(string path)
    {
        View? v = this;
        foreach (var part in path.Split('/'))
        {
            v = v?._children.FirstOrDefault(c => c.Name == part);
            if (v == null) return null;
        }
        return v;
    }

    public IEnumerable<View> Descendants()
    {
        foreach (var ch in _children)
        {
            yield return ch;
            foreach (var d in ch.Descendants()) yield return d;
        }
    }

    /// <summary>Removed at the end of the frame; OnDestroy runs then for the whole subtree.</summary>
    public void Destroy()
    {
        if (IsDestroyed || DestroyPending) return;
        var engine = Engine.Current;
        if (engine == null) { DestroyNow(); return; }
        DestroyPending = true;
        engine.QueueDestroy(this);
    }

    public void DestroyChildren()
    {
        foreach (var ch in _children.ToArray()) ch.Destroy();
    }

    internal void DestroyNow()
    {
        if (IsDestroyed) return;
        foreach (var ch in _children.ToArray()) ch.DestroyNow();
        foreach (var c in _components.ToArray()) c.RunDestroy();
        IsDestroyed = true;
        SetParent(null);
    }

    // ---------- rect transform ----------

    public void Stretch()
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = Vector2.Zero;
        AnchoredPosition = Vector2.Zero;
    }

    public void SetAnchors(Vector2 min, Vector2 max)
    {
        AnchorMin = min;
        AnchorMax = max;
    }

    public void SetAnchors(float minX, float minY, float maxX, float maxY) =>
        SetAnchors(new Vector2(minX, minY), new Vector2(maxX, maxY));

    /// <summary>Anchors and pivot at one point of the parent (0..1 each).</summary>
    public void SetAnchor(float x, float y)
    {
        AnchorMin = AnchorMax = new Vector2(x, y);
    }

    /// <summary>Stretched with margins from the parent's edges.</summary>
    public void StretchWithMargins(float left, float bottom, float right, float top)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = new Vector2(-(left + right), -(top + bottom));
        AnchoredPosition = new Vector2(left - (left + right) * Pivot.X, bottom - (top + bottom) * Pivot.Y);
    }

    /// <summary>The view's own width and height in its local units.</summary>
    public Vector2 RectSize
    {
        get
        {
            if (Parent == null)
            {
                if (Engine.Current is { } e && e.CanvasRoot == this) return e.CanvasSize;
                return Size;
            }
            var ps = Parent.RectSize;
            return new Vector2((AnchorMax.X - AnchorMin.X) * ps.X + Size.X, (AnchorMax.Y - AnchorMin.Y) * ps.Y + Size.Y);
        }
    }

    public float Width => RectSize.X;
    public float Height => RectSize.Y;

    /// <summary>The local rectangle (lower-left corner relative to the pivot) like (-w/2,-h/2,w,h).</summary>
    public SKRect LocalRect
    {
        get
        {
            var s = RectSize;
            return SKRect.Create(-Pivot.X * s.X, -Pivot.Y * s.Y, s.X, s.Y);
        }
    }

    /// <summary>Pivot position in the parent's rectangle space (origin at the parent's lower-left corner).</summary>
    internal Vector2 PivotInParent(Vector2 parentSize)
    {
        var aMin = new Vector2(AnchorMin.X * parentSize.X, AnchorMin.Y * parentSize.Y);
        var aMax = new Vector2(AnchorMax.X * parentSize.X, AnchorMax.Y * parentSize.Y);
        var reference = new Vector2(aMin.X + (aMax.X - aMin.X) * Pivot.X, aMin.Y + (aMax.Y - aMin.Y) * Pivot.Y);
        return reference + AnchoredPosition;
    }

    /// <summary>Maps this view's rectangle space (origin at its lower-left corner) to the parent's.</summary>
    internal Matrix3x2 LocalMatrix(Vector2 parentSize, Vector2 ownSize)
    {
        var pivot = PivotInParent(parentSize);
        var m = Matrix3x2.CreateTranslation(-Pivot.X * ownSize.X, -Pivot.Y * ownSize.Y);
        var scale = LocalScale * StateScale;
        if (scale != Vector2.One) m *= Matrix3x2.CreateScale(scale);
        if (Rotation != 0) m *= Matrix3x2.CreateRotation(Rotation * MathF.PI / 180f);
        m *= Matrix3x2.CreateTranslation(pivot);
        return m;
    }

    /// <summary>Maps the rectangle space of this view (origin lower-left) to canvas reference units.</summary>
    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (Parent == null) return Engine.Current?.CanvasRoot == this ? Matrix3x2.Identity : LocalMatrix(Vector2.Zero, RectSize);
            return LocalMatrix(Parent.RectSize, RectSize) * Parent.WorldMatrix;
        }
    }

    /// <summary>Axis-aligned bounds on the canvas, y up: Left/Right are x, Top is the lower y edge and Bottom the upper.</summary>
    public SKRect WorldRect
    {
        get
        {
            var m = WorldMatrix;
            var s = RectSize;
            Span<Vector2> c = stackalloc Vector2[4];
            c[0] = Vector2.Transform(Vector2.Zero, m);
            c[1] = Vector2.Transform(new Vector2(s.X, 0), m);
            c[2] = Vector2.Transform(new Vector2(0, s.Y), m);
            c[3] = Vector2.Transform(s, m);
            float minX = c[0].X, maxX = c[0].X, minY = c[0].Y, maxY = c[0].Y;
            for (int i = 1; i < 4; i++)
            {
                minX = MathF.Min(minX, c[i].X); maxX = MathF.Max(maxX, c[i].X);
                minY = MathF.Min(minY, c[i].Y); maxY = MathF.Max(maxY, c[i].Y);
            }
            return new SKRect(minX, minY, maxX, maxY);
        }
    }

    public Vector2 WorldCenter
    {
        get { var r = WorldRect; return new Vector2(r.MidX, r.MidY); }
    }

    /// <summary>The pivot's position on the canvas; setting it moves AnchoredPosition.</summary>
    public Vector2 WorldPosition
    {
        get
        {
            var s = RectSize;
            return Vector2.Transform(new Vector2(Pivot.X * s.X, Pivot.Y * s.Y), WorldMatrix);
        }
        set
        {
            if (Parent == null) { AnchoredPosition = value; return; }
            var local = Parent.WorldToLocal(value); // parent's rect space
            var ps = Parent.RectSize;
            var current = PivotInParent(ps);
            AnchoredPosition += local - current;
        }
    }

    /// <summary>Canvas point to this view's rectangle space (origin lower-left).</summary>
    public Vector2 WorldToLocal(Vector2 world)
    {
        return Matrix3x2.Invert(WorldMatrix, out var inv) ? Vector2.Transform(world, inv) : Vector2.Zero;
    }

    public Vector2 LocalToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    public bool ContainsWorldPoint(Vector2 world)
    {
        var p = WorldToLocal(world);
        var s = RectSize;
        return p.X >= 0 && p.Y >= 0 && p.X <= s.X && p.Y <= s.Y;
    }

    public override string ToString() => $"View({Name})";
}
