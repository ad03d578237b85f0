/*
 * Checks what a question shows, from its text or formula down to the drawn pixels. Question
 * objects pass their text on unchanged, while the ProblemUtils helpers first turn it into display
 * form with proper signs. LabelOf and TexOf build the view for a content object and read back the
 * string it carries. The last test renders a question in a headless host and measures where its
 * dark pixels fall.
 */
namespace MathTrail.Tests.Problems;

using MathTrail.Boot;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Problems.Engine;
using MathTrail.Questions;
using MathTrail.Texts;
using SkiaSharp;

public class QuestionViewTests
{
    /// <summary>
    /// Starts a fresh game state whose text source knows one English entry, the multiplication
    /// sign, and answers null for other keys. That makes the × expected in the display tests
    /// independent of the real text files.
    /// </summary>
    private static IDisposable English() => GameState.Fresh(texts: Localizer.Sources(
        k => k == "Localizable/Localizable_English" ? "_MULT_SIGN = ×\n" : null, () => "", () => null));

    private static string LabelOf(ViewContent c) => ContentViews.Create(c).GetComponentInChildren<Text>(true)!.Value;
    private static string TexOf(ViewContent c) => ContentViews.Create(c).GetComponentInChildren<Formula>(true)!.Tex;

    [Fact]
    public void QuestionObjectsShowTheirTextAsItStands()
    {
        using var _ = English();
        Assert.Equal("5 - 3 * 2", LabelOf(new TextQuestion("{0} - {1} * {2}", new List<int> { 5, 3, 2 }).Content()));
        Assert.Equal("12 / 3", LabelOf(new ExpressionQuestion(new MathExpression(12, 3, MathExpression.DIVISION)).Content()));
        // Going through Content directly leaves "+ -2" as it is; the helpers tested below would
        // fold the two signs into one.
        Assert.Equal("7 + -2", LabelOf(new ExpressionQuestion(new MathExpression(7, -2, MathExpression.ADDITION)).Content()));
    }

    [Fact]
    public void HelpersGiveTheDisplayForm()
    {
        using var _ = English();
        Assert.Equal("5 × 3 \u2212 1", LabelOf(ProblemUtils.TextQuestion("5 * 3 - 1")));
        // Folding must come after the numbers are filled in, because the format itself has a plus
        // and only the value -2 turns it into a minus.
        Assert.Equal("7 \u2212 2 = ?", LabelOf(ProblemUtils.TextQuestion("{0} + {1} = ?", new List<int> { 7, -2 })));
        // The formula helper also drops a coefficient of 1, so 1x becomes x, while the digits
        // inside the fraction stay.
        Assert.Equal("\\frac{3}{4} \u2212 x", TexOf(ProblemUtils.TEXQuestion("\\frac{{{0}}}{{{1}}} - 1x", new List<int> { 3, 4 })));
        Assert.Equal("\\sqrt{81}", TexOf(ProblemUtils.TEXQuestion(new MathExpression(81, MathExpression.SQUARE_ROOT).ToString())));
    }

    [Fact]
    public void TemplatesAreRegisteredUnderTheirKeys()
    {
        MarkedTemplates.Register();
        Assert.NotNull(Templates.Instantiate("Prefabs/Problems/Questions/TextQuestion")!.GetComponentInChildren<Text>());
        Assert.NotNull(Templates.Instantiate("Prefabs/Problems/Questions/TEXQuestion")!.GetComponentInChildren<Formula>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void QuestionIsDrawnDarkOnLightAndCentred(bool formula)
    {
        using var _ = English();
        using var host = new HeadlessHost(768, 1024);
        var backdrop = host.Canvas.AddChild("Backdrop");
        backdrop.Stretch();
        backdrop.AddComponent<Image>().Color = new SKColor(0xDE, 0xD8, 0xD1);
        var area = host.Canvas.AddChild("QuestionArea");
        area.SetAnchors(0.05f, 0.55f, 0.95f, 0.9f);
        area.Size = System.Numerics.Vector2.Zero;
        area.AddComponent<Image>().Color = new SKColor(0xF7, 0xF4, 0xED);
        var q = formula ? ProblemUtils.TEXQuestion("\\frac{3}{4} + 1") : ProblemUtils.TextQuestion("8 * 7 = ?");
        ContentViews.Create(q).SetParent(area);
        host.Step(2);
        using var bmp = host.Render();
        var rect = area.WorldRect;
        // Dark pixels of the text, inside the area, balanced about its centre.
        float scale = 768f / 1536f;
        // World units are twice as fine as bitmap pixels, hence the factor 768 / 1536 = 0.5 before
        // comparing with pixel columns.
        int x0 = (int)(rect.Left * scale), x1 = (int)(rect.Right * scale);
        var darkXs = new List<int>();
        for (int y = 0; y < bmp.Height; y++)
            for (int x = 0; x < bmp.Width; x++)
            {
                var c = bmp.GetPixel(x, y);
                // The backdrop's channels add up to 647 and the area's to 728, so a limit of 200
                // picks out ink and neither background.
                if (c.Red + c.Green + c.Blue < 200) darkXs.Add(x);
            }
        // Has to come first: with no dark pixels the range check would pass without testing
        // anything, and Min would throw.
        Assert.True(darkXs.Count > 500, $"only {darkXs.Count} dark pixels");
        Assert.All(darkXs, x => Assert.InRange(x, x0, x1));
        float middle = (darkXs.Min() + darkXs.Max()) / 2f;
        Assert.InRange(middle, (x0 + x1) / 2f - 20, (x0 + x1) / 2f + 20);
        // Writes a picture only when the variable names a folder; each case has its own file name,
        // so one does not overwrite the other.
        if (Environment.GetEnvironmentVariable("MATHTRAIL_SHOTS") is { Length: > 0 } dir)
            host.Screenshot(Path.Combine(dir, formula ? "tex-question.png" : "text-question.png"));
    }
}
