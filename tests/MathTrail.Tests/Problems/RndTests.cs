/*
 * Checks the random source behind the problem generators: single draws, lists without repeats,
 * windows of neighbouring numbers, products and scattered points. Rnd.Seeded fixes the sequence
 * until its scope is disposed, so the loops over many draws repeat exactly from run to run. Many
 * requests are chosen so that only one result, or one set of numbers, is possible, which allows
 * exact assertions on random output. Requests with too few candidates must fail with
 * RandomGenerationException and a message that names the count, range and exclusions.
 */
namespace MathTrail.Tests.Problems;

using System.Numerics;
using MathTrail.Problems.Engine;

public class RndTests
{
    private const string Tail = "Too few available numbers in interval.";

    /// <summary>
    /// The requests are delegates, so they run inside the test and not while the table is built.
    /// Exclusions are counted by list length, repeats included: 1 to 5 without {5, 5} leaves 5 - 2
    /// = 3, too few for 4. Drawing from an empty collection is reported as the range 0 to -1.
    /// </summary>
    public static TheoryData<string, Action> FailingRequests => new()
    {
        { "Random generation failed. Trying to generate 1 integers from 5, to 4 with excludeList {}. " + Tail, () => Rnd.Int(5, 4) },
        { "Random generation failed. Trying to generate 1 integers from 1, to 3 with excludeList {1, 2, 3}. " + Tail, () => Rnd.Int(1, 3, new List<int> { 1, 2, 3 }) },
        { "Random generation failed. Trying to generate 1 integers from 7, to 7 with excludeList {7}. " + Tail, () => Rnd.Int(7, 7, 7) },
        { "Random generation failed. Trying to generate 4 integers from 1, to 5 with excludeList {5, 5}. " + Tail, () => Rnd.IntList(1, 5, new List<int> { 5, 5 }, 4) },
        { "Random generation failed. Trying to generate 3 integers from -2, to 0 with excludeList {-1}. " + Tail, () => Rnd.IntList(-2, 0, -1, 3) },
        { "Random generation failed. Trying to generate 1 integers from 0, to -1 with excludeList {}. " + Tail, () => Rnd.Int(new List<int>()) },
        { "Random generation failed. Trying to generate 1 integers from 0, to -1 with excludeList {}. " + Tail, () => Rnd.ListElement(new List<string>()) },
        { "Random generation failed. Trying to generate 1 integers from 0, to -1 with excludeList {}. " + Tail, () => Rnd.SetElement(new HashSet<int>()) },
        { "Random generation failed. Trying to generate 0 integers from 5, to 3 with excludeList {}. " + Tail, () => Rnd.CheckAvailableNumbers(5, 3, 0) },
        // A window of 4 around 2 cannot fit inside 1..3.
        { "Random generation failed. Trying to generate 1 integers from 1, to 0 with excludeList {}. " + Tail, () => Rnd.NeighboursWithInt(2, 1, 3, 4, false, false) },
    };

    [Theory]
    [MemberData(nameof(FailingRequests))]
    public void TooFewNumbersRaiseTheAvailabilityError(string message, Action request)
    {
        var ex = Assert.Throws<RandomGenerationException>(request);
        Assert.Equal(message, ex.Message);
    }

    /// <summary>
    /// The check compares to - from + 1 with the length. For 5 to 4 that is 0, enough for a length
    /// of 0, whereas 5 to 3 gives -1 and fails even then.
    /// </summary>
    [Theory]
    [InlineData(5, 4, 0)]
    [InlineData(1, 5, 5)]
    [InlineData(3, 3, 1)]
    public void EnoughNumbersPassTheCheck(int from, int to, int length) => Rnd.CheckAvailableNumbers(from, to, length);

