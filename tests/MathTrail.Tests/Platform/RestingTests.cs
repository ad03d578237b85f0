/*
 * Checks the two questions a host asks to save work: must the picture be drawn again, and how long
 * may it sleep. NeedsRedraw is judged against the last rendered picture, so the tests render,
 * change something, run a frame and ask again. SecondsUntilWake is positive infinity when nothing
 * is pending, zero while something moves, and otherwise the time to the next timer. Build supplies
 * the scene, already stepped and rendered, and the test disposes its host.
 */
namespace MathTrail.Tests.Platform;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using SkiaSharp;

/// <summary>A host may keep the picture it shows while nothing changes, and sleep until the game's next timer.</summary>
public class RestingTests
{
    private sealed class Scene
    {
        public required HeadlessHost Host;
        public required View Box;
        public required Image Fill;
        public required Text Label;
        public required View Hidden;
    }

    private static Scene Build()
    {
        var host = new HeadlessHost(154, 205);
        var box = host.Canvas.AddChild(new View("box"));
        box.Size = new Vector2(600, 400);
        var fill = box.AddComponent<Image>();
        fill.Color = SKColors.SteelBlue;
        var label = box.AddChild(new View("label")).AddComponent<Text>();
        label.View.Stretch();
        label.Value = "3 + 4";
        var badge = host.Canvas.AddChild(new View("badge")); // overlaps the box, drawn over it
        badge.AddComponent<Image>().Color = SKColors.Gold;
        var hidden = host.Canvas.AddChild(new View("hidden"));
        hidden.AddComponent<Image>().Color = SKColors.Red;
        // Present in the tree but not drawn, so that showing it later changes the picture.
        hidden.Active = false;
        // One frame and one render give the game a picture to compare later frames with.
        host.Step();
        using (host.Render()) { }
        return new Scene { Host = host, Box = box, Fill = fill, Label = label, Hidden = hidden };
    }

    public static TheoryData<string> Changes => new()
    {
        "moved", "resized", "rotated", "faded", "recoloured", "relabelled", "shown", "removed", "outlined", "sprite", "reordered",
    };

    /// <summary>
    /// A name without a case here would change nothing, and the test would fail where it expects a
    /// redraw.
    /// </summary>
    private static void Change(Scene s, string what)
    {
        switch (what)
        {
            case "moved": s.Box.AnchoredPosition += new Vector2(1, 0); break;
            case "resized": s.Box.Size += new Vector2(0, 2); break;
            case "rotated": s.Box.Rotation = 5; break;
            case "faded": s.Box.Alpha = 0.9f; break;
            case "recoloured": s.Fill.Color = SKColors.Orange; break;
            case "relabelled": s.Label.Value = "3 + 5"; break;
            case "shown": s.Hidden.Active = true; break;
            // Destroy takes effect at the end of a frame, so this change shows after the Step that
            // follows.
            case "removed": s.Label.View.Destroy(); break;
            case "outlined": s.Label.View.AddComponent<Outline>(); break;
            case "sprite": s.Fill.Sprite = "Img/none"; break;
            // Lifts the box above the badge it was under. Nothing but the drawing order differs.
            case "reordered": s.Box.SetAsLastSibling(); break;
        }
    }

    [Theory]
    [MemberData(nameof(Changes))]
    public void An_unchanged_frame_needs_no_drawing_and_any_change_to_what_is_drawn_does(string what)
    {
        var s = Build();
        using var host = s.Host;
        host.Step(3);
        Assert.False(host.Game.NeedsRedraw(host.Width, host.Height));
        // A picture of another size cannot be reused, even when the scene is unchanged.
        Assert.True(host.Game.NeedsRedraw(host.Width + 1, host.Height));
        Change(s, what);
        host.Step();
        Assert.True(host.Game.NeedsRedraw(host.Width, host.Height));
        using (host.Render()) { }
        Assert.False(host.Game.NeedsRedraw(host.Width, host.Height));
    }

    private sealed class Waiter : Component
    {
        /// <summary>
        /// Read when Start begins the coroutine, so it can be set after AddComponent.
        /// </summary>
        public float Seconds;
        protected override void Start() => StartCoroutine(Wait());

        private System.Collections.IEnumerator Wait()
        {
            yield return new WaitForSeconds(Seconds);
            View.Alpha = 0.5f;
        }
    }

    [Fact]
    public void A_still_game_names_its_next_timer_and_moving_things_want_every_frame()
    {
        var s = Build();
        using var host = s.Host;
        Assert.Equal(double.PositiveInfinity, host.Game.SecondsUntilWake());

        var waiter = s.Box.AddComponent<Waiter>();
        waiter.Seconds = 2;
        host.Step();
        // The step may use up a little of the two seconds, hence the lower bound of 1.9.
        Assert.InRange(host.Game.SecondsUntilWake(), 1.9, 2.0);
        // A host that slept that long finds the timer due in one short frame and the change to draw.
        host.Game.Rested(host.Game.SecondsUntilWake());
        host.Game.Frame(1 / 60f);
        Assert.Equal(0.5f, s.Box.Alpha);
        Assert.True(host.Game.NeedsRedraw(host.Width, host.Height));
        Assert.Equal(double.PositiveInfinity, host.Game.SecondsUntilWake());

        // What starts after a rest runs from its beginning: the rest is not one long frame.
        host.Game.Rested(3);
        // Fades from 0.5 to 1 in half a second. Had the rest of 3 seconds counted as frame time,
        // the fade would be over after one step; a value up to 0.6 shows that it has just begun.
        Tween.Alpha(s.Box, 1, 0.5f);
        Assert.Equal(0, host.Game.SecondsUntilWake());
        host.Step();
        Assert.InRange(s.Box.Alpha, 0.5f, 0.6f);
        host.Wait(0.6f);
        Assert.Equal(double.PositiveInfinity, host.Game.SecondsUntilWake());

        // Pointer movement asks for a frame at once, even with nothing animating.
        host.Game.PointerHoverCanvas(new Vector2(10, 10));
        Assert.Equal(0, host.Game.SecondsUntilWake());
    }

    [Fact]
    public void A_focused_field_wakes_the_host_for_each_blink_of_its_caret()
    {
        var s = Build();
        using var host = s.Host;
        var field = s.Box.AddChild(new View("field"));
        field.Size = new Vector2(500, 120);
        var input = field.AddComponent<InputField>();
        host.Step();
        Assert.Equal(double.PositiveInfinity, host.Game.SecondsUntilWake());
        input.Activate();
        // The field is deactivated even when an assertion fails, so that it is not left holding
        // the focus.
        try
        {
            host.Step();
            Assert.InRange(host.Game.SecondsUntilWake(), 0.001, 0.5);
            // Settles the redraw caused by activating the field, so the one asserted below comes
            // from the blink.
            using (host.Render()) { }
            // One millisecond more than the announced wait carries the frame past the moment of
            // the blink.
            host.Game.Frame((float)host.Game.SecondsUntilWake() + 0.001f);
            Assert.True(host.Game.NeedsRedraw(host.Width, host.Height)); // the caret blinked
        }
        finally { input.Deactivate(); }
    }
}
