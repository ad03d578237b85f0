/*
 * Fixes the contracts of the ListUtils helpers: fair shuffling in place, enumeration of
 * sub-combinations, text forms, and small functions that build, join or search lists. Most cases
 * are exact examples that include empty input; the shuffle is judged statistically over many
 * seeded rounds.
 */
namespace MathTrail.Tests.Problems;

using System.Globalization;
using MathTrail.Problems.Engine;

public class ListUtilsTests
{
    [Fact]
    public void ShuffleGivesEveryOrderOfFourEquallyOften()
    {
        // The fixed seed makes the statistic repeatable, so the limit below either holds on every
        // run or fails on every run.
        using var _ = Rnd.Seeded(2024);
        const int rounds = 24_000;
        var counts = new Dictionary<string, int>();
        for (int n = 0; n < rounds; n++)
        {
            var list = new List<char> { 'a', 'b', 'c', 'd' };
            ListUtils.ShuffleList(list);
            string key = new string(list.ToArray());
            counts[key] = counts.GetValueOrDefault(key) + 1;
        }
        // Four different letters have 4! = 24 orders, and each must turn up.
        Assert.Equal(24, counts.Count);
        double expected = rounds / 24.0;
        // With 1000 rounds expected per order, one that comes up 1030 times adds 30 * 30 / 1000 =
        // 0.9 to the sum.
        double chiSquare = counts.Values.Sum(c => (c - expected) * (c - expected) / expected);
        // 23 degrees of freedom: 49.7 is the 0.1 % point. A shuffle that draws j over the
        // whole list instead of [index, count) lands in the hundreds.
        Assert.True(chiSquare < 49.7, $"chi-square {chiSquare:F1}");
    }

    [Fact]
    public void ShuffleOfShortListsChangesNothing()
    {
        var empty = new List<int>();
        ListUtils.ShuffleList(empty);
        Assert.Empty(empty);
        var one = new List<int> { 7 };
        ListUtils.ShuffleList(one);
        Assert.Equal(new[] { 7 }, one);
    }

    [Fact]
    public void SubCombinationsComeBySizeThenByPosition()
    {
        // Neither the empty selection nor the full list is returned, so n elements give 2^n - 2
        // results: 6 for three, 14 for four and none for one.
        var result = ListUtils.SubCombinationsOfList(new List<string> { "a", "b", "c" });
        Assert.Equal(new[] { "a", "b", "c", "ab", "ac", "bc" }, result.Select(c => string.Concat(c)));

        var four = ListUtils.SubCombinationsOfList(new List<int> { 1, 2, 3, 4 });
        Assert.Equal(14, four.Count);
        Assert.Equal(new[] { "1", "2", "3", "4", "12", "13", "14", "23", "24", "34", "123", "124", "134", "234" },
            four.Select(c => string.Concat(c)));
        Assert.Empty(ListUtils.SubCombinationsOfList(new List<int> { 9 }));
    }

    [Theory]
    [InlineData(new int[0], "{}")]
    [InlineData(new[] { 4, -2 }, "{4, -2}")]
    [InlineData(new[] { 1, 2, 3 }, "{1, 2, 3}")]
    public void ListToStringBracesAndCommas(int[] list, string expected) =>
        Assert.Equal(expected, ListUtils.ListToString(list));

    /// <summary>
    /// An empty list counts as all equal. The case 7, 7, 8 guards against looking at the first pair
    /// only.
    /// </summary>
    [Theory]
    [InlineData(new int[0], true)]
    [InlineData(new[] { 7, 7 }, true)]
    [InlineData(new[] { 7, 8 }, false)]
    [InlineData(new[] { 7, 7, 8 }, false)]
    public void AllElementsEqualCases(int[] list, bool expected) => Assert.Equal(expected, ListUtils.AllElementsEqual(list));

    [Fact]
    public void SmallListHelpers()
    {
        Assert.Equal(new[] { 3, 4, 5 }, ListUtils.IncrementalIntList(3, 5));
        // Both bounds are inclusive, and a start above the end gives an empty list rather than an
        // error; a negative count below does the same.
        Assert.Empty(ListUtils.IncrementalIntList(5, 4));
        Assert.Equal(new[] { 2, 2, 2 }, ListUtils.IntListFilledWithSameValue(2, 3));
        Assert.Empty(ListUtils.IntListFilledWithSameValue(2, -1));

        var source = new List<int> { 1, 2 };
        var plus = ListUtils.ListPlusElement(source, 3);
        Assert.Equal(new[] { 1, 2, 3 }, plus);
        // The helper returns a new list, so the caller's source must still have two elements.
        Assert.Equal(new[] { 1, 2 }, source);
        Assert.Equal(new[] { 1, 2, 5, 6 }, ListUtils.ListPlusList(source, new[] { 5, 6 }));

        var lists = ListUtils.ListOfLists(new[] { 8, 9 });
        Assert.Equal(new[] { new List<int> { 8 }, new List<int> { 9 } }, lists);
        Assert.Equal(new[] { 8, 9 }, ListUtils.SimpleList(lists));
        Assert.True(ListUtils.ListOfListsContainsList(new List<List<int>> { new() { 1, 2 }, new() { 3 } }, new List<int> { 3 }));
        // Inner lists match by their elements in order, so 1, 2 is not found as 2, 1.
        Assert.False(ListUtils.ListOfListsContainsList(new List<List<int>> { new() { 1, 2 } }, new List<int> { 2, 1 }));
        // string.Format needs an object array to fill several placeholders; a List<int> would
        // count as one argument and leave {1} without a value.
        Assert.Equal("5 and -3", string.Format(CultureInfo.InvariantCulture, "{0} and {1}", ListUtils.ListToObjectArray(new List<int> { 5, -3 })));
        Assert.Equal(new[] { "5", "-3" }, ListUtils.StringListFromIntList(new[] { 5, -3 }));
    }
}
