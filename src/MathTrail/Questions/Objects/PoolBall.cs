/*
 * Shows a pool ball by its number, or a plain ball under a question mark when the number is
 * UNKNOWN. Build writes the "?" once and hides it, and Setup then only switches its visibility
 * along with the picture. The number is kept either way, so an unknown ball holds UNKNOWN in its
 * field.
 */
namespace MathTrail.Questions.Objects;

using System.Globalization;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A pool ball with its number, or the unknown ball with a question mark. Numbers: [number or -1].</summary>
public class PoolBall : ContentView
{
    public const int UNKNOWN = PoolBallsChoices.UNKNOWN_BALL;
    public Image? image;
    public Text? questionMark;
    public int number;

    public override void Show(ViewContent content) => Setup(content.Params[0]);

    public void Setup(int n)
    {
        number = n;
        if (n == UNKNOWN)
        {
            image!.Sprite = "Img/Problems/Balls/Pool/pool_unknown";
            questionMark!.View.Active = true;
        }
        else
        {
            // Ball 8 loads pool8@2x@2x, so each number used needs a picture of that name.
            image!.Sprite = string.Format(CultureInfo.InvariantCulture, "Img/Problems/Balls/Pool/pool{0}@2x@2x", n);
            // Hidden again here so that a ball shown as unknown earlier can take a number.
            questionMark!.View.Active = false;
        }
    }

    [Template(PoolBallsChoices.POOL_BALL)]
    public static View Build()
    {
        var v = Ui.Node("PoolBall", 180, 180);
        var ball = v.AddComponent<PoolBall>();
        ball.image = Ui.FillPicture(v, "Image", null);
        ball.questionMark = Ui.FillLabel(v, "QuestionMark", 96, Palette.QuestionMarkRed, GameDefs.FONT_1);
        ball.questionMark.Value = "?";
        ball.questionMark.View.Active = false;
        return v;
    }
}
