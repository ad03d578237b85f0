namespace MathTrail.Screens.GrownUps;

using System.Collections;
using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.UI.Focus;

/// <summary>
/// A button that opens only after it has been held down for <see cref="HoldSeconds"/> without a
/// break: a child tapping about never gets through, a grown-up who reads the reason beside it does.
/// Letting go, or sliding off, starts the count again. The bar under it shows how far the hold is.
/// Enter or Space held on the focused button (the pad's A, a switch) holds it the same way.
/// </summary>
public sealed class HoldGate : Component, IHoldable
{
    public const float HoldSeconds = 3f;

    /// <summary>The bar that grows with the hold, to the width of its track.</summary>
    public View? fill;
    public float fillWidth;

    public event Action? Opened;

    private Coroutine? holding;
    private int finger = -1;
    // Stands for the focus's press among the fingers, which are never negative.
    private const int ByFocus = -2;

    /// <summary>Seconds held so far.</summary>
    public float Held { get; private set; }

    public bool IsOpen { get; private set; }

    protected override Handles Handled => Handles.Down | Handles.Up | Handles.Exit;

    public override void OnPointerDown(PointerEvent e)
    {
        if (IsOpen || holding != null) return;
        finger = e.FingerId;
        holding = StartCoroutine(Hold());
    }

    public override void OnPointerUp(PointerEvent e)
    {
        if (e.FingerId == finger) Release();
    }

    public override void OnPointerExit(PointerEvent e)
    {
        if (e.FingerId == finger) Release();
    }

    public bool CanHold => !IsOpen;

    public void HoldByFocus()
    {
        if (IsOpen || holding != null) return;
        finger = ByFocus;
        holding = StartCoroutine(Hold());
    }

    public void ReleaseByFocus()
    {
        if (finger == ByFocus) Release();
    }

    // The hold steps every frame, so a resting window keeps drawing while it lasts.
    private IEnumerator Hold()
    {
        Held = 0;
        while (Held < HoldSeconds)
        {
            yield return null;
            Held += EngineClock.DeltaTime;
            ShowFill();
        }
        holding = null;
        finger = -1;
        IsOpen = true;
        Opened?.Invoke();
    }

    private void Release()
    {
        if (holding != null) StopCoroutine(holding);
        holding = null;
        finger = -1;
        if (IsOpen) return;
        Held = 0;
        ShowFill();
    }

    private void ShowFill()
    {
        if (fill == null) return;
        fill.Size = new Vector2(fillWidth * Math.Clamp(Held / HoldSeconds, 0, 1), fill.Size.Y);
    }
}
