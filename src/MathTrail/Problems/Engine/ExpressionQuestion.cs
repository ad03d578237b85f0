namespace MathTrail.Problems.Engine;
/// <summary>An arithmetic expression shown in its plain text form.</summary>
public class ExpressionQuestion : Question
{
    public ExpressionQuestion(MathExpression expression)
    {
        questionParams = expression.ToParamsList();
    }

    public string Text() => new MathExpression(questionParams).ToString();

    public override ViewContent Content() => MathTrail.Problems.Engine.ViewContent.OfText(Text());
}
