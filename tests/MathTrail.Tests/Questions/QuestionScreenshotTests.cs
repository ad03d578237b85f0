/*
 * Draws questions and answer choices on a headless host, saves a PNG of each and runs simple
 * checks on the result. The tests prepare a question view and a list of choice views and pass them
 * to Shoot, which has Show arrange them on a registered preview screen, steps the host, writes the
 * picture and then looks for expected texts and enough different colours. The constructor has to
 * run first, because the host opens the preview screen by its name. Random problems are drawn
 * under a seed, so the pictures stay comparable between runs.
 */
namespace MathTrail.Tests.Questions;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Questions.Objects;
using SkiaSharp;

/// <summary>
/// Renders every choice kind and every ball and negative-number question in a stand-in of the game
/// screen, writes the pictures for a person to look at, and checks what a player would notice.
/// </summary>
public class QuestionScreenshotTests
{
    /// <summary>
    /// Lies in the system's temporary folder under a fixed name, so the pictures are found in the
    /// same place after each run.
    /// </summary>
    public static readonly string ShotsFolder = Path.Combine(Path.GetTempPath(), "mathtrail-question-shots");

    public QuestionScreenshotTests()
    {
        TestTemplates.Ensure();
        // The factory builds a new root view on each call, so shots do not share a view tree.
        MathTrail.Platform.Core.Screens.Register("QuestionPreview", () =>
        {
            var root = new View("QuestionPreview");
            root.AddComponent<Image>().Color = new SKColor(0xDE, 0xD8, 0xD1);
            return root;
        });
    }

    /// <summary>Lays out a title, a question and rows of up to three answer buttons, as a round shows them.</summary>
    private static void Show(View screen, string? title, View question, List<View> choices)
    {
        var frame = screen.AddChild(new View("Frame"));
        frame.Stretch();
        var frameImage = frame.AddComponent<Image>();
        frameImage.Sprite = "Img/Game view/Frames/game_view_frame_1";

        var titleView = screen.AddChild(new View("Title"));
        // Anchors are fractions of the screen with y upwards. Title, question and choices take
        // separate bands of the height: 0.88 to 0.95, 0.43 to 0.87 and 0.04 to 0.41. The size is
        // zeroed so that the anchors alone decide the rectangle.
        titleView.SetAnchors(0.05f, 0.88f, 0.95f, 0.95f);
        titleView.Size = Vector2.Zero;
        var t = titleView.AddComponent<Text>();
        t.Value = title ?? "";
        t.FontKey = GameDefs.FONT_1;
        t.FontSize = 72;
        t.Color = new SKColor(0x3E, 0x2B, 0x1E);

        var panel = screen.AddChild(new View("QuestionArea"));
        panel.SetAnchors(0.06f, 0.43f, 0.94f, 0.87f);
        panel.Size = Vector2.Zero;
        var panelImage = panel.AddComponent<Image>();
        panelImage.Color = new SKColor(0xFB, 0xF7, 0xEE);
        panelImage.CornerRadius = 48;
        panelImage.BorderWidth = 8;
        panelImage.BorderColor = new SKColor(0x7C, 0x53, 0x33);
        question.SetParent(panel);

        var area = screen.AddChild(new View("Choices"));
        area.SetAnchors(0.05f, 0.04f, 0.95f, 0.41f);
        area.Size = Vector2.Zero;
        int n = choices.Count;
        // Rows are filled evenly: 4 choices give 2 rows of 2, 5 give 3 and 2, 7 give 3, 3 and 1.
        // With no choices the next division is 0 / 0.0, which yields NaN in floating point instead
        // of throwing, and the loop that would use it does not run.
        int rows = (int)Math.Ceiling(n / 3.0);
        int perRow = (int)Math.Ceiling(n / (double)rows);
        for (int i = 0; i < n; i++)
        {
            int r = i / perRow, c = i % perRow;
            // The last row may be shorter: with 5 choices, row 1 holds min(3, 5 - 3) = 2.
            int inRow = Math.Min(perRow, n - r * perRow);
            var button = area.AddChild(new View("Button" + i));
            // The height is shared by at least two rows, so a single row does not swell to fill
            // the whole area.
            float w = 1 / 3f, h = 1f / Math.Max(rows, 2);
            // Centres the row: two buttons start at 0.5 - 1/3, about 0.17, and three start at 0.
            // The row index counts down from the top edge, since y grows upwards.
            float x0 = 0.5f - inRow * w / 2 + c * w;
            float y1 = 1 - r * h;
            button.SetAnchors(x0 + 0.01f, y1 - h + 0.02f, x0 + w - 0.01f, y1 - 0.02f);
            button.Size = Vector2.Zero;
            var image = button.AddComponent<Image>();
            image.Sprite = "Img/Game view/answer_button";
            choices[i].SetParent(button);
        }
    }

