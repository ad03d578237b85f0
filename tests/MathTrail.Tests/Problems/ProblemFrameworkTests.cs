/*
 * Checks how problems, choices and questions decide that they are equal, how answers are recorded,
 * and how the factory turns an id or a class name into a problem object. The small generators at
 * the top supply fixed numbers, so expected values can be written out by hand. The equality tests
 * build problems through Made, which sets the numbers directly, while the answer and view tests
 * call Generate first. Most factory tests open a scope with TestGenerators and hold it until they
 * end, because the test ids are registered inside it.
 */
namespace MathTrail.Tests.Problems;

using MathTrail.Data.Run;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Questions;

// Small generators that exist only for these tests.
internal sealed class Problem_9901 : ProblemUniqueByQuestion
{
    /// <summary>
    /// Ignores both arguments, so repeated calls give the same problem. The answer and view tests
    /// depend on the choices standing in the order 3, 4, 5 and on index 1 being the correct one.
    /// </summary>
    public override void Generate(int difficulty, int orderNumber)
    {
        questionParams = new List<int> { 1, 2 };
        choices = new ListedChoices(new List<int> { 3, 4, 5 }, 1);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0} + {1} = ?", questionParams);
}

/// <summary>
/// Shares its base class with Problem_9901 but is a different type, which lets a test compare two
/// generators that follow the same uniqueness rule.
/// </summary>
internal sealed class Problem_9902 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber) => questionParams = new List<int> { 1, 2 };

    public override ViewContent Question() => new TextQuestion("?", questionParams).Content();
}

/// <summary>
/// Generate leaves choices unset, so tests that compare by choices have to pass the numbers in
/// through Made.
/// </summary>
internal sealed class Problem_9903 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber) => questionParams = new List<int>();

    public override ViewContent Question() => new TextQuestion("?", questionParams).Content();
}

/// <summary>
/// The three numbers differ from one another, so a match at the same position can be told apart
/// from the same number standing elsewhere.
/// </summary>
internal sealed class Problem_9904 : ProblemUniqueByAnyQuestionParameter
{
    public override void Generate(int difficulty, int orderNumber) => questionParams = new List<int> { 7, 8, 9 };

    public override ViewContent Question() => new TextQuestion("?", questionParams).Content();
}

internal sealed class ListedChoices : Choices
{
    public ListedChoices(List<int> numbers, int correct)
    {
        // Each number gets an inner list of its own: 3, 4, 5 becomes {3}, {4}, {5}. Choice relies
        // on that shape when it reads element 0.
        choicesParms = ListUtils.ListOfLists(numbers);
        correctIndex = correct;
    }

    /// <summary>
    /// Shows just the first number of the inner list, so a composite entry such as {1, 2} would
    /// appear as "1".
    /// </summary>
    public override ViewContent Choice(int index) => new TextQuestion("{0}", choicesParms[index][0]).Content();
}

public class ProblemFrameworkTests
{
    /// <summary>
    /// Builds a problem without calling Generate, so a test controls the compared numbers itself.
    /// With no choiceNumbers, choices keeps its initial value and correct has no effect.
    /// </summary>
    private static T Made<T>(List<int> questionParams, List<int>? choiceNumbers = null, int correct = 0) where T : Problem, new()
    {
        var p = new T { questionParams = questionParams };
        if (choiceNumbers != null) p.choices = new ListedChoices(choiceNumbers, correct);
        return p;
    }

    [Fact]
    public void UniqueByQuestionComparesNumbersInOrderAcrossGenerators()
    {
        var a = Made<Problem_9901>(new() { 1, 2 });
        Assert.True(Made<Problem_9902>(new() { 1, 2 }).Equals(a));
        Assert.False(Made<Problem_9902>(new() { 2, 1 }).Equals(a));
        Assert.False(Made<Problem_9902>(new() { 1, 2, 3 }).Equals(a));
        // The question numbers match, but Problem_9903 is unique by choices and Problem_9901 by
        // question, so the differing rule alone makes them unequal.
        Assert.False(Made<Problem_9903>(new() { 1, 2 }, new() { 1 }).Equals(a));
        Assert.False(a.Equals(null));
    }

