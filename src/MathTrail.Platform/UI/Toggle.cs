/*
 * Keeps an on/off state and mirrors it to the Checkmark view through Apply, which both ways of
 * setting the state call.
 */
namespace MathTrail.Platform.UI;

using MathTrail.Platform.Core;

/// <summary>An on/off switch; a tap flips it. Shows Checkmark while on.</summary>
public sealed class Toggle : Component
{
    private bool _isOn;

    public event Action<bool>? Changed;
    public View? Checkmark { get; set; }
    public bool Interactable { get; set; } = true;

    public bool IsOn
    {
        get => _isOn;
        set
        {
            // Setting the same value raises no event; on a change the checkmark is updated before
            // Changed handlers run.
            if (_isOn == value) return;
            _isOn = value;
            Apply();
            Changed?.Invoke(value);
        }
    }

    public void SetIsOnWithoutNotify(bool value) { _isOn = value; Apply(); }

    /// <summary>
    /// Assigning Checkmark does not refresh it, so the state is applied here.
    /// </summary>
    protected override void Start() => Apply();

    protected override Handles Handled => Handles.Click;

    public override void OnPointerClick(PointerEvent e)
    {
        if (Interactable) IsOn = !IsOn;
    }

    private void Apply()
    {
        if (Checkmark != null) Checkmark.Active = _isOn;
    }
}
