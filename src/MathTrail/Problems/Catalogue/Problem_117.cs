namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Each row adds the same hidden number.</summary>
[Problem(117)]
public class Problem_117 : HiddenRuleProblem
{
    protected override int Apply(int v, int k) => v + k;

    public override void Generate(int difficulty, int orderNumber)
    {
        DrawRows(1);
        int z = questionParams[2], k = questionParams[3];
        int answer = AsksMadeNumber ? z + k : z;
        // The near miss goes the wrong way with the hidden number.
        int g = AsksMadeNumber ? z - k : z + 2 * k;
        var list = new List<int> { answer };
        if (g > 0)
            list.Add(g);
        list.AddRange(Rnd.IntList(1, 20, new List<int> { answer, g }, 4 - list.Count));
        choices = Shuffled(list, answer);
    }
}
