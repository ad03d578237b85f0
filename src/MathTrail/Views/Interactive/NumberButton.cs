using System.Globalization;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>A digit button: sliding a finger off it carries away a new digit of its number.</summary>
public class NumberButton : Component
{
    public bool drag;
    public int number;
    public Text? numberLabel;
    public string spawnObjectTemplate = "";

    protected override void Start()
    {
        if (numberLabel != null) numberLabel.Value = number.ToString(CultureInfo.InvariantCulture);
    }

    public int GetNumber() => number;

    public override void OnPointerDown(PointerEvent e) => drag = true;

    public override void OnPointerUp(PointerEvent e) => drag = false;

    public override void OnPointerExit(PointerEvent e)
    {
        if (!drag) return;
        DragToMove.SpawnDragged(spawnObjectTemplate, View, e)?.GetComponent<Number>()?.SetNumber(number);
    }
}
