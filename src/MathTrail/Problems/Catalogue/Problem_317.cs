/*
 * Supplies multiplication as the rule for the inherited rows and builds choices for whichever
 * number AsksMadeNumber selects.
 */
namespace MathTrail.Problems.Catalogue;

using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;

/// <summary>Each row multiplies by the same hidden number.</summary>
[Problem(317)]
public class Problem_317 : HiddenRuleProblem
{
    protected override int Apply(int v, int k) => v * k;

    public override void Generate(int difficulty, int orderNumber)
    {
        // Has to come first, since the parameters read next are set here.
        DrawRows(2);
        int z = questionParams[2], m = questionParams[3];
        List<int> list;
        int answer;
        if (AsksMadeNumber)
        {
            // The wrong answers are multiples of z as well: z = 4 and m = 3 put 12 among, say, 8,
            // 20 and 28.
            answer = z * m;
            list = Rnd.IntList(1, 10, m, 3).Select(w => z * w).ToList();
        }
        else
        {
            answer = z;
            list = Rnd.IntList(1, 10, z, 3);
        }
        list.Add(answer);
        choices = Shuffled(list, answer);
    }
}
