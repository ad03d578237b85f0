/*
 * Generates a four-term sequence with one asked term and three wrong choices near it. Generate
 * stores the numbers and the choices; Question later rebuilds the terms from those numbers, so
 * Generate must run first. The wrong choices depend on how the answer compares with the step.
 */
namespace MathTrail.Problems.Families;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>Four terms that grow by a step, one of them asked. Question numbers: [4, start, unknown, step].</summary>
public abstract class ProblemArithmeticSequence : ProblemUniqueByQuestion
{
    public const int LENGTH = 4;

    public override void Generate(int difficulty, int orderNumber)
    {
        int unknown = Rnd.Int(0, 3);
        int step = Rnd.Int(2, 10);
        // Keeps the last term within 100: step 10 allows starts up to 70.
        int start = Rnd.Int(1, 100 - 3 * step);
        questionParams = new List<int> { LENGTH, start, unknown, step };
        int x = start + unknown * step;

        List<int> list;
        if (step == 2)
        {
            // Going down by 3 needs x of at least 4 to stay positive.
            int s = x >= 4 && Rnd.Bool() ? -3 : 3;
            list = new List<int> { x - 1, x + 1, x + s };
        }
        else if (x - step <= 0)
        {
            // The upper bound of at least 4 leaves three numbers besides x, as with x = 1 and step
            // 3.
            list = Rnd.IntList(1, Math.Max(4, step + x - 1), x, 3);
        }
        else
        {
            // Stays short of the neighbouring terms: x = 20 with step 5 draws from 16 to 24.
            int w = Math.Max(2, step - 1);
            list = Rnd.IntList(x - w, x + w, x, 3);
        }
        list.Add(x);
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(x));
    }

    public ViewContent Question(bool increasing)
    {
        int start = questionParams[1], unknown = questionParams[2], step = questionParams[3];
        return SequenceText.Question(Enumerable.Range(0, LENGTH).Select(k => start + k * step).ToList(), unknown, increasing);
    }
}