    [Fact]
    public void UniqueByChoicesIgnoresTheCorrectPositionButNotTheOrder()
    {
        var a = Made<Problem_9903>(new(), new() { 3, 4, 5 }, correct: 0);
        // Both the question numbers ({9} against none) and the correct index (2 against 0) differ
        // here, yet the equal choices decide.
        Assert.True(Made<Problem_9903>(new() { 9 }, new() { 3, 4, 5 }, correct: 2).Equals(a));
        Assert.False(Made<Problem_9903>(new(), new() { 5, 4, 3 }).Equals(a));
        Assert.False(Made<Problem_9903>(new(), new() { 3, 4 }).Equals(a));
        Assert.False(Made<Problem_9901>(new(), new() { 3, 4, 5 }).Equals(a));
    }

    [Fact]
    public void UniqueByAnyQuestionParameterNeedsOneSharedPosition()
    {
        var a = Made<Problem_9904>(new() { 7, 8, 9 });
        // The lists {0, 8, 0} and {7, 8, 9} share the 8 at index 1, and one such position is
        // enough.
        Assert.True(Made<Problem_9904>(new() { 0, 8, 0 }).Equals(a));
        // The same three numbers occur in both lists, but none at the same index: 8, 9, 7 against
        // 7, 8, 9.
        Assert.False(Made<Problem_9904>(new() { 8, 9, 7 }).Equals(a));
        // Both hold 7 at index 0, so the result comes from the other problem following a different
        // uniqueness rule.
        Assert.False(Made<Problem_9904>(new() { 7 }).Equals(Made<Problem_9901>(new() { 7 })));
        // A shorter other list is read only as far as it goes.
        Assert.False(Made<Problem_9904>(new() { 1, 2, 9 }).Equals(Made<Problem_9904>(new() { 5 })));
        Assert.False(a.VerticalChoices());
    }

    [Fact]
    public void ChoicesCompareListByList()
    {
        var c = new ListedChoices(new() { 1, 2 }, 0);
        var composite = new ListedChoices(new(), 0) { choicesParms = new() { new() { 1, 2 }, new() { 3 } } };
        var sameComposite = new ListedChoices(new(), 1) { choicesParms = new() { new() { 1, 2 }, new() { 3 } } };
        // Read flat, this is 1, 2, 3 just like composite. Only the split into {1}, {2, 3} instead
        // of {1, 2}, {3} differs, so grouping must count.
        var regrouped = new ListedChoices(new(), 0) { choicesParms = new() { new() { 1 }, new() { 2, 3 } } };
        Assert.True(composite.Equals(sameComposite));
        Assert.False(composite.Equals(regrouped));
        Assert.False(c.Equals(composite));
        Assert.False(c.Equals("1, 2"));
    }

    [Fact]
    public void AnswersAreRecordedInOrderAndJudgedByTheCorrectIndex()
    {
        var p = new Problem_9901();
        p.Generate(0, 0);
        // Generate does not create the answer list; it stays null until the first AddAnswer, so
        // readers must expect null on an unanswered problem.
        Assert.Null(p.answerIndexes);
        p.AddAnswer(0);
        p.AddAnswer(2);
        p.AddAnswer(1);
        Assert.Equal(new[] { 0, 2, 1 }, p.answerIndexes);
        // The argument is judged against the index set by Generate, not against the answers
        // recorded above.
        Assert.True(p.AnswerIsCorrect(1));
        Assert.False(p.AnswerIsCorrect(0));
        Assert.Null(p.Title());
        Assert.False(p.VerticalChoices());
    }

    [Fact]
    public void ChoiceViewsComeInTheOrderOfTheirNumbers()
    {
        var p = new Problem_9901();
        p.Generate(0, 0);
        var texts = p.ChoiceViews().Select(v => v.GetComponentInChildren<Text>()!.Value);
        Assert.Equal(new[] { "3", "4", "5" }, texts);
        Assert.Equal("1 + 2 = ?", p.QuestionView().GetComponentInChildren<Text>()!.Value);
    }