    [Fact]
    public void DrawsWithExclusionsOnlyGiveWhatIsLeft()
    {
        using var _ = Rnd.Seeded(1);
        for (int n = 0; n < 200; n++)
        {
            Assert.Equal(3, Rnd.Int(3, 3));
            Assert.Equal(2, Rnd.Int(1, 3, new List<int> { 1, 3 }));
            // The third argument is the excluded number and the fourth the length. Four numbers
            // are left, so all four must come back.
            var list = Rnd.IntList(1, 5, 5, 4);
            Assert.Equal(new[] { 1, 2, 3, 4 }, list.OrderBy(x => x));
            int v = Rnd.Int(-3, 3, 0);
            Assert.InRange(v, -3, 3);
            Assert.NotEqual(0, v);
        }
        // With three arguments the last one is the length, not an exclusion, and a length of 0
        // gives an empty list.
        Assert.Empty(Rnd.IntList(1, 10, 0));
    }

    [Fact]
    public void IntReachesBothEnds()
    {
        using var _ = Rnd.Seeded(2);
        var seen = new HashSet<int>();
        for (int n = 0; n < 500; n++) seen.Add(Rnd.Int(1, 4));
        Assert.Equal(new[] { 1, 2, 3, 4 }, seen.OrderBy(x => x));
        var bools = new HashSet<bool>();
        for (int n = 0; n < 100; n++) bools.Add(Rnd.Bool());
        Assert.Equal(2, bools.Count);
    }

    /// <summary>
    /// Adding one to int.MaxValue, as an exclusive upper bound would need, overflows; both ends of
    /// the int range must still be drawable.
    /// </summary>
    [Fact]
    public void ExtremeBoundsDoNotOverflow()
    {
        Assert.Equal(int.MaxValue, Rnd.Int(int.MaxValue, int.MaxValue));
        Assert.Equal(int.MinValue, Rnd.Int(int.MinValue, int.MinValue));
    }

    /// <summary>
    /// The first flag asks for both direct neighbours in the window, which leaves one window of
    /// length 3: 5 gives 4, 5, 6. At an end of the range the missing neighbour is waived and the
    /// window is pushed inside, so 10 gives 8, 9, 10.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 10, 3, new[] { 1, 2, 3 })]
    [InlineData(10, 1, 10, 3, new[] { 8, 9, 10 })]
    [InlineData(5, 1, 10, 3, new[] { 4, 5, 6 })]
    [InlineData(2, 1, 10, 3, new[] { 1, 2, 3 })]
    [InlineData(9, 1, 10, 3, new[] { 8, 9, 10 })]
    public void NeighbourWindowWithNearestNeighboursIsFixedHere(int i, int min, int max, int length, int[] expected)
    {
        using var _ = Rnd.Seeded(3);
        for (int n = 0; n < 20; n++)
            Assert.Equal(expected, Rnd.NeighboursWithInt(i, min, max, length, true, false));
    }

    [Fact]
    public void NeighbourWindowsHoldTheNumberAndStayInside()
    {
        using var _ = Rnd.Seeded(4);
        var starts = new HashSet<int>();
        for (int n = 0; n < 300; n++)
        {
            var w = Rnd.NeighboursWithInt(5, 1, 10, 3, false, false);
            starts.Add(w[0]);
            Assert.Equal(new[] { w[0], w[0] + 1, w[0] + 2 }, w);
        }
        // A window of three that holds 5 can start at 3, 4 or 5, and each start has to turn up.
        Assert.Equal(new[] { 3, 4, 5 }, starts.OrderBy(x => x));

        starts.Clear();
        for (int n = 0; n < 300; n++)
        {
            var w = Rnd.NeighboursWithInt(2, 1, 6, 4, true, false);
            Assert.Contains(1, w);
            Assert.Contains(3, w);
            Assert.InRange(w[^1], 1, 6);
            starts.Add(w[0]);
        }
        // Holding 1, 2 and 3 without going below the minimum of 1 leaves a single start.
        Assert.Equal(new[] { 1 }, starts);

        // Near the top the window must not run past max.
        for (int n = 0; n < 100; n++)
        {
            var w = Rnd.NeighboursWithInt(1, 0, 3, 3, false, false);
            Assert.True(w[0] >= 0 && w[^1] <= 3 && w.Contains(1));
        }
    }

