/*
 * Lays out a repeating gem pattern around the view's centre, with one run of positions shown as
 * hidden-gem markers. Each SetUp method only supplies a function from index to position, and the
 * private Build creates and places one child per index. Both templates must be set before a SetUp
 * call, as the static Build does, or instantiation throws.
 */
using System.Numerics;
using MathTrail.Platform;

namespace MathTrail;

/// <summary>A repeating sequence of gems with some hidden, laid out in a line, circle, rows or a wave.</summary>
public class GemSequenceQuestion : Component
{
    public Func<View>? gemTemplate;
    public Func<View>? unknownPosTemplate;

    public void SetUpStraightSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        // The gaps number length - 1, so the ends land on -500 and 500; five items stand 250
        // apart.
        Build(pattern, length, unknownPos, unknownSequenceLength, i => new Vector2(1000f / (length - 1) * i - 500f, 0));
    }

    public void SetUpCircleSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        Build(pattern, length, unknownPos, unknownSequenceLength, i =>
        {
            double t = 2 * Math.PI * i / length;
            return new Vector2((float)(400 * Math.Cos(t)), (float)(400 * Math.Sin(t)));
        });
    }

    public void SetUpSquareSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        // Five to a row, filling upwards from y = -300: index 7 goes to (0, -100).
        Build(pattern, length, unknownPos, unknownSequenceLength, i => new Vector2(150 * (i % 5) - 300, 200 * (i / 5) - 300));
    }

    public void SetUpWaveSequence(List<int> pattern, int length, int unknownPos, int unknownSequenceLength)
    {
        Build(pattern, length, unknownPos, unknownSequenceLength, i =>
        {
            double t = 2 * Math.PI * i / length;
            // The sign flip joins two half ellipses at x = 0: with length 8, indices 0 to 4 arch
            // above from x = -500 to 0, and the rest dip below on the right.
            double s = i > length / 2 ? 250 : -250;
            return new Vector2((float)(s * Math.Cos(t) + s), (float)(250 * Math.Sin(t)));
        });
    }

    private void Build(List<int> pattern, int length, int unknownPos, int unknownSequenceLength, Func<int, Vector2> position)
    {
        for (int i = 0; i < length; i++)
        {
            View item;
            if (unknownPos <= i && i < unknownPos + unknownSequenceLength)
            {
                item = WidgetPlacement.Instantiate(unknownPosTemplate, "hidden gems");
            }
            else
            {
                item = WidgetPlacement.Instantiate(gemTemplate, "gems");
                // The index counts hidden places too, so the pattern resumes in step after the
                // gap.
                WidgetPlacement.Main<Gem>(item).Setup(pattern[i % pattern.Count]);
            }
            item.SetParent(View);
            WidgetPlacement.SetLocalPosition(item, position(i));
        }
    }

    public const string KEY = ViewContent.QUESTIONS + "GemSequenceQuestion";
    public const string HIDDEN_GEM = "Img/Problems/Gems/gem_unknown@2x@2x";

    [Template(KEY)]
    public static View Build()
    {
        var v = Ui.Node("GemSequenceQuestion", 1100, 900);
        var question = v.AddComponent<GemSequenceQuestion>();
        question.gemTemplate = Gem.Build;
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
