/*
 * Checks how objects are picked up, carried, dropped and sent back, using slots, a basket,
 * matching numbers, a pile of balls and keypad keys on a WidgetBench. A test places its widgets,
 * steps one frame so that they start up, and then drags in world units. Settle comes before
 * positions are read, because a drop only starts a glide; where the timing itself matters, Wait is
 * used with exact lengths. Events are heard through handlers that the test registers itself.
 */
namespace MathTrail.Tests.Questions.Interactive;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Questions.Interactive;
using MathTrail.Ui;

public class DragAndDropTests
{
    /// <summary>
    /// The size is in canvas units, so a token is 1.2 world units wide and reaches 0.6 to each side
    /// of its centre; the overlap and press points in the tests rest on that.
    /// </summary>
    private static View Token(WidgetBench b, string name, float x, float y) => b.Put(Draggable.Make(name, 120, 120, 0.3f), x, y);

    private static BasicPlaceHolder Slot(WidgetBench b, float x, float y) => b.Add(BasicPlaceHolder.KEY, x, y).GetComponent<BasicPlaceHolder>()!;

    private static void AssertAt(View v, float x, float y)
    {
        var p = WidgetBench.World(v);
        Assert.True(Vector2.Distance(p, new Vector2(x, y)) < 0.02f, $"{v.Name} is at {p}, not ({x}, {y})");
    }

    [Fact]
    public void OnlyTheFrontmostOfTwoOverlappingObjectsIsPickedUpAndComesToTheFront()
    {
        using var b = new WidgetBench();
        var under = Token(b, "Under", 0, 0);
        var over = Token(b, "Over", 0.4f, 0);
        b.Host.Step();
        // The expected depth is relative to this shared value, so it has to be read before the
        // press changes it.
        float before = DragToMove.commonZPos;

        // The tokens cover -0.6 to 0.6 and -0.2 to 1.0, so 0.2 hits both.
        b.Down(0, 0.2f, 0);
        b.Host.Step();
        b.Move(0, 3, 3);
        b.Host.Step();
        // The press was 0.2 left of the token's centre, yet the centre ends under the finger: the
        // grab offset is not kept.
        AssertAt(over, 3, 3);
        AssertAt(under, 0, 0);
        Assert.Equal(before - 0.0001f, over.GetComponent<DragToMove>()!.depth, 6);
        b.Up(0, 3, 3);
        b.Host.Step();

        // Picked where only it lies, the one beneath comes to the front in its turn.
        b.Settle();
        // After the glide home the upper token again starts at -0.2, so -0.5 touches only the
        // lower one. A press without any movement is enough to bring it forward: a smaller depth
        // is nearer the front, and the last child is the frontmost.
        b.Down(0, -0.5f, 0);
        b.Host.Step();
        Assert.True(under.GetComponent<DragToMove>()!.depth < over.GetComponent<DragToMove>()!.depth);
        Assert.Same(under, b.Screen.Children[^1]);
        b.Up(0, -0.5f, 0);
        b.Host.Step();
    }

    [Fact]
    public void TwoFingersDragTwoObjectsIntoTwoSlotsAtOnce()
    {
        using var b = new WidgetBench();
        var left = Token(b, "Left", -3, -4);
        var right = Token(b, "Right", 3, -4);
        var slotA = Slot(b, -2, 4);
        var slotB = Slot(b, 2, 4);
        b.Host.Step();

        b.Down(1, -3, -4);
        b.Down(2, 3, -4);
        b.Host.Step();
        for (int i = 1; i <= 10; i++)
        {
            // Crossing paths: each object keeps to its own finger.
            b.Move(1, -3 + 5 * i / 10f, -4 + 8 * i / 10f);
            // At the sixth step both fingers are at (0, 0.8), so an object that looked for the
            // nearest finger could swap owners there.
            b.Move(2, 3 - 5 * i / 10f, -4 + 8 * i / 10f);
            b.Host.Step();
        }
        AssertAt(left, 2, 4);
        AssertAt(right, -2, 4);
        b.Up(1, 2, 4);
        b.Up(2, -2, 4);
        b.Host.Step();
        b.Settle();

        // The paths crossed, so the left token ends in the right-hand slot and the right token in
        // the left-hand one.
        Assert.Same(left, slotB.GetObject());
        Assert.Same(right, slotA.GetObject());
        AssertAt(left, 2, 4);
        AssertAt(right, -2, 4);
    }

    [Fact]
    public void ADialogsLockStopsNewDragsButNotOneUnderWay()
    {
        using var b = new WidgetBench();
        var held = Token(b, "Held", -2, 0);
        var other = Token(b, "Other", 2, 0);
        b.Host.Step();

        b.Down(0, -2, 0);
        b.Host.Step();
        // The lock is set only after the first press has been handled, because it is checked when
        // a drag begins and not while it goes on.
        InteractionManager.NO_INTERACTION = true;
        b.Move(0, -2, 3);
        b.Host.Step();
        AssertAt(held, -2, 3);

        b.Drag(2, 0, 2, 3, finger: 1);
        AssertAt(other, 2, 0);
    }

