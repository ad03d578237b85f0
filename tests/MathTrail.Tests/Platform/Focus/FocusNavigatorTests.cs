/*
 * Drives keyboard, game pad, tap and timed focus movement through a HeadlessHost and checks which
 * button holds the focus, whether the ring shows and which clicks were logged. Most tests start
 * from a grid of six buttons that write their names to a shared log when clicked, so one list
 * proves both which button fired and in what order. Views are found again by name. Layout changes
 * are followed by a Step, so that a frame has run before the next key or check. The host belongs
 * to the test, which disposes it.
 */
namespace MathTrail.Tests.Platform.Focus;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Hosting.Focus;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using SkiaSharp;

public class FocusNavigatorTests
{
    /// <summary>
    /// With anchor and pivot both at the lower left corner, x and y give the box's lower left
    /// corner inside its parent, y counting upwards. The Image gives it a surface; the dialog test
    /// uses such a box as its backdrop.
    /// </summary>
    private static View Box(View parent, string name, float x, float y, float w = 300, float h = 200)
    {
        var v = parent.AddChild(new View(name));
        v.SetAnchor(0, 0);
        v.Pivot = Vector2.Zero;
        v.AnchoredPosition = new Vector2(x, y);
        v.Size = new Vector2(w, h);
        v.AddComponent<Image>().Color = new SKColor(0x50, 0x70, 0x90);
        return v;
    }

    /// <summary>
    /// The handler captures the log and the name, so each click adds one entry and a double click
    /// would show up as a repeated name.
    /// </summary>
    private static View ButtonAt(View parent, string name, float x, float y, List<string> log, float w = 300, float h = 200)
    {
        var v = Box(parent, name, x, y, w, h);
        v.AddComponent<Button>().Clicked += () => log.Add(name);
        return v;
    }

    // Each test its own screen name: the registry is shared by tests running side by side.
    private static View LoadEmptyScreen(HeadlessHost host)
    {
        var name = "Focus test " + Guid.NewGuid().ToString("N");
        // The factory returns a bare view, so the focus can land only on what the test itself
        // adds.
        MathTrail.Platform.Core.Screens.Register(name, () => new View("Screen"));
        host.LoadScreen(name);
        return host.Screen!;
    }

    private static (HeadlessHost host, List<string> log) Grid()
    {
        // a b c   (top row)
        // d e f
        var host = new HeadlessHost();
        var screen = LoadEmptyScreen(host);
        var log = new List<string>();
        string[] names = ["a", "b", "c", "d", "e", "f"];
        // Column is i % 3 and row is i / 3: "e" is i = 4, which gives x = 100 + 450 * 1 = 550 and
        // y = 1400 - 400 * 1 = 1000. Gaps of 150 across and 200 down keep a ring around one button
        // clear of its neighbours.
        for (int i = 0; i < 6; i++) ButtonAt(screen, names[i], 100 + 450 * (i % 3), 1400 - 400 * (i / 3), log);
        host.Step();
        return (host, log);
    }

    [Fact]
    public void The_first_key_shows_the_ring_then_tab_and_shift_tab_step_in_reading_order_and_wrap()
    {
        var (host, log) = Grid();
        using var _ = host;
        Assert.False(host.Focus.RingShown);
        host.PressKey(Key.Tab);
        Assert.True(host.Focus.RingShown);
        Assert.Equal("a", host.Focus.Current?.Name);
        var seen = new List<string>();
        // The Tab before this loop only put the ring on "a", so six more presses visit the other
        // five and end on "a" again, which proves the wrap forwards; Shift+Tab from there proves
        // it backwards.
        for (int i = 0; i < 6; i++) { host.PressKey(Key.Tab); seen.Add(host.Focus.Current!.Name); }
        Assert.Equal(["b", "c", "d", "e", "f", "a"], seen);
        host.PressKeyWithShift(Key.Tab);
        Assert.Equal("f", host.Focus.Current?.Name);
        // Enter and Space both click the focused button, hence two entries for "f".
        host.PressKey(Key.Enter);
        host.PressKey(Key.Space);
        Assert.Equal(["f", "f"], log);
    }

