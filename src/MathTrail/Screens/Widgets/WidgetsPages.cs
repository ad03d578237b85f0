/*
 * Fills the five pages of the Widgets screen with things to try. Each method takes a page, puts
 * one or more cards on it and makes the widgets from their templates with WidgetsScreen.Make.
 * Drag, Digits, Scale and Clock also add a page component to a card and hand it the views it works
 * on, since those components read their fields without a null check; Shapes adds none. The methods
 * share no state, so their order does not matter, but a second call on the same page would add
 * everything again.
 */
namespace MathTrail.Screens.Widgets;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Questions.Geometry;
using MathTrail.Questions.Interactive;
using MathTrail.Screens.Gallery;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The five pages of the Widgets screen. Positions from the page's top-left corner, y down.</summary>
internal static class WidgetsPages
{
    /// <summary>
    /// Card width: the 1536 of the screen less a margin of 48 on each side, so 1440.
    /// </summary>
    private const float W = 1536 - 96;

    public static void Drag(View page)
    {
        var slots = SheetParts.Card(page, "Slots", 48, 20, W, 560, GalleryScreen.Coral);
        WidgetsScreen.Caption(slots, "Hint", 0, 0, 1300, "Gems into the wells (they swap), digits into the slots (tap one to strike it)", 36);
        var line = Ui.Box(slots, "Line", 60, 296, 760, 12, new SKColor(0xE6, 0xD6, 0xBD), 6);
        line.AddComponent<LinePlaceHolder>();
        // Wells at x = 200, 440 and 680. The gems below use the same steps, so each starts under a
        // well.
        for (int i = 0; i < 3; i++) WidgetsScreen.Make(slots, BasicPlaceHolder.KEY, 200 + i * 240, 190);
        for (int i = 0; i < 2; i++) WidgetsScreen.Make(slots, DigitPlaceHolder.KEY, 1000 + i * 220, 190);
        for (int i = 0; i < 3; i++)
        {
            var gem = Draggable.Make("Gem " + (i + 1), 150, 150, 0.3f);
            // The pictures are numbered from 1, the loop from 0.
            Ui.FillPicture(gem, "Image", string.Format(System.Globalization.CultureInfo.InvariantCulture, "Img/Problems/Gems/gem_{0}@2x@2x", i + 1));
            WidgetsScreen.At(slots, gem, 200 + i * 240, 380);
        }
        int[] digits = { 5, 8 };
        // The 5 and the 8 start at x = 1000 and 1220, straight under the two digit slots.
        for (int i = 0; i < digits.Length; i++)
            WidgetsScreen.Make(slots, Number.KEY, 1000 + i * 220, 380).GetComponent<Number>()!.SetNumber(digits[i]);

        var basket = SheetParts.Card(page, "Basket", 48, 610, W, 520, GalleryScreen.Straw);
        WidgetsScreen.Caption(basket, "Hint", 0, 0, 1300, "Slide balls off the pile into the basket: it holds three", 36);
        WidgetsScreen.Make(basket, FreePlaceHolder.KEY, 420, 250);
        WidgetsScreen.Make(basket, SpawnPoint.PILE, 1060, 250);

        var friends = SheetParts.Card(page, "Number friends", 48, 1160, W, 610, GalleryScreen.Meadow);
        var status = WidgetsScreen.Caption(friends, "Status", 0, 0, 1300, "Drop a friend on another: together they make 10", 36);
        // The controller sits on the card that is also its area, so the friends it deals become
        // children of that card.
        var controller = friends.AddComponent<FriendsPage>();
        controller.status = status;
        controller.area = friends;
        var (_, again) = SheetParts.ChunkyButton(friends, "Again", W - 56 - 300, 340, 300, 100, GalleryScreen.Meadow, "New friends");
        again.Clicked += controller.Deal;
        // The first deal has to wait until area is set, because Deal puts the friends there. The
        // button runs the same method, which replaces them.
        controller.Deal();
    }

