/*
 * Exercises pointer, wheel and key input from the host down to the views: which view takes a tap,
 * how press, hover and drag are reported, and how scrolling, text entry and collider queries
 * answer. Tests either use the host's ready gestures, such as Tap and Drag, or feed raw pointer
 * events to host.Game and call Step to have a frame handle them. Small probe components and string
 * logs record what arrived and in what order. Positions are canvas units with y counting upwards.
 */
namespace MathTrail.Tests.Platform;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;

public class InputTests
{
    /// <summary>
    /// Anchor and pivot at the lower left make x, y the box's lower left corner, so a test can work
    /// out by hand which boxes cover a point.
    /// </summary>
    private static View Box(View parent, string name, float x, float y, float w, float h)
    {
        var v = parent.AddChild(new View(name));
        v.SetAnchor(0, 0);
        v.Pivot = Vector2.Zero;
        v.AnchoredPosition = new Vector2(x, y);
        v.Size = new Vector2(w, h);
        v.AddComponent<Image>();
        return v;
    }

    /// <summary>
    /// The log handed in comes back in the tuple; buttons given the same list record their clicks
    /// in one common order.
    /// </summary>
    private static (View view, Button button, List<string> log) ButtonAt(View parent, string name, float x, float y, List<string> log)
    {
        var v = Box(parent, name, x, y, 300, 200);
        var b = v.AddComponent<Button>();
        b.Clicked += () => log.Add(name);
        return (v, b, log);
    }

