namespace MathTrail.Questions.Objects;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>One box of a vegetable shelf, a left end, a middle piece or a right end. Numbers: [box type, vegetable].</summary>
public class VegetableBox : ContentView
{
    public const string KEY = ViewContent.OBJECTS + "VegetableBox";
    public Image? image;
    public Vegetable? vegetable;

    public override void Show(ViewContent content)
    {
        SetBoxType(content.Params[0]);
        SetVegetable(content.Params[1]);
    }

    public static string BoxKey(int boxType) => "Img/Problems/Vegetables/box_" + boxType switch
    {
        0 => "left",
        1 => "middle",
        _ => "right",
    };

    public void SetBoxType(int boxType)
    {
        image!.Sprite = BoxKey(boxType);
    }

    public void SetVegetable(int type)
    {
        vegetable!.Setup(type);
    }

    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("VegetableBox", 220, 200);
        var box = v.AddComponent<VegetableBox>();
        box.image = Ui.FillPicture(v, "Box", null);
        box.image.PreserveAspect = false;
        // Neighbouring boxes overlap by a hair: edge to edge at a fractional pixel, the soft edges
        // of both let the background through as a thin light line.
        box.image.View.StretchWithMargins(-2, -2, -2, -2);
        var veg = Vegetable.Build();
        v.AddChild(veg);
        box.vegetable = veg.GetComponent<Vegetable>();
        return v;
    }
}
