namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>Shared draws of the negative-number generators.</summary>
internal static class SignedChoices
{
    /// <summary>The answer and three others in random order, as number choices.</summary>
    public static NumberChoices Shuffled(int correct, params int[] others)
    {
        var list = new List<int> { correct };
        list.AddRange(others);
        ListUtils.ShuffleList(list);
        return new NumberChoices(list, list.IndexOf(correct));
    }

    /// <summary>A product of two numbers from 1 to 10 other than the answer's absolute value.</summary>
    public static int ProductDistractor(int answer)
    {
        int w;
        do
        {
            w = Rnd.Int(1, 10) * Rnd.Int(1, 10);
        } while (w == Math.Abs(answer));
        return w;
    }

    /// <summary>A second summand that keeps the bracket within −10 to 10 and away from 0.</summary>
    public static int BracketPartner(int first)
    {
        return Rnd.Int(Math.Max(-10, -first - 10), Math.Min(10, 10 - first), new List<int> { 0, -first });
    }
}