    [Theory]
    [InlineData("a", Key.Right, "b")]
    [InlineData("b", Key.Down, "e")]
    [InlineData("e", Key.Left, "d")]
    [InlineData("d", Key.Up, "a")]
    [InlineData("c", Key.Right, "c")] // nothing further that way: the focus stays
    [InlineData("f", Key.Up, "c")]
    public void An_arrow_goes_to_the_nearest_button_that_way(string from, Key key, string to)
    {
        var (host, _) = Grid();
        using var __ = host;
        // This Tab is spent on showing the ring. Without it the arrow under test would do that
        // instead of moving.
        host.PressKey(Key.Tab);
        host.Focus.FocusOn(host.FindByName(from)!);
        host.PressKey(key);
        Assert.Equal(to, host.Focus.Current?.Name);
    }

    [Fact]
    public void The_focus_starts_on_the_main_action_and_comes_back_to_the_chosen_button_after_a_dialog()
    {
        var (host, log) = Grid();
        using var _ = host;
        // The hint replaces the first button in reading order as the starting point, so the Down
        // that follows shows the ring on "e" and does not move from it.
        FocusHint.Mark(host.FindByName("e")!, startsHere: true);
        host.PressKey(Key.Down);
        Assert.Equal("e", host.Focus.Current?.Name);
        host.PressKey(Key.Right);
        Assert.Equal("f", host.Focus.Current?.Name);

        // A dialog: a backdrop over everything, two buttons of its own, the second its main one.
        var dialog = Box(host.Screen!, "dialog", 0, 0, 1536, 2048);
        var yes = ButtonAt(dialog, "yes", 300, 800, log);
        var no = ButtonAt(dialog, "no", 800, 800, log);
        FocusHint.Mark(no, startsHere: true);
        // No key is pressed here: the frame alone moves the focus into the dialog, onto its marked
        // button.
        host.Step();
        Assert.Equal("no", host.Focus.Current?.Name);
        host.PressKey(Key.Left);
        Assert.Equal("yes", host.Focus.Current?.Name);
        // With two reachable buttons, two Tabs go yes, no, yes. Had the grid been reachable, the
        // second would have ended elsewhere.
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("yes", host.Focus.Current?.Name); // the screen behind cannot be reached
        host.PressKey(Key.Enter);
        // Once the dialog is gone, a frame brings the focus back to "f", where the player had
        // moved it, and not to "e", which carries the starting mark.
        dialog.Destroy();
        host.Step();
        Assert.Equal("f", host.Focus.Current?.Name);
        host.PressKey(Key.Enter);
        Assert.Equal(["yes", "f"], log);
    }

    [Fact]
    public void A_tap_hides_the_ring_and_a_disabled_button_is_skipped()
    {
        var (host, log) = Grid();
        using var _ = host;
        // The first Tab rings "a"; the second passes over the disabled "b" and lands on "c".
        host.FindByName("b")!.GetComponent<Button>()!.Interactable = false;
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("c", host.Focus.Current?.Name);
        // The tap does two things: it clicks "d", the only entry expected in the log, and it hides
        // the ring.
        host.Tap(host.FindByName("d")!);
        Assert.False(host.Focus.RingShown);
        host.Step();
        Assert.False(host.FindByName("Focus ring")!.Active);
        host.PressKey(Key.Enter); // with the ring hidden, a key only shows it
        Assert.Equal(["d"], log);
        Assert.True(host.FindByName("Focus ring")!.Active);
    }

    [Fact]
    public void The_ring_is_drawn_around_the_focused_button_only()
    {
        var (host, _) = Grid();
        using var ownHost = host;
        host.PressKey(Key.Tab);
        host.PressKey(Key.Right);
        Assert.Equal("b", host.Focus.Current?.Name);
        using var bmp = host.Render();
        // A button 300 wide gives 82 sample columns on two rows, 164 in all, so more than 50 hits
        // means a good part of the outline was drawn.
        Assert.True(RingPixelsAround(host, host.FindByName("b")!, bmp) > 50);
        Assert.Equal(0, RingPixelsAround(host, host.FindByName("a")!, bmp));
        Assert.Equal(0, RingPixelsAround(host, host.FindByName("e")!, bmp));
        var ring = host.FindByName("Focus ring")!;
        Assert.True(ring.WorldRect.Contains(host.FindByName("b")!.WorldRect));
    }

