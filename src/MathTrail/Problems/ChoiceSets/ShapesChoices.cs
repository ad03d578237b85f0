namespace MathTrail.Problems.ChoiceSets;

using MathTrail.Problems.Engine;

/// <summary>Two shapes laid on each other per choice: [shape 1, rotation 1, shape 2, rotation 2].</summary>
public class ShapesChoices : Choices
{
    public const string SHAPES_CHOICE = ViewContent.CHOICES + "ShapesChoice";
    public const int NUM_SHAPES = 7;

    public int shapeSize;
    public bool innerGrid;

    public ShapesChoices() { }

    public ShapesChoices(List<List<int>> shapes, int cIndex) : base(shapes, cIndex) { }

    /// <summary>One picture shape; its one number is the counter-clockwise quarter turns.</summary>
    public static string TemplateKey(int shape) => "Prefabs/Problems/Objects/Shapes/Shape_" + shape;

    public override ViewContent Choice(int index) => new(SHAPES_CHOICE, ChoiceText.Parms(this)[index]);
}
