namespace MathTrail.Platform.Hosting.Focus;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using SkiaSharp;

/// <summary>
/// The keyboard focus of a host, for every screen without code of its own: Tab and Shift+Tab step
/// through the buttons, the arrows go to the nearest one that way, Enter and Space press it. The
/// ring shows from the first key on and hides when the mouse or a finger is used. The focus starts
/// on the screen's main action (<see cref="FocusHint.StartsHere"/>), comes back to where it was
/// when a dialog over it closes, and a scroll view moves to keep it in sight. A text field that has
/// the keys keeps them; Tab leaves it.
/// In switch mode the ring is always shown and steps on by itself every <see cref="SwitchPace"/>
/// seconds; any key, mouse button or pad button presses the lit button.
/// </summary>
public sealed class FocusNavigator
{
    /// <summary>How long a focus that left a marked group (the answers of a question) waits for the group to come back.</summary>
    public const double RegroupSeconds = 1.0;
    private const int MemoryLength = 8;
    private const float ScrollMargin = 40f, MaxScrollMargin = 320f;

    private readonly GameHost _host;
    private readonly View _ringView;
    private readonly List<(View view, bool chosen)> _remembered = new();
    private View? _screen;
    private bool _chosen;
    private double _lostAt = double.NegativeInfinity;
    private bool _lostFromGroup;
    private int _lostOrder;
    private Vector2 _lostPoint;
    private double _nextStep;
    private bool _switchSignal;
    private double _switchPace = 2.0;
    private bool _fieldHadKeys;
    private IHoldable? _hold;
    private View? _holdView;
    private readonly HashSet<Key> _holdKeys = new();
    private bool _holdByPointer, _switchPointerDown;

    internal FocusNavigator(GameHost host)
    {
        _host = host;
        _ringView = new View("Focus ring") { Active = false, AnchorMin = Vector2.Zero, AnchorMax = Vector2.Zero, Pivot = Vector2.Zero };
        Ring = _ringView.AddComponent<FocusRing>();
        _ringView.SetParent(host.CanvasRoot);
    }

    /// <summary>The focus of the host running on this thread.</summary>
    public static FocusNavigator? OfCurrentHost => (Engine.Current as GameHost)?.Focus;

    /// <summary>
    /// Called as each screen opens, before it is built, with the host's focus: a game sets the
    /// current player's way of playing here (switch play, its pace, the ring's colours).
    /// </summary>
    public static Action<FocusNavigator>? BeforeEachScreen { get; set; }

    /// <summary>The focused view, or none.</summary>
    public View? Current { get; private set; }

    /// <summary>The ring's look; a game gives it its own colours.</summary>
    public FocusRing Ring { get; }

    /// <summary>Whether the ring is shown (a key was used since the last tap, or switch mode).</summary>
    public bool RingShown { get; private set; }

    /// <summary>Raised after the focus pressed a view (keys, pad or switch).</summary>
    public event Action<View>? Pressed;

    public bool SwitchMode { get; set; }

    /// <summary>Seconds the switch highlight rests on each button, 1 to 3.</summary>
    public double SwitchPace
    {
        get => _switchPace;
        set => _switchPace = double.IsFinite(value) ? Math.Clamp(value, 1.0, 3.0) : 2.0;
    }

    /// <summary>Every target the focus can reach now, in focus order.</summary>
    public List<View> Targets() => FocusTargets.Collect(_host);

    /// <summary>Puts the focus on a view (a screen that knows better, tests).</summary>
    public void FocusOn(View view)
    {
        SetCurrent(view, chosen: true);
    }

    internal void PointerUsed()
    {
        if (!SwitchMode) RingShown = false;
    }

    /// <summary>A mouse button or finger went down in switch mode: it presses the lit button.</summary>
    internal void SwitchSignal() => _switchSignal = _switchPointerDown = true;

    /// <summary>The mouse button or finger of a switch press went up again.</summary>
    internal void SwitchSignalEnded() => _switchPointerDown = false;

