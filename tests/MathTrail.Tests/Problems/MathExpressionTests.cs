/*
 * Covers MathExpression, a pair of operands with an operator code: its value, its text forms, its
 * parameter list, and the random generators built on it. Equality and order go by value alone,
 * which is what lets the generators avoid two expressions with the same result. The random tests
 * seed Rnd, repeat the draw and check the range rules of each operator. Requests that cannot be
 * met must end in a RandomGenerationException.
 */
namespace MathTrail.Tests.Problems;

using MathTrail.Data.Run;
using MathTrail.Problems.Engine;
using MathTrail.Texts;

public class MathExpressionTests
{
    /// <summary>
    /// Constants rather than fields, because attribute arguments such as those of InlineData must
    /// be known at compile time.
    /// </summary>
    private const int ADD = MathExpression.ADDITION, SUB = MathExpression.SUBTRACTION, MUL = MathExpression.MULTIPLICATION,
        DIV = MathExpression.DIVISION, SQ = MathExpression.SQUARE, ROOT = MathExpression.SQUARE_ROOT;

    /// <summary>
    /// Results are whole numbers cut towards zero: 7 / 2 is 3, -7 / 2 is -3 and the root of 15 is
    /// 3. The flag for ToString changes divisions only. An operator code of 9 is evaluated and
    /// written like a square root, and -1 fills the unused second operand.
    /// </summary>
    [Theory]
    [InlineData(5, 3, ADD, 8, "5 + 3", "5 + 3")]
    [InlineData(8, 2, SUB, 6, "8 - 2", "8 - 2")]
    [InlineData(5, 2, SUB, 3, "5 - 2", "5 - 2")]
    [InlineData(3, 4, MUL, 12, "3 * 4", "3 * 4")]
    [InlineData(12, 3, DIV, 4, "12 / 3", "\\frac{12}{3}")]
    [InlineData(7, 2, DIV, 3, "7 / 2", "\\frac{7}{2}")]
    [InlineData(-7, 2, DIV, -3, "-7 / 2", "\\frac{-7}{2}")]
    [InlineData(5, -3, ADD, 2, "5 + -3", "5 + -3")]
    [InlineData(9, -1, SQ, 81, "9^2", "9^2")]
    [InlineData(81, -1, ROOT, 9, "\\sqrt{81}", "\\sqrt{81}")]
    [InlineData(15, -1, ROOT, 3, "\\sqrt{15}", "\\sqrt{15}")]
    [InlineData(16, -1, ROOT, 4, "\\sqrt{16}", "\\sqrt{16}")]
    [InlineData(16, -1, 9, 4, "\\sqrt{16}", "\\sqrt{16}")]
    public void ValuesAndTextForms(int o1, int o2, int op, int value, string plain, string asFraction)
    {
        var e = new MathExpression(o1, o2, op);
        Assert.Equal(value, e.Value());
        Assert.Equal(value, MathExpression.Evaluate(o1, o2, op));
        Assert.Equal(plain, e.ToString());
        Assert.Equal(plain, e.ToString(false));
        Assert.Equal(asFraction, e.ToString(true));
        var back = new MathExpression(e.ToParamsList());
        Assert.Equal((o1, o2, op), (back.Operand1(), back.Operand2(), back.Operator()));
    }

    [Fact]
    public void OneOperandFormAndParameterLayout()
    {
        var e = new MathExpression(7, SQ);
        Assert.Equal(-1, e.Operand2());
        Assert.Equal(new[] { SQ, 7, -1 }, e.ToParamsList());
        // The layout is operator, first operand, second operand. Entries after the third are
        // ignored, so this is 5 + 3 = 8, while a list of only two is rejected.
        Assert.Equal(8, new MathExpression(new List<int> { ADD, 5, 3, 99 }).Value());
        Assert.Throws<ArgumentOutOfRangeException>(() => new MathExpression(new List<int> { ADD, 5 }));
    }

