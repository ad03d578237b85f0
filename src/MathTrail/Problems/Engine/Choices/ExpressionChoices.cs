using MathTrail.Platform;

namespace MathTrail;

/// <summary>One arithmetic expression per choice.</summary>
public class ExpressionChoices : Choices
{
    public ExpressionChoices() { }

    public ExpressionChoices(List<MathExpression> expressions, int cIndex)
    {
        choicesParms = expressions.Select(e => e.ToParamsList()).ToList();
        correctIndex = cIndex;
    }

    /// <summary>Random expressions of other values around the correct one, shuffled.</summary>
    public ExpressionChoices(int operandFrom, int operandTo, int op, MathExpression correct, int length)
    {
        var list = MathExpression.RandomUniqueExpressions(operandFrom, operandTo, op, correct, length - 1);
        list.Add(correct);
        ListUtils.ShuffleList(list);
        correctIndex = list.FindIndex(e => e.Equals(correct));
        choicesParms = list.Select(e => e.ToParamsList()).ToList();
    }

    public static ExpressionChoices SmallestExpressionCorrect(int operandFrom, int operandTo, int op, int length)
    {
        return ExtremeCorrect(operandFrom, operandTo, op, length, -1);
    }

    public static ExpressionChoices LargestExpressionCorrect(int operandFrom, int operandTo, int op, int length)
    {
        return ExtremeCorrect(operandFrom, operandTo, op, length, 1);
    }

    private static ExpressionChoices ExtremeCorrect(int operandFrom, int operandTo, int op, int length, int sign)
    {
        var list = MathExpression.RandomUniqueExpressions(operandFrom, operandTo, op, length);
        int best = 0;
        for (int i = 1; i < list.Count; i++)
            if (list[i].CompareTo(list[best]) == sign)
                best = i;
        return new ExpressionChoices(list, best);
    }

    public override List<View> Render()
    {
        var views = new List<View>();
        foreach (var p in ChoiceViews.Parms(this))
        {
            var e = new MathExpression(p);
            var text = MathFormat.FormatString(e.ToString());
            bool tex = e.Operator() == MathExpression.SQUARE || e.Operator() == MathExpression.SQUARE_ROOT;
            views.Add(tex ? ChoiceViews.TexChoice(text) : ChoiceViews.TextChoice(text));
        }
        return views;
    }
}

/// <summary>One fraction per choice, typeset as a formula.</summary>
public class FractionChoices : Choices
{
    public FractionChoices() { }

    public FractionChoices(List<Fraction> fractions, int cIndex)
    {
        choicesParms = fractions.Select(f => f.ToParameterList()).ToList();
        correctIndex = cIndex;
    }

    public override List<View> Render()
    {
        return ChoiceViews.Parms(this).Select(p => ChoiceViews.TexChoice(new Fraction(p).ToTEX())).ToList();
    }
}

/// <summary>One power per choice, typeset as a formula.</summary>
public class PowerChoices : Choices
{
    public PowerChoices() { }

    public PowerChoices(List<Exponent> exponents, int cIndex)
    {
        choicesParms = exponents.Select(e => e.ToParametersList()).ToList();
        correctIndex = cIndex;
    }

    public override List<View> Render()
    {
        return ChoiceViews.Parms(this)
            .Select(p => ChoiceViews.TexChoice(MathFormat.FormatString(new Exponent(p).ToTEX()))).ToList();
    }
}

/// <summary>One or more operator signs per choice; codes 4 and 5 are the comparison signs.</summary>
public class OperatorChoices : Choices
{
    public const int GREATER_THAN = 4;
    public const int LESS_THAN = 5;

    public OperatorChoices() { }

    public OperatorChoices(List<int> operators, int cIndex)
    {
        choicesParms = ListUtils.ListOfLists(operators);
        correctIndex = cIndex;
    }

    public OperatorChoices(List<List<int>> operatorLists, int cIndex)
    {
        choicesParms = operatorLists;
        correctIndex = cIndex;
    }

    public static string Sign(int code) => code switch
    {
        MathExpression.ADDITION => "+",
        MathExpression.SUBTRACTION => ChoiceViews.MINUS_SIGN,
        MathExpression.MULTIPLICATION => Localizer.localize("_MULT_SIGN"),
        MathExpression.DIVISION => "\u00F7",
        GREATER_THAN => ">",
        LESS_THAN => "<",
        _ => "",
    };

    public static string SignsText(List<int> codes) => string.Join(" ", codes.Select(Sign));

    public override List<View> Render()
    {
        var views = new List<View>();
        foreach (var p in ChoiceViews.Parms(this))
        {
            var view = ChoiceViews.TextChoice(SignsText(p));
            var label = view.GetComponentInChildren<Text>(true)!;
            label.FontSize = (int)(label.FontSize * 1.5f);
            views.Add(view);
        }
        return views;
    }
}

/// <summary>The two fixed choices "true" and "false"; the first is right when the statement holds.</summary>
public class TrueOrFalseChoices : Choices
{
    public TrueOrFalseChoices() { }

    public TrueOrFalseChoices(int cIndex)
    {
        correctIndex = cIndex;
    }

    public override List<View> Render()
    {
        return new List<View>
        {
            ChoiceViews.TextChoice(Localizer.localize("_TRUE")),
            ChoiceViews.TextChoice(Localizer.localize("_FALSE")),
        };
    }
}