    /// <summary>Reads this frame's keys before any component does; keys it acts on are taken.</summary>
    internal void BeforeUpdate()
    {
        if (_host.ScreenRoot != _screen)
        {
            _screen = _host.ScreenRoot;
            Current = null;
            _chosen = false;
            _remembered.Clear();
            _lostAt = double.NegativeInfinity;
        }
        KeepHold();
        var keys = _host.InputState.KeysDown;
        if (SwitchMode)
        {
            SwitchFrame(keys);
            return;
        }
        _switchSignal = false;
        // The Enter that ended typing in a text field is the screen's (its "next"), not a press here.
        if (_fieldHadKeys && InputField.Focused == null) return;
        if (InputField.Focused is { } field)
        {
            if (!keys.Contains(Key.Tab)) return;
            field.Deactivate();
            RingShown = true;
            SetCurrent(field.View, chosen: true);
        }

        Vector2? direction = keys.Contains(Key.Up) ? new Vector2(0, 1) : keys.Contains(Key.Down) ? new Vector2(0, -1)
            : keys.Contains(Key.Left) ? new Vector2(-1, 0) : keys.Contains(Key.Right) ? new Vector2(1, 0) : null;
        // Asked only when an arrow went down: a screen that steps with the arrows itself keeps them.
        if (direction != null && _host.ScreenRoot?.ComponentList.OfType<IArrowKeysOwner>().Any(o => o.OwnsArrows) == true) direction = null;
        bool tab = keys.Contains(Key.Tab);
        bool press = keys.Contains(Key.Enter) || keys.Contains(Key.KeypadEnter) || keys.Contains(Key.Space);
        if (!tab && direction == null && !press)
        {
            if (RingShown) Keep();
            return;
        }
        if (!RingShown)
        {
            // The first key shows where the focus is; it moves and presses from the next one on.
            RingShown = true;
            Keep();
            if (Current != null) { keys.Remove(Key.Tab); Use(keys, direction); }
            return;
        }
        Keep();
        if (tab)
        {
            keys.Remove(Key.Tab);
            Step(Input.GetKey(Key.Shift) ? -1 : 1);
        }
        else if (direction is { } d)
        {
            Use(keys, direction);
            if (Current == null) return;
            if (FocusTargets.Nearest(Current, d, Targets()) is { } next) SetCurrent(next, chosen: true);
        }
        else if (press && Current != null)
        {
            PressCurrent(PressKeys.Where(keys.Contains).ToArray(), byPointer: false);
            keys.Remove(Key.Enter);
            keys.Remove(Key.KeypadEnter);
            keys.Remove(Key.Space);
        }
    }

    private static void Use(HashSet<Key> keys, Vector2? direction)
    {
        if (direction == null) return;
        keys.Remove(Key.Up); keys.Remove(Key.Down); keys.Remove(Key.Left); keys.Remove(Key.Right);
    }

    private void SwitchFrame(HashSet<Key> keys)
    {
        RingShown = true;
        if (InputField.Focused != null) { _switchSignal = false; return; }
        bool press = keys.Count > 0 || _switchSignal;
        bool byPointer = _switchSignal;
        var pressedBy = keys.ToArray();
        _switchSignal = false;
        keys.Clear();
        _host.InputState.Typed.Clear();
        // A held press keeps the highlight where it is until it lets go.
        if (_hold != null)
        {
            _nextStep = _host.Clock.Time + _switchPace;
            return;
        }
        var before = Current;
        Keep();
        double now = _host.Clock.Time;
        if (press && Current != null && Current == before)
        {
            PressCurrent(pressedBy, byPointer);
            _nextStep = now + _switchPace;
        }
        else if (Current != null && now >= _nextStep - 1e-9)
        {
            Step(1);
            _nextStep = now + _switchPace;
        }
        if (Current != null) EngineClock.WakeAt(_nextStep);
        else if (_lostFromGroup) EngineClock.WakeAt(_lostAt + RegroupSeconds);
    }

    private static readonly Key[] PressKeys = [Key.Enter, Key.KeypadEnter, Key.Space];

    private void PressCurrent(Key[] by, bool byPointer)
    {
        var target = Current!;
        if (FocusTargets.HoldableOf(target) is { } hold)
        {
            _hold = hold;
            _holdView = target;
            _holdKeys.Clear();
            _holdKeys.UnionWith(by);
            _holdByPointer = byPointer;
            hold.HoldByFocus();
        }
        else FocusTargets.Press(target);
        Pressed?.Invoke(target);
    }

    /// <summary>Ends a held press once nothing that started it is down, or the focus is no longer on it.</summary>
    private void KeepHold()
    {
        if (_hold == null) return;
        var held = _host.InputState.KeysHeld;
        bool down = _holdKeys.Any(held.Contains) || (_holdByPointer && _switchPointerDown);
        var view = _holdView!;
        if (down && Current == view && FocusTargets.IsReachable(_host, view)) return;
        var hold = _hold;
        _hold = null;
        _holdView = null;
        if (!view.IsDestroyed) hold.ReleaseByFocus();
    }

    private void Step(int by)
    {
        var targets = Targets();
        if (targets.Count == 0) return;
        int i = Current == null ? -1 : targets.IndexOf(Current);
        int next = i < 0 ? (by > 0 ? 0 : targets.Count - 1) : ((i + by) % targets.Count + targets.Count) % targets.Count;
        SetCurrent(targets[next], chosen: true);
    }

