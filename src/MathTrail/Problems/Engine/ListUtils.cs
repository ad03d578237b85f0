/*
 * Copies, joins, converts and compares lists for the generators, and builds combinations
 * recursively. Inputs are left untouched except by the in-place shuffle and by AddRecursive, which
 * fills the result list it is given. The combination code relies on AddElementImmutable copying
 * its input, so that branches of the recursion do not share a list.
 */
namespace MathTrail.Problems.Engine;

using System.Globalization;

/// <summary>Small list operations around the random draws. All return new lists except <see cref="ShuffleList{T}"/>.</summary>
public static class ListUtils
{
    /// <summary>Forward Fisher–Yates in place.</summary>
    public static void ShuffleList<T>(IList<T> list)
    {
        int count = list.Count;
        for (int index = 0; index < count; index++)
        {
            // The draw starts at index itself, so an element may stay where it is; positions
            // before index are already final.
            int j = Rnd.NextInt(index, count);
            (list[index], list[j]) = (list[j], list[index]);
        }
    }

    public static List<int> IncrementalIntList(int fromInt, int toInt)
    {
        var list = new List<int>();
        // The long counter lets the loop end when toInt is int.MaxValue, where an int would wrap
        // round. A fromInt above toInt gives an empty list.
        for (long i = fromInt; i <= toInt; i++) list.Add((int)i);
        return list;
    }

    public static List<int> IntListFilledWithSameValue(int v, int length)
    {
        var list = new List<int>();
        for (int i = 0; i < length; i++) list.Add(v);
        return list;
    }

    public static List<int> ListPlusElement(IEnumerable<int> list, int e) => AddElementImmutable(list, e);

    public static List<T> ListPlusList<T>(IEnumerable<T> list1, IEnumerable<T> list2)
    {
        var result = new List<T>(list1);
        result.AddRange(list2);
        return result;
    }

    public static List<T> AddElementImmutable<T>(IEnumerable<T> list, T element)
    {
        var result = new List<T>(list) { element };
        return result;
    }

    public static List<float> IntListToFloatList(IEnumerable<int> list) => list.Select(i => (float)i).ToList();

    public static List<string> StringListFromIntList(IEnumerable<int> intList) =>
        intList.Select(i => i.ToString(CultureInfo.InvariantCulture)).ToList();

    public static string ListToString<T>(IEnumerable<T> list) =>
        "{" + string.Join(", ", list.Select(e => Convert.ToString(e, CultureInfo.InvariantCulture))) + "}";

    /// <summary>
    /// Boxes the elements one by one, so string.Format receives them as separate arguments instead
    /// of one array object.
    /// </summary>
    public static object[] ListToObjectArray<T>(IEnumerable<T> list) => list.Select(e => (object)e!).ToArray();

    public static List<List<T>> ListOfLists<T>(IEnumerable<T> list) => list.Select(e => new List<T> { e }).ToList();

    /// <summary>
    /// Undoes ListOfLists by taking the first element of each inner list; an empty inner list
    /// throws.
    /// </summary>
    public static List<T> SimpleList<T>(IEnumerable<IList<T>> listOflists) => listOflists.Select(l => l[0]).ToList();

    /// <summary>Every combination of sizes 1 to count − 1, by size, positions in lexicographic order.</summary>
    public static List<List<T>> SubCombinationsOfList<T>(IList<T> list)
    {
        var result = new List<List<T>>();
        // Stopping below Count leaves out the full list: {a, b, c} gives a, b, c, ab, ac, bc.
        for (int k = 1; k < list.Count; k++) AddRecursive(result, list, k, 0, new List<T>());
        return result;
    }

    public static void AddRecursive<T>(List<List<T>> combinations, IList<T> list, int length, int start, List<T> elements)
    {
        if (elements.Count == length)
        {
            // Stored without a copy, which works because the recursion passes a fresh list to each
            // call and does not change it later.
            combinations.Add(elements);
            return;
        }
        // Going on from p + 1 keeps positions ascending, so ab is built but ba is not.
        for (int p = start; p < list.Count; p++)
            AddRecursive(combinations, list, length, p + 1, AddElementImmutable(elements, list[p]));
    }

    /// <summary>
    /// An empty list counts as all equal.
    /// </summary>
    public static bool AllElementsEqual<T>(IList<T> list) => list.Distinct().Count() <= 1;

    /// <summary>
    /// Order matters: {1, 2} does not match {2, 1}.
    /// </summary>
    public static bool ListOfListsContainsList<T>(IEnumerable<IList<T>> listOfList, IList<T> list) =>
        listOfList.Any(inner => inner.SequenceEqual(list));
}
