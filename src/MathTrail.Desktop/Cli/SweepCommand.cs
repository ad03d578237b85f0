/*
 * Tests problem generators in bulk by generating each id many times and looking for problems a
 * round could not use. Run parses the arguments and calls the outer Sweep, which registers the
 * generators, has the inner Sweep do the draws and then checks the spoken sentences. Each draw
 * goes through CheckOneDraw and CheckProblem, which return null for a good problem or a one-line
 * reason. Exceptions during a draw are turned into such reasons, so one broken generator does not
 * stop the others from being checked. The exit code is 0 only when nothing failed.
 */
namespace MathTrail.Desktop.Cli;

using System.Globalization;
using System.Text;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Serialization;
using MathTrail.Problems.Engine;
using MathTrail.Questions;

/// <summary>
/// `mathtrail sweep [--draws N] [--ids a,b,...]`: generates every built problem id many times and checks
/// each problem the way a round would use it. One line per failing id, then a summary line.
/// </summary>
public sealed class SweepCommand : ICommand
{
    public const int DEFAULT_DRAWS = 2000;

    // Left out of the equal-choices test, as the debug screen's round generator leaves it out:
    // the lone-picture puzzle shows copies of a picture on purpose.
    public static readonly IReadOnlySet<int> EQUAL_CHOICES_EXEMPT = new HashSet<int> { 207 };

    /// <summary>Draws of each id whose spoken sentences are checked in every language.</summary>
    public const int SPOKEN_DRAWS = 20;

    /// <summary>
    /// Null Ids means every registered id; Parse gives either null or a list with at least one
    /// entry.
    /// </summary>
    public sealed record Options(int Draws, List<int>? Ids);

    public string Usage => "mathtrail sweep [--draws N] [--ids a,b,...]";

    public bool Matches(IReadOnlyList<string> args) => args.Count > 0 && args[0] == "sweep";

    public int Run(IReadOnlyList<string> args) => Run(args.Skip(1).ToArray(), Console.Out);

    /// <summary>A wrong argument is one line on the error output, as for every command.</summary>
    public static int Run(string[] args, TextWriter output)
    {
        Options options;
        try
        {
            // Parse reports errors as FormatException, which Commands.Run does not catch; rethrown
            // as ArgumentException it becomes one line and exit code 2, distinct from the 1 of a
            // sweep with failures.
            options = Parse(args);
        }
        catch (FormatException e)
        {
            throw new ArgumentException("sweep: " + e.Message + "; usage: mathtrail sweep [--draws N] [--ids a,b,...]");
        }
        int failures = Sweep(options, output, out _);
        return failures == 0 ? 0 : 1;
    }

