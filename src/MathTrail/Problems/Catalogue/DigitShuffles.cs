namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;

/// <summary>Rearrangements of a five-digit number.</summary>
internal static class DigitShuffles
{
    public const int DIGITS = 5;

    /// <summary>The digits in a new order that does not begin with 0.</summary>
    public static int Rearranged(List<int> seq)
    {
        var copy = new List<int>(seq);
        var order = Redraw.Until(() =>
        {
            ListUtils.ShuffleList(copy);
            return copy;
        }, c => c[0] != 0, "No order of the digits that does not begin with 0.");
        return ProblemUtils.SequenceToInt(order);
    }

    /// <summary>How many different numbers the digits make without a leading 0, the number itself included.</summary>
    public static int NumberOfArrangements(List<int> seq)
    {
        var found = new HashSet<int>();
        void Permute(List<int> rest, int prefix, int depth)
        {
            if (rest.Count == 0)
            {
                found.Add(prefix);
                return;
            }
            for (int i = 0; i < rest.Count; i++)
            {
                if (depth == 0 && rest[i] == 0) continue;
                var next = new List<int>(rest);
                next.RemoveAt(i);
                Permute(next, prefix * 10 + rest[i], depth + 1);
            }
        }
        Permute(seq, 0, 0);
        return found.Count;
    }
}