    /// <summary>
    /// Keeps the focus on something that can be reached: a covered or vanished focus is remembered
    /// and replaced, and comes back when it can be reached again; a focus the player did not choose
    /// goes to the main action as soon as one shows.
    /// </summary>
    private void Keep()
    {
        if (Current != null && FocusTargets.IsReachable(_host, Current))
        {
            if (_chosen || Current.GetComponent<FocusHint>() is { StartsHere: true }) return;
            var start = Targets().FirstOrDefault(IsStart);
            if (start != null && start != Current) SetCurrent(start, chosen: false);
            return;
        }
        var lost = Current;
        if (lost != null)
        {
            if (!lost.IsDestroyed && !_remembered.Any(r => r.view == lost))
            {
                _remembered.Add((lost, _chosen));
                if (_remembered.Count > MemoryLength) _remembered.RemoveAt(0);
            }
            _lostAt = _host.Clock.Time;
            _lostFromGroup = lost.GetComponent<FocusHint>() is { } h && (h.StartsHere || h.Order != 0);
            _lostOrder = lost.GetComponent<FocusHint>()?.Order ?? 0;
            _lostPoint = lost.WorldCenter;
            Current = null;
        }
        _remembered.RemoveAll(r => r.view.IsDestroyed);
        var targets = Targets();
        for (int i = _remembered.Count - 1; i >= 0; i--)
        {
            var (view, chosen) = _remembered[i];
            if (!targets.Contains(view)) continue;
            _remembered.RemoveRange(i, _remembered.Count - i);
            SetCurrent(view, chosen);
            return;
        }
        if (targets.FirstOrDefault(IsStart) is { } s) { SetCurrent(s, chosen: false); return; }
        // A wrong answer that goes out leaves the focus on the nearest answer still open.
        if (_lostFromGroup && NearestInGroup(targets) is { } kin) { SetCurrent(kin, chosen: false); return; }
        // Between two questions the answers are gone for a moment: wait for the next ones.
        if (_lostFromGroup && _host.Clock.Time - _lostAt < RegroupSeconds) return;
        if (targets.Count > 0) SetCurrent(targets[0], chosen: false);
    }

    private View? NearestInGroup(List<View> targets)
    {
        if (_lostOrder == 0) return null;
        return targets.Where(t => t.GetComponent<FocusHint>()?.Order == _lostOrder)
            .OrderBy(t => Vector2.DistanceSquared(t.WorldCenter, _lostPoint)).FirstOrDefault();
    }

    private static bool IsStart(View v) => v.GetComponent<FocusHint>() is { StartsHere: true };

    private void SetCurrent(View view, bool chosen)
    {
        _chosen = chosen;
        _lostFromGroup = false;
        if (Current == view) return;
        Current = view;
        _nextStep = _host.Clock.Time + _switchPace;
        ScrollIntoSight(view);
    }

    private static void ScrollIntoSight(View view)
    {
        var scroll = FocusTargets.ScrollerOf(view);
        if (scroll == null) return;
        var vr = scroll.View.WorldRect;
        var r = view.WorldRect;
        var offset = scroll.Offset;
        // Well inside, not at the very edge: a bar over the list's top or bottom must not hide it.
        float my = MathF.Min(MaxScrollMargin, MathF.Max(ScrollMargin, (vr.Height - r.Height) * 0.2f));
        float mx = MathF.Min(MaxScrollMargin, MathF.Max(ScrollMargin, (vr.Width - r.Width) * 0.2f));
        if (scroll.Vertical)
        {
            if (r.Top < vr.Top + my) offset.Y += vr.Top + my - r.Top;
            else if (r.Bottom > vr.Bottom - my) offset.Y -= r.Bottom - (vr.Bottom - my);
        }
        if (scroll.Horizontal)
        {
            if (r.Left < vr.Left + mx) offset.X -= vr.Left + mx - r.Left;
            else if (r.Right > vr.Right - mx) offset.X += r.Right - (vr.Right - mx);
        }
        if (offset != scroll.Offset) scroll.SetOffset(offset);
    }

    /// <summary>Puts the ring around the focus once the frame's layout is done.</summary>
    internal void AfterLayout()
    {
        _fieldHadKeys = InputField.Focused != null;
        var target = Current;
        bool show = RingShown && target != null && !target.IsDestroyed && target.ActiveInHierarchy;
        if (!show)
        {
            if (_ringView.Active) _ringView.Active = false;
            return;
        }
        var r = RingRect(target!);
        float m = FocusRing.Margin;
        _ringView.AnchoredPosition = new Vector2(r.Left - m, r.Top - m);
        _ringView.Size = new Vector2(r.Width + 2 * m, r.Height + 2 * m);
        _ringView.Active = true;
        var siblings = _host.CanvasRoot.Children;
        if (siblings[^1] != _ringView) _ringView.SetAsLastSibling();
    }

    internal static SKRect RingRect(View target)
    {
        var r = target.WorldRect;
        if (target.GetComponent<RingAroundChildren>() == null) return r;
        foreach (var child in target.Children)
            if (child.ActiveInHierarchy) r = SKRect.Union(r, child.WorldRect);
        return r;
    }
}
