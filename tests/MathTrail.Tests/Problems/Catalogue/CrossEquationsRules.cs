namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using static MathTrail.Tests.Problems.Catalogue.RuleTable;

/// <summary>The crosses, solved here: the hidden shared number from the complete equation, then the asked one.</summary>
public static class CrossEquationsRules
{
    private static int Apply(int a, int op, int b) => op switch
    {
        0 => a + b,
        1 => a - b,
        2 => a * b,
        _ => a % b == 0 ? a / b : int.MinValue,
    };

    /// <summary>The shared numbers s that make x op1 s = v and p op2 s = q true with the asked number replaced by the answer.</summary>
    private static List<int> Solutions(List<int> numbers, int op1, int op2) =>
        Enumerable.Range(1, 10).Where(s => Apply(numbers[0], op1, s) == numbers[1] && Apply(numbers[2], op2, s) == numbers[3]).ToList();

    private static void AssertCross(Problem p, int? op1Only)
    {
        var q = p.questionParams;
        Assert.Equal(7, q.Count);
        int op1 = q[4], op2 = q[5], unknown = q[6];
        if (op1Only is int op)
            Assert.Equal(new[] { op, op }, new[] { op1, op2 });
        else
            Assert.NotEqual(op1, op2);
        Assert.IsType<NumberCardChoices>(p.choices);
        var numbers = q.GetRange(0, 4);
        Assert.Equal(numbers[unknown], Answer(p));
        Assert.Single(Solutions(numbers, op1, op2));
        // Every other choice in the asked place breaks the cross.
        foreach (var wrong in Offered(p).Where(n => n != Answer(p)))
        {
            var tried = new List<int>(numbers) { [unknown] = wrong };
            Assert.Empty(Solutions(tried, op1, op2));
        }
        // The second equation is never a copy of the first (with one operator).
        if (op1 == op2)
            Assert.False(numbers[0] == numbers[2] && numbers[1] == numbers[3]);
        bool product = unknown switch { 0 => op1 == 3, 1 => op1 == 2, 2 => op2 == 3, _ => op2 == 2 };
        if (!product)
            Assert.All(Offered(p).Where(n => n != Answer(p)), n => Assert.InRange(n, 1, 20));
    }

    public static readonly RuleTable Table = new()
    {
        [121] = p => AssertCross(p, 0),
        [221] = p => AssertCross(p, 1),
        [321] = p => AssertCross(p, 2),
        [421] = p => AssertCross(p, 3),
        [521] = p => AssertCross(p, null),
    };
}
