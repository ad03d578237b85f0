/*
 * Types and drags digits into number fields and checks the number read, the places of the digits
 * and where displaced ones go. Field builds a placeholder by hand, Type pushes digits straight
 * into it and steps a frame, and Xs reads the digits' world positions from left to right. A field
 * takes typed digits only while isHighlighted is set, so tests with several fields choose which
 * one has the focus. Settings are made before the first Step, and drags are settled before
 * positions are read.
 */
namespace MathTrail.Tests.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Questions.Interactive;

public class MultiDigitFieldTests
{
    /// <summary>A field with the default row (first digit at x 0.75, 0.9 apart) around the middle of the screen.</summary>
    private static MultiDigitPlaceholder Field(WidgetBench b, int maxLength, float x = 1.65f, float y = 0, bool focus = true)
    {
        // The width is 0.9 world units for each digit plus a margin of 0.4: three digits give 310
        // canvas units, or 0.1 to 3.2 around the default x of 1.65.
        var v = new View("Field") { Size = new Vector2(100 * 0.9f * maxLength + 40, 160) };
        v.AddComponent<BoxCollider2D>();
        var field = v.AddComponent<MultiDigitPlaceholder>();
        field.maxLength = maxLength;
        field.numberTemplate = Number.KEY;
        field.isHighlighted = focus;
        b.Put(v, x, y);
        return field;
    }

    private static float[] Xs(MultiDigitPlaceholder f) => f.OrderedDigitObjects().Select(d => WidgetBench.World(d).X).ToArray();

    private static void Type(WidgetBench b, MultiDigitPlaceholder f, params int[] digits)
    {
        foreach (var d in digits) f.DigitButtonPushed(d);
        b.Host.Step();
    }

    [Fact]
    public void TypedDigitsLineUpFromTheFirstPlaceAndAFourthReplacesTheLast()
    {
        using var b = new WidgetBench();
        var f = Field(b, 3);
        b.Host.Step();

        Type(b, f, 4, 0, 7);
        Assert.Equal(new[] { 0.75f, 1.65f, 2.55f }, Xs(f), new FloatTolerance(1e-3f));
        Assert.Equal(407, f.GetNumber());

        // The field is full but still has the focus, so the 2 takes the place of the 7 and the
        // count stays at 3.
        Type(b, f, 2);
        Assert.Equal(402, f.GetNumber());
        Assert.Equal(3, f.objects.Count);
    }

    [Fact]
    public void AFieldWithoutTheFocusTakesNothingAndAFilledOneDigitFieldHandsItOnAfterTheFrame()
    {
        using var b = new WidgetBench();
        var first = Field(b, 1, -3);
        var second = Field(b, 1, 0, focus: false);
        var other = Field(b, 3, 4, -4, focus: false);
        first.nextPlaceholder = second;
        b.Host.Step();

        other.DigitButtonPushed(5);
        first.DigitButtonPushed(1);
        // In the same frame the next field does not have the focus yet.
        second.DigitButtonPushed(2);
        first.DigitButtonPushed(3);
        b.Host.Step();
        second.DigitButtonPushed(4);
        b.Host.Step();

        Assert.Empty(other.objects);
        // The 3 did not replace the 1: a filled field that hands its focus on stops taking digits,
        // unlike the full three-digit field above.
        Assert.Equal(1, first.GetNumber());
        Assert.Equal(4, second.GetNumber());
        Assert.False(first.isHighlighted);
    }

    [Fact]
    public void ADigitDroppedFarLeftIsPulledToTheFirstPlaceAndTheOthersCloseUpBehindIt()
    {
        using var b = new WidgetBench();
        var f = Field(b, 3);
        b.Host.Step();
        Type(b, f, 1, 2);
        var loose = b.Add(Number.KEY, -3, -4);
        loose.GetComponent<Number>()!.SetNumber(9);
        b.Host.Step();

        // The drop at -0.2 is left of the 1 at 0.75, so the order by x is 9, 1, 2 and the row
        // closes up to its fixed places.
        b.Drag(loose, -0.2f, 0);
        b.Settle();
        Assert.Equal(new[] { 0.75f, 1.65f, 2.55f }, Xs(f), new FloatTolerance(1e-3f));
        Assert.Equal(912, f.GetNumber());
    }

