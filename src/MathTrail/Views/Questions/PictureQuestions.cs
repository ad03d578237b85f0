/*
 * Arranges the pictures of several question types: scattered objects, disc stacks, gem sequences,
 * pairs joined by an operator, pipes and pool ball sums. The components work independently, each
 * driven by a call to its setup or placing method with plain numbers or views. Several create
 * their parts from template delegates, which have to be assigned before that call. Scattered
 * objects alone keep working afterwards, refitting their scale when the area changes size.
 */
using System.Numerics;
using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

/// <summary>Objects scattered over the question area at given points (fractions of its width and height).</summary>
public class ScatteredObjectsQuestion : Component
{
    /// <summary>
    /// Calls the template once per point, so the number of points decides how many objects appear.
    /// </summary>
    public void PlaceObjects(Func<View> template, List<Vector2> positions)
    {
        foreach (var p in positions)
            Place(template(), p);
    }

    /// <summary>
    /// Pairs objects and points by index, so there must be at least as many points as objects;
    /// surplus points are ignored.
    /// </summary>
    public void PlaceObjects(List<View> objects, List<Vector2> positions)
    {
        for (int i = 0; i < objects.Count; i++)
            Place(objects[i], positions[i]);
    }

    /// <summary>
    /// Hands out the points in one run across the kinds: amounts 2 and 3 put the first kind at
    /// points 0 and 1 and the second at points 2 to 4. There must be at least as many points as the
    /// amounts add up to.
    /// </summary>
    public void PlaceObjects(List<Func<View>> templates, List<int> amounts, List<Vector2> positions)
    {
        int next = 0;
        for (int i = 0; i < templates.Count; i++)
            for (int k = 0; k < amounts[i]; k++)
                Place(templates[i](), positions[next++]);
    }

    /// <summary>
    /// Each object with the scale it had when placed. Fits start from that scale, so repeated ones
    /// don't shrink an object further and a larger area lets it grow back.
    /// </summary>
    private readonly List<(View obj, Vector2 scale)> placed = new();
    /// <summary>
    /// Area size at the last fit; zero means that a fit is due.
    /// </summary>
    private Vector2 fittedTo;

    private void Place(View obj, Vector2 position)
    {
        obj.SetParent(View);
        // Both anchors at the same fraction pin the object to that point of the area, whatever
        // size the area takes.
        obj.AnchorMin = position;
        obj.AnchorMax = position;
        obj.AnchoredPosition = Vector2.Zero;
        placed.Add((obj, obj.LocalScale));
        // Makes the next frame fit again even if the area has kept its size, since the new object
        // may be closer to a neighbour.
        fittedTo = Vector2.Zero;
    }

    protected override void Start() => FitObjects();

    /// <summary>
    /// Checked each frame to catch a resized area; the early return in FitObjects keeps the usual
    /// frame cheap.
    /// </summary>
    protected override void Update() => FitObjects();

    /// <summary>
    /// The points keep their distance as fractions of the area, so in a wide, low area the objects
    /// are shrunk until no two of them can overlap.
    /// </summary>
    public void FitObjects()
    {
        var size = View.RectSize;
        // An area without a size yet is left for a later frame, and fittedTo stays unset so that
        // the fit still happens.
        if (size == fittedTo || size.X <= 0 || size.Y <= 0 || placed.Count == 0) return;
        fittedTo = size;
        float nearest = float.MaxValue;
        for (int i = 0; i < placed.Count; i++)
            for (int j = i + 1; j < placed.Count; j++)
            {
                // Anchors are fractions, so their difference is multiplied by the area size to get
                // a distance in units.
                var d = (placed[i].obj.AnchorMin - placed[j].obj.AnchorMin) * size;
                nearest = MathF.Min(nearest, d.Length());
            }
        foreach (var (obj, scale) in placed)
        {
            float side = MathF.Max(obj.Size.X * scale.X, obj.Size.Y * scale.Y);
            // The longer side may take 95% of the smallest distance: distance 100 and side 190
            // give 0.5. The cap of 1 keeps objects from growing past their placed scale. With a
            // single object no distance was found, so it keeps that scale.
            float k = nearest == float.MaxValue || side <= 0 ? 1 : MathF.Min(1, 0.95f * nearest / side);
            obj.LocalScale = scale * k;
        }
    }
}