    // Pixels of the ring's colour in the margin just outside a button.
    private static int RingPixelsAround(HeadlessHost host, View button, SKBitmap bmp)
    {
        var ringColor = host.Focus.Ring.Color;
        var r = button.WorldRect;
        int count = 0;
        for (float x = r.Left - 12; x <= r.Right + 12; x += 4)
            foreach (float y in new[] { r.Top - 8, r.Bottom + 8 })
            {
                // Sample points are in canvas units while the bitmap is in pixels, so each one is
                // converted first; those that fall outside the picture are skipped.
                var px = host.Game.CanvasToPixel(new Vector2(x, y));
                int ix = (int)px.X, iy = (int)px.Y;
                if (ix < 0 || iy < 0 || ix >= bmp.Width || iy >= bmp.Height) continue;
                var c = bmp.GetPixel(ix, iy);
                // The match is loose, under 40 for red and green and under 60 for blue, so a
                // blended ring pixel can still count.
                if (Math.Abs(c.Red - ringColor.Red) < 40 && Math.Abs(c.Green - ringColor.Green) < 40 && Math.Abs(c.Blue - ringColor.Blue) < 60) count++;
            }
        return count;
    }

    [Fact]
    public void A_text_field_keeps_its_keys_and_tab_leaves_it()
    {
        var (host, log) = Grid();
        using var _ = host;
        var fieldView = Box(host.Screen!, "name", 100, 200, 800, 150);
        fieldView.AddChild(new View("text")).AddComponent<Text>();
        var field = fieldView.AddComponent<InputField>();
        field.TextComponent = fieldView.Find("text")!.GetComponent<Text>();
        host.Step();
        host.Tap(fieldView);
        Assert.True(field.IsFocused);
        host.TypeText("Ann");
        host.PressKey(Key.Left);
        // The key press adds no character here: the caret stood at 3 after "Ann", Left took it to
        // 2, and it is still 2 after Space.
        host.PressKey(Key.Space);
        Assert.True(field.IsFocused);
        Assert.Equal(2, field.CaretPosition);
        Assert.Null(host.Focus.Current);
        host.PressKey(Key.Tab); // out to the next button: the field is the last one, so round to the first
        Assert.False(field.IsFocused);
        Assert.Equal("a", host.Focus.Current?.Name);
        // Going back by Tab puts the ring on the field without starting to type; that takes the
        // Enter below.
        host.PressKeyWithShift(Key.Tab);
        Assert.Equal("name", host.Focus.Current?.Name);
        host.PressKey(Key.Enter); // into the field again
        Assert.True(field.IsFocused);
        host.PressKey(Key.Enter); // ends the typing and leaves the focus where it is
        Assert.False(field.IsFocused);
        Assert.Equal("name", host.Focus.Current?.Name);
        // The field's middle is at x = 100 + 800 / 2 = 500. That is 200 from e's middle at 700 and
        // 250 from d's at 250.
        host.PressKey(Key.Up); // the field's middle is nearer e's than d's
        Assert.Equal("e", host.Focus.Current?.Name);
        Assert.Empty(log);
    }

