namespace MathTrail;

/// <summary>A set of coins per choice, each list entry a coin's value.</summary>
public class CoinsChoices : Choices
{
    public const string COINS_CONTAINER = ViewContent.OBJECTS + "CoinsContainer";
    public const string COIN = ViewContent.OBJECTS + "Coin";

    public CoinsChoices() { }

    public CoinsChoices(List<List<int>> pList, int cIndex) : base(pList, cIndex) { }

    public override ViewContent Choice(int index) => new(COINS_CONTAINER, ChoiceText.Parms(this)[index]);
}

/// <summary>A stack of discs per choice: the first half of a list the widths, the second half the colours.</summary>
public class DiscsChoices : Choices
{
    public const string DISCS_CHOICE = ViewContent.CHOICES + "DiscsChoice";

    public DiscsChoices() { }

    public DiscsChoices(List<List<int>> pList, int cIndex) : base(pList, cIndex) { }

    public override ViewContent Choice(int index) => new(DISCS_CHOICE, ChoiceText.Parms(this)[index]);
}

/// <summary>A row of gems per choice, one gem type per entry.</summary>
public class GemsChoices : Choices
{
    public const string GEMS_CHOICE = ViewContent.CHOICES + "GemsChoice";

    public GemsChoices() { }

    public GemsChoices(List<List<int>> pList, int cIndex) : base(pList, cIndex) { }

    public override ViewContent Choice(int index) => new(GEMS_CHOICE, ChoiceText.Parms(this)[index]);
}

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
    public static string TemplateKey(int size) => string.Format("Prefabs/Problems/Objects/GridShapes/GridShape_{0}x{0}", size);

    /// <summary>The grid shape as a choice, a little smaller than in a question.</summary>
    public static string ChoiceKey(int size) => string.Format(ViewContent.CHOICES + "GridShapeChoice_{0}x{0}", size);

    public override ViewContent Choice(int index) =>
        new(ChoiceKey(shapeSize), ChoiceText.Parms(this)[index].Prepend(innerGrid ? 1 : 0).ToList());
}

/// <summary>One or more pool balls per choice; <see cref="UNKNOWN_BALL"/> is the ball with a question mark.</summary>
public class PoolBallsChoices : Choices
{
    public const string POOL_BALLS_CONTAINER = ViewContent.OBJECTS + "PoolBallsContainer";
    public const string POOL_BALL = ViewContent.OBJECTS + "PoolBall";
    public const int UNKNOWN_BALL = -1;

    public PoolBallsChoices() { }

    public PoolBallsChoices(List<List<int>> pList, int cIndex) : base(pList, cIndex) { }

    public PoolBallsChoices(List<int> intList, int cIndex) : base(ListUtils.ListOfLists(intList), cIndex) { }

    public override ViewContent Choice(int index) => new(POOL_BALLS_CONTAINER, ChoiceText.Parms(this)[index]);
}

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