    [Fact]
    public void QuestionsCompareTheirNumbers()
    {
        var list = new List<int> { 4, 5 };
        var q = new TextQuestion("{0} and {1}", list);
        // The question keeps the caller's own list rather than a copy, so a later change to that
        // list also changes the question.
        Assert.Same(list, q.questionParams);
        Assert.Equal("4 and 5", q.Text());
        // The format text plays no part in equality; only the numbers and their order do.
        Assert.True(q.Equals(new TextQuestion("other {0}{1}", new List<int> { 4, 5 })));
        Assert.False(q.Equals(new TextQuestion("{0} and {1}", new List<int> { 5, 4 })));
        Assert.Empty(new TextQuestion("Which is more?").questionParams);
        Assert.Equal(new[] { -3 }, new TextQuestion("{0}", -3).questionParams);
        Assert.Equal("-3 is below zero", new TextQuestion("{0} is below zero", -3).Text());

        var e = new ExpressionQuestion(new MathExpression(8, 2, MathExpression.SUBTRACTION));
        // An expression is stored as operator code, first operand, second operand. For 8 - 2 that
        // is 1, 8, 2, where 1 is the value of SUBTRACTION.
        Assert.Equal(new[] { 1, 8, 2 }, e.questionParams);
        Assert.Equal("8 - 2", e.Text());
        // Equality also crosses question classes: a text question with the same three numbers
        // counts as equal although its text is empty.
        Assert.True(e.Equals(new TextQuestion("", new List<int> { 1, 8, 2 })));
    }
}

public class ProblemFactoryTests
{
    /// <summary>
    /// Opens a fresh game state before registering and hands it back, so the caller's using
    /// declaration ends it with the test. Id 9905 creates a Problem_9904, which gives the miswiring
    /// test its mismatch between id and class name.
    /// </summary>
    private static IDisposable TestGenerators()
    {
        var scope = GameState.Fresh();
        ProblemFactory.Register(9901, () => new Problem_9901());
        ProblemFactory.Register(9902, () => new Problem_9902());
        ProblemFactory.Register(9903, () => new Problem_9903());
        ProblemFactory.Register(9905, () => new Problem_9904()); // wired to the wrong class on purpose
        return scope;
    }

    [Fact]
    public void CreatesAnEmptyProblemOfTheClassNamedById()
    {
        using var _ = TestGenerators();
        Problem p = ProblemFactory.Create(9902);
        Assert.Equal("Problem_9902", p.GetType().Name);
        // Create only constructs the object. Numbers, choices and answers stay null until
        // something else, such as Generate, fills them.
        Assert.Null(p.questionParams);
        Assert.Null(p.choices);
        Assert.Null(p.answerIndexes);
        Assert.Equal(0, p.answerTime);
        Assert.NotSame(p, ProblemFactory.Create(9902));
    }

    [Fact]
    public void UnknownIdFailsNamingIt()
    {
        using var _ = TestGenerators();
        var ex = Assert.Throws<ArgumentException>(() => ProblemFactory.Create(9999));
        Assert.Contains("Problem_9999", ex.Message, StringComparison.Ordinal);
        Assert.Contains("9999", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void MiswiredRegistrationIsCaught()
    {
        using var _ = TestGenerators();
        // Registering 9905 raises nothing, as the other tests using TestGenerators show; the class
        // name is compared with the id when the problem is created.
        var ex = Assert.Throws<InvalidOperationException>(() => ProblemFactory.Create(9905));
        Assert.Contains("Problem_9904", ex.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void ClassNamesListAndMapBack()
    {
        using var _ = TestGenerators();
        var names = ProblemFactory.ClassNames;
        Assert.Contains("Problem_9901", names);
        Assert.Contains("Problem_9903", names);
        Assert.IsType<Problem_9903>(ProblemFactory.CreateByClassName("Problem_9903"));
        // An unknown name gives null here, whereas Create throws for an unknown id.
        Assert.Null(ProblemFactory.CreateByClassName("Problem_9999"));
        // The digits would parse to the registered id 9901, but the leading zero means the text is
        // not that class's exact name, so it is refused.
        Assert.Null(ProblemFactory.CreateByClassName("Problem_09901"));
        Assert.Null(ProblemFactory.CreateByClassName("NotAProblem"));
        Assert.Null(ProblemFactory.CreateByClassName("Problem_"));
        Assert.Equal("Problem_305", ProblemFactory.ClassName(305));
    }

    [Fact]
    public void TestRegistrationsStayOnTheirThread()
    {
        using var _ = TestGenerators();
        IReadOnlyList<string>? elsewhere = null;
        var thread = new Thread(() => elsewhere = ProblemFactory.ClassNames);
        thread.Start();
        // Join makes sure the other thread has assigned elsewhere before it is read below.
        thread.Join();
        Assert.DoesNotContain("Problem_9901", elsewhere!);
        Assert.Contains("Problem_9901", ProblemFactory.ClassNames);
    }
}