    /// <summary>
    /// Reads the arguments after the word "sweep". A repeated option replaces the earlier one, so
    /// "--draws 5 --draws 10" gives 10.
    /// </summary>
    public static Options Parse(string[] args)
    {
        int draws = DEFAULT_DRAWS;
        List<int>? ids = null;
        for (int i = 0; i < args.Length; i++)
        {
            switch (args[i])
            {
                case "--draws":
                    // The ++i steps over the value, so the loop does not read it as an option.
                    // Signs, fractions and numbers too large for an int fail to parse; 0 parses
                    // and is refused by the last test.
                    if (i + 1 >= args.Length || !int.TryParse(args[++i], NumberStyles.None, CultureInfo.InvariantCulture, out draws) || draws < 1)
                        throw new FormatException("--draws needs a whole number of at least 1");
                    break;
                case "--ids":
                    if (i + 1 >= args.Length)
                        throw new FormatException("--ids needs a comma-separated list of problem ids");
                    ids = new List<int>();
                    // Empty parts are dropped, so "5,,7," gives 5 and 7, while "," gives an empty
                    // list, which is refused after the loop.
                    foreach (var part in args[++i].Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries))
                    {
                        if (!int.TryParse(part, NumberStyles.None, CultureInfo.InvariantCulture, out int id))
                            throw new FormatException("not a problem id: " + part);
                        if (!ids.Contains(id)) ids.Add(id); // an id named twice is swept once
                    }
                    if (ids.Count == 0) throw new FormatException("--ids needs at least one problem id");
                    break;
                default:
                    throw new FormatException("unknown argument " + args[i]);
            }
        }
        return new Options(draws, ids);
    }

    /// <summary>Runs the sweep, writing one line per failing id and the summary; returns the number of failing draws.</summary>
    public static int Sweep(Options options, TextWriter output, out int idCount)
    {
        // Must come before the ids are listed, since ProblemFactory is asked for them on the next
        // line.
        MathTrail.Boot.GameBoot.Register();
        var ids = options.Ids ?? ProblemFactory.Ids.ToList();
        // Gives null for an unregistered id, which the inner sweep reports as a failure of that id
        // instead of asking the factory for it.
        Func<int, Problem?> create = id => ProblemFactory.IsRegistered(id) ? ProblemFactory.Create(id) : null;
        int failures = Sweep(ids, options.Draws, output, out idCount, create);
        // The spoken sentence of every id in every language, on a few draws each.
        foreach (int id in ids)
        {
            // A spoken failure counts once per id however many draws were asked for. It comes
            // after the inner sweep has printed its summary, so it shows in the returned count and
            // in its own line.
            if (SweepSpeech.Check(id, Math.Min(options.Draws, SPOKEN_DRAWS), create) is not { } spoken) continue;
            failures++;
            output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: spoken: {1}", id, spoken));
        }
        return failures;
    }

    /// <summary>The sweep over the given ids; <paramref name="create"/> makes an empty problem, or null for an id without a generator.</summary>
    public static int Sweep(IReadOnlyList<int> ids, int draws, TextWriter output, out int idCount, Func<int, Problem?> create,
        NrbfTypeMap? storedTypes = null)
    {
        idCount = ids.Count;
        long totalDraws = 0;
        int failures = 0;
        foreach (int id in ids)
        {
            int idFailures = 0;
            string? firstReason = null;
            int drawsOfId = 0;
            // A trial creation before the draws: an id without a generator counts as one failure
            // and adds no draws to the total.
            if (create(id) == null)
            {
                failures++;
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: no generator", id));
                continue;
            }
            {
                for (int d = 0; d < draws; d++)
                {
                    drawsOfId++;
                    // The order number cycles through 0 to 4, so the default 2000 draws give each
                    // of the five values 400 times.
                    var reason = CheckOneDraw(id, d % 5, create, storedTypes);
                    if (reason != null)
                    {
                        idFailures++;
                        // Only the first reason is kept, so an id that fails in thousands of draws
                        // still takes one line.
                        firstReason ??= reason;
                    }
                }
            }
            totalDraws += drawsOfId;
            failures += idFailures;
            if (idFailures > 0)
                output.WriteLine(string.Format(CultureInfo.InvariantCulture, "{0}: {1} of {2} draws failed; first: {3}",
                    id, idFailures, drawsOfId, firstReason));
        }
        output.WriteLine(string.Format(CultureInfo.InvariantCulture, "ids: {0}, draws: {1}, failures: {2}", ids.Count, totalDraws, failures));
        return failures;
    }

    /// <summary>Generates one problem and checks it; the reason of the failure, or null.</summary>
    public static string? CheckOneDraw(int id, int orderNumber, Func<int, Problem?> create, NrbfTypeMap? storedTypes = null)
    {
        Problem problem;
        try
        {
            // A new problem for each draw, so nothing carries over from the last one. Sweep has
            // already seen create return a problem for this id, hence the "!".
            problem = create(id)!;
            problem.Generate(0, orderNumber);
        }
        catch (Exception e)
        {
            return "generation failed: " + OneLine(e);
        }
        return CheckProblem(id, problem, storedTypes);
    }

    /// <summary>
    /// Runs the checks in order and returns the first failure, or null when all pass. Later checks
    /// lean on earlier ones: the choices must exist before their index is tested, and the first
    /// look is kept to compare with the rebuilt one.
    /// </summary>
    public static string? CheckProblem(int id, Problem problem, NrbfTypeMap? storedTypes = null)
    {
        if (problem.choices == null)
            return "no choices";
        var parms = problem.choices.choicesParms;
        string firstLook;
        int viewCount;
        try
        {
            firstLook = Look(problem, out viewCount);
        }
        catch (Exception e)
        {
            return "views failed: " + OneLine(e);
        }
        // Without parameter lists the views are their own measure, so the count test passes and
        // the equal-choices test is skipped.
        int expected = parms?.Count ?? viewCount;
        if (viewCount != expected)
            return string.Format(CultureInfo.InvariantCulture, "{0} choice views for {1} choice lists", viewCount, expected);
        // The index counts from 0: with 4 choices, 0 to 3 pass, and with no choices any index
        // fails.
        int correct = problem.choices.correctIndex;
        if (correct < 0 || correct >= viewCount)
            return string.Format(CultureInfo.InvariantCulture, "correct index {0} outside {1} choices", correct, viewCount);
        if (parms != null && !EQUAL_CHOICES_EXEMPT.Contains(id))
        {
            // Compares each pair once, element by element and in order, so the lists (1, 2) and
            // (2, 1) count as different.
            for (int i = 0; i < parms.Count; i++)
                for (int j = i + 1; j < parms.Count; j++)
                    if (parms[i].SequenceEqual(parms[j]))
                        return "Equal choices! " + ListUtils.ListToString(parms[i]) + " at " + i + " and " + j;
        }
        string? picture;
        try
        {
            picture = SweepPictureChecks.Check(id, problem);
        }
        catch (Exception e)
        {
            return "reading the picture failed: " + OneLine(e);
        }
        if (picture != null)
            return picture;
        string rebuiltLook;
        try
        {
            // Builds the views again from a stored copy and compares the two descriptions as text.
            // A difference means that something the views show did not survive storing.
            var stored = StoredCopy.Of(problem, storedTypes);
            rebuiltLook = Look(stored, out _);
        }
        catch (Exception e)
        {
            return "rebuilding from the stored fields failed: " + OneLine(e);
        }
        if (rebuiltLook != firstLook)
            return "the stored fields rebuild different views";
        return null;
    }

    /// <summary>A description of everything the problem's views show, for comparing two builds.</summary>
    public static string Look(Problem problem, out int choiceCount)
    {
        // The text has to depend on nothing but the problem, as CheckProblem compares two of them
        // for equality; anything that varies from one build to the next would fail good problems.
        var sb = new StringBuilder();
        sb.Append("title: ").Append(problem.Title() ?? "(none)").Append('\n');
        var question = problem.QuestionView();
        Describe(question, sb, 0);
        // Views are destroyed as soon as they are described, since a sweep builds them twice for
        // each draw that gets this far.
        question.Destroy();
        var views = problem.ChoiceViews();
        choiceCount = views.Count;
        foreach (var v in views)
        {
            sb.Append("choice\n");
            Describe(v, sb, 1);
            v.Destroy();
        }
        return sb.ToString();
    }

    /// <summary>
    /// Writes a view and then its children, depth first, two spaces deeper per level, so a child
    /// moved to another parent changes the text. Hidden views are described too, marked as such.
    /// </summary>
    private static void Describe(View view, StringBuilder sb, int depth)
    {
        sb.Append(' ', depth * 2).Append(view.Name)
            .Append(view.Active ? "" : " (hidden)")
            .Append(CultureInfo.InvariantCulture, $" at {view.AnchorMin}-{view.AnchorMax}+{view.AnchoredPosition} size {view.Size} scale {view.LocalScale} rot {view.Rotation}");
        var image = view.GetComponent<Image>();
        if (image != null)
            sb.Append(" image ").Append(image.Sprite).Append(' ').Append(image.Color);
        var text = view.GetComponent<Text>();
        if (text != null)
            sb.Append(" text \"").Append(text.Value).Append("\" ").Append(text.FontSize.ToString(CultureInfo.InvariantCulture));
        var formula = view.GetComponent<Formula>();
        if (formula != null)
            sb.Append(" tex \"").Append(formula.Tex).Append('"');
        sb.Append('\n');
        foreach (var child in view.Children)
            Describe(child, sb, depth + 1);
    }

    /// <summary>
    /// Line breaks become spaces, because a reason is printed inside a single report line.
    /// </summary>
    private static string OneLine(Exception e)
    {
        var message = e.GetType().Name + ": " + e.Message;
        return message.Replace('\n', ' ').Replace('\r', ' ');
    }
}
