namespace MathTrail.Platform.Core;

using System.Collections;

/// <summary>Behaviour attached to a view. Lifecycle: Awake (added), Start (first frame active), Update (every frame), OnDestroy.</summary>
public abstract class Component
{
    private View? _view;
    private bool _awoken;

    public View View => _view ?? throw new InvalidOperationException("Component is not attached to a view.");
    public bool Enabled { get; set; } = true;
    public bool IsDestroyed { get; private set; }
    internal bool Started { get; set; }

    /// <summary>The component takes part in frames: enabled, not destroyed, its view active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => Enabled && !IsDestroyed && _view is { IsDestroyed: false } v && v.ActiveInHierarchy;

    internal void Attach(View view) => _view = view;
    internal bool IsAttached => _view != null;

    internal void RunAwake()
    {
        if (_awoken) return;
        _awoken = true;
        Awake();
    }

    internal void RunDestroy()
    {
        if (IsDestroyed) return;
        StopAllCoroutines();
        try { OnDestroy(); }
        finally { IsDestroyed = true; }
    }

    /// <summary>Removes this component from its view at the end of the frame.</summary>
    public void DestroyComponent()
    {
        var engine = Engine.Current;
        if (engine == null) { RunDestroy(); _view?.ComponentList.Remove(this); return; }
        engine.QueueDestroy(this);
    }

    internal void DestroyComponentNow()
    {
        RunDestroy();
        _view?.ComponentList.Remove(this);
    }

    public T? GetComponent<T>() where T : class => View.GetComponent<T>();
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class => View.GetComponentInChildren<T>(includeInactive);
    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class => View.GetComponentsInChildren<T>(includeInactive);

    protected virtual void Awake() { }
    protected virtual void Start() { }
    protected virtual void Update() { }
    /// <summary>After every Update of the frame and the routines.</summary>
    protected virtual void LateUpdate() { }
    protected virtual void OnDestroy() { }

    internal void RunStart() => Start();
    internal void RunUpdate() => Update();
    internal void RunLateUpdate() => LateUpdate();

    public virtual void OnPointerDown(PointerEvent e) { }
    public virtual void OnPointerUp(PointerEvent e) { }
    public virtual void OnPointerClick(PointerEvent e) { }
    public virtual void OnBeginDrag(PointerEvent e) { }
    public virtual void OnDrag(PointerEvent e) { }
    public virtual void OnEndDrag(PointerEvent e) { }
    /// <summary>The pressing pointer left the view that received its down event.</summary>
    public virtual void OnPointerExit(PointerEvent e) { }
    public virtual void OnPointerEnter(PointerEvent e) { }
    public virtual void OnScroll(PointerEvent e) { }

    // ---------- coroutines ----------

    public Coroutine StartCoroutine(IEnumerator routine)
    {
        var engine = Engine.Current ?? throw new InvalidOperationException("Routines need a running host.");
        var co = new Coroutine(this, routine);
        engine.Coroutines.Start(co);
        return co;
    }

    public void StopCoroutine(Coroutine? coroutine)
    {
        if (coroutine == null) return;
        coroutine.Stop();
    }

    public void StopAllCoroutines() => Engine.Current?.Coroutines.StopAll(this);

    /// <summary>Calls <paramref name="action"/> after a delay on the engine clock.</summary>
    public Coroutine Invoke(Action action, float delaySeconds) => StartCoroutine(DelayRoutine(action, delaySeconds));

    private static IEnumerator DelayRoutine(Action action, float delay)
    {
        yield return new WaitForSeconds(delay);
        action();
    }

    // ---------- which pointer callbacks a type overrides (for bubbling) ----------

    [Flags]
    public enum Handles
    {
        None = 0, Down = 1, Up = 2, Click = 4, Drag = 8, Scroll = 16, Exit = 32, Enter = 64,
    }

    /// <summary>
    /// The pointer callbacks this type overrides (Drag for any of the three drag ones): an event
    /// bubbles to the nearest component that handles it. Said by the type rather than found by
    /// reflection, so that a trimmed native build keeps it; a test holds it true to the overrides.
    /// </summary>
    protected virtual Handles Handled => Handles.None;

    internal Handles PointerHandles => Handled;
}
