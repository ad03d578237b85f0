/*
 * Draws random numbers, lists, products and positions from one source, which is the shared
 * generator unless the calling thread has set its own seeded one. Interval draws count the free
 * numbers first and throw when there are too few, then draw and reject until a value fits.
 * Products and positions have no such count, so their loops stop after a fixed number of attempts.
 * The list, array, set and dictionary picks turn into an index draw, so an empty collection fails
 * with the same exception as an empty interval.
 */
namespace MathTrail.Problems.Engine;

using System.Numerics;

/// <summary>
/// Every random draw of the game. Interval draws check first that enough numbers are available,
/// so that their rejection loops always end.
/// </summary>
public static class Rnd
{
    // Loops that the availability check cannot guard give up after this many attempts
    // instead of hanging the game on a request that can never be met.
    internal const int MAX_ATTEMPTS = 1_000_000;

    // The game's one shared source. Random.Shared is safe to use from several threads,
    // which the tests do.
    private static readonly Random Shared = Random.Shared;

    /// <summary>
    /// One slot per thread, so seeding one thread leaves the draws of the others unchanged.
    /// </summary>
    [ThreadStatic] private static Random? _seeded;

    /// <summary>
    /// Looked up again on every draw, so opening or closing a seeded scope takes effect from the
    /// next draw.
    /// </summary>
    private static Random Source => _seeded ?? Shared;

    /// <summary>Tests only: the calling thread draws from a seeded source until disposed.</summary>
    internal static IDisposable Seeded(int seed)
    {
        // Kept so that nested scopes unwind: closing the inner one brings the outer generator back
        // in the state it had reached.
        var previous = _seeded;
        _seeded = new Random(seed);
        return new SeedScope(previous);
    }

    private sealed class SeedScope(Random? previous) : IDisposable
    {
        /// <summary>
        /// Writes the slot of the thread that runs it, so the scope must be disposed on the thread
        /// that opened it.
        /// </summary>
        public void Dispose() => _seeded = previous;
    }

    /// <summary>A draw from the half-open range [from, toExclusive), without checks.</summary>
    internal static int NextInt(int from, int toExclusive) => (int)Source.NextInt64(from, toExclusive);

    // Closed range [from, to].
    private static int Draw(int from, int to) => (int)Source.NextInt64(from, (long)to + 1);

    /// <summary>
    /// Both ends can be drawn. When to is below from, the check finds no free number and throws, so
    /// Draw is not reached.
    /// </summary>
    public static int Int(int from, int to)
    {
        // The common draw checks without building an empty exclusion list.
        if (to < from) CheckAvailableNumbers(from, to);
        return Draw(from, to);
    }

    public static int Int(int from, int to, int exclude)
    {
        // Computed in long because the span of two ints can exceed int. The excluded number costs
        // one place only when it lies inside: 1 to 10 without 4 leaves 9, without 12 leaves 10.
        long available = (long)to - from + 1 - (exclude >= from && exclude <= to ? 1 : 0);
        // An interval such as 3 to 3 without 3 leaves 0, and the loop below would never end. The
        // call repeats the count and throws with the full message.
        if (available < 1) CheckAvailableNumbers(from, to, exclude, 1);
        int v;
        do v = Draw(from, to); while (v == exclude);
        return v;
    }

    public static int Int(int from, int to, IList<int> excludeList)
    {
        // Must come before the loop: 1 to 3 without 1, 2 and 3 leaves nothing to accept.
        CheckAvailableNumbers(from, to, excludeList, 1);
        int v;
        do v = Draw(from, to); while (excludeList.Contains(v));
        return v;
    }

    /// <summary>
    /// Picks by index, so a value that occurs twice in the list is twice as likely.
    /// </summary>
    public static int Int(IList<int> values) => values[Int(0, values.Count - 1)];