    [Fact]
    public void AFullSlotSwapsWithTheSlotTheObjectCameFromAndSendsAnOccupantFromNowhereHome()
    {
        using var b = new WidgetBench();
        var a = Token(b, "A", -3, -4);
        var c = Token(b, "C", 3, -4);
        var one = Slot(b, -2, 3);
        var two = Slot(b, 2, 3);
        b.Host.Step();

        b.Drag(a, -2, 3);
        b.Settle();
        b.Drag(c, -2, 3);
        // The occupant glides back to its own start in 0.2 s.
        b.Host.Wait(0.1f);
        // Halfway through the glide the token must still be well above its start; one that jumped
        // home would fail here. The next wait brings the total to 0.25 s, past the end of the
        // glide.
        Assert.True(WidgetBench.World(a).Y > -4 + 0.5f);
        b.Host.Wait(0.15f);
        AssertAt(a, -3, -4);
        Assert.Same(c, one.GetObject());

        b.Drag(a, 2, 3);
        b.Settle();
        // This time the object comes from a slot of its own, so the occupant has a place to go and
        // moves into that slot instead of gliding home.
        b.Drag(a, -2, 3);
        b.Settle();
        Assert.Same(a, one.GetObject());
        Assert.Same(c, two.GetObject());
        AssertAt(c, 2, 3);

        // Dropped back where it lies, it displaces nothing.
        b.Drag(-2, 3, -2.1f, 3.1f);
        b.Settle();
        Assert.Same(a, one.GetObject());
        Assert.Same(c, two.GetObject());
    }

    [Fact]
    public void DroppedNowhereAnObjectGlidesBackAndOneMadeToVanishDoesSo()
    {
        using var b = new WidgetBench();
        var stays = Token(b, "Stays", -2, 0);
        var vanishes = Token(b, "Vanishes", 2, 0);
        vanishes.GetComponent<PlaceableObject>()!.removeWhenReturnedToStart = true;
        b.Host.Step();

        b.Drag(stays, -2, 5);
        b.Drag(vanishes, 2, 5);
        // The 0.3 s covers the 0.2 s glide, after which the flagged token is destroyed on arriving
        // at its start.
        b.Settle(0.3f);
        AssertAt(stays, -2, 0);
        Assert.True(vanishes.IsDestroyed);
    }

    [Fact]
    public void TheBasketHoldsAnObjectOnceLetsGoOfItWhenItLeavesAndSendsTheOldestHomeWhenFull()
    {
        using var b = new WidgetBench();
        var basketView = b.Add(FreePlaceHolder.KEY, 0, 3);
        var basket = basketView.GetComponent<FreePlaceHolder>()!;
        var slot = Slot(b, 5, -4);
        var tokens = Enumerable.Range(0, 5).Select(i => Token(b, "T" + i, -6 + 2.5f * i, -5)).ToArray();
        b.Host.Step();
        var emptyText = basket.emptyText!.View;
        Assert.True(emptyText.Active);

        b.Drag(tokens[0], -1, 3);
        // A second drop inside the basket must not list the token twice, and the token stays where
        // it was let go, since the basket has no fixed places.
        b.Drag(-1, 3, 1, 3.5f);
        b.Settle();
        Assert.Equal(new[] { tokens[0] }, basket.GetObjects());
        AssertAt(tokens[0], 1, 3.5f);
        Assert.False(emptyText.Active);

        b.Drag(tokens[0], 5, -4);
        b.Settle();
        Assert.Empty(basket.GetObjects());
        Assert.True(emptyText.Active);
        Assert.Same(tokens[0], slot.GetObject());

        // Into the basket from the slot, and the slot is empty again.
        b.Drag(tokens[0], 0, 3);
        b.Settle();
        Assert.Null(slot.GetObject());
        Assert.Equal(new[] { tokens[0] }, basket.GetObjects());
        b.Drag(tokens[0], 5, -4);
        b.Settle();

        // Three tokens fill the basket, and GetObjects lists them oldest first, so T1 is the next
        // to be pushed out.
        for (int i = 1; i < 4; i++)
        {
            b.Drag(tokens[i], -1.5f + i, 3);
            b.Settle();
        }
        // Coming from the slot, the new one swaps with the oldest; coming from its start, it sends the oldest home.
        b.Drag(tokens[0], -1, 2.5f);
        b.Settle();
        // T0 left the slot for the full basket, so T1 took the slot and T0 joined the end of the
        // list.
        Assert.Equal(new[] { tokens[2], tokens[3], tokens[0] }, basket.GetObjects());
        Assert.Same(tokens[1], slot.GetObject());
        b.Drag(tokens[4], 1.5f, 2.5f);
        b.Settle();
        Assert.Equal(new[] { tokens[3], tokens[0], tokens[4] }, basket.GetObjects());
        // T4 came from its start and had no slot to give, so T2 went back to its own start at -6 +
        // 2.5 * 2 = -1.
        AssertAt(tokens[2], -1, -5);
    }

