namespace MathTrail.Problems.Engine;
/// <summary>A format text whose "{0}", "{1}", ... take the question numbers.</summary>
public class TextQuestion : Question
{
    public string questionStr;

    public TextQuestion(string questionStr)
    {
        this.questionStr = questionStr;
        questionParams = new List<int>();
    }

    public TextQuestion(string questionStr, int param)
    {
        this.questionStr = questionStr;
        questionParams = new List<int> { param };
    }

    public TextQuestion(string questionStr, List<int> questionParams)
    {
        this.questionStr = questionStr;
        this.questionParams = questionParams;
    }

    /// <summary>The text shown: the format filled with the numbers in plain decimal digits.</summary>
    public string Text() => ProblemUtils.FillFormat(questionStr, questionParams);

    public override ViewContent Content() => MathTrail.Problems.Engine.ViewContent.OfText(Text());
}
