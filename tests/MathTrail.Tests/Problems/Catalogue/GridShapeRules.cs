/*
 * Checks problems on shapes stored as lists of cell numbers in a square grid, and one on pairs of
 * turned picture shapes. The grid rules split the parameters into two shapes, combine or subtract
 * them as sets and compare the result with the correct choice. ThreeDifferentPictures verifies the
 * choice set for those rules, and Connected is used for the shapes of five cells.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>Slot 09: grid shapes put together or taken apart, and turned picture shapes.</summary>
public static class GridShapeRules
{
    /// <summary>
    /// A set drops order and repeats, so two lists that fill the same cells count as equal.
    /// </summary>
    private static HashSet<int> Cells(IEnumerable<int> cells) => cells.ToHashSet();

    // What the player sees of each choice: the cells it fills.
    private static List<HashSet<int>> Pictures(Problem p) => p.choices.choicesParms.Select(Cells).ToList();

    /// <summary>
    /// Compares the choices as sets, because lists such as 0, 1, 2 and 2, 1, 0 differ but would
    /// look alike to the player, leaving two equal pictures to choose from.
    /// </summary>
    private static void ThreeDifferentPictures(Problem p, int size, bool innerGrid)
    {
        var c = Assert.IsType<GridShapesChoices>(p.choices);
        Assert.Equal((size, innerGrid), (c.shapeSize, c.innerGrid));
        var pictures = Pictures(p);
        Assert.Equal(3, pictures.Count);
        for (int i = 0; i < 3; i++)
            for (int j = i + 1; j < 3; j++)
                Assert.False(pictures[i].SetEquals(pictures[j]), $"choices {i} and {j} show the same cells");
        Assert.All(p.choices.choicesParms, s => Assert.All(s, cell => Assert.InRange(cell, 0, size * size - 1)));
    }

    /// <summary>
    /// Spreads from the first cell to its neighbours in a grid four cells wide, so the list must
    /// not be empty. A difference of 4 is a step up or down; a difference of 1 counts just within a
    /// row, so 3 and 4 are not neighbours although their numbers follow each other.
    /// </summary>
    private static bool Connected(IList<int> shape)
    {
        var seen = new HashSet<int> { shape[0] };
        var todo = new Queue<int>(seen);
        while (todo.Count > 0)
        {
            int c = todo.Dequeue();
            foreach (int n in shape)
                if (!seen.Contains(n) && (Math.Abs(n - c) == 4 || (Math.Abs(n - c) == 1 && n / 4 == c / 4)))
                {
                    seen.Add(n);
                    todo.Enqueue(n);
                }
        }
        // Repeated cells are counted once, as in the set of cells reached.
        return seen.Count == shape.Distinct().Count();
    }

    public static readonly RuleTable Table = new()
    {
        [109] = p =>
        {
            var q = p.questionParams;
            var a = q.Take(3).ToList();
            var b = q.Skip(3).ToList();
            // Six distinct cells mean that the two halves never overlap, so their sum loses no
            // cell.
            Assert.Equal(6, q.Distinct().Count());
            ThreeDifferentPictures(p, 3, true);
            Assert.Equal(q, p.choices.choicesParms[p.choices.correctIndex]);
            // Each wrong shape keeps one half of the sum and changes the other.
            foreach (var w in p.choices.choicesParms.Where((_, i) => i != p.choices.correctIndex))
                Assert.True(w.Take(3).SequenceEqual(a) ^ w.Skip(3).SequenceEqual(b));
        },
        [209] = p =>
        {
            var q = p.questionParams;
            var a = q.Take(3).ToList();
            var b = q.Skip(3).ToList();
            ThreeDifferentPictures(p, 3, true);
            Assert.Equal(a, p.choices.choicesParms[p.choices.correctIndex]);
            // The shape taken away must not be among the choices.
            Assert.DoesNotContain(p.choices.choicesParms, s => s.SequenceEqual(b));
            var shown = p.Question().Params;
            // The question shows the cells of both shapes together and then takes the second away,
            // which leaves the first as the answer.
            Assert.Equal(new[] { 1, MathExpression.SUBTRACTION, 6 }.Concat(q).Concat(b), shown);
        },
        [309] = p =>
        {
            var q = p.questionParams;
            var a = q.Take(5).ToList();
            var b = q.Skip(5).ToList();
            Assert.True(Connected(a) && Connected(b));
            Assert.False(Cells(a).SetEquals(Cells(b)));
            ThreeDifferentPictures(p, 4, false);
            // The two shapes may overlap here; the set counts a shared cell once.
            Assert.True(Pictures(p)[p.choices.correctIndex].SetEquals(Cells(q)));
        },
        [409] = p =>
        {
            var q = p.questionParams;
            var a = q.Take(5).ToList();
            var b = q.Skip(5).ToList();
            Assert.True(Connected(a) && Connected(b));
            // Without a shared cell, taking the second shape away would change nothing. With 0, 1,
            // 2, 3, 4 and 3, 7, 6, 5, 9 just cell 3 goes, which leaves 0, 1, 2, 4.
            Assert.True(a.Intersect(b).Any());
            ThreeDifferentPictures(p, 4, false);
            Assert.True(Pictures(p)[p.choices.correctIndex].SetEquals(Cells(a).Except(b)));
            // The wrong shapes are cut-down copies of the first shape, of two different sizes.
            var wrong = p.choices.choicesParms.Where((_, i) => i != p.choices.correctIndex).ToList();
            Assert.All(wrong, w => Assert.True(w.All(a.Contains) && w.Count is >= 1 and <= 4));
            Assert.NotEqual(wrong[0].Count, wrong[1].Count);
        },
        [509] = p =>
        {
            var q = p.questionParams;
            // The parameters are shape, turn, shape, turn, so the two picture shapes stand at
            // indexes 0 and 2.
            Assert.NotEqual(q[0], q[2]);
            Assert.All(new[] { q[0], q[2] }, s => Assert.InRange(s, 0, ShapesChoices.NUM_SHAPES - 1));
            var shapes = Assert.IsType<ShapesChoices>(p.choices).choicesParms;
            Assert.Equal(q, shapes[p.choices.correctIndex]);
            // The wrong ones turn the first shape, the second, or both, and nothing else.
            var changed = shapes.Where((_, i) => i != p.choices.correctIndex)
                .Select(s => (s[0] == q[0] && s[2] == q[2], s[1] != q[1], s[3] != q[3])).ToList();
            Assert.All(changed, c => Assert.True(c.Item1));
            // The flags tell whether the first and the second turn changed. Sorting both sides
            // makes the order of the wrong choices irrelevant, while still demanding each of the
            // three combinations exactly once.
            Assert.Equal(new[] { (true, false), (false, true), (true, true) }.Order(), changed.Select(c => (c.Item2, c.Item3)).Order());
        },
    };
}
