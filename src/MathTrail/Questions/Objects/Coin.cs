/*
 * Shows a coin whose picture is chosen by its value. Build leaves the picture empty until Show
 * passes the first parameter to Setup, which keeps the value for other code to read.
 */
namespace MathTrail.Questions.Objects;

using System.Globalization;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A coin of a value. Numbers: [value].</summary>
public class Coin : ContentView
{
    public Image? image;
    public int value;

    public override void Show(ViewContent content) => Setup(content.Params[0]);

    public void Setup(int value)
    {
        this.value = value;
        // The value itself is in the file name, so 5 loads coin_5, and each value used needs its
        // own picture.
        image!.Sprite = string.Format(CultureInfo.InvariantCulture, "Img/Problems/Coins/coin_{0}@2x@2x", value);
    }

    [Template(CoinsChoices.COIN)]
    public static View Build()
    {
        var v = Ui.Node("Coin", 120, 120);
        v.AddComponent<Coin>().image = Ui.FillPicture(v, "Image", null);
        return v;
    }
}
