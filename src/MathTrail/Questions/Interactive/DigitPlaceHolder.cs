namespace MathTrail.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>A slot for one digit: the digit snaps into it at once and takes the slot's font size.</summary>
public class DigitPlaceHolder : BasicPlaceHolder
{
    /// <summary>Font size a placed digit takes; 0 keeps its own.</summary>
    public const string SLOT_PICTURE = BasicPlaceHolder.PICTURE;

    public int placedFontSize;
    private bool _crossable;

    /// <summary>Whether digits in this slot can be struck through by a tap.</summary>
    public bool Crossable
    {
        get => _crossable;
        set => _crossable = value;
    }

    public override View? PlaceObject(View o)
    {
        LeaveCurrentPlaceHolder(o);
        Tween.Kill(o);
        o.SetParent(View);
        o.SetAnchor(0.5f, 0.5f);
        o.AnchoredPosition = Vector2.Zero;
        var previous = Hold(o);
        if (placedFontSize != 0 && o.GetComponentInChildren<Text>() is { } label) label.FontSize = placedFontSize;
        if (o.GetComponent<Number>() is { } number) number.Crossable = Crossable;
        return previous;
    }

    public override void RemoveObject(View o)
    {
        base.RemoveObject(o);
        if (o.Parent == View) PlaceableObject.Of(o)?.DetachToHome();
    }

    public new const string KEY = "Prefabs/Interactive/DigitSlot";

    /// <summary>A slot for a digit tile; digits in it can be struck through.</summary>
    [Template(KEY)]
    public static new View Build()
    {
        var v = Ui.Node("DigitSlot", 170, 170);
        Ui.FillPicture(v, "Image", SLOT_PICTURE);
        v.AddComponent<BoxCollider2D>();
        var slot = v.AddComponent<DigitPlaceHolder>();
        slot.placedFontSize = 104;
        slot.Crossable = true;
        return v;
    }
}
