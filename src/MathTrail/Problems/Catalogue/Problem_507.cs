namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>The stack of discs that looks, from above, like the one shown from the side.</summary>
[Problem(507)]
public class Problem_507 : ProblemUniqueByQuestion
{
    private static readonly int MAX_WIDTH = 4;
    private static readonly int NUM_DISCS = 4;

    /// <summary>A stack of discs seen from the side. Numbers: [widths from the top down..., colours...].</summary>
    public const string DISCS_QUESTION = ViewContent.QUESTIONS + "DiscsQuestion";

    public override void Generate(int difficulty, int orderNumber)
    {
        var question = RandomDiscStack();
        questionParams = question;
        var others = new List<List<int>> { question };
        for (int k = 0; k < 3; k++)
            others.Add(Redraw.Until(RandomDiscStack, s => !StackIsEqualToAnyOtherStackFromAbove(s, others),
                "Too few stacks that look different from above."));
        int p = Rnd.Int(0, 3);
        others.RemoveAt(0);
        others.Insert(p, new List<int>(question));
        choices = new DiscsChoices(others, p);
    }

    /// <summary>Widths from the top down, then colours; the widest disc is never on top.</summary>
    public static List<int> RandomDiscStack()
    {
        var widths = new List<int> { Rnd.Int(1, MAX_WIDTH - 1) };
        for (int k = 1; k < NUM_DISCS - 1; k++) widths.Add(Rnd.Int(1, MAX_WIDTH));
        if (widths.Contains(MAX_WIDTH)) widths.Add(Rnd.Int(1, MAX_WIDTH));
        else widths.Insert(Rnd.Int(1, NUM_DISCS - 1), MAX_WIDTH);
        var colors = ListUtils.IncrementalIntList(0, NUM_DISCS - 1);
        ListUtils.ShuffleList(colors);
        return ListUtils.ListPlusList(widths, colors);
    }

    /// <summary>The discs seen from above: from the top down, each disc wider than all above it.</summary>
    public static List<int> VisibleDiscs(List<int> pList)
    {
        int n = pList.Count / 2;
        var widths = new List<int>();
        var colors = new List<int>();
        int widest = 0;
        for (int i = 0; i < n; i++)
        {
            if (pList[i] <= widest) continue;
            widest = pList[i];
            widths.Add(pList[i]);
            colors.Add(pList[n + i]);
        }
        return ListUtils.ListPlusList(widths, colors);
    }

    public static bool StacksAreEqualFromAbove(List<int> discs1, List<int> discs2) =>
        VisibleDiscs(discs1).SequenceEqual(VisibleDiscs(discs2));

    public static bool StackIsEqualToAnyOtherStackFromAbove(List<int> stack, List<List<int>> otherStacks) =>
        otherStacks.Any(other => StacksAreEqualFromAbove(stack, other));

    public override ViewContent Question() => new(DISCS_QUESTION, new List<int>(questionParams));
}
