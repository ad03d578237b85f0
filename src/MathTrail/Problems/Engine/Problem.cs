namespace MathTrail;

/// <summary>
/// One question of a round with its choices and the record of the player's picks. Everything
/// needed to draw it again lies in these fields, which the save file stores.
/// </summary>
public abstract class Problem
{
    /// <summary>The question's numbers; absent (null) for a problem judged by its choices, whose question is a fixed text.</summary>
    public List<int> questionParams = null!;
    public Choices choices = null!;
    public List<int>? answerIndexes;
    public double answerTime;

    /// <summary>Draws a new problem: sets questionParams, choices and the family's own fields.</summary>
    public abstract void Generate(int difficulty, int orderNumber);

    /// <summary>What the question shows, worked out from the stored fields only.</summary>
    public abstract ViewContent Question();

    /// <summary>What choice button k shows; a problem may draw its stored numbers its own way.</summary>
    public virtual ViewContent Choice(int index) => choices.Choice(index);

    /// <summary>True puts one choice on each row.</summary>
    public virtual bool VerticalChoices() => false;

    /// <summary>A localized title, or null to hide the title area.</summary>
    public virtual string? Title() => null;

    public void AddAnswer(int index)
    {
        answerIndexes ??= new List<int>();
        answerIndexes.Add(index);
    }

    public bool AnswerIsCorrect(int index) => index == choices.correctIndex;

    internal static bool SameList(IList<int>? a, IList<int>? b)
    {
        if (a == null || b == null) return a == null && b == null;
        return a.SequenceEqual(b);
    }
}

/// <summary>Repeats are judged by the question's numbers.</summary>
public abstract class ProblemUniqueByQuestion : Problem
{
    public override bool Equals(object? obj) =>
        obj is ProblemUniqueByQuestion other && SameList(questionParams, other.questionParams);

    // Problems are never keys of hashed containers.
    public override int GetHashCode() => base.GetHashCode();
}

/// <summary>Repeats are judged by the choices, for problems whose question is a fixed text.</summary>
public abstract class ProblemUniqueByChoices : Problem
{
    public override bool Equals(object? obj) =>
        obj is ProblemUniqueByChoices other && other.choices != null && other.choices.Equals(choices);

    public override int GetHashCode() => base.GetHashCode();
}

/// <summary>Repeats are judged by any question number shared at the same position.</summary>
public abstract class ProblemUniqueByAnyQuestionParameter : Problem
{
    public override bool Equals(object? obj)
    {
        if (obj is not ProblemUniqueByAnyQuestionParameter other) return false;
        if (questionParams == null || other.questionParams == null) return false;
        int n = Math.Min(questionParams.Count, other.questionParams.Count);
        for (int i = 0; i < n; i++)
            if (questionParams[i] == other.questionParams[i]) return true;
        return false;
    }

    public override int GetHashCode() => base.GetHashCode();

    public override bool VerticalChoices() => false;
}

/// <summary>The answer choices of a problem: one list of numbers per choice, in display order.</summary>
public abstract class Choices
{
    public List<List<int>> choicesParms = null!;
    public int correctIndex;

    /// <summary>For the save file, which fills the fields after.</summary>
    protected Choices() { }

    protected Choices(List<List<int>> choicesParms, int correctIndex)
    {
        this.choicesParms = choicesParms;
        this.correctIndex = correctIndex;
    }

    /// <summary>The number of choices offered.</summary>
    public virtual int Count => ChoiceText.Parms(this).Count;

    /// <summary>What choice k shows; its view is the content of choice button k.</summary>
    public abstract ViewContent Choice(int index);

    public override bool Equals(object? obj)
    {
        if (obj is not Choices other) return false;
        if (choicesParms == null || other.choicesParms == null) return choicesParms == null && other.choicesParms == null;
        if (choicesParms.Count != other.choicesParms.Count) return false;
        for (int i = 0; i < choicesParms.Count; i++)
            if (!Problem.SameList(choicesParms[i], other.choicesParms[i])) return false;
        return true;
    }

    public override int GetHashCode() => base.GetHashCode();
}

/// <summary>A question object: the numbers that define it and what it shows.</summary>
public abstract class Question
{
    public List<int> questionParams = new();

    public abstract ViewContent Content();

    public override bool Equals(object? obj) => obj is Question other && Problem.SameList(questionParams, other.questionParams);

    public override int GetHashCode() => base.GetHashCode();
}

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

    public override ViewContent Content() => MathTrail.ViewContent.OfText(Text());
}

/// <summary>An arithmetic expression shown in its plain text form.</summary>
public class ExpressionQuestion : Question
{
    public ExpressionQuestion(MathExpression expression)
    {
        questionParams = expression.ToParamsList();
    }

    public string Text() => new MathExpression(questionParams).ToString();

    public override ViewContent Content() => MathTrail.ViewContent.OfText(Text());
}
