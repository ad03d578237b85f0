using MathTrail.Platform;

namespace MathTrail;

/// <summary>A weight for the balance scale: its mass, written on it.</summary>
public class Weight : Component
{
    public Text? weightLabel;
    public float mass;

    public void SetWeight(float w)
    {
        mass = w;
        if (weightLabel != null) weightLabel.Value = w.ToString(Localizer.SystemCultureInfo());
    }

    public float GetWeight() => mass;
}
