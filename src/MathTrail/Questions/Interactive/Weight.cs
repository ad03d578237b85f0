/*
 * Keeps a draggable weight's mass together with the number drawn on it. Build wires the label but
 * sets no mass, so SetWeight has to run before GetWeight returns anything but 0. Change the mass
 * through SetWeight, as writing the field alone leaves the old number on the plate.
 */
namespace MathTrail.Questions.Interactive;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>A weight for the balance scale: its mass, written on it.</summary>
public class Weight : Component
{
    public Text weightLabel = null!;
    public float mass;

    public void SetWeight(float w)
    {
        mass = w;
        // The culture chooses the decimal sign, so 0.5 may be written as 0,5.
        weightLabel.Value = w.ToString(Localizer.SystemCultureInfo());
    }

    public float GetWeight() => mass;

    public const string KEY = "Prefabs/Interactive/Weight";
    public const string PICTURE = "Img/Interactive/weight";
    public const float SIDE = 110;

    [Template(KEY)]
    public static View Build()
    {
        var v = Draggable.Make("Weight", SIDE, SIDE, 0.3f);
        Ui.FillPicture(v, "Image", PICTURE);
        var label = Ui.FillLabel(v, "Label", 40, Palette.Ink, GameDefs.FONT_1);
        // On the plate, a little below the middle.
        label.View.AnchoredPosition = new System.Numerics.Vector2(0, -SIDE * 0.1f);
        v.AddComponent<Weight>().weightLabel = label;
        return v;
    }
}
