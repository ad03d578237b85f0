/*
 * Tests the command-line sweep that draws problems and checks them, largely by feeding it small
 * generators that each break one rule. Several fixtures derive from one sound generator and change
 * a single thing. A local id table feeds both the Create function and the type map with which the
 * fixtures are stored and read back. Other tests check single problems through CheckProblem, sweep
 * the registered generators expecting no failure, and parse arguments.
 */
namespace MathTrail.Tests.Problems.Catalogue;

using MathTrail.Data;
using MathTrail.Desktop.Cli;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Tests.Questions;

// Small generators with one fault each, for the sweep to find.
public class Problem_9951 : ProblemUniqueByQuestion
{
    /// <summary>
    /// A position in the list, not a value: 1 points at the number 2, and 0 to 2 are valid.
    /// </summary>
    public int correct = 1;
    public List<int> numbers = new() { 1, 2, 3 };

    public override void Generate(int difficulty, int orderNumber)
    {
        questionParams = new List<int> { 4 };
        choices = new NumberChoices(numbers, correct);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}?", questionParams);
}

/// <summary>
/// Position 3 is one past the end of the three numbers, so each draw fails the index check.
/// </summary>
public class Problem_9952 : Problem_9951
{
    public Problem_9952() => correct = 3;
}

/// <summary>
/// Offers 1 twice while the right position stays valid, so the equal-choices check is the one that
/// fails.
/// </summary>
public class Problem_9953 : Problem_9951
{
    public Problem_9953() => numbers = new() { 1, 1, 2 };
}

public class Problem_9954 : Problem_9951
{
    // Not a field: a stored round loses it.
    private int Shown { get; set; }

    public override void Generate(int difficulty, int orderNumber)
    {
        base.Generate(difficulty, orderNumber);
        Shown = 7;
    }

    /// <summary>
    /// Reads "7?" after Generate, but "0?" in a copy that was filled from stored fields without
    /// running it.
    /// </summary>
    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}?", new List<int> { Shown });
}

/// <summary>
/// Draws normally and throws only when the view is built, which the sweep must report as a failed
/// draw and then carry on to the next id.
/// </summary>
public class Problem_9955 : Problem_9951
{
    public override ViewContent Question() => throw new InvalidOperationException("no view");
}

/// <summary>Holds any choice set, to store it the way a round is stored.</summary>
public class Problem_9957 : ProblemUniqueByQuestion
{
    /// <summary>
    /// Leaves choices alone, so a test can set them before calling Generate.
    /// </summary>
    public override void Generate(int difficulty, int orderNumber) => questionParams = new List<int> { 1 };

    public override ViewContent Question() => ProblemUtils.TextQuestion("?");
}

/// <summary>A gem pattern that is a shorter one repeated: 0, 1, 0, 1 reads as a pattern of two.</summary>
public class Problem_9958 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber)
    {
        questionParams = new List<int> { 4, 8, 0, 1, 0, 1, 0, 1 };
        choices = new GemsChoices(new List<List<int>> { new() { 0 }, new() { 1 } }, 0);
    }

    public override ViewContent Question() => Question(SequenceType.STRAIGHT);
}

public class SweepTests
{
    /// <summary>
    /// xUnit makes a new instance for each test case, so Ensure has to bear repeated calls.
    /// </summary>
    public SweepTests() => TestTemplates.Ensure();

    /// <summary>
    /// Factories, so that each request gets a fresh problem. Id 9956 must stay absent: the first
    /// test relies on its having no generator.
    /// </summary>
    private static readonly Dictionary<int, Func<Problem>> Fixtures = new()
    {
        [9951] = () => new Problem_9951(),
        [9952] = () => new Problem_9952(),
        [9953] = () => new Problem_9953(),
        [9954] = () => new Problem_9954(),
        [9955] = () => new Problem_9955(),
        [9957] = () => new Problem_9957(),
        [9958] = () => new Problem_9958(),
    };

    /// <summary>
    /// Static fields are set in textual order, so this must stay below Fixtures, which it reads.
    /// Each factory runs once here just to learn its type.
    /// </summary>
    private static readonly MathTrail.Platform.Serialization.NrbfTypeMap Types = SaveTypes.MapWith(
        Fixtures.Values.Select(f => (f().GetType(), (Func<object>)(() => f()))).ToArray());

    /// <summary>
    /// Null stands for an unknown id, which the sweep reports as having no generator.
    /// </summary>
    private static Problem? Create(int id) => Fixtures.TryGetValue(id, out var f) ? f() : null;