    public static void Digits(View page)
    {
        var card = SheetParts.Card(page, "Digit fields", 48, 20, W, 1750, GalleryScreen.Straw);
        var controller = card.AddComponent<DigitsPage>();
        WidgetsScreen.Caption(card, "Hint", 0, 0, 1300, "Tap a field, then type on the pad or drag digits from the row", 36);
        var three = WidgetsScreen.Make(card, MultiDigitPlaceholder.KEY_THREE, 420, 200).GetComponent<MultiDigitPlaceholder>()!;
        // Gives the page a focused field from the start; the first Update of DigitsPage sees it as
        // new and makes it the only one.
        three.isHighlighted = true;
        var first = WidgetsScreen.Make(card, MultiDigitPlaceholder.KEY_ONE, 960, 200).GetComponent<MultiDigitPlaceholder>()!;
        var second = WidgetsScreen.Make(card, MultiDigitPlaceholder.KEY_ONE, 1200, 200).GetComponent<MultiDigitPlaceholder>()!;
        // Links the two single-digit fields. When the focus passes along such a link,
        // DigitsPage.Update notices the newly highlighted field and takes the focus from the
        // others.
        first.nextPlaceholder = second;
        var filled = Ui.Box(card, "Filled", 1050, 330, 60, 60, GalleryScreen.Meadow, 30);
        second.enableObjectWhenPlaced = filled;
        // The readout lists the numbers in this order.
        controller.fields = new[] { three, first, second };
        controller.readout = WidgetsScreen.Caption(card, "Readout", 0, 340, 900, "", 56);

        WidgetsScreen.Caption(card, "RowHint", 0, 470, 1300, "Digit buttons: slide a finger off one", 32);
        // The index is the digit. DigitsPage.Start measures the distance between entries 0 and 1,
        // which the step of 134 below sets for the whole row.
        controller.buttons = new View[10];
        for (int d = 0; d < 10; d++)
        {
            var b = WidgetsScreen.Make(card, NumberButton.KEY, 80 + d * 134, 620);
            b.GetComponent<NumberButton>()!.number = d;
            controller.buttons[d] = b;
        }

        WidgetsScreen.Caption(card, "PadHint", 0, 760, 1300, "Number pad", 32);
        // Three keys to a row: i from 0 to 8 gives the digits 1 to 9, then come erase, 0 and
        // enter. The 0 is i = 10, column 1 of row 3, at x = 710 and y = 1490.
        for (int i = 0; i < 12; i++)
        {
            float x = 520 + (i % 3) * 190, y = 920 + (i / 3) * 190;
            if (i == 9) WidgetsScreen.Make(card, NumPadKeys.ERASE, x, y);
            else if (i == 11) WidgetsScreen.Make(card, NumPadKeys.ENTER, x, y);
            else NumPadKeys.SetDigit(WidgetsScreen.Make(card, NumPadKeys.DIGIT, x, y), i == 10 ? 0 : i + 1);
        }
    }

    public static void Scale(View page)
    {
        var card = SheetParts.Card(page, "Balance scale", 48, 20, W, 1750, GalleryScreen.Meadow);
        WidgetsScreen.Caption(card, "Hint", 0, 0, 1300, "Put weights on the pans; a pan holds four", 36);
        // The type is written out in full because Scale by itself, in an expression here, means
        // this method.
        var scale = WidgetsScreen.Make(card, MathTrail.Questions.Interactive.Scale.KEY, 690, 620).GetComponent<MathTrail.Questions.Interactive.Scale>()!;
        scale.SetAnimated(true);
        var controller = card.AddComponent<ScalePage>();
        controller.scale = scale;
        controller.readout = WidgetsScreen.Caption(card, "Readout", 0, 1140, 1300, "", 52);
        // Together 30, so all seven can balance with no more than four on a pan: 10+4+1 against
        // 5+5+3+2.
        float[] masses = { 1, 2, 3, 4, 5, 5, 10 };
        for (int i = 0; i < masses.Length; i++)
            WidgetsScreen.Make(card, Weight.KEY, 200 + i * 170, 1400).GetComponent<Weight>()!.SetWeight(masses[i]);
    }

