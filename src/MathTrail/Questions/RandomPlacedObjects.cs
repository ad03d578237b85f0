namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>Copies of one object at random places that keep a distance from each other.</summary>
public class RandomPlacedObjects : Component
{
    public float MINIMUM_DISTANCE = 0.15f;
    public Func<View>? objTemplate;

    public void GenerateRandomizedObjects(int num, float objScale)
    {
        var objects = new List<View>();
        for (int i = 0; i < num; i++)
        {
            var obj = WidgetPlacement.Instantiate(objTemplate, "random objects");
            obj.LocalScale = new Vector2(objScale, objScale);
            objects.Add(obj);
        }
        LayoutUtils.PlaceObjectsRandomized(objects, View, MINIMUM_DISTANCE);
    }
}
