namespace MathTrail.Questions.Interactive;

using System.Globalization;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>A digit button: sliding a finger off it carries away a new digit of its number.</summary>
public class NumberButton : Component
{
    public bool drag;
    public int number;
    public Text numberLabel = null!;
    public string spawnObjectTemplate = "";

    protected override void Start()
    {
        numberLabel.Value = number.ToString(CultureInfo.InvariantCulture);
    }

    public int GetNumber() => number;

    protected override Handles Handled => Handles.Down | Handles.Up | Handles.Exit;

    public override void OnPointerDown(PointerEvent e) => drag = true;

    public override void OnPointerUp(PointerEvent e) => drag = false;

    public override void OnPointerExit(PointerEvent e)
    {
        if (!drag) return;
        DragToMove.SpawnDragged(spawnObjectTemplate, View, e)?.GetComponent<Number>()?.SetNumber(number);
    }

    public const string KEY = "Prefabs/Interactive/NumberButton";

    /// <summary>A digit button on a tile; a finger sliding off it carries away a digit.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("NumberButton", 120, 120);
        var tile = v.AddComponent<Image>();
        tile.Sprite = Number.TILE;
        tile.PreserveAspect = true;
        var button = v.AddComponent<NumberButton>();
        button.spawnObjectTemplate = Number.KEY;
        button.numberLabel = Ui.FillLabel(v, "Label", 80, Palette.ObjectInk, GameDefs.FONT_1);
        return v;
    }
}
