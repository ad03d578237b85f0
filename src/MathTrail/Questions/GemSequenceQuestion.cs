/*
 * Draws a repeating pattern of gems along one of four layouts, with a run of positions covered by
 * markers. Show decodes the numbers, picks the gem size and calls one SetUp method, which passes
 * its position formula to the private Build to create an item per position. FitAroundItems runs
 * last because it measures the placed items. The static Build supplies both template functions,
 * which must be set before Show.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Questions.Objects;
using MathTrail.Ui;

/// <summary>
/// A repeating sequence of gems with some hidden, laid out in a line, circle, rows or a wave.
/// Numbers: [layout (see <see cref="ProblemGemSequence.SequenceType"/>), length, first hidden position,
/// hidden count, the pattern...].
/// </summary>
public class GemSequenceQuestion : ContentView
{
    public Func<View>? gemTemplate;
    public Func<View>? unknownPosTemplate;

    // Gems as large as the closest neighbours of each layout allow.
    private static readonly float[] GemSizes = { 130, 140, 135, 120 };
    /// <summary>
    /// Show sets this before laying out; a SetUp method called by itself uses the value left here.
    /// </summary>
    private float gemSize = 120;

    public override void Show(ViewContent content)
    {
        var p = content.Params;
        var layout = (ProblemGemSequence.SequenceType)p[0];
        int length = p[1], unknownPos = p[2], unknownLength = p[3];
        var pattern = p.GetRange(4, p.Count - 4);
        // The layout's number is the index, so GemSizes must follow the enum's order, and a number
        // outside 0 to 3 throws here before the switch.
        gemSize = GemSizes[(int)layout];
        switch (layout)
        {
            case ProblemGemSequence.SequenceType.STRAIGHT: SetUpStraightSequence(pattern, length, unknownPos, unknownLength); break;
            case ProblemGemSequence.SequenceType.CIRCLE: SetUpCircleSequence(pattern, length, unknownPos, unknownLength); break;
            case ProblemGemSequence.SequenceType.SQUARE: SetUpSquareSequence(pattern, length, unknownPos, unknownLength); break;
            default: SetUpWaveSequence(pattern, length, unknownPos, unknownLength); break;
        }
        FitAroundItems();
    }

    /// <summary>The view grows to hold its items where their layout puts them, around its centre: the
    /// question area fits the gems, and no gem is moved from its place in the layout.</summary>
    private void FitAroundItems()
    {
        var items = View.Children.ToList();
        if (items.Count == 0) return;
        // Takes the largest distance from the centre on each axis; doubling it keeps the view
        // symmetric. A row reaching (500, 0) with gems of 130 gives 1150 x 150.
        var reach = items.Select(WidgetPlacement.LocalPosition).Aggregate(Vector2.Zero, (m, q) => Vector2.Max(m, Vector2.Abs(q)));
        View.Size = 2 * reach + new Vector2(gemSize + 20, gemSize + 20);
    }

    public void SetUpStraightSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        // Spreads the centres evenly from -500 to 500, so five gems stand 250 apart; the step
        // needs a length of at least 2.
        Build(pattern, length, unknownPos, unknownSequenceLength, i => new Vector2(1000f / (length - 1) * i - 500f, 0));
    }

    public void SetUpCircleSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        Build(pattern, length, unknownPos, unknownSequenceLength, i =>
        {
            // Starts at the right and runs counterclockwise: with length 8, position 2 is at the
            // top, (0, 400).
            double t = 2 * Math.PI * i / length;
            return new Vector2((float)(400 * Math.Cos(t)), (float)(400 * Math.Sin(t)));
        });
    }

    public void SetUpSquareSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        // Five to a row, filled from the bottom row up: i = 7 is column 2 of row 1, at (0, -100).
        Build(pattern, length, unknownPos, unknownSequenceLength, i => new Vector2(150 * (i % 5) - 300, 200 * (i / 5) - 300));
    }

    public void SetUpWaveSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        Build(pattern, length, unknownPos, unknownSequenceLength, i =>
        {
            double t = 2 * Math.PI * i / length;
            // Joins two half circles at the origin, an arch on the left and a dip on the right.
            // With length 12, positions 0, 3, 6 and 9 lie at (-500, 0), (-250, 250), (0, 0) and
            // (250, -250).
            double s = i > length / 2 ? 250 : -250;
            return new Vector2((float)(s * Math.Cos(t) + s), (float)(250 * Math.Sin(t)));
        });
    }

    private void Build(List<int> pattern, int length, int unknownPos, int unknownSequenceLength, Func<int, Vector2> position)
    {
        for (int i = 0; i < length; i++)
        {
            View item;
            // The hidden run includes unknownPos and excludes its end: position 3 with count 2
            // hides 3 and 4.
            if (unknownPos <= i && i < unknownPos + unknownSequenceLength)
            {
                item = WidgetPlacement.Instantiate(unknownPosTemplate, "hidden gems");
                item.Size = new Vector2(gemSize, gemSize);
            }
            else
            {
                item = WidgetPlacement.Instantiate(gemTemplate, "gems");
                item.Size = new Vector2(gemSize, gemSize);
                // Indexing by i lets hidden positions use up their place in the pattern, so the
                // gems after the gap continue correctly; with a pattern of 3, position 7 shows
                // entry 1.
                WidgetPlacement.Main<Gem>(item).Setup(pattern[i % pattern.Count]);
            }
            item.SetParent(View);
            WidgetPlacement.SetLocalPosition(item, position(i));
        }
    }

    public const string HIDDEN_GEM = "Img/Problems/Gems/gem_unknown@2x@2x";

    [Template(ProblemGemSequence.KEY)]
    public static View Build()
    {
        var v = Ui.Node("GemSequenceQuestion", 1100, 900);
        var question = v.AddComponent<GemSequenceQuestion>();
        v.AddComponent<QuestionFit>();
        question.gemTemplate = Gem.Build;
        // Each call makes a fresh marker; its 120 size is replaced by gemSize when the item is
        // laid out.
        question.unknownPosTemplate = () =>
        {
            var marker = Ui.Node("HiddenGem", 120, 120);
            var image = marker.AddComponent<Image>();
            image.Sprite = HIDDEN_GEM;
            image.PreserveAspect = true;
            return marker;
        };
        return v;
    }
}