/// <summary>Copies of one object at random places that keep a distance from each other.</summary>
public class RandomPlacedObjects : Component
{
    public float MINIMUM_DISTANCE = 0.15f;
    public Func<View>? objTemplate;

    public void GenerateRandomizedObjects(int num, float objScale)
    {
        var objects = new List<View>();
        for (int i = 0; i < num; i++)
        {
            var obj = WidgetPlacement.Instantiate(objTemplate, "random objects");
            obj.LocalScale = new Vector2(objScale, objScale);
            objects.Add(obj);
        }
        // Placed in one call after the loop, because the minimum distance concerns the whole set
        // and not one object at a time.
        LayoutUtils.PlaceObjectsRandomized(objects, View, MINIMUM_DISTANCE);
    }
}

/// <summary>A stack of discs seen from the side, bottom to top.</summary>
public class DiscsQuestion : Component
{
    public const float UNIT_WIDTH = 100;
    public const float DISC_HEIGHT = 100;
    /// <summary>
    /// Setup fills every disc in this array, so both of its lists need at least as many entries.
    /// </summary>
    public Image[] discs = Array.Empty<Image>();

    public void Setup(List<int> pList)
    {
        // The first half holds widths and the second colour indices: [3, 2, 0, 5] makes discs 300
        // and 200 units wide with colours 0 and 5.
        int half = pList.Count / 2;
        Setup(pList.GetRange(0, half), pList.GetRange(half, half));
    }

    public void Setup(List<int> widths, List<int> colors)
    {
        for (int i = 0; i < discs.Length; i++)
        {
            discs[i].View.Size = new Vector2(UNIT_WIDTH * widths[i], DISC_HEIGHT);
            discs[i].Color = GraphicsUtils.HexToColor(GameDefs.DISC_COLORS[colors[i]]);
        }
    }
}

/// <summary>A repeating sequence of gems with some hidden, laid out in a line, circle, rows or a wave.</summary>
public class GemSequenceQuestion : Component
{
    public Func<View>? gemTemplate;
    public Func<View>? unknownPosTemplate;

    /// <summary>
    /// Spreads the items evenly over x from -500 to 500, so length 5 gives steps of 250. The length
    /// has to be above 1, as the step divides by length - 1.
    /// </summary>
    public void SetUpStraightSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        Build(pattern, length, unknownPos, unknownSequenceLength, i => new Vector2(1000f / (length - 1) * i - 500f, 0));
    }

    /// <summary>
    /// Item 0 sits at (400, 0) and the rest follow at equal angles; with length 8, item 2 is at (0,
    /// 400).
    /// </summary>
    public void SetUpCircleSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        Build(pattern, length, unknownPos, unknownSequenceLength, i =>
        {
            double t = 2 * Math.PI * i / length;
            return new Vector2((float)(400 * Math.Cos(t)), (float)(400 * Math.Sin(t)));
        });
    }

    /// <summary>
    /// Rows of five: item 7 is in column 2 of row 1 and lands at (0, -100).
    /// </summary>
    public void SetUpSquareSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        Build(pattern, length, unknownPos, unknownSequenceLength, i => new Vector2(150 * (i % 5) - 300, 200 * (i / 5) - 300));
    }

    /// <summary>
    /// Two half circles of radius 250 joined at the origin. With length 12, item 0 is at (-500, 0),
    /// item 3 at (-250, 250), item 6 at (0, 0) and item 9 at (250, -250).
    /// </summary>
    public void SetUpWaveSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        Build(pattern, length, unknownPos, unknownSequenceLength, i =>
        {
            double t = 2 * Math.PI * i / length;
            double s = i > length / 2 ? 250 : -250;
            return new Vector2((float)(s * Math.Cos(t) + s), (float)(250 * Math.Sin(t)));
        });
    }

    private void Build(List<int> pattern, int length, int unknownPos, int unknownSequenceLength, Func<int, Vector2> position)
    {
        for (int i = 0; i < length; i++)
        {
            View item;
            // The hidden run excludes its end: position 3 with length 2 hides items 3 and 4.
            if (unknownPos <= i && i < unknownPos + unknownSequenceLength)
            {
                item = WidgetPlacement.Instantiate(unknownPosTemplate, "hidden gems");
            }
            else
            {
                item = WidgetPlacement.Instantiate(gemTemplate, "gems");
                // The index also counts hidden places, so the pattern stays in step after a gap:
                // with a pattern of 3, item 5 takes entry 2.
                WidgetPlacement.Main<Gem>(item).Setup(pattern[i % pattern.Count]);
            }
            item.SetParent(View);
            WidgetPlacement.SetLocalPosition(item, position(i));
        }
    }
}

