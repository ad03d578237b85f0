/*
 * Shows a numbered ball in black or white, with the ink chosen to contrast with it. Show reads the
 * colour and then the number, and Setup applies both to the picture and label that Build wired.
 * Until then the ball has no picture and no number.
 */
namespace MathTrail.Questions.Objects;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A black ball with a white number or a white ball with a black number. Numbers: [colour, number].</summary>
public class NumberBall : ContentView
{
    /// <summary>
    /// The values come from ScatteredBalls, so a colour parameter written with those constants can
    /// be cast straight to this enum.
    /// </summary>
    public enum BallColor { Black = ScatteredBalls.BLACK, White = ScatteredBalls.WHITE }

    public Image? image;
    public Text? numberLabel;

    public override void Show(ViewContent content) => Setup((BallColor)content.Params[0], content.Params[1]);

    public void Setup(BallColor color, int number)
    {
        if (color == BallColor.White)
        {
            image!.Sprite = "Img/Problems/Balls/ball_white@2x@2x";
            numberLabel!.Color = new SKColor(0x1F, 0x1F, 0x1F);
        }
        else
        {
            // Any value other than White lands here, as the cast in Show does not check its range.
            // Both branches set the ink, so a ball can change colour on a later call.
            image!.Sprite = "Img/Problems/Balls/ball_black@2x@2x";
            numberLabel!.Color = SKColors.White;
        }
        numberLabel.Value = ChoiceText.Number(number);
    }

    [Template(ScatteredBalls.NUMBER_BALL)]
    public static View Build()
    {
        var v = Ui.Node("NumberBall", 170, 170);
        var ball = v.AddComponent<NumberBall>();
        ball.image = Ui.FillPicture(v, "Image", null);
        ball.numberLabel = Ui.FillLabel(v, "Number", 84, SKColors.White, GameDefs.FONT_1);
        return v;
    }
}