    [Fact]
    public void EqualByValueAndSortedByValue()
    {
        // 2 + 4 and 3 * 2 are both 6 and therefore equal, though operands and operators differ. A
        // bare int 6 is not.
        Assert.True(new MathExpression(2, 4, ADD).Equals(new MathExpression(3, 2, MUL)));
        Assert.False(new MathExpression(2, 4, ADD).Equals(new MathExpression(2, 4, SUB)));
        Assert.False(new MathExpression(2, 4, ADD).Equals(6));
        // The values are 3, 2, 25 and 6 in this order, so the sort has to move elements.
        var list = new List<MathExpression> { new(9, 3, DIV), new(1, 1, ADD), new(5, SQ), new(10, 4, SUB) };
        list.Sort();
        Assert.Equal(new[] { 2, 3, 6, 25 }, list.Select(x => x.Value()));
        Assert.Equal(-1, new MathExpression(1, 1, ADD).CompareTo(new MathExpression(3, 1, ADD)));
        Assert.Equal(0, new MathExpression(4, ROOT).CompareTo(new MathExpression(1, 1, ADD)));
        // Null is refused here, although the .NET convention sorts it before everything.
        // Assert.Throws wants this exact type, so a derived ArgumentNullException would fail too.
        Assert.Throws<ArgumentException>(() => new MathExpression(1, 1, ADD).CompareTo(null));
        Assert.Throws<ArgumentException>(() => new MathExpression(1, 1, ADD).CompareTo("2"));
    }

    [Fact]
    public void OperatorSigns()
    {
        // Only the multiplication sign comes from the texts, so one entry is enough; squares and
        // roots have no sign and give null.
        using var _ = GameState.Fresh(texts: Localizer.Sources(k => k.EndsWith("English", StringComparison.Ordinal) ? "_MULT_SIGN = ×" : null, () => "", () => null));
        Assert.Equal(new[] { "+", "\u2212", "×", "\u00f7", null, null },
            new[] { ADD, SUB, MUL, DIV, SQ, ROOT }.Select(MathExpression.OperatorString));
    }

    [Theory]
    [InlineData(ADD)]
    [InlineData(SUB)]
    [InlineData(MUL)]
    [InlineData(DIV)]
    public void RandomExpressionsStayInRangeAndComeOutEven(int op)
    {
        using var _ = Rnd.Seeded(10 + op);
        for (int n = 0; n < 300; n++)
        {
            var e = MathExpression.RandomExpression(1, 10, op);
            Assert.Equal(op, e.Operator());
            Assert.InRange(e.Operand2(), 1, 10);
            // The range binds different parts for each operator. For sums and products it limits
            // both operands; for differences and quotients it limits the second operand and the
            // result, so the first may exceed 10, as in 20 - 10 or 100 / 10.
            switch (op)
            {
                case ADD or MUL:
                    Assert.InRange(e.Operand1(), 1, 10);
                    break;
                case SUB:
                    Assert.InRange(e.Value(), 1, 10);
                    break;
                case DIV:
                    // The remainder is checked separately because Value() cuts fractions off: 7 /
                    // 2 would pass the range check with 3.
                    Assert.Equal(0, e.Operand1() % e.Operand2());
                    Assert.InRange(e.Value(), 1, 10);
                    break;
            }
        }
    }

    /// <summary>
    /// The other expression may use a different operator, since only its value has to match. The
    /// values include 0 (2 - 2) and 24 (20 + 4), which reach the special cases of subtraction and
    /// division.
    /// </summary>
    public static TheoryData<int, MathExpression> SameValueCases => new()
    {
        { ADD, new MathExpression(2, 2, ADD) },
        { ADD, new MathExpression(3, 4, MUL) },
        { SUB, new MathExpression(9, 3, SUB) },
        { SUB, new MathExpression(2, 2, SUB) },
        { MUL, new MathExpression(12, 2, DIV) },
        { MUL, new MathExpression(2, 6, MUL) },
        { DIV, new MathExpression(8, 2, SUB) },
        { DIV, new MathExpression(20, 4, ADD) },
    };