    public static float Float(float from, float to)
    {
        // Both ends included: a draw over 2^24 + 1 evenly spaced steps.
        const int steps = 1 << 24;
        // The upper bound of Next is exclusive, hence steps + 1. Whole numbers up to 2^24 are
        // exact in a float, so t reaches exactly 0 and exactly 1.
        float t = Source.Next(0, steps + 1) / (float)steps;
        return from + (to - from) * t;
    }

    public static bool Bool()
    {
        CheckAvailableNumbers(0, 1);
        return Draw(0, 1) == 1;
    }

    /// <summary>
    /// With three ints the last is the length; with four, the third is the excluded number: (1, 9,
    /// 3) asks for 3 numbers, (1, 9, 3, 4) for 4 numbers other than 3.
    /// </summary>
    public static List<int> IntList(int from, int to, int length) => IntList(from, to, new List<int>(), length);

    public static List<int> IntList(int from, int to, int exclude, int length) =>
        IntList(from, to, new List<int> { exclude }, length);

    public static List<int> IntList(int from, int to, IList<int> excludeList, int length)
    {
        // Checks for the whole length at once, since the numbers must differ and the loop below
        // rejects repeats without a limit of its own.
        CheckAvailableNumbers(from, to, excludeList, length);
        var result = new List<int>();
        if (length <= 0) return result;
        while (result.Count < length)
        {
            int a = Int(from, to, excludeList);
            if (!result.Contains(a)) result.Add(a);
        }
        return result;
    }

    /// <summary>
    /// Returns length consecutive numbers that include i, by choosing where the run starts. With
    /// the nearest neighbours required, an i inside the interval needs a length of at least 3, or
    /// the start interval is empty and the draw throws.
    /// </summary>
    public static List<int> NeighboursWithInt(int i, int min, int max, int length, bool includeNearestNegihbours,
        bool shuffled)
    {
        int s;
        if (!includeNearestNegihbours)
        {
            // The run may start no earlier than i - length + 1, to still reach i, and no later
            // than max - length + 1, to end by max. For i = 5 in 1 to 10 with length 4, s is 2 to
            // 5.
            s = Int(Math.Max(min, i - length + 1), Math.Min(i, max - length + 1));
        }
        else if (i == min)
        {
            // At an end of the interval i has one neighbour inside it, so the run is fixed: it
            // starts at min here and ends at max in the next case.
            s = i;
        }
        else if (i == max)
        {
            s = i - length + 1;
        }
        else
        {
            // One step tighter on both sides, so that i - 1 and i + 1 are both in the run. For i =
            // 5 in 1 to 10 with length 4, s is 3 or 4, giving 3 to 6 or 4 to 7.
            s = Int(Math.Max(min, i - length + 2), Math.Min(i - 1, max - length + 1));
        }
        var list = ListUtils.IncrementalIntList(s, s + length - 1);
        if (shuffled) ListUtils.ShuffleList(list);
        return list;
    }

    public static void CheckAvailableNumbers(int from, int to) => CheckAvailableNumbers(from, to, new List<int>(), 1);

    public static void CheckAvailableNumbers(int from, int to, int length) =>
        CheckAvailableNumbers(from, to, new List<int>(), length);

    public static void CheckAvailableNumbers(int from, int to, int exclude, int length) =>
        CheckAvailableNumbers(from, to, new List<int> { exclude }, length);

    public static void CheckAvailableNumbers(int from, int to, IList<int> excludeList) =>
        CheckAvailableNumbers(from, to, excludeList, 1);