    public static void Clock(View page)
    {
        var card = SheetParts.Card(page, "Clock face", 48, 20, W, 1750, GalleryScreen.Sky);
        WidgetsScreen.Caption(card, "Hint", 0, 0, 1300, "Turn the long hand round, or the short one by itself", 36);
        // Written out in full for the same reason as the scale: Clock alone would be the method.
        var clock = WidgetsScreen.Make(card, MathTrail.Questions.Interactive.Clock.KEY, 690, 560).GetComponent<MathTrail.Questions.Interactive.Clock>()!;
        // The same time as the first preset button, so that button brings back the starting
        // position.
        clock.SetTime(3, 15);
        var controller = card.AddComponent<ClockPage>();
        controller.clock = clock;
        controller.digital = WidgetsScreen.Caption(card, "Digital", 0, 1000, 1300, "", 72);
        controller.spoken = WidgetsScreen.Caption(card, "Spoken", 0, 1100, 1300, "", 52);
        (string caption, int h, int m)[] presets = { ("3:15", 3, 15), ("11:40", 11, 40), ("12:00", 12, 0) };
        for (int i = 0; i < presets.Length; i++)
        {
            // Declared inside the loop, so each handler keeps its own preset, while they all set
            // the one clock.
            var p = presets[i];
            var (_, b) = SheetParts.ChunkyButton(card, "Set " + p.caption, 40 + i * 340, 1260, 300, 110, GalleryScreen.Sky, p.caption);
            b.Clicked += () => clock.SetTime(p.h, p.m);
        }
    }

    public static void Shapes(View page)
    {
        var card = SheetParts.Card(page, "Geometry and fractions", 48, 20, W, 1750, GalleryScreen.Violet);
        var rectangle = WidgetsScreen.Make(card, LabeledRectangle.KEY, 300, 230).GetComponent<LabeledRectangle>()!;
        rectangle.Setup(6, 3);
        rectangle.View.LocalScale = new Vector2(0.6f, 0.6f);
        var triangle = WidgetsScreen.Make(card, LabeledTriangle.KEY, 1030, 230).GetComponent<LabeledTriangle>()!;
        triangle.View.LocalScale = new Vector2(0.75f, 0.75f);
        triangle.Setup(4, 2, 1);
        WidgetsScreen.Make(card, LabeledCircle.KEY, 250, 740).GetComponent<LabeledCircle>()!.Setup(5);
        var circle = WidgetsScreen.Make(card, MathTrail.Questions.Geometry.Circle.KEY, 720, 740).GetComponent<MathTrail.Questions.Geometry.Circle>()!;
        circle.Setup(SKColors.White);
        // Colours sectors 0 to 2 after Setup, so the circle must have at least three by then.
        for (int i = 0; i < 3; i++) circle.sectors[i].Color = GalleryScreen.Coral;
        var fraction = WidgetsScreen.Make(card, FractionObject.KEY, 1150, 740).GetComponent<FractionObject>()!;
        fraction.SetFraction(3, 8);
        fraction.SetSize(110);
        WidgetsScreen.Caption(card, "ShapesHint", 0, 1000, 1300, "One shape turned 0 to 3 quarter turns, then mirrored", 32);
        for (int i = 0; i < 4; i++)
        {
            var shape = WidgetsScreen.Make(card, GeometryShape.KEY, 160 + i * 340, 1170).GetComponent<GeometryShape>()!;
            // The index is the number of quarter turns, 0 to 3, and false leaves the shape
            // unmirrored.
            shape.SetupShape(i, false, GalleryScreen.Sky);
            // Multiplied rather than set, so whatever scale the shape already has, signs included,
            // is kept at 0.6 of its size.
            shape.View.LocalScale *= 0.6f;
        }
        for (int i = 0; i < 3; i++)
        {
            var named = WidgetsScreen.Make(card, ShapeWithName.KEY, 300 + i * 420, 1440).GetComponent<ShapeWithName>()!;
            named.View.LocalScale = new Vector2(0.8f, 0.8f);
            // Instantiated directly and not through Make, because the shape goes to the named view
            // by AddShape and not onto the card.
            var shape = Templates.Instantiate(GeometryShape.KEY)!;
            shape.GetComponent<GeometryShape>()!.SetupShape(i, true, GalleryScreen.Coral);
            shape.LocalScale *= 0.6f;
            named.AddShape(shape);
            // Set after AddShape, so this position is the one that stands. Unlike the y of Make,
            // this one counts upwards: 40 raises the shape.
            shape.AnchoredPosition = new Vector2(0, 40);
            // The loop ends at 2, so the last arm only ever names the half turn.
            named.SetName(i switch { 0 => "mirrored", 1 => "mirrored, 1/4", _ => "mirrored, 1/2" });
        }
    }
}