    /// <summary>
    /// The rule is the sum: 3 and 7 make 10 whichever is dropped on the other, while 3 and 6 make
    /// 9.
    /// </summary>
    [Theory]
    [InlineData(3, 7, true)]
    [InlineData(7, 3, true)]
    [InlineData(3, 6, false)]
    public void NumberFriendsThatMakeTenVanishTogetherAndOthersAreSentBack(int dropped, int target, bool match)
    {
        using var b = new WidgetBench();
        var d = b.Add(TalKamrat.KEY, -3, -3);
        var t = b.Add(TalKamrat.KEY, 2, 2);
        d.GetComponent<TalKamrat>()!.Setup(dropped, 10);
        t.GetComponent<TalKamrat>()!.Setup(target, 10);
        var heard = new List<bool>();
        Events.Register<bool>(MatchPlaceHolder.OBJECTS_MATCHED, heard.Add);
        b.Host.Step();

        b.Drag(d, 2, 2);
        // The event comes with the drop itself, before any glide or vanishing, and it is also
        // raised with false when the numbers do not match.
        Assert.Equal(new[] { match }, heard);
        b.Host.Wait(0.45f);
        // A matched pair is still there 0.45 s after the drop and gone by 0.55 s, so code that
        // acts on the event still finds both views.
        Assert.False(d.IsDestroyed || t.IsDestroyed);
        b.Host.Wait(0.1f);
        Assert.Equal(match, d.IsDestroyed);
        Assert.Equal(match, t.IsDestroyed);
        if (!match) AssertAt(d, -3, -3);
    }

    [Fact]
    public void AMatchWithNobodyListeningAndAFriendDroppedOnEmptySpaceGoOnQuietly()
    {
        using var b = new WidgetBench();
        var d = b.Add(TalKamrat.KEY, -3, -3);
        var t = b.Add(TalKamrat.KEY, 2, 2);
        var four = b.Add(TalKamrat.KEY, 3, -3);
        d.GetComponent<TalKamrat>()!.Setup(5, 10);
        t.GetComponent<TalKamrat>()!.Setup(5, 10);
        four.GetComponent<TalKamrat>()!.Setup(4, 10);
        b.Host.Step();

        b.Drag(d, -3, 4);
        // 4 and 5 make 9, so the target must survive this drop and still be free to match the
        // other 5 later.
        b.Drag(four, 2, 2);
        b.Settle();
        Assert.False(d.IsDestroyed || four.IsDestroyed);
        AssertAt(d, -3, -3);
        AssertAt(four, 3, -3);

        b.Drag(d, 2, 2);
        // The default half second could end before the pair has vanished, so this wait is longer.
        b.Settle(0.6f);
        Assert.True(d.IsDestroyed && t.IsDestroyed);
    }

    [Fact]
    public void ABallSlidOffThePileFollowsTheFingerThatPressedAndLandsInTheBasket()
    {
        using var b = new WidgetBench();
        var basket = b.Add(FreePlaceHolder.KEY, 0, 4).GetComponent<FreePlaceHolder>()!;
        b.Add(SpawnPoint.PILE, 0, -4);
        b.Host.Step();

        // The press lands on the pile, not on a ball; the ball that comes off must take over
        // finger 3 in the middle of the gesture.
        b.Drag(0, -4, 0, 4, finger: 3, steps: 16);
        b.Settle();
        var ball = Assert.Single(basket.GetObjects());
        Assert.True(Vector2.Distance(WidgetBench.World(ball), new Vector2(0, 4)) < 0.05f);

        // Let go on empty ground, the second ball flies back into the pile and is gone.
        b.Drag(0, -4, 5, 0, finger: 4, steps: 16);
        b.Settle();
        // Destroyed views are filtered out, so the one ball left is the one in the basket.
        Assert.Single(b.Screen.Children, v => v.Name == "Ball" && !v.IsDestroyed);
    }

    [Fact]
    public void PadKeysSayWhatWasTappedToWhoeverListensAndToNobodyWithoutFuss()
    {
        using var b = new WidgetBench();
        var seven = b.Add(NumPadKeys.DIGIT, -2, 0);
        NumPadKeys.SetDigit(seven, 7);
        var enter = b.Add(NumPadKeys.ENTER, 0, 0);
        var erase = b.Add(NumPadKeys.ERASE, 2, 0);
        b.Host.Step();

        // These taps have no listener and must pass without an exception. They are not kept for
        // later either, since the lists below hold only the second round.
        b.Host.Tap(seven);
        b.Host.Tap(enter);
        b.Host.Tap(erase);

        var digits = new List<int>();
        var said = new List<string>();
        Events.Register<int>(NumPadButton.NUM_PAD_PUSHED, digits.Add);
        Events.Register(NumPadEnterButton.NUM_PAD_ENTER_PUSHED, () => said.Add("enter"));
        Events.Register(NumPadEraseButton.NUM_PAD_ERASE_PUSHED, () => said.Add("erase"));
        b.Host.Tap(seven);
        b.Host.Tap(erase);
        // Erase is tapped before enter, in the reverse of the order of registration, so the list
        // shows that each key raises its own event.
        b.Host.Tap(enter);
        Assert.Equal(new[] { 7 }, digits);
        Assert.Equal(new[] { "erase", "enter" }, said);
    }
}
