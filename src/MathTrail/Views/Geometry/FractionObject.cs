using System.Globalization;
using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>A fraction written as numerator over a bar over denominator.</summary>
public class FractionObject : Component
{
    public Text? nominator;
    public Text? denominator;
    public View? line;

    public void SetFraction(int n, int d)
    {
        if (nominator != null) nominator.Value = n.ToString(CultureInfo.InvariantCulture);
        if (denominator != null) denominator.Value = d.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>Both numbers at the font size, the bar a tenth of it high.</summary>
    public void SetSize(int size)
    {
        if (nominator != null) nominator.FontSize = size;
        if (denominator != null) denominator.FontSize = size;
        if (line != null) line.Size = new Vector2(line.Size.X, size / 10f);
    }
}
