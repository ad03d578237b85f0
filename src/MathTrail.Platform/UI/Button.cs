namespace MathTrail.Platform.UI;

using MathTrail.Platform.Core;
using SkiaSharp;

/// <summary>
/// A tappable view: lifts a little under the mouse, sinks and darkens while pressed, dims when not
/// interactable, raises Clicked on a tap.
/// </summary>
public class Button : Component, IHoverable
{
    private bool _interactable = true;
    private bool _pressed;
    private bool _hovered;

    public const float HoverScale = 1.04f;
    public const float PressedScale = 0.96f;

    public static readonly SKColor PressedTint = new(0xD9, 0xD9, 0xD9);
    public static readonly SKColor DisabledTint = new(0xC8, 0xC8, 0xC8, 0x8C);
    public static readonly SKColor HoverTint = new(0xEC, 0xEC, 0xEC);

    /// <summary>False for a button as wide as its panel (a list row): lifting would push it past the
    /// panel's border, so under the mouse it darkens a little instead.</summary>
    public bool LiftsOnHover { get; set; } = true;

    public event Action? Clicked;
    public event Action? Pressed;
    public event Action? Released;

    public bool Interactable
    {
        get => _interactable;
        // Turning the button off also ends a press in progress, so the pointer up that follows
        // finds _pressed false and raises no Released.
        set { _interactable = value; if (!value) _pressed = false; Refresh(); }
    }

    public bool IsPressed => _pressed;
    public bool IsHovered => _hovered;

    /// <summary>The lift of a hovered button, for a tappable thing that is not one (an <see cref="IHoverable"/>).</summary>
    public static void Lift(View view, bool lifted) => view.StateScale = lifted ? HoverScale : 1f;

    bool IHoverable.Tappable => Interactable;

    void IHoverable.SetHovered(bool hovered) => SetHovered(hovered);

    internal void SetHovered(bool hovered)
    {
        if (_hovered == hovered) return;
        _hovered = hovered;
        Refresh();
    }

    protected override void Awake() => Refresh();

    protected override Handles Handled => Handles.Down | Handles.Up | Handles.Exit | Handles.Enter | Handles.Click;

    public override void OnPointerDown(PointerEvent e)
    {
        if (!_interactable) return;
        _pressed = true;
        Refresh();
        Pressed?.Invoke();
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (!_pressed) return;
        _pressed = false;
        Refresh();
        Released?.Invoke();
    }

    /// <summary>
    /// Leaving ends the press without Released; a pointer up after it does nothing.
    /// </summary>
    public override void OnPointerExit(PointerEvent e) { _pressed = false; Refresh(); }
    public override void OnPointerEnter(PointerEvent e) { }

    public override void OnPointerClick(PointerEvent e)
    {
        if (!_interactable || !Enabled) return;
        OnClick();
    }

    /// <summary>What a tap does; raises Clicked.</summary>
    protected virtual void OnClick() => Clicked?.Invoke();

    /// <summary>Acts as if tapped (keyboard shortcuts, tests).</summary>
    public void Click()
    {
        if (_interactable) OnClick();
    }

    private void Refresh()
    {
        if (!IsAttached) return;
        View.StateTint = !_interactable ? DisabledTint : _pressed ? PressedTint : _hovered && !LiftsOnHover ? HoverTint : SKColors.White;
        View.StateScale = !_interactable ? 1f : _pressed ? PressedScale : _hovered && LiftsOnHover ? HoverScale : 1f;
    }
}
