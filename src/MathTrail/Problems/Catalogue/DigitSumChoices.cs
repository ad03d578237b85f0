/*
 * Mixes the answer into a copy of the wrong numbers, leaving the caller's list untouched.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

internal static class DigitSumChoices
{
    /// <summary>The answer among the others, all shuffled.</summary>
    public static NumberChoices Shuffled(List<int> others, int answer)
    {
        var list = new List<int>(others) { answer };
        ListUtils.ShuffleList(list);
        // The index is looked up after shuffling, since the shuffle moves the answer.
        return new NumberChoices(list, list.IndexOf(answer));
    }
}