    /// <summary>
    /// The picture is written before the checks, so it is there to look at even when one of them
    /// fails.
    /// </summary>
    private static void Shoot(string name, string? title, View question, List<View> choices, params string[] mustShow)
    {
        using var host = new HeadlessHost(768, 1024, "QuestionPreview");
        Show(host.Screen!, title, question, choices);
        host.Step(2);
        var path = Path.Combine(ShotsFolder, name + ".png");
        host.Screenshot(path);
        var texts = host.VisibleTexts().ToList();
        foreach (var text in mustShow)
            Assert.Contains(text, texts);
        using var bmp = host.Render();
        var colours = new HashSet<SKColor>();
        // Every seventh pixel in both directions is enough to judge the picture. Plain surfaces
        // give few colours, while text edges and sprites give many, so 40 or fewer means that most
        // of the picture failed to draw.
        for (int y = 0; y < bmp.Height; y += 7)
            for (int x = 0; x < bmp.Width; x += 7)
                colours.Add(bmp.GetPixel(x, y));
        Assert.True(colours.Count > 40, name + " looks blank: " + colours.Count + " colours");
    }

    /// <summary>
    /// Stands in for a question when only the choices are of interest.
    /// </summary>
    private static View Caption(string text)
    {
        var v = new View("Caption");
        v.Stretch();
        var t = v.AddComponent<Text>();
        t.Value = text;
        t.FontSize = 90;
        t.FontKey = GameDefs.FONT_1;
        t.Color = new SKColor(0x3E, 0x2B, 0x1E);
        return v;
    }

    public static TheoryData<int> Ids()
    {
        var data = new TheoryData<int>();
        foreach (var id in ProblemFactory.Ids) data.Add(id);
        return data;
    }

    [Theory]
    [MemberData(nameof(Ids))]
    public void GeneratorQuestionsRender(int id)
    {
        Problem p;
        // The seed depends on the id, so a kind draws the same numbers in each run. Creation and
        // generation both lie inside the scope, which ends before the views are built.
        using (Rnd.Seeded(id + 7))
        {
            p = ProblemFactory.Create(id);
            p.Generate(0, 0);
        }
        var choices = p.ChoiceViews();
        // Every text choice shows its own text (numbers, decimals, letters).
        var must = Enumerable.Range(0, p.choices.Count).Select(p.Choice)
            .Where(c => c.TemplateKey == ViewContent.TEXT_CHOICE).Select(c => c.Text!).ToArray();
        Shoot("problem_" + id, p.Title(), p.QuestionView(), choices, must);
    }

    [Fact]
    public void CrossEquationsWithAHundredRender()
    {
        // 10 × 10 = 100 across, 7 × 10 = 70 down: the largest card the game shows, in the question and among the choices.
        var p = new Problem_321 { questionParams = [10, 100, 7, 70, 2, 2, 1], choices = new NumberCardChoices([64, 100, 90, 70], 1) };
        Shoot("problem_321_hundred", p.Title(), p.QuestionView(), p.ChoiceViews(), "100", "64", "90", "70", "10", "7");
    }

    /// <summary>
    /// The name also goes into the file name and the caption, so it must be unique and valid in a
    /// path. The lists mix lengths, repeats, negative numbers and an unknown ball (-1) to bring out
    /// uneven rows and special faces.
    /// </summary>
    public static TheoryData<string, Choices> Kinds => new()
    {
        { "NumberChoices", new NumberChoices(new List<int> { -7, 0, 12, 45 }, 1) },
        { "DecimalChoices", new DecimalChoices(new List<int> { -15, 0, 125, 5 }, 2, 100) },
        { "NumberCardChoices", new NumberCardChoices(new List<int> { 3, 8, 11 }, 0) },
        { "ExpressionChoices", new ExpressionChoices(new List<MathExpression> { new(3, 4, 0), new(9, 2, 1), new(3, 4, 2), new(9, MathExpression.SQUARE), new(81, MathExpression.SQUARE_ROOT), new(12, 3, 3) }, 0) },
        { "FractionChoices", new FractionChoices(new List<Fraction> { new(3, 4), new(1, 2), new(5, 8) }, 0) },
        { "OperatorChoices", new OperatorChoices(new List<List<int>> { new() { 0 }, new() { 1 }, new() { 2 }, new() { 3 }, new() { 0, 4 }, new() { 5 } }, 0) },
        { "PowerChoices", new PowerChoices(new List<Exponent> { new(2, 3), new(3, 2), new(10, 4) }, 0) },
        { "TrueOrFalseChoices", new TrueOrFalseChoices(1) },
        { "CoinsChoices", new CoinsChoices(new List<List<int>> { new() { 1, 5, 10 }, new() { 10, 10 }, new() { 5, 5, 5, 1, 1 }, new() { 1 } }, 1) },
        { "DiscsChoices", new DiscsChoices(new List<List<int>> { new() { 4, 3, 2, 1, 0, 1, 2, 3 }, new() { 4, 3, 2, 1, 3, 2, 1, 0 }, new() { 4, 2, 3, 1, 0, 1, 2, 3 }, new() { 4, 3, 2, 1, 0, 0, 2, 3 } }, 0) },
        { "GemsChoices", new GemsChoices(new List<List<int>> { new() { 0, 1, 2 }, new() { 3, 4 }, new() { 5, 0, 5, 1 } }, 0) },
        { "GridShapesChoices", new GridShapesChoices(4, true, new List<List<int>> { new() { 0, 1, 5, 6 }, new() { 3, 7, 11, 15 }, new() { 5, 6, 9, 10, 13 } }, 0) },
        { "PoolBallsChoices", new PoolBallsChoices(new List<List<int>> { new() { 3, 8 }, new() { 12 }, new() { 5, -1 }, new() { 15, 1 } }, 0) },
        { "ShapesChoices", new ShapesChoices(new List<List<int>> { new() { 0, 0, 2, 0 }, new() { 0, 1, 2, 3 }, new() { 3, 0, 5, 1 }, new() { 6, 2, 1, 2 } }, 0) },
    };

