namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>Objects scattered over the question area at given points (fractions of its width and height).</summary>
public class ScatteredObjectsQuestion : ContentView
{
    public override void Show(ViewContent content)
    {
        foreach (var (obj, position) in content.Placed)
            Place(ContentViews.Create(obj), position);
    }

    public void PlaceObjects(Func<View> template, List<Vector2> positions)
    {
        foreach (var p in positions)
            Place(template(), p);
    }

    public void PlaceObjects(List<View> objects, List<Vector2> positions)
    {
        for (int i = 0; i < objects.Count; i++)
            Place(objects[i], positions[i]);
    }

    public void PlaceObjects(List<Func<View>> templates, List<int> amounts, List<Vector2> positions)
    {
        int next = 0;
        for (int i = 0; i < templates.Count; i++)
            for (int k = 0; k < amounts[i]; k++)
                Place(templates[i](), positions[next++]);
    }

    private readonly List<(View obj, Vector2 point, Vector2 scale)> placed = new();
    private Vector2 fittedTo;

    private void Place(View obj, Vector2 position)
    {
        obj.SetParent(View);
        obj.AnchorMin = position;
        obj.AnchorMax = position;
        obj.AnchoredPosition = Vector2.Zero;
        placed.Add((obj, position, obj.LocalScale));
        fittedTo = Vector2.Zero;
    }

    protected override void Start() => FitObjects();

    protected override void Update() => FitObjects();

    /// <summary>
    /// The stored points are fractions of the area and may stand closer than the objects are large,
    /// so each object goes to the free spot nearest its point, apart from the others and inside the
    /// area; when they cannot all fit, all shrink by one factor, so that sizes keep their ratios.
    /// </summary>
    public void FitObjects()
    {
        var size = View.RectSize;
        if (size == fittedTo || size.X <= 0 || size.Y <= 0 || placed.Count == 0) return;
        fittedTo = size;
        var sizes = placed.Select(p => Vector2.Abs(p.obj.Size * p.scale)).ToList();
        var layout = ScatterLayout.Place(size, sizes, placed.Select(p => p.point).ToList());
        for (int i = 0; i < placed.Count; i++)
        {
            var (obj, _, scale) = placed[i];
            // The centre goes where the layout says, whatever the object's pivot.
            var at = layout.Centres[i] / size;
            obj.AnchorMin = obj.AnchorMax = at;
            obj.LocalScale = scale * layout.Scale;
            obj.AnchoredPosition = (obj.Pivot - new Vector2(0.5f)) * obj.Size * obj.LocalScale;
        }
    }

    [Template(ViewContent.SCATTERED_OBJECTS_QUESTION)]
    public static View Build()
    {
        var v = new View("ScatteredObjectsQuestion");
        v.Stretch();
        v.AddComponent<ScatteredObjectsQuestion>();
        return v;
    }
}
