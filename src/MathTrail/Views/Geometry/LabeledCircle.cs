using System.Globalization;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>A circle with its radius drawn and written on it.</summary>
public class LabeledCircle : Component
{
    public View? radius;
    public Text? radiusLabel;

    public void Setup(int r) => Setup(r.ToString(CultureInfo.InvariantCulture));

    public void Setup(string rStr)
    {
        if (radiusLabel != null) radiusLabel.Value = rStr;
    }

    public void HideRadius()
    {
        if (radius != null) radius.Active = false;
    }
}
