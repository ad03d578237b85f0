namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>A digit object that can be dragged into answer fields; where allowed, a tap strikes it through.</summary>
public class Number : Component
{
    /// <summary>Canvas units a finger may move and still tap.</summary>
    public const float TAP_SLOP = 14f;

    public Text numberLabel = null!;
    /// <summary>The strike-through mark; none when the digit cannot be struck.</summary>
    public Image? cross;
    /// <summary>The tile behind the digit; hidden once the digit sits in a multi-digit field.</summary>
    public Image? background;
    private bool _crossable;
    public bool isCrossed;
    public int number;

    public bool Crossable
    {
        get => _crossable;
        set
        {
            _crossable = value;
            if (!value && cross != null)
            {
                cross.View.Active = false;
                isCrossed = false;
            }
        }
    }

    public void SetNumber(int n)
    {
        number = n;
        numberLabel.Value = n.ToString(System.Globalization.CultureInfo.InvariantCulture);
    }

    public int GetNumber() => number;

    protected override Handles Handled => Handles.Click;

    public override void OnPointerClick(PointerEvent e)
    {
        // A digit carried away and dropped is not a tap.
        if (!Crossable || cross == null || Vector2.Distance(e.Position, e.PressPosition) > TAP_SLOP) return;
        isCrossed = !isCrossed;
        cross.View.Active = isCrossed;
    }

    public const string KEY = "Prefabs/Interactive/DigitObject";
    public const string TILE = "Img/Interactive/digit_tile";
    public const string CROSS = "Img/Interactive/cross";

    /// <summary>A digit on a tile, dragged by a finger; struck through by a tap where its slot allows.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Draggable.Make("Digit", 140, 140, 0.3f);
        var number = v.AddComponent<Number>();
        number.background = Ui.FillPicture(v, "Tile", TILE);
        number.numberLabel = Ui.FillLabel(v, "Label", 96, Palette.ObjectInk, GameDefs.FONT_1);
        number.cross = Ui.FillPicture(v, "Cross", CROSS);
        number.cross.View.Active = false;
        return v;
    }
}
