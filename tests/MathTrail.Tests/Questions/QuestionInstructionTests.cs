/*
 * Goes through the problem kinds known to the factory in one language at a time, lays each out in
 * a panel of the game's size and measures the line above the question. That line is either the
 * problem's own title or the stage description found through QuestionInstruction. Problems found
 * on the way are gathered as text and reported together at the end. Two further checks cover the
 * lookup of the description key.
 */
namespace MathTrail.Tests.Questions;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Resources;
using MathTrail.Platform.UI;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Screens.Game;
using MathTrail.Texts;
using MathTrail.Ui;

// Every question says what it asks: one without a title of its own shows its stage's description
// above it, in every language, and the line ends inside its box.
public class QuestionInstructionTests
{
    public static TheoryData<string> Languages() => new(Localizer.SupportedLanguages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_question_without_a_title_shows_an_instruction_that_fits(string language)
    {
        using var run = GameState.Fresh(texts: Localizer.Sources(Resources.LoadText, () => language, () => null));
        using var host = new HeadlessHost(1536, 2048);
        // The panel has the same place and size as in the game, so text wraps and shrinks as it
        // does for a player.
        var panel = Ui.Place(host.Canvas.AddChild(new View("Panel")), GameTemplates.PANEL_X, GameTemplates.PANEL_Y, GameTemplates.PANEL_W, GameTemplates.PANEL_H);
        var faults = new List<string>();
        // Counts the lines taken from a stage description. Without the check on it at the end, the
        // test could pass without having met a single one.
        int instructed = 0;
        foreach (int id in ProblemFactory.Ids)
        {
            int difficulty = DifficultyOf(id);
            // A title may depend on the drawn numbers; a few draws see both kinds where a kind has both.
            for (int draw = 0; draw < 3; draw++)
            {
                var problem = ProblemFactory.Create(id);
                problem.Generate(difficulty, draw);
                var view = ViewUtils.ViewFromTemplatePath(GameTemplates.PROBLEM_VC)!;
                view.SetParent(panel);
                var vc = view.GetComponent<ProblemVC>()!;
                vc.SetupProblem(problem);
                // The rectangles and text extents below are only meaningful once the layout has
                // been rebuilt for the new problem.
                Layout.ForceRebuild(host.Canvas);
                string? own = problem.Title();
                if (!vc.titleContainer!.Active || string.IsNullOrWhiteSpace(vc.title!.PlainText))
                    faults.Add($"{id}: no line above the question");
                else
                {
                    string shown = vc.title.PlainText;
                    if (own == null)
                    {
                        instructed++;
                        if (shown != Localizer.localize(QuestionInstruction.KeyFor(id)!)) faults.Add($"{id}: shows \"{shown}\"");
                    }
                    // A key the localizer could not translate shows up as itself, such as
                    // "_STAGE_DESCRIPTION_102", which matches on "_STAGE". Two characters are
                    // required after the underscore.
                    if (System.Text.RegularExpressions.Regex.IsMatch(shown, "_[A-Z0-9]{2,}")) faults.Add($"{id}: raw key \"{shown}\"");
                    var box = vc.title.View.RectSize;
                    var extent = vc.title.TextExtent;
                    if (extent.X > box.X + 1 || extent.Y > box.Y + 1)
                        faults.Add($"{id}: \"{shown}\" {extent.X:0}x{extent.Y:0} in {box.X:0}x{box.Y:0}");
                    // The question starts below the line (world y grows upwards).
                    var q = vc.questionContainer!.WorldRect;
                    // With y growing upwards, Top is the lower edge and Top + Height the upper
                    // one, so this compares the question's upper edge with the line's lower edge.
                    if (q.Top + q.Height > vc.titleContainer.WorldRect.Top + 0.5f)
                        faults.Add($"{id}: the question runs into the line");
                }
                // The view goes before the next draw, so the shared panel does not fill up with
                // old problems.
                view.Destroy();
                host.Step(1);
            }
        }
        Assert.True(instructed > 0);
        // Three draws of one kind can report the same fault, so duplicates are folded.
        Assert.True(faults.Count == 0, $"{language}:\n" + string.Join("\n", faults.Distinct()));
    }

    [Fact]
    public void A_kind_no_single_stage_asks_keeps_its_place_empty()
    {
        Assert.Null(QuestionInstruction.KeyFor(961));
        Assert.Equal("_STAGE_DESCRIPTION_102", QuestionInstruction.KeyFor(102));
    }

    /// <summary>
    /// Takes the difficulty from the first stage that lists the problem, in catalogue order, and
    /// falls back to 0 for a kind no stage uses.
    /// </summary>
    static int DifficultyOf(int id)
    {
        foreach (var c in DataManager.Categories)
            foreach (var s in c.stages)
                foreach (var p in s.Problems)
                    if (p.id == id) return p.difficulty;
        return 0;
    }
}