    public static void CheckAvailableNumbers(int from, int to, IList<int> excludeList, int length)
    {
        // Entries outside the interval cost nothing, while a repeated entry inside it is counted
        // each time it occurs.
        long available = ((long)to - from + 1) - NumbersCountInInterval(excludeList, from, to);
        if (available >= length) return;
        throw new RandomGenerationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Random generation failed. Trying to generate {0} integers from {1}, to {2} with excludeList {3}. Too few available numbers in interval.",
            length, from, to, ListUtils.ListToString(excludeList)));
    }

    public static int NumbersCountInInterval(IList<int> list, int from, int to)
    {
        int count = 0;
        foreach (int e in list)
            if (e >= from && e <= to) count++;
        return count;
    }

    public static T ArrayElement<T>(T[] array) => array[Int(0, array.Length - 1)];

    public static T ListElement<T>(IList<T> list) => list[Int(0, list.Count - 1)];

    /// <summary>
    /// Copied to an array because a set has no index to draw by.
    /// </summary>
    public static T SetElement<T>(ISet<T> set) => ArrayElement(set.ToArray());

    public static TValue DictionaryElement<TKey, TValue>(IDictionary<TKey, TValue> dictonary) =>
        ListElement(dictonary.Values.ToList());

    public static int Product(int maxFactor) => Product(maxFactor, maxFactor, new List<int>());

    /// <summary>
    /// The second number is a forbidden product, not a second factor.
    /// </summary>
    public static int Product(int maxFactor, int notEqualTo) =>
        Product(maxFactor, maxFactor, new List<int> { notEqualTo });

    public static int Product(int maxFactor, IList<int> notEqualTo) => Product(maxFactor, maxFactor, notEqualTo);

    public static int Product(int maxFactor1, int maxFactor2, IList<int> notEqualTo)
    {
        // Which products exist is not counted beforehand, so the attempts are limited instead.
        for (int attempt = 0; attempt < MAX_ATTEMPTS; attempt++)
        {
            int a = Int(1, maxFactor1);
            int b = Int(1, maxFactor2);
            if (!notEqualTo.Contains(a * b)) return a * b;
        }
        throw new RandomGenerationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
            "Random generation failed. No product of factors up to {0} and {1} outside {2}.",
            maxFactor1, maxFactor2, ListUtils.ListToString(notEqualTo)));
    }

    public static List<int> MultiplicationProductsList(int maxFactor, int length, int exclude) =>
        MultiplicationProductsList(maxFactor, length, new List<int> { exclude });

    public static List<int> MultiplicationProductsList(int maxFactor, int length, IList<int> excludeList)
    {
        var result = new List<int>();
        if (length <= 0) return result;
        for (int attempt = 0; result.Count < length; attempt++)
        {
            if (attempt >= MAX_ATTEMPTS)
                throw new RandomGenerationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Random generation failed. Too few products of factors up to {0} for {1} products outside {2}.",
                    maxFactor, length, ListUtils.ListToString(excludeList)));
            // Passing result as the forbidden products keeps the list free of repeats. If the
            // products run out, as with maxFactor 1 and length 2, this inner call gives up first.
            int p = Product(maxFactor, maxFactor, result);
            // A product from excludeList uses up an attempt of this loop, which is what its limit
            // guards against.
            if (!excludeList.Contains(p)) result.Add(p);
        }
        return result;
    }

    public static List<Vector2> Positions(float minDistance, int length)
    {
        var result = new List<Vector2>();
        if (length <= 0) return result;
        // Keeps points half the distance away from the edges of the unit square: 0.2 gives
        // coordinates from 0.1 to 0.9.
        float lo = minDistance * 0.5f, hi = 1 - minDistance * 0.5f;
        for (int attempt = 0; result.Count < length; attempt++)
        {
            if (attempt >= MAX_ATTEMPTS)
                throw new RandomGenerationException(string.Format(System.Globalization.CultureInfo.InvariantCulture,
                    "Random generation failed. No room for {0} positions at distance {1}.", length, minDistance));
            float x = Float(lo, hi);
            float y = Float(lo, hi);
            var p = new Vector2(x, y);
            if (!PositionOccupied(p, result, minDistance)) result.Add(p);
        }
        return result;
    }

    /// <summary>
    /// Points exactly minDistance apart are accepted, and an empty list leaves every position free.
    /// </summary>
    public static bool PositionOccupied(Vector2 pos, IList<Vector2> positions, float minDistance)
    {
        foreach (var p in positions)
            if (Vector2.Distance(pos, p) < minDistance) return true;
        return false;
    }
}