    [Fact]
    public void The_topmost_view_in_draw_order_takes_the_tap()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        // "under" spans 100..400 by 100..300 and "over" 200..500 by 150..350, so (250, 200) lies
        // in both and (150, 120) only in the first.
        var (under, _, _) = ButtonAt(host.Canvas, "under", 100, 100, log);
        var (over, _, _) = ButtonAt(host.Canvas, "over", 200, 150, log);
        host.Tap(new Vector2(250, 200)); // where both overlap
        host.Tap(new Vector2(150, 120)); // only the lower one
        Assert.Equal(new[] { "over", "under" }, log);
        // Moved to the front of the sibling list, "over" is drawn first and so lies beneath; the
        // same point now reaches the other button.
        over.SetAsFirstSibling();
        host.Tap(new Vector2(250, 200));
        Assert.Equal("under", log[^1]);
    }

    [Fact]
    public void A_backdrop_blocks_what_is_below_it_and_a_label_does_not()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var (btn, _, _) = ButtonAt(host.Canvas, "play", 100, 100, log);
        var label = btn.AddChild(new View("label"));
        label.Stretch();
        label.AddComponent<Text>().Value = "Play";
        // The label fills the button and lies on top of it, yet the tap passes through to the
        // button.
        host.Tap(host.FindByText("Play")!);
        Assert.Equal(new[] { "play" }, log);

        var dialog = host.Canvas.AddChild(new View("dialog"));
        dialog.Stretch();
        dialog.AddComponent<Image>().Color = new SkiaSharp.SKColor(0, 0, 0, 128);
        // Tapping a view means tapping its place on the canvas, so the dialog drawn later gets
        // this one, half transparent as it is. The log stays at one entry.
        host.Tap(btn);
        Assert.Single(log);
        dialog.Active = false;
        host.Tap(btn);
        Assert.Equal(2, log.Count);
    }

    [Fact]
    public void Click_needs_the_release_over_the_pressed_view_and_a_disabled_button_ignores_taps()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var (v, b, _) = ButtonAt(host.Canvas, "ok", 100, 100, log);
        host.Game.PointerDownCanvas(0, new Vector2(150, 150));
        host.Step();
        Assert.True(b.IsPressed);
        // The release is far outside the button's 100..400 by 100..300. It must end the pressed
        // state without a click.
        host.Game.PointerUpCanvas(0, new Vector2(1000, 1500));
        host.Step();
        Assert.Empty(log);
        Assert.False(b.IsPressed);
        b.Interactable = false;
        host.Tap(v);
        Assert.Empty(log);
        Assert.NotEqual(SkiaSharp.SKColors.White, v.StateTint); // dimmed look
    }

    [Fact]
    public void A_press_and_release_within_one_frame_is_one_tap()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        ButtonAt(host.Canvas, "ok", 100, 100, log);
        // Both events are queued before any frame runs. Handling them in one frame would hide the
        // press from code that looks at Input.Touches once a frame, so they are spread over two.
        host.Game.PointerDownCanvas(0, new Vector2(150, 150));
        host.Game.PointerUpCanvas(0, new Vector2(150, 150));
        host.Step();
        // The frame sees the finger go down; the release follows in the next.
        Assert.Contains(Input.Touches, t => t.FingerId == 0 && t.Phase == TouchPhase.Began);
        host.Step();
        Assert.Contains(Input.Touches, t => t.FingerId == 0 && t.Phase == TouchPhase.Ended);
        Assert.Equal(new[] { "ok" }, log);
    }

    [Fact]
    public void The_mouse_resting_on_a_button_lifts_it_and_shows_the_hand()
    {
        using var host = new HeadlessHost();
        var log = new List<string>();
        var (v, b, _) = ButtonAt(host.Canvas, "ok", 100, 100, log);
        var (off, disabled, _) = ButtonAt(host.Canvas, "off", 600, 100, log);
        disabled.Interactable = false;

        // StateScale tells the states apart: above 1 when hovered, below 1 when pressed, exactly 1
        // at rest or when disabled.
        host.Game.PointerHoverCanvas(new Vector2(150, 150));
        host.Step();
        Assert.True(b.IsHovered);
        Assert.True(host.Game.PointerOverTappable);
        Assert.True(v.StateScale > 1);

        host.Game.PointerDownCanvas(0, new Vector2(150, 150));
        host.Step();
        Assert.True(v.StateScale < 1); // pressed sinks below the resting size

        host.Game.PointerUpCanvas(0, new Vector2(150, 150));
        // The pointer is let go and moved onto the disabled button before the next frame, so that
        // one frame must drop the lift of the first and give none to the second.
        host.Game.PointerHoverCanvas(new Vector2(650, 150));
        host.Step();
        Assert.False(b.IsHovered);
        Assert.Equal(1f, v.StateScale);
        Assert.False(host.Game.PointerOverTappable); // a button that cannot be tapped shows no hand
        Assert.Equal(1f, off.StateScale);

        host.Game.PointerHoverCanvas(new Vector2(1400, 1900));
        host.Step();
        Assert.False(host.Game.PointerOverTappable);
    }

    /// <summary>
    /// Handled names the events this component wants. Down and up carry the finger's number, so the
    /// log also shows which finger was reported.
    /// </summary>
    private sealed class DragProbe : Component
    {
        public readonly List<string> Log = new();
        protected override Handles Handled => Handles.Down | Handles.Drag | Handles.Up | Handles.Click;

        public override void OnPointerDown(PointerEvent e) => Log.Add($"down{e.FingerId}");
        public override void OnBeginDrag(PointerEvent e) => Log.Add("begin");
        /// <summary>
        /// Repeated moves collapse into one entry, whatever the number of steps. Reading the last
        /// entry needs a log that is not empty, which holds because down and begin are logged
        /// before.
        /// </summary>
        public override void OnDrag(PointerEvent e) { if (Log[^1] != "drag") Log.Add("drag"); }
        public override void OnEndDrag(PointerEvent e) => Log.Add("end");
        public override void OnPointerUp(PointerEvent e) => Log.Add($"up{e.FingerId}");
        public override void OnPointerClick(PointerEvent e) => Log.Add("click");
    }

    [Fact]
    public void A_drag_reports_begin_drag_end_and_no_click_per_finger()
    {
        using var host = new HeadlessHost();
        var v = Box(host.Canvas, "d", 100, 100, 400, 400);
        var probe = v.AddComponent<DragProbe>();
        host.Drag(new Vector2(200, 200), new Vector2(450, 300), steps: 5);
        // The release is reported before the end of the drag, and no click follows; the tap below
        // has a click and no drag entries.
        Assert.Equal(new[] { "down0", "begin", "drag", "up0", "end" }, probe.Log);
        probe.Log.Clear();
        host.Tap(new Vector2(200, 200), fingerId: 3);
        Assert.Equal(new[] { "down3", "up3", "click" }, probe.Log);
    }

    [Fact]
    public void Scroll_view_clips_taps_outside_its_viewport_and_clamps_its_content()
    {
        using var host = new HeadlessHost();
        var viewport = Box(host.Canvas, "viewport", 100, 100, 600, 400);
        var scroll = viewport.AddComponent<ScrollView>();
        var content = viewport.AddChild(new View("content"));
        // The content hangs from the viewport's top edge at full width. At 1000 high in a viewport
        // of 400 it can scroll by 600.
        content.SetAnchors(0, 1, 1, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(0, 1000);
        scroll.Content = content;
        var log = new List<string>();
        // A row below the viewport's bottom edge: hidden, so not tappable.
        var (row, _, _) = ButtonAt(content, "row", 0, 0, log);
        row.SetAnchor(0, 1);
        row.Pivot = new Vector2(0, 1);
        row.AnchoredPosition = new Vector2(0, -700);
        host.Tap(new Vector2(150, 50)); // below the viewport where the row would be drawn
        Assert.Empty(log);

        host.Drag(new Vector2(400, 150), new Vector2(400, 2000), steps: 10);
        // Lets any movement left over from the drag come to rest before the offset is read.
        host.Step(120);
        Assert.Equal(600f, scroll.Offset.Y, 1); // clamped at content 1000 - viewport 400
        host.Scroll(new Vector2(400, 300), -1); // rolled towards the child: further down, already at the end
        Assert.Equal(600f, scroll.Offset.Y, 1);
        host.Scroll(new Vector2(400, 300), 1); // rolled away: one step back up
        Assert.Equal(600f - scroll.WheelStep, scroll.Offset.Y, 1);
        // A roll far beyond the start shows the clamp at the other end: the offset stops at 0 and
        // does not go negative.
        host.Scroll(new Vector2(400, 300), 100);
        Assert.Equal(0f, scroll.Offset.Y, 1);
    }

    [Fact]
    public void Back_key_and_typing_reach_the_frame_and_the_focused_field()
    {
        using var host = new HeadlessHost();
        var fieldView = Box(host.Canvas, "name", 100, 100, 600, 120);
        var field = fieldView.AddComponent<InputField>();
        field.CharacterLimit = 5;
        field.Placeholder = "Name";
        var seen = new List<bool>();
        host.Canvas.AddChild(new View("watch")).AddComponent<BackWatcher>().Seen = seen;
        host.Step();
        host.TypeText("ignored"); // nothing focused yet
        var placeholder = field.PlaceholderComponent!.View;
        // Still showing, because typing without a focused field must not reach this one.
        Assert.True(placeholder.ActiveInHierarchy);
        host.Tap(fieldView);
        host.TypeText("Annabelle");
        // The limit of 5 cuts "Annabelle" to "Annab".
        Assert.Equal("Annab", field.Value);
        Assert.False(placeholder.ActiveInHierarchy);
        // Backspace leaves "Anna" with the caret at 4, Left moves it to 3, and the x goes in
        // there: "Annxa".
        host.PressKey(Key.Backspace);
        host.PressKey(Key.Left);
        host.TypeText("x");
        Assert.Equal("Annxa", field.Value);
        // The field has the focus, but Escape must still reach the rest of the frame as a back
        // press.
        host.PressKey(Key.Escape);
        Assert.Contains(true, seen);
    }

    /// <summary>
    /// Notes the back state once per frame. Seen is set only after the component is added, so it
    /// may be null and is then skipped.
    /// </summary>
    private sealed class BackWatcher : Component
    {
        public List<bool>? Seen;
        protected override void Update() => Seen?.Add(Input.BackPressed);
    }

    [Fact]
    public void Colliders_are_found_under_a_point_and_in_a_circle_topmost_first()
    {
        using var host = new HeadlessHost();
        var a = Box(host.Canvas, "a", 100, 100, 200, 200);
        var ca = a.AddComponent<CircleCollider2D>();
        ca.Radius = 100;
        var b = Box(host.Canvas, "b", 250, 100, 200, 200);
        var cb = b.AddComponent<BoxCollider2D>();
        // The point is 80 from the circle's centre at (200, 200), within its radius of 100, and
        // also inside b, which begins at x = 250. The later view comes first.
        Assert.Equal(new Collider2D[] { cb, ca }, Physics2D.OverlapPoint(new Vector2(280, 200)));
        Assert.Empty(Physics2D.OverlapPoint(new Vector2(110, 110))); // inside a's box but outside its circle
        // The circle's centre is 150 away, less than 100 + 60, so it is hit. The nearest corner of
        // b, (250, 100), is about 71 away, more than 60.
        Assert.Equal(new Collider2D[] { ca }, Physics2D.OverlapCircle(new Vector2(200, 50), 60));
        // An inactive view's collider drops out of the queries.
        b.Active = false;
        Assert.Equal(new Collider2D[] { ca }, Physics2D.OverlapPoint(new Vector2(280, 200)));
    }
}