    [Theory]
    [MemberData(nameof(SameValueCases))]
    public void ExpressionWithTheSameValueForEachOperator(int op, MathExpression other)
    {
        using var _ = Rnd.Seeded(20 + op);
        var seen = new HashSet<(int, int)>();
        for (int n = 0; n < 200; n++)
        {
            var e = MathExpression.RandomExpressionWithSameValue(1, 10, op, other);
            Assert.Equal(op, e.Operator());
            Assert.Equal(other.Value(), e.Value());
            seen.Add((e.Operand1(), e.Operand2()));
            switch (op)
            {
                case ADD or MUL:
                    // The new first operand differs from both old ones, which also rules out the
                    // mirrored form: for 2 * 6, neither 2 * 6 nor 6 * 2 may come back.
                    Assert.NotEqual(other.Operand1(), e.Operand1());
                    Assert.NotEqual(other.Operand2(), e.Operand1());
                    break;
                case SUB:
                    Assert.True(e.Operand2() >= 1);
                    Assert.NotEqual(other.Operand1(), e.Operand1());
                    Assert.NotEqual(other.Operand2(), e.Operand1());
                    break;
                case DIV:
                    Assert.Equal(0, e.Operand1() % e.Operand2());
                    // Below 13 the divisor only has to differ from the other second operand. From
                    // 13 up it is 1, 2 or 10, so 24 appears as 24 / 1, 48 / 2 or 240 / 10.
                    if (other.Value() < 13) Assert.NotEqual(other.Operand2(), e.Operand2());
                    else Assert.Contains(e.Operand2(), new[] { 1, 2, 10 });
                    break;
            }
        }
        // A generator that returned one valid expression each time would pass the loop above, so
        // variety is checked apart.
        Assert.True(seen.Count > 1, "the draw never varied");
    }

    [Fact]
    public void SameValueAdditionOfTwoPlusTwo()
    {
        using var _ = Rnd.Seeded(30);
        var seen = new HashSet<string>();
        for (int n = 0; n < 100; n++)
            seen.Add(MathExpression.RandomExpressionWithSameValue(1, 10, ADD, new MathExpression(2, 2, ADD)).ToString());
        // The value 4 splits into 1 + 3, 2 + 2 and 3 + 1; the middle one reuses the operand 2 and
        // drops out.
        Assert.Equal(new[] { "1 + 3", "3 + 1" }, seen.OrderBy(s => s));
    }

    [Fact]
    public void SameValueWithoutAdmissibleOperandRaisesTheAvailabilityError()
    {
        // 1 + 1 = 2: the only split inside 1..10 uses the operand 1 again.
        Assert.Throws<RandomGenerationException>(() =>
            MathExpression.RandomExpressionWithSameValue(1, 10, ADD, new MathExpression(1, 1, ADD)));
    }

    [Fact]
    public void UniqueExpressionsHaveDistinctValuesAndAvoidExclusions()
    {
        using var _ = Rnd.Seeded(40);
        for (int n = 0; n < 50; n++)
        {
            // Sums of 1 to 3 run from 2 to 6, and 2 * 2 excludes the value 4. Exactly four values
            // remain for four expressions, so the outcome is fixed apart from its order.
            var list = MathExpression.RandomUniqueExpressions(1, 3, ADD, new MathExpression(2, 2, MUL), 4);
            Assert.Equal(new[] { 2, 3, 5, 6 }, list.Select(e => e.Value()).OrderBy(v => v));
        }
        Assert.Empty(MathExpression.RandomUniqueExpressions(1, 3, ADD, 0));
        var notSeven = MathExpression.RandomExpression(1, 6, ADD, 7);
        Assert.NotEqual(7, notSeven.Value());
    }

    [Fact]
    public void UnreachableRequestsFailInsteadOfHanging()
    {
        using var _ = Rnd.Seeded(41);
        // The only sum from 2 to 2 is the excluded 4, and the next request wants six distinct
        // values where only five exist. Drawing until a fit turns up would never finish, so the
        // generators have to give up with an error.
        Assert.Throws<RandomGenerationException>(() => MathExpression.RandomExpression(2, 2, ADD, 4));
        Assert.Throws<RandomGenerationException>(() => MathExpression.RandomUniqueExpressions(1, 3, ADD, 6));
    }
}