/// <summary>Two grid shapes joined by an operator sign.</summary>
public class GridShapesQuestion : Component
{
    public GridShape[] gridShapes = Array.Empty<GridShape>();
    public Text? operatorLabel;

    public void Setup(int size, bool innerGrid, List<int> filled1, List<int> filled2, int op)
    {
        gridShapes[0].Setup(size, innerGrid, filled1);
        gridShapes[1].Setup(size, innerGrid, filled2);
        // An operator without a sign leaves the label empty.
        operatorLabel!.Value = MathExpression.OperatorString(op) ?? "";
    }
}

/// <summary>Two picture shapes joined by an operator sign.</summary>
public class ShapesQuestion : Component
{
    public Text? operatorLabel;
    public View? container1;
    public View? container2;

    /// <summary>
    /// The shape numbers choose the template and so the picture; the rotations are quarter turns
    /// applied to the new views before they go into their containers.
    /// </summary>
    public void Setup(int shape1, int rotation1, int shape2, int rotation2, int op)
    {
        var first = ChoiceViews.Create(ShapesChoices.TemplateKey(shape1));
        WidgetPlacement.Main<Shape>(first).SetRotation(rotation1);
        var second = ChoiceViews.Create(ShapesChoices.TemplateKey(shape2));
        WidgetPlacement.Main<Shape>(second).SetRotation(rotation2);
        operatorLabel!.Value = MathExpression.OperatorString(op) ?? "";
        first.SetParent(container1);
        second.SetParent(container2);
    }
}

/// <summary>Pipes drawn along grid paths, 74 units per column and row.</summary>
public class PipesQuestion : Component
{
    public const float DELTA_X = 74;
    /// <summary>
    /// Negative because rows count downwards while y grows upwards.
    /// </summary>
    public const float DELTA_Y = -74;
    public const float X_ADJUSTMENT = -10;
    public Func<View>? verticalPipeTemplate;
    public Func<View>? horizontalPipeTemplate;
    public View? pipesContainer;

    public void AddPipe(List<int> path, int startX, SKColor color)
    {
        // The path is a flat list of column and row pairs, and each step joins one point to the
        // next: three points, six numbers, make two pipes. A single point draws nothing.
        for (int k = 0; k + 3 < path.Count; k += 2)
        {
            int xa = path[k], ya = path[k + 1], xb = path[k + 2], yb = path[k + 3];
            // Only a step to a larger row counts as vertical; any other step is drawn as
            // horizontal.
            bool vertical = ya < yb;
            var pipe = WidgetPlacement.Instantiate(vertical ? verticalPipeTemplate : horizontalPipeTemplate, "pipes");
            var position = new Vector2(DELTA_X * (xa + startX), DELTA_Y * ya);
            if (!vertical)
            {
                if (xb < xa)
                {
                    // Mirrored to run leftwards, so the shift changes sign as well: 10 units right
                    // here, 10 units left in the other case.
                    pipe.LocalScale = new Vector2(-1, 1);
                    position.X -= X_ADJUSTMENT;
                }
                else
                {
                    position.X += X_ADJUSTMENT;
                }
            }
            pipe.SetParent(pipesContainer ?? View);
            // Rows run down from the board's top-left corner.
            WidgetPlacement.SetLocalPosition(pipe, position, new Vector2(0, 1));
            // The image to colour may sit on the piece itself or on a child of it.
            var image = pipe.GetComponent<Image>() ?? pipe.GetComponentInChildren<Image>(true);
            if (image != null)
                image.Color = color;
        }
    }
}

/// <summary>A row of pool balls followed by "= sum".</summary>
public class PoolBallsEqualsSumQuestion : Component
{
    public PoolBallsContainer? poolBallsContainer;
    public Text? equalsText;

    public void Setup(List<int> ballNumbers, int sum)
    {
        poolBallsContainer!.AddPoolBalls(ballNumbers);
        equalsText!.Value = "= " + sum;
    }
}
