using System.Globalization;
using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>A rectangle always drawn 400 high, as wide as its sides' ratio says, with its sides written beside it.</summary>
public class LabeledRectangle : Component
{
    public const float REFERENCE_HEIGHT = 400;

    public Text? widthLabel;
    public Text? heightLabel;

    public void Setup(int width, int height) => Setup(width, height, -1);

    /// <summary>unknownIndex 0 writes the width as "b", 1 the height as "h".</summary>
    public void Setup(int width, int height, int unknownIndex)
    {
        SetSize(width, height);
        SetLabels(unknownIndex == 0 ? Localizer.localize("_B") : Text(width), unknownIndex == 1 ? Localizer.localize("_H") : Text(height));
    }

    public void SetupNoLabels(int width, int height)
    {
        SetSize(width, height);
        SetLabels("", "");
    }

    private void SetSize(int width, int height) => View.Size = new Vector2(REFERENCE_HEIGHT * width / height, REFERENCE_HEIGHT);

    private void SetLabels(string w, string h)
    {
        if (widthLabel != null) widthLabel.Value = w;
        if (heightLabel != null) heightLabel.Value = h;
    }

    private static string Text(int n) => n.ToString(CultureInfo.InvariantCulture);
}
