namespace MathTrail.Problems.ChoiceSets;

using System.Globalization;
using MathTrail.Problems.Engine;

/// <summary>A shape of filled cells on a square grid per choice.</summary>
public class GridShapesChoices : Choices
{
    public int shapeSize;
    public bool innerGrid;

    public GridShapesChoices() { }

    public GridShapesChoices(int size, bool grid, List<List<int>> shapes, int cIndex) : base(shapes, cIndex)
    {
        shapeSize = size;
        innerGrid = grid;
    }

    /// <summary>The grid shape object of a size; its numbers are 1 for inner grid lines (else 0), then the filled cells.</summary>
    public static string TemplateKey(int size) => string.Format(CultureInfo.InvariantCulture, "Prefabs/Problems/Objects/GridShapes/GridShape_{0}x{0}", size);

    /// <summary>The grid shape as a choice, a little smaller than in a question.</summary>
    public static string ChoiceKey(int size) => string.Format(CultureInfo.InvariantCulture, ViewContent.CHOICES + "GridShapeChoice_{0}x{0}", size);

    public override ViewContent Choice(int index) =>
        new(ChoiceKey(shapeSize), ChoiceText.Parms(this)[index].Prepend(innerGrid ? 1 : 0).ToList());
}
