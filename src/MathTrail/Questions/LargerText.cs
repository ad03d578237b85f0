namespace MathTrail.Questions;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>
/// One step larger for a child who reads better so: the question, the choices and the problem's
/// instruction drawn about 1.3 times the size. Only texts that shrink back into their box when
/// they must (and formulas as far as their box allows) grow, so nothing leaves its box.
/// </summary>
public static class LargerText
{
    public const float STEP = 1.3f;

    public static void Apply(ProblemVC vc)
    {
        if (vc.title != null) Grow(vc.title.View);
        if (vc.questionContainer != null) Grow(vc.questionContainer);
        if (vc.choicesContainer != null) Grow(vc.choicesContainer);
    }

    public static void Grow(View root)
    {
        foreach (var text in root.GetComponentsInChildren<Text>(includeInactive: true))
            if (text.BestFit) text.FontSize *= STEP;
        foreach (var formula in root.GetComponentsInChildren<Formula>(includeInactive: true))
        {
            var layout = formula.Layout();
            float h = layout.Ascent + layout.Descent;
            var box = formula.View.RectSize;
            if (layout.Width <= 0 || h <= 0 || box.X <= 0 || box.Y <= 0) continue;
            float room = MathF.Min(box.X / layout.Width, box.Y / h);
            float k = MathF.Min(STEP, room);
            if (k > 1f) formula.FontSize *= k;
        }
    }
}
