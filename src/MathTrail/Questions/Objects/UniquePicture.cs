/*
 * Builds a 220 by 220 view around one of six pictures; the number in the matching Template
 * attribute reaches Build and selects both the node name and the sprite.
 */
namespace MathTrail.Questions.Objects;

using MathTrail.Platform.Core;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>One of the look-alike pictures; its key names it. Numbers: none.</summary>
public class UniquePicture : ContentView
{
    /// <summary>
    /// Empty because Build has already fixed the picture, so there is nothing to read from the
    /// content.
    /// </summary>
    public override void Show(ViewContent content) { }

    [Template("Prefabs/Problems/Objects/Unique/unique_0", 0)]
    [Template("Prefabs/Problems/Objects/Unique/unique_1", 1)]
    [Template("Prefabs/Problems/Objects/Unique/unique_2", 2)]
    [Template("Prefabs/Problems/Objects/Unique/unique_3", 3)]
    [Template("Prefabs/Problems/Objects/Unique/unique_4", 4)]
    [Template("Prefabs/Problems/Objects/Unique/unique_5", 5)]
    public static View Build(int picture)
    {
        var v = Ui.Node("Unique" + picture, 220, 220);
        Ui.FillPicture(v, "Image", "Img/Problems/Unique/unique_" + picture);
        v.AddComponent<UniquePicture>();
        return v;
    }
}