    [Fact]
    public void ShuffledNeighboursAreTheSameWindow()
    {
        using var _ = Rnd.Seeded(5);
        // The last flag shuffles the window. Sorting it must give six consecutive numbers again,
        // with 49 and 51 among them.
        var w = Rnd.NeighboursWithInt(50, 1, 100, 6, true, true);
        Assert.Contains(49, w);
        Assert.Contains(51, w);
        var sorted = w.OrderBy(x => x).ToList();
        Assert.Equal(ListUtils.IncrementalIntList(sorted[0], sorted[0] + 5), sorted);
    }

    [Fact]
    public void ProductsAvoidExcludedValues()
    {
        using var _ = Rnd.Seeded(6);
        for (int n = 0; n < 200; n++)
        {
            // Factors run from 1 to 3, giving the products 1, 2, 3, 4, 6 and 9. With the first
            // five excluded, 9 remains.
            int p = Rnd.Product(3, new List<int> { 1, 2, 3, 4, 6 });
            Assert.Equal(9, p);
        }
        // Factors 1 to 4 give nine distinct products. Without 16 there are eight, exactly the
        // number asked for.
        var products = Rnd.MultiplicationProductsList(4, 8, new List<int> { 16 });
        Assert.Equal(new[] { 1, 2, 3, 4, 6, 8, 9, 12 }, products.OrderBy(x => x));
    }

    [Fact]
    public void ImpossibleProductRequestsFailInsteadOfHanging()
    {
        using var _ = Rnd.Seeded(7);
        Assert.Throws<RandomGenerationException>(() => Rnd.Product(1, 1));
        // Factors 1 and 2 give only the products 1, 2 and 4, so four distinct ones can never be
        // found, and endless redrawing would not help.
        Assert.Throws<RandomGenerationException>(() => Rnd.MultiplicationProductsList(2, 4, new List<int>()));
    }

    [Fact]
    public void PositionsKeepTheirDistanceAndMargin()
    {
        using var _ = Rnd.Seeded(8);
        var points = Rnd.Positions(0.2f, 8);
        Assert.Equal(8, points.Count);
        for (int a = 0; a < points.Count; a++)
        {
            // The margin to each edge is half the minimum distance: 0.2 / 2 = 0.1.
            Assert.InRange(points[a].X, 0.1f, 0.9f);
            Assert.InRange(points[a].Y, 0.1f, 0.9f);
            for (int b = a + 1; b < points.Count; b++)
                Assert.True(Vector2.Distance(points[a], points[b]) >= 0.2f);
        }
    }

    [Fact]
    public void PositionAtExactlyMinDistanceIsFree()
    {
        var others = new List<Vector2> { new(0.5f, 0.5f) };
        // The distance is exactly 0.25, a value floats hold without rounding, so this pins the
        // comparison as strictly less than.
        Assert.False(Rnd.PositionOccupied(new Vector2(0.5f, 0.75f), others, 0.25f));
        Assert.True(Rnd.PositionOccupied(new Vector2(0.5f, 0.74f), others, 0.25f));
    }

    [Fact]
    public void SeededDrawsRepeat()
    {
        // Each call seeds anew and disposes the scope on return, so both calls start from the same
        // state. The shuffle and the final draw must both use the seeded source for the lists to
        // match.
        List<int> Draw()
        {
            using var _ = Rnd.Seeded(42);
            var l = ListUtils.IncrementalIntList(1, 10);
            ListUtils.ShuffleList(l);
            l.Add(Rnd.Int(1, 1000));
            return l;
        }
        Assert.Equal(Draw(), Draw());
    }
}
