using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

/// <summary>The two question views most problems use: a text and a formula, each filling the question area.</summary>
public static class QuestionTemplates
{
    public const string TEXT_QUESTION = "Prefabs/Problems/Questions/TextQuestion";
    public const string TEX_QUESTION = "Prefabs/Problems/Questions/TEXQuestion";

    // Large enough to read from across a table; long texts shrink to fit rather than overflow.
    public const float QUESTION_FONT_SIZE = 140f;
    public const float QUESTION_MIN_FONT_SIZE = 48f;

    public static SKColor QuestionTextColor => new(
        (byte)((GameDefs.DARK_TEXT_COLOR >> 16) & 0xFF),
        (byte)((GameDefs.DARK_TEXT_COLOR >> 8) & 0xFF),
        (byte)(GameDefs.DARK_TEXT_COLOR & 0xFF));

    public static void Register()
    {
        Templates.Register(TEXT_QUESTION, BuildTextQuestion);
        Templates.Register(TEX_QUESTION, BuildTexQuestion);
    }

    /// <summary>A new view of a question template; registers the templates first if nobody has.</summary>
    internal static View Instantiate(string key)
    {
        var view = Templates.Instantiate(key);
        if (view != null) return view;
        Register();
        return Templates.Instantiate(key)!;
    }

    private static View BuildTextQuestion()
    {
        var root = new View("TextQuestion");
        root.Stretch();
        var label = root.AddChild("Text");
        label.Stretch();
        var text = label.AddComponent<Text>();
        text.FontKey = Fonts.BOLD;
        text.FontSize = QUESTION_FONT_SIZE;
        text.BestFit = true;
        text.MinFontSize = QUESTION_MIN_FONT_SIZE;
        text.Color = QuestionTextColor;
        text.Alignment = TextAlign.Center;
        text.Wrap = true;
        text.RichText = true;
        return root;
    }

    private static View BuildTexQuestion()
    {
        var root = new View("TEXQuestion");
        root.Stretch();
        var holder = root.AddChild("Formula");
        holder.Stretch();
        var formula = holder.AddComponent<Formula>();
        formula.FontKey = Fonts.BOLD;
        formula.FontSize = QUESTION_FONT_SIZE;
        formula.Color = QuestionTextColor;
        formula.Alignment = TextAlign.Center;
        return root;
    }
}
