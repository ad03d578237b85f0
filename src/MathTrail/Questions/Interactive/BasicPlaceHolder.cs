namespace MathTrail.Questions.Interactive;

using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>Holds one object, centred on itself; a new arrival displaces the one it holds.</summary>
public class BasicPlaceHolder : PlaceHolder
{
    protected View? obj;

    public View? GetObject() => obj is { IsDestroyed: false } ? obj : null;

    public override View? PlaceObject(View o)
    {
        // Leaving first means a drop back into this same placeholder displaces nothing.
        LeaveCurrentPlaceHolder(o);
        WorldSpace.GlideTo(o, WorldSpace.Pos(View));
        return Hold(o);
    }

    /// <summary>As <see cref="PlaceObject"/> but at once and without leaving the previous placeholder.</summary>
    public View? PlaceObjectNotAnimated(View o)
    {
        WorldSpace.MoveTo(o, WorldSpace.Pos(View), false);
        return Hold(o);
    }

    protected View? Hold(View o)
    {
        var previous = GetObject();
        obj = o;
        return previous == o ? null : previous;
    }

    public override void RemoveObject(View o)
    {
        if (obj == o) obj = null;
    }

    public const string KEY = "Prefabs/Interactive/Slot";
    public const string PICTURE = "Img/Interactive/slot";

    /// <summary>A dashed well that holds one object.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("Slot", 180, 180);
        Ui.FillPicture(v, "Image", PICTURE);
        v.AddComponent<BoxCollider2D>();
        v.AddComponent<BasicPlaceHolder>();
        return v;
    }
}
