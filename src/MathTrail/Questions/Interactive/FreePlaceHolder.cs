namespace MathTrail.Questions.Interactive;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>
/// Holds any number of objects where they were dropped (up to <see cref="maxNumObjects"/>, the oldest
/// leaving for a new one), with a text shown while it is empty.
/// </summary>
public class FreePlaceHolder : PlaceHolder
{
    public List<View> objects = new();
    public Text? emptyText;
    public string emptyTextString = "";
    /// <summary>0 or less: no limit.</summary>
    public int maxNumObjects;

    protected override void Start() => SetupEmptyText();

    public List<View> GetObjects() => objects;

    public View[] GetObjectsArray() => objects.ToArray();

    public void SetupEmptyText()
    {
        if (emptyText != null) emptyText.Value = emptyTextString;
    }

    public override View? PlaceObject(View o)
    {
        DetachFromPrevious(o);
        // An object moved about inside the placeholder is held once.
        if (objects.Contains(o)) return null;
        if (objects.Count == 0 && emptyText != null) emptyText.View.Active = false;
        objects.Add(o);
        if (maxNumObjects > 0 && objects.Count > maxNumObjects)
        {
            var oldest = objects[0];
            objects.RemoveAt(0);
            return oldest;
        }
        return null;
    }

    public override void RemoveObject(View o)
    {
        objects.Remove(o);
        if (objects.Count == 0 && emptyText != null) emptyText.View.Active = true;
    }

    public const string KEY = "Prefabs/Interactive/Basket";
    public const string PICTURE = "Img/Interactive/basket";

    /// <summary>A basket that holds up to three objects where they are dropped.</summary>
    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("Basket", 600, 360);
        Ui.FillPicture(v, "Image", PICTURE);
        v.AddComponent<BoxCollider2D>();
        var basket = v.AddComponent<FreePlaceHolder>();
        basket.maxNumObjects = 3;
        var hint = Ui.FillLabel(v, "EmptyText", 44, Palette.Cream, GameDefs.FONT_2);
        hint.View.AnchoredPosition = new System.Numerics.Vector2(0, -30);
        Ui.Outlined(hint, Palette.Ink, 0.1f);
        basket.emptyText = hint;
        basket.emptyTextString = "Drop here";
        return v;
    }
}
