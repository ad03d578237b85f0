namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// The tick or the cross on an answer once it is known, a badge in the button's top corner: the
/// shape says right or wrong to a child who cannot tell the green from the orange.
/// </summary>
public sealed class AnswerMark : Graphic
{
    public const string NAME = "AnswerMark";
    public const float SIZE = 96f;

    public static readonly SKColor RightFill = new(0x4C, 0xAF, 0x3A);
    public static readonly SKColor WrongFill = new(0xE8, 0x6A, 0x3C);

    /// <summary>Tick or cross; each has its own fill colour, so a change of mark is a change of drawn state.</summary>
    public bool Right { get; private set; }

    /// <summary>Shows the mark on a button's face, making it on first use.</summary>
    public static AnswerMark Put(View face, bool right)
    {
        var view = face.Find(NAME);
        if (view == null)
        {
            view = face.AddChild(new View(NAME));
            view.SetAnchor(1, 1);
            view.Pivot = new Vector2(1, 1);
            view.Size = new Vector2(SIZE, SIZE);
            view.AnchoredPosition = new Vector2(-14, -14);
            view.AddComponent<AnswerMark>();
        }
        view.Active = true;
        var mark = view.GetComponent<AnswerMark>()!;
        mark.Right = right;
        mark.Color = right ? RightFill : WrongFill;
        return mark;
    }

    protected override void Awake() => RaycastTarget = false;

    protected override void Draw(RenderContext ctx)
    {
        float s = MathF.Min(ctx.Width, ctx.Height);
        if (s <= 0) return;
        float cx = ctx.Width / 2, cy = ctx.Height / 2, r = s / 2 - 4;
        using var fill = new SKPaint { IsAntialias = true, Style = SKPaintStyle.Fill, Color = ctx.Apply(Color, Alpha) };
        using var line = new SKPaint
        {
            IsAntialias = true,
            Style = SKPaintStyle.Stroke,
            StrokeCap = SKStrokeCap.Round,
            StrokeJoin = SKStrokeJoin.Round,
            Color = ctx.Apply(Palette.TextBrown, Alpha),
            StrokeWidth = s * 0.07f,
        };
        ctx.Canvas.DrawCircle(cx, cy, r, fill);
        ctx.Canvas.DrawCircle(cx, cy, r, line);

        // Strokes as segment lists: a tick's two, a cross's two.
        (float x0, float y0, float x1, float y1)[] strokes = Right
            ? [(cx - s * 0.24f, cy + s * 0.01f, cx - s * 0.07f, cy + s * 0.18f), (cx - s * 0.07f, cy + s * 0.18f, cx + s * 0.25f, cy - s * 0.17f)]
            : [(cx - s * 0.18f, cy - s * 0.18f, cx + s * 0.18f, cy + s * 0.18f), (cx + s * 0.18f, cy - s * 0.18f, cx - s * 0.18f, cy + s * 0.18f)];
        // A dark rim under the white stroke: the game's thick friendly outline.
        line.StrokeWidth = s * 0.2f;
        foreach (var (x0, y0, x1, y1) in strokes) ctx.Canvas.DrawLine(x0, y0, x1, y1, line);
        line.StrokeWidth = s * 0.12f;
        line.Color = ctx.Apply(SKColors.White, Alpha);
        foreach (var (x0, y0, x1, y1) in strokes) ctx.Canvas.DrawLine(x0, y0, x1, y1, line);
    }
}