    [Fact]
    public void A_scroll_view_moves_to_keep_the_focus_in_sight()
    {
        using var host = new HeadlessHost();
        var screen = LoadEmptyScreen(host);
        var viewport = Box(screen, "viewport", 200, 400, 1000, 1000);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = viewport.AddChild(new View("content"));
        content.SetAnchors(0, 1, 1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(0, 3000);
        scroll.Content = content;
        var log = new List<string>();
        for (int i = 0; i < 15; i++)
        {
            var b = ButtonAt(content, "row " + i, 100, 0, log, 800, 150);
            // ButtonAt anchors to the lower left, so the row is anchored again to the content's
            // top left; a negative y then counts down from the top, row 12 starting at 20 + 200 *
            // 12 = 2420.
            b.SetAnchor(0, 1);
            b.Pivot = new Vector2(0, 1);
            b.AnchoredPosition = new Vector2(100, -20 - 200 * i);
        }
        host.Step();
        host.PressKey(Key.Tab);
        for (int i = 0; i < 12; i++) host.PressKey(Key.Down);
        Assert.Equal("row 12", host.Focus.Current?.Name);
        // Row 12 ends 2570 below the content's top and the viewport is 1000 high, so it is in full
        // view only from an offset of 1570 on.
        Assert.True(scroll.Offset.Y > 1000);
        var r = host.FindByName("row 12")!.WorldRect;
        Assert.True(viewport.WorldRect.Contains(r));
        host.PressKey(Key.Enter);
        Assert.Equal(["row 12"], log);
        host.PressKey(Key.Tab); // on to the last rows and round to the first again
        host.PressKey(Key.Tab);
        host.PressKey(Key.Tab);
        Assert.Equal("row 0", host.Focus.Current?.Name);
        // An offset of 20 would already show the whole of row 0, but the view must return right to
        // the top.
        Assert.Equal(0, scroll.Offset.Y, 1);
    }

    [Fact]
    public void A_game_pad_moves_presses_and_goes_back_like_the_keys()
    {
        var (host, log) = Grid();
        using var _ = host;
        var back = host.Screen!.AddComponent<BackProbe>();
        host.PressPad(PadButton.DPadDown); // shows the ring
        host.PressPad(PadButton.DPadRight);
        Assert.Equal("b", host.Focus.Current?.Name);
        // On the stick a positive y means down, the opposite of canvas coordinates.
        host.FlickStick(new Vector2(0, 0.9f)); // leaning down
        Assert.Equal("e", host.Focus.Current?.Name);
        // The larger part of the lean decides: 0.8 to the left outweighs 0.1 down.
        host.FlickStick(new Vector2(-0.8f, 0.1f));
        Assert.Equal("d", host.Focus.Current?.Name);
        // The shoulder buttons step through the reading order as Tab and Shift+Tab do.
        host.PressPad(PadButton.RightShoulder);
        Assert.Equal("e", host.Focus.Current?.Name);
        host.PressPad(PadButton.LeftShoulder);
        Assert.Equal("d", host.Focus.Current?.Name);
        host.PressPad(PadButton.A);
        Assert.Equal(["d"], log);
        host.PressPad(PadButton.B);
        host.PressPad(PadButton.Start);
        Assert.Equal(2, back.Count);
    }

    /// <summary>
    /// Counts frames, not presses, so a total of 2 for B and Start also shows that each press
    /// reports back for a single frame.
    /// </summary>
    private sealed class BackProbe : Component
    {
        public int Count;
        protected override void Update() { if (Input.BackPressed) Count++; }
    }

    [Fact]
    public void In_switch_mode_the_highlight_steps_by_itself_and_any_press_takes_the_lit_button()
    {
        var (host, log) = Grid();
        using var _ = host;
        // Order -1 puts "d" and "e" ahead of the unmarked buttons, and startsHere picks "d" as the
        // first of them to light up.
        FocusHint.Mark(host.FindByName("d")!, startsHere: true, order: -1);
        FocusHint.Mark(host.FindByName("e")!, startsHere: false, order: -1);
        host.Focus.SwitchPace = 1.5;
        host.Focus.SwitchMode = true;
        host.Step();
        Assert.Equal("d", host.Focus.Current?.Name);
        // With a pace of 1.5 seconds, 1.4 is too early for a step and 1.6 in all is past it. The
        // later wait brings the sum to 3.1, past the second step at 3.0.
        host.Wait(1.4f);
        Assert.Equal("d", host.Focus.Current?.Name);
        host.Wait(0.2f);
        Assert.Equal("e", host.Focus.Current?.Name); // the marked group first
        host.Wait(1.5f);
        Assert.Equal("a", host.Focus.Current?.Name);
        // Key, tap and pad button all click the lit "a". B does not go back in this mode.
        host.PressKey(Key.Q);
        host.Tap(host.FindByName("f")!); // a tap anywhere presses the lit one, not what is under it
        host.PressPad(PadButton.B);
        Assert.Equal(["a", "a", "a"], log);
        // The highlight moves without any input, so the game must ask to be woken no later than
        // the next step.
        Assert.True(host.Game.SecondsUntilWake() <= 1.5);
    }
}