    [Theory]
    [MemberData(nameof(Kinds))]
    public void ChoiceKindsRender(string name, Choices choices)
    {
        var views = choices.Render();
        // One view is expected for each parameter entry. Where a set has no parameter list the
        // count falls back to 2, which fits TrueOrFalseChoices, built from an index alone.
        Assert.Equal(choices.choicesParms?.Count ?? 2, views.Count);
        Shoot("choices_" + name, name, Caption("?"), views);
    }

    [Fact]
    public void PictureQuestionsRender()
    {
        var grid = Templates.Instantiate("Prefabs/Problems/Questions/GridShapes_3x3_Question")!;
        // The two shapes overlap in cell 4, the centre of the 3 by 3 grid.
        grid.GetComponent<GridShapesQuestion>()!.Setup(3, true, new List<int> { 0, 1, 4 }, new List<int> { 4, 7, 8 }, MathExpression.ADDITION);
        Shoot("question_gridshapes", null, grid, new List<View>());

        var shapes = Templates.Instantiate("Prefabs/Problems/Questions/ShapesQuestion")!;
        shapes.GetComponent<ShapesQuestion>()!.Setup(1, 0, 4, 2, MathExpression.ADDITION);
        Shoot("question_shapes", null, shapes, new List<View>());

        var gems = Templates.Instantiate("Prefabs/Problems/Questions/GemSequenceQuestion")!;
        gems.GetComponent<GemSequenceQuestion>()!.SetUpWaveSequence(new List<int> { 0, 2, 4 }, 9, 6, 2);
        Shoot("question_gems_wave", null, gems, new List<View>());

        var discs = Templates.Instantiate("Prefabs/Problems/Questions/DiscsQuestion")!;
        discs.GetComponent<DiscsQuestion>()!.Setup(new List<int> { 4, 3, 2, 1, 0, 1, 2, 3 });
        Shoot("question_discs", null, discs, new List<View>());

        var pipes = Templates.Instantiate("Prefabs/Problems/Questions/PipesQuestion")!;
        var pq = pipes.GetComponent<PipesQuestion>()!;
        // Eight points give seven pipe pieces for each path. The first starts in column 3 and
        // bulges right to column 4, the second starts in column 8 and bulges left to column 7, so
        // they do not touch. Both end on row 5.
        pq.AddPipe(new List<int> { 0, 0, 0, 1, 1, 1, 1, 2, 1, 3, 0, 3, 0, 4, 0, 5 }, 3, new SKColor(0x5E, 0x91, 0xB0));
        pq.AddPipe(new List<int> { 0, 0, 0, 1, -1, 1, -1, 2, -1, 3, -1, 4, 0, 4, 0, 5 }, 8, new SKColor(0x79, 0xAA, 0x58));
        Shoot("question_pipes", null, pipes, new List<View>());

        var wall = Templates.Instantiate("Prefabs/Problems/Questions/LargestHoleQuestion")!;
        var bw = wall.GetComponentInChildren<BrickWall>()!;
        // The blocks start in columns 1 and 7 and are 5 wide, so column 6 keeps the holes apart.
        // In the first, cell 17 is column 2, row 3 of the block, which is brick (3, 4) of the
        // wall.
        bw.AddHole(1, 1, 5, 5, new List<int> { 6, 7, 11, 12, 13, 17 });
        bw.AddHole(7, 1, 5, 5, new List<int> { 2, 7, 8, 12 });
        Shoot("question_brickwall", null, wall, new List<View>());

        var sum = Templates.Instantiate("Prefabs/Problems/Questions/PoolBallsEqualsSumQuestion")!;
        sum.GetComponent<PoolBallsEqualsSumQuestion>()!.Setup(new List<int> { 3, 4, -1 }, 12);
        // The sum is real text, so it can be checked by value; the other pictures in this test
        // rely on the colour count.
        Shoot("question_poolsum", null, sum, new List<View>(), "= 12");

        var shelf = VegetableShelf.Build();
        // Six boxes make two rows of three, with vegetable types 0 and 1 repeated.
        shelf.GetComponent<VegetableShelf>()!.Setup(new List<int> { 0, 1, 1, 2, 3, 0 });
        Shoot("question_vegetables", null, shelf, new List<View>());
    }
}
