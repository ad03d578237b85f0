using MathTrail.Platform;

namespace MathTrail;

/// <summary>A shape with its name written over it.</summary>
public class ShapeWithName : Component
{
    public Text? shapeName;

    public void SetName(string n)
    {
        if (shapeName != null) shapeName.Value = n;
    }

    /// <summary>The shape goes behind the name.</summary>
    public void AddShape(View shape)
    {
        shape.SetParent(View, 0);
    }
}
