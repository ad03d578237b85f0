namespace MathTrail.Problems.Families;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>
/// Two equations crossing at a hidden number s: x op1 s = v across, p op2 s = q down. One of the
/// four shown numbers is asked; s must first be found from the other equation.
/// questionParams: [x, v, p, q, op1, op2, asked index 0-3].
/// </summary>
public abstract class ProblemCrossEquations : ProblemUniqueByQuestion
{
    /// <summary>The cross's view. Numbers: x, v, p, q, op1, op2, the asked index.</summary>
    public const string KEY = ViewContent.QUESTIONS + "CrossEquationsQuestion";

    protected void Generate(int op) => Generate(new List<int> { op, op });

    protected void Generate(List<int> operators)
    {
        var e1 = MathExpression.RandomExpression(1, 10, operators[0]);
        int x = e1.Operand1(), s = e1.Operand2(), v = e1.Value();
        int p, q;
        // The second equation never repeats the first, or the asked number could be copied across.
        switch (operators[1])
        {
            case MathExpression.ADDITION:
                p = Rnd.Int(1, 10, x);
                q = s + p;
                break;
            case MathExpression.SUBTRACTION:
                q = Rnd.Int(1, 10, v);
                p = s + q;
                break;
            case MathExpression.MULTIPLICATION:
                p = Rnd.Int(1, 10, x);
                q = s * p;
                break;
            default:
                q = Rnd.Int(1, 10, v);
                p = s * q;
                break;
        }
        var numbers = new List<int> { x, v, p, q };
        int unknown = Rnd.Int(0, 3);
        questionParams = numbers.Concat(operators).Append(unknown).ToList();
        int answer = numbers[unknown];
        var list = IsProduct(unknown, operators)
            ? Rnd.MultiplicationProductsList(10, 3, answer)
            : Rnd.IntList(1, 20, answer, 3);
        list.Add(answer);
        ListUtils.ShuffleList(list);
        choices = new NumberCardChoices(list, list.IndexOf(answer));
    }

    /// <summary>True when the asked number is a product: the dividend of a division or the result of a multiplication.</summary>
    public static bool IsProduct(int unknown, IList<int> operators) => unknown switch
    {
        0 => operators[0] == MathExpression.DIVISION,
        1 => operators[0] == MathExpression.MULTIPLICATION,
        2 => operators[1] == MathExpression.DIVISION,
        _ => operators[1] == MathExpression.MULTIPLICATION,
    };

    public override ViewContent Question() => new(KEY, new List<int>(questionParams));
}