    [Fact]
    public void EachFaultyIdGetsOneLineAndTheSummaryCountsEveryFailingDraw()
    {
        using var output = new StringWriter();
        int failures = SweepCommand.Sweep(new[] { 9951, 9952, 9953, 9954, 9955, 9956 }, 3, output, out _, Create, Types);
        // Stripping the carriage return lets the comparisons hold with either style of line
        // ending.
        var lines = output.ToString().TrimEnd().Split('\n').Select(l => l.TrimEnd('\r')).ToList();
        // Four faulty ids fail 3 draws each, and the missing generator adds one: 4 × 3 + 1 = 13.
        // The sound 9951 gets no line, which leaves five fault lines and the summary.
        Assert.Equal(13, failures);
        Assert.Equal(6, lines.Count);
        Assert.StartsWith("9952: 3 of 3 draws failed; first: correct index 3 outside 3 choices", lines[0], StringComparison.Ordinal);
        Assert.StartsWith("9953: 3 of 3 draws failed; first: Equal choices!", lines[1], StringComparison.Ordinal);
        Assert.StartsWith("9954: 3 of 3 draws failed; first: the stored fields rebuild different views", lines[2], StringComparison.Ordinal);
        Assert.StartsWith("9955: 3 of 3 draws failed; first: views failed: InvalidOperationException: no view", lines[3], StringComparison.Ordinal);
        Assert.Equal("9956: no generator", lines[4]);
        // The missing generator counts as an id but not as draws: 5 × 3 = 15.
        Assert.Equal("ids: 6, draws: 15, failures: 13", lines[5]);
    }

    [Theory]
    [MemberData(nameof(MathTrail.Tests.Questions.QuestionScreenshotTests.Kinds), MemberType = typeof(MathTrail.Tests.Questions.QuestionScreenshotTests))]
    public void EveryChoiceKindIsStoredWithAllItNeedsToBeDrawnAgain(string kind, Choices choices)
    {
        var p = new Problem_9957 { choices = choices };
        p.Generate(0, 0);
        Assert.True(SweepCommand.CheckProblem(9957, p, Types) == null, kind + ": " + SweepCommand.CheckProblem(9957, p, Types));
        var stored = MathTrail.Desktop.StoredCopy.Of(p, Types);
        Assert.IsType(choices.GetType(), stored.choices);
        Assert.Equal(choices.correctIndex, stored.choices.correctIndex);
    }

    [Fact]
    public void EqualChoicesAreNotTestedFor207()
    {
        var p = new Problem_9953();
        p.Generate(0, 0);
        Assert.StartsWith("Equal choices!", SweepCommand.CheckProblem(9953, p, Types), StringComparison.Ordinal);
        // The same object passes under id 207, so the exemption hangs on the id handed in, not on
        // the type. The rule for 207 requires repeated pictures.
        Assert.Null(SweepCommand.CheckProblem(207, p, Types));
    }

    [Fact]
    public void APeriodicGemPatternFails()
    {
        var p = new Problem_9958();
        p.Generate(0, 0);
        Assert.StartsWith("the gem pattern {0, 1, 0, 1} is a shorter pattern repeated", SweepCommand.CheckProblem(9958, p, Types), StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(104)]
    [InlineData(204)]
    [InlineData(304)]
    [InlineData(404)]
    [InlineData(504)]
    public void ACountingPictureWhoseCountIsNotTheAnswerFails(int id)
    {
        using var seed = Rnd.Seeded(id);
        var p = ProblemFactory.Create(id);
        p.Generate(0, 0);
        // Passing untouched first shows that the later failure comes from the moved answer alone.
        Assert.Null(SweepCommand.CheckProblem(id, p));
        // Moves the answer one place on and wraps at the end, so with four choices 3 becomes 0;
        // the picture stays as drawn.
        p.choices.correctIndex = (p.choices.correctIndex + 1) % p.choices.choicesParms.Count;
        Assert.StartsWith("the picture shows", SweepCommand.CheckProblem(id, p), StringComparison.Ordinal);
    }

    [Fact]
    public void EveryRegisteredGeneratorPassesTheSweep()
    {
        using var output = new StringWriter();
        var ids = ProblemFactory.Ids.ToList();
        int failures = SweepCommand.Sweep(new SweepCommand.Options(100, ids), output, out int idCount);
        // The whole output must be the summary, so a single fault line breaks the test and shows
        // up in its message.
        Assert.Equal($"ids: {ids.Count}, draws: {100 * ids.Count}, failures: 0", output.ToString().Trim());
        Assert.Equal((0, ids.Count), (failures, idCount));
    }

    [Theory]
    [InlineData("--draws 0")]
    [InlineData("--draws")]
    [InlineData("--ids 12x")]
    [InlineData("--fast")]
    public void BadArgumentsAreRefused(string args)
    {
        // The cases are a count of zero, a missing value, an id that is not a number and an
        // unknown option.
        Assert.Throws<FormatException>(() => SweepCommand.Parse(args.Split(' ')));
    }

    [Fact]
    public void ArgumentsGiveDrawsAndIds()
    {
        Assert.Equal(SweepCommand.DEFAULT_DRAWS, SweepCommand.Parse(Array.Empty<string>()).Draws);
        // The ids arrive as one argument with a space after the comma, and they come before the
        // draws.
        var o = SweepCommand.Parse(new[] { "--ids", "119, 220", "--draws", "5" });
        Assert.Equal(5, o.Draws);
        Assert.Equal(new[] { 119, 220 }, o.Ids);
    }
}
