/*
 * Shows a gem whose picture is chosen by a kind counted from 0. Build and OfSize differ only in
 * the side length, and both leave the picture empty until Setup runs.
 */
namespace MathTrail.Questions.Objects;

using System.Globalization;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A gem of one of several kinds. Numbers: [kind from 0].</summary>
public class Gem : ContentView
{
    public const string KEY = ViewContent.OBJECTS + "Gem";
    public Image? image;
    public int gemType;

    public override void Show(ViewContent content) => Setup(content.Params[0]);

    /// <summary>
    /// Kind 0 loads gem_1. If image was not wired, the Image on the gem's own view is used, which
    /// is where OfSize puts it; with neither, the call throws.
    /// </summary>
    public void Setup(int gemType)
    {
        this.gemType = gemType;
        (image ?? View.GetComponent<Image>())!.Sprite = string.Format(CultureInfo.InvariantCulture, "Img/Problems/Gems/gem_{0}@2x@2x", gemType + 1);
    }

    [Template(KEY)]
    public static View Build() => OfSize(120);

    public static View OfSize(float size)
    {
        var v = Ui.Node("Gem", size, size);
        var image = v.AddComponent<Image>();
        image.PreserveAspect = true;
        v.AddComponent<Gem>().image = image;
        return v;
    }
}