    [Fact]
    public void ADigitMovedInsideAFullFieldStaysAndDisplacesNobody()
    {
        using var b = new WidgetBench();
        var f = Field(b, 3);
        b.Host.Step();
        Type(b, f, 4, 0, 7);

        // The 7 goes to 0.5, left of the 4, and becomes the first digit. It already belongs to the
        // full field, so nothing has to make room for it.
        b.Drag(2.55f, 0, 0.5f, 0);
        b.Settle();
        Assert.Equal(740, f.GetNumber());
        Assert.Equal(3, f.objects.Count);
        Assert.Equal(new[] { 0.75f, 1.65f, 2.55f }, Xs(f), new FloatTolerance(1e-3f));
    }

    [Fact]
    public void ADigitMovedToAnotherFieldLeavesTheFirstAndOneDroppedOnAFullFieldDisplacesItsNearest()
    {
        using var b = new WidgetBench();
        var top = Field(b, 3, 1.65f, 3);
        var bottom = Field(b, 3, 1.65f, -3, focus: false);
        // The fields lie at heights 3 and -3, so each row needs a first place at its own height.
        top.firstDigitPos = new Vector3(0.75f, 3, 0);
        bottom.firstDigitPos = new Vector3(0.75f, -3, 0);
        b.Host.Step();
        Type(b, top, 5, 6);

        b.Drag(1.65f, 3, 1, -3);
        b.Settle();
        Assert.Equal(5, top.GetNumber());
        Assert.Single(top.objects);
        Assert.Equal(6, bottom.GetNumber());

        // The focus is moved by hand, because a drop does not move it and the lower field would
        // ignore the 7 and 8.
        top.isHighlighted = false;
        bottom.isHighlighted = true;
        Type(b, bottom, 7, 8);
        Assert.Equal(678, bottom.GetNumber());

        // The 5 lands nearest the 7: coming from the top field, it swaps with it.
        b.Drag(0.75f, 3, 1.7f, -3);
        b.Settle();
        Assert.Equal(658, bottom.GetNumber());
        Assert.Equal(7, top.GetNumber());

        // A loose 9 dropped by the 8 sends the 8 home to its pad button.
        var nine = b.Add(Number.KEY, -4, -6);
        nine.GetComponent<Number>()!.SetNumber(9);
        b.Host.Step();
        // The 8 lies at 2.55, only 0.05 from the drop. The 9 comes from no field, so there is
        // nothing to swap with and the 8 has to leave.
        b.Drag(nine, 2.6f, -3);
        b.Settle();
        Assert.Equal(659, bottom.GetNumber());
        var eight = b.Screen.Children.Single(v => v.GetComponent<Number>()?.number == 8 && !v.IsDestroyed);
        // A typed digit has no dragged start to return to; its home is the key for its value,
        // eight button widths from the first.
        var home = new Vector2(bottom.firstButtonPos.X + bottom.buttonWidth * 8, bottom.firstButtonPos.Y);
        Assert.True(Vector2.Distance(WidgetBench.World(eight), home) < 0.02f);
    }

    [Fact]
    public void TheObjectShownWhilePlacedComesAndGoesWithTheDigits()
    {
        using var b = new WidgetBench();
        var f = Field(b, 1);
        var badge = new View("Badge");
        b.Put(badge, 4, 4);
        f.enableObjectWhenPlaced = badge;
        b.Host.Step();
        // The first frame hides the badge, as the field is still empty.
        Assert.False(badge.Active);

        Type(b, f, 3);
        Assert.True(badge.Active);
        // The digit is dragged from where it really lies, so the test does not depend on the row's
        // layout.
        b.Drag(WidgetBench.World(f.objects[0]).X, WidgetBench.World(f.objects[0]).Y, -4, -4);
        b.Settle();
        Assert.False(badge.Active);
    }
}

internal sealed class FloatTolerance(float tolerance) : IEqualityComparer<float>
{
    public bool Equals(float a, float b) => MathF.Abs(a - b) <= tolerance;
    /// <summary>
    /// Floats that count as equal here may have different hashes, so one constant serves for them
    /// all.
    /// </summary>
    public int GetHashCode(float f) => 0;
}
