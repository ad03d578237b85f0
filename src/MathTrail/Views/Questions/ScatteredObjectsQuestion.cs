using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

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

    private readonly List<(View obj, Vector2 scale)> placed = new();
    private Vector2 fittedTo;

    private void Place(View obj, Vector2 position)
    {
        obj.SetParent(View);
        obj.AnchorMin = position;
        obj.AnchorMax = position;
        obj.AnchoredPosition = Vector2.Zero;
        placed.Add((obj, obj.LocalScale));
        fittedTo = Vector2.Zero;
    }

    protected override void Start() => FitObjects();

    protected override void Update() => FitObjects();

    /// <summary>
    /// The points keep their distance as fractions of the area, so in a wide, low area the objects
    /// are shrunk until no two of them can overlap.
    /// </summary>
    public void FitObjects()
    {
        var size = View.RectSize;
        if (size == fittedTo || size.X <= 0 || size.Y <= 0 || placed.Count == 0) return;
        fittedTo = size;
        float nearest = float.MaxValue;
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                var d = (placed[i].obj.AnchorMin - placed[j].obj.AnchorMin) * size;
                nearest = MathF.Min(nearest, d.Length());
            }
        // One factor for all, from the largest object, so that objects drawn in different sizes keep them.
        float side = placed.Max(p => MathF.Max(p.obj.Size.X * p.scale.X, p.obj.Size.Y * p.scale.Y));
        float k = nearest == float.MaxValue || side <= 0 ? 1 : MathF.Min(1, 0.95f * nearest / side);
        foreach (var (obj, scale) in placed)
            obj.LocalScale = scale * k;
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
