namespace MathTrail.Questions.Objects;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Ui;

/// <summary>A playing card with a number, face down, or with a question mark. Numbers: [number].</summary>
public class NumberCard : ContentView
{
    public const string CARD_FRONT = "Img/Problems/Number cards/playing_card@2x@2x";
    /// <summary>Room kept free for the card's border and corner dots, on each side.</summary>
    public const float CARD_MARGIN = 26;

    public Image? cardImg;
    public Text? number;

    public override void Show(ViewContent content) => SetupForNumber(content.Params[0]);

    public void SetupForNumber(int n)
    {
        number!.View.Active = true;
        number.Value = ChoiceText.Number(n);
    }

    public void SetupFaceDown()
    {
        cardImg!.Sprite = "Img/Problems/Number cards/playing_card_closed@2x@2x";
        number!.View.Active = false;
    }

    public void SetupUnknown()
    {
        cardImg!.Sprite = "Img/Problems/Number cards/playing_card_question_mark@2x@2x";
        number!.View.Active = false;
    }

    [Template(NumberCardChoices.NUMBER_CARD)]
    public static View Build()
    {
        var v = Ui.Node("NumberCard", 190, 260);
        var card = v.AddComponent<NumberCard>();
        card.cardImg = Ui.FillPicture(v, "Card", CARD_FRONT);
        card.number = Ui.FillLabel(v, "Number", 110, Palette.ObjectInk, GameDefs.FONT_1);
        // Inside the card's border, on one line: three digits or a minus sign shrink to fit.
        card.number.View.StretchWithMargins(CARD_MARGIN, CARD_MARGIN, CARD_MARGIN, CARD_MARGIN);
        card.number.Wrap = false;
        card.number.BestFit = true;
        card.number.MinFontSize = 30;
        return v;
    }
}
