/*
 * Drives modal dialogs on a headless host and checks their layout, colours, input, animation,
 * stacking and hold on the interaction lock. The static constructor registers one screen with a
 * tappable button, a message manager and a fade overlay. A test calls Open to build a host on that
 * screen, presents a dialog through the manager and reads it back through currentMessage. The
 * caller owns the host and disposes it at the end of the test. Time moves forward only through
 * host calls such as Step, Wait and Tap, so a check placed before them sees the state the call
 * itself left.
 */
namespace MathTrail.Tests.Ui;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Ui;

public sealed class MessageDialogTests : IDisposable
{
    // Each test walks its own screens with its own lock.
    readonly GameState.Run run = GameState.Fresh();

    /// <summary>
    /// xUnit builds a new instance for each test and disposes it afterwards, so a run spans exactly
    /// one test.
    /// </summary>
    public void Dispose() => run.Dispose();

    const string Screen = "DialogTest_Screen";

    /// <summary>
    /// Runs once, before the first instance is built, so the screen name is known by the time Open
    /// asks for it.
    /// </summary>
    static MessageDialogTests()
    {
        InfraHost.RegisterScreen(Screen, root =>
        {
            // Added first, so it lies beneath the dialogs and the fade overlay that join the same
            // root later.
            var under = root.AddChild(new View("Underneath"));
            under.Size = new(600, 300);
            under.AddComponent<Image>();
            under.AddComponent<Button>().Clicked += () => UnderneathTaps++;
            MessageManager.AddTo(root);
            FadeScreen.AddTo(root);
        });
    }

    /// <summary>
    /// Each thread counts for itself, so tests on other threads cannot disturb the number. A reused
    /// thread may still carry a count from an earlier test, which is why Open sets it to zero.
    /// </summary>
    [ThreadStatic] static int UnderneathTaps;

    static (HeadlessHost host, MessageManager manager) Open()
    {
        UnderneathTaps = 0;
        var host = InfraHost.Create(Screen);
        // The fade-in takes about 0.2 seconds, so after 0.3 the overlay is clear and the test
        // starts on a quiet screen.
        host.Wait(0.3f);
        var manager = MessageManager.Current()!;
        // Guards against picking up a manager that belongs to another screen or host.
        Assert.Same(host.Screen, manager.canvas);
        return (host, manager);
    }

    /// <summary>
    /// Needs an open dialog, since currentMessage is null otherwise. The buttons come in the order
    /// they were given, so index 0 is the first caption, and the list is a snapshot that does not
    /// follow later changes.
    /// </summary>
    static List<Button> DialogButtons(MessageManager m)
        => m.currentMessage!.View.GetComponentsInChildren<MessageButton>().Select(b => b.View.GetComponent<Button>()!).ToList();

    static string Caption(Button b) => b.View.GetComponent<MessageButton>()!.buttonTitle!.Value;

    [Fact]
    public void Two_uncoloured_buttons_sit_brown_in_one_row_under_the_text()
    {
        var (host, m) = Open();
        using var _ = host;
        // Long enough to wrap, which the check on LineCount below relies on.
        const string question = "Quit the round? The problems you solved so far will not count for this stage.";
        // The last two flags are the close button and the pop-in animation. With the animation off
        // there is no growth to wait for, and a single frame is enough to lay the panel out. No
        // colours are passed here, which is what makes the buttons brown.
        m.PresentMessageHorizontalButtons("", "Header", question, new[] { "Yes", "No" },
            new Action?[] { null, null }, false, false);
        host.Step();

        var message = m.currentMessage!;
        var buttons = DialogButtons(m);
        Assert.Equal(new[] { "Yes", "No" }, buttons.Select(Caption));
        var brown = GraphicsUtils.HexToColor(0xB86D2C);
        Assert.All(buttons, b => Assert.Equal(brown, b.View.GetComponent<Image>()!.Color));
        Assert.Same(buttons[0].View.Parent, buttons[1].View.Parent);
        // A row has its own container, so the buttons share a parent that is not the content view
        // itself.
        Assert.NotSame(message.content, buttons[0].View.Parent);

        // Header, text, then the row, in that order down the panel.
        var content = message.content!.Children.Where(c => c.Active && c.GetComponent<LayoutElement>() is not { IgnoreLayout: true }).ToList();
        Assert.Equal(new[] { "MessageHeader", "MessageText", "HorizontalButtons" }, content.Select(c => c.Name));
        var textView = host.FindByText(question)!;
        var label = textView.GetComponent<Text>()!;
        // Without a second line the height check that follows would prove little, because a box
        // for one line would pass too.
        Assert.True(label.LineCount > 1);
        Assert.True(textView.Height >= label.TextExtent.Y, $"text needs {label.TextExtent.Y}, has {textView.Height}");
        var textRect = textView.WorldRect;
        var rowRect = buttons[0].View.Parent!.WorldRect;
        // World Y grows upwards, so in these rectangles Bottom is the upper edge on screen and Top
        // the lower one. The line reads: the upper edge of the row is no higher than the lower
        // edge of the text.
        Assert.True(rowRect.Bottom <= textRect.Top, "the row of buttons is not under the text");
        Assert.Equal(buttons[0].View.WorldRect.MidY, buttons[1].View.WorldRect.MidY, 1);
        Assert.True(buttons[0].View.WorldRect.Right <= buttons[1].View.WorldRect.Left);
    }

    /// <summary>
    /// The first number is the button's background. The second is used twice on the caption, for
    /// its outline and for its shadow.
    /// </summary>
    [Theory]
    [InlineData(Message.ButtonColor.brown, 0xB86D2C, 0x7C4519)]
    [InlineData(Message.ButtonColor.green, 0x52B73D, 0x3E7F32)]
    [InlineData(Message.ButtonColor.red, 0xDD453E, 0x99312F)]
    [InlineData(Message.ButtonColor.black, 0x595652, 0x3E3C3A)]
    public void Each_button_colour_paints_background_and_caption_effects(Message.ButtonColor color, int background, int effect)
    {
        var (host, m) = Open();
        using var _ = host;
        m.PresentMessage("", null, null, "Text", "OK", color, null, false, false);
        var button = DialogButtons(m).Single();
        Assert.Equal(GraphicsUtils.HexToColor(background), button.View.GetComponent<Image>()!.Color);
        // The Outline component sits on the caption's own view, not on the button's, and holds
        // both effect colours.
        var outline = button.View.GetComponent<MessageButton>()!.buttonTitle!.View.GetComponent<Outline>()!;
        Assert.Equal(GraphicsUtils.HexToColor(effect), outline.Color);
        Assert.Equal(GraphicsUtils.HexToColor(effect), outline.ShadowColor);
    }

    [Fact]
    public void An_unknown_colour_keeps_the_template_look()
    {
        var (host, m) = Open();
        using var _ = host;
        // A bare copy of the button template supplies the expected colour, so the test keeps
        // working when the template's look changes.
        var plain = Templates.Instantiate(MessageTemplates.BUTTON)!;
        // C# does not range check a cast from a number to an enum, so the value 7 reaches the
        // colour choice as it is.
        m.PresentMessage("", null, null, null, "OK", (Message.ButtonColor)7, null, false, false);
        var button = DialogButtons(m).Single();
        Assert.Equal(plain.GetComponent<Image>()!.Color, button.View.GetComponent<Image>()!.Color);
    }

    [Fact]
    public void The_open_dialog_swallows_taps_and_holds_the_lock_until_its_close_button()
    {
        var (host, m) = Open();
        using var _ = host;
        var under = host.FindByName("Underneath")!;
        // Shows that the button can be reached while no dialog is open. Otherwise the unchanged
        // count further down could have another cause.
        host.Tap(under);
        Assert.Equal(1, UnderneathTaps);

        m.PresentMessage("", null, "Locked", "This stage is locked.", "OK", Message.ButtonColor.green, null, true, true);
        // The lock is already on when PresentMessage returns, before a frame has passed.
        Assert.True(InteractionManager.NO_INTERACTION);
        // Outlasts the pop-in, so the tap meets the dialog at its full size.
        host.Wait(0.6f);
        host.Tap(under.WorldCenter);
        Assert.Equal(1, UnderneathTaps);

        var close = m.currentMessage!.closeButton!;
        Assert.True(close.View.ActiveInHierarchy);
        host.Tap(close.View);
        // Closing clears currentMessage and the lock within the tap. The text is looked for only
        // after one more frame.
        Assert.Null(m.currentMessage);
        Assert.False(InteractionManager.NO_INTERACTION);
        host.Step();
        Assert.Null(host.FindByText("This stage is locked."));
        // The count going from 1 to 2 shows that input really reaches the screen again, beyond the
        // flag being off.
        host.Tap(under);
        Assert.Equal(2, UnderneathTaps);
    }

    [Fact]
    public void Without_a_close_button_only_the_actions_decide()
    {
        var (host, m) = Open();
        using var _ = host;
        int taps = 0;
        m.PresentMessage("", null, null, "Sure?", "Yes", Message.ButtonColor.red, () => taps++, false, false);
        // The close button exists on the message either way; the flag decides whether it is
        // active.
        Assert.False(m.currentMessage!.closeButton!.View.ActiveInHierarchy);

        host.Tap(DialogButtons(m).Single().View);
        Assert.Equal(1, taps);
        // Running a button's action does not close the dialog. An action that should close it has
        // to call CloseMessage itself, and until then the lock stays on.
        Assert.NotNull(m.currentMessage);
        Assert.True(InteractionManager.NO_INTERACTION);
    }

    // Escape does what the dialog's no or close does; Enter what its first (or only) button says;
    // Space only answers a dialog of one button.
    [Theory]
    [InlineData("one", Key.Enter, "OK")]
    [InlineData("one", Key.Space, "OK")]
    [InlineData("one", Key.Escape, "OK")]
    [InlineData("row", Key.Escape, "No")]
    [InlineData("row", Key.Enter, "Yes")]
    [InlineData("row", Key.KeypadEnter, "Yes")]
    [InlineData("row", Key.Space, "")]
    [InlineData("row+close", Key.Enter, "Yes")]
    [InlineData("row+close", Key.Escape, "closed")]
    public void Keys_answer_the_dialog_as_its_buttons_would(string kind, Key key, string expected)
    {
        var (host, m) = Open();
        using var _ = host;
        var said = new List<string>();
        // Makes an action that records its caption and does nothing else, so answering with a
        // button leaves the dialog open.
        Action Say(string what) => () => said.Add(what);
        if (kind == "one")
            m.PresentMessage("", null, null, "Done!", "OK", Message.ButtonColor.brown, Say("OK"), false, false);
        else
            m.PresentMessageHorizontalButtons("", null, "Sure?", new[] { "Yes", "No" }, new Action?[] { Say("Yes"), Say("No") },
                kind == "row+close", false);
        host.Step();
        host.PressKey(key);
        // Adds "closed" only if the key took the dialog away. Escape on "row+close" therefore
        // gives "closed", Escape on "row" gives "No", and Space on "row" leaves the list empty,
        // which joins to "". A key that did two things at once would give something like
        // "No,closed" and fail.
        if (m.currentMessage == null) said.Add("closed");
        Assert.Equal(expected, string.Join(",", said));
    }

    [Fact]
    public void A_second_request_keeps_the_first_dialog()
    {
        var (host, m) = Open();
        using var _ = host;
        m.PresentMessage("", null, null, "First", "OK", Message.ButtonColor.brown, null, false, false);
        var first = m.currentMessage;
        // A request built from texts is dropped while a dialog is open: it is neither queued nor
        // stacked. Handing over a finished Message behaves differently and is tested further down.
        m.PresentMessageVerticalButtons("", null, null, "Second", new[] { "A", "B" }, new Action?[] { null, null }, false, false);
        host.Step();
        Assert.Same(first, m.currentMessage);
        Assert.Null(host.FindByText("Second"));
        Assert.Single(host.Screen!.GetComponentsInChildren<Message>());
    }

    [Fact]
    public void Closing_with_nothing_open_only_lifts_the_lock()
    {
        var (host, m) = Open();
        using var _ = host;
        // Set by hand, without a dialog, so the unlocking can only come from CloseMessage.
        InteractionManager.NO_INTERACTION = true;
        int children = host.Screen!.Children.Count;
        m.CloseMessage();
        Assert.False(InteractionManager.NO_INTERACTION);
        Assert.Equal(children, host.Screen.Children.Count);
    }

    [Fact]
    public void Pop_in_grows_the_panel_from_a_fifth_and_fades_the_backdrop_in()
    {
        var (host, m) = Open();
        using var _ = host;
        m.PresentMessage("", null, "Well done", null, "OK", Message.ButtonColor.green, null, false, true);
        var message = m.currentMessage!;
        // Read before a frame has passed, so these are the starting values of the animation.
        Assert.Equal(0.2f, message.msgView!.LocalScale.X, 3);
        Assert.Equal(0f, message.darkView!.Alpha);

        host.Wait(0.25f);
        // A quarter of a second gives about half the alpha, so the backdrop takes about half a
        // second to fade in.
        Assert.InRange(message.darkView.Alpha, 0.4f, 0.6f);
        // The back curve overshoots before it settles.
        float peak = 0f;
        // The peak lies between frames that a single Wait would skip, so the scale is sampled
        // after each one. Twenty frames of 1/60 second bring the total to about 0.58 seconds, past
        // the end of the animation.
        for (int i = 0; i < 20; i++) { host.Step(); peak = MathF.Max(peak, message.msgView.LocalScale.X); }
        Assert.True(peak > 1.01f, $"peak scale {peak}");
        Assert.Equal(1f, message.msgView.LocalScale.X, 3);
        Assert.Equal(1f, message.darkView.Alpha);
    }

    [Fact]
    public void Embedded_view_header_and_text_come_in_order_and_a_missing_one_is_left_out()
    {
        var (host, m) = Open();
        using var _ = host;
        var picture = new View("Picture");
        picture.AddComponent<LayoutElement>().PreferredHeight = 200;
        // The null header gets no view, while the empty text still gets its MessageText. The first
        // argument does not appear as text on the dialog.
        m.PresentMessageVerticalButtons("title", picture, null, "", new[] { "One", "Two" },
            new[] { Message.ButtonColor.green, Message.ButtonColor.black }, new Action?[] { null, null }, false, false);
        // Children that ignore the layout have no place in the vertical order and are left out.
        // Stacked buttons are direct children of the content, unlike those of a row.
        var names = m.currentMessage!.content!.Children
            .Where(c => c.GetComponent<LayoutElement>() is not { IgnoreLayout: true }).Select(c => c.Name);
        Assert.Equal(new[] { "Picture", "MessageText", "MessageButton", "MessageButton" }, names);
        Assert.Null(host.FindByText("title"));
    }

    [Fact]
    public void A_ready_made_dialog_over_an_open_one_leaves_it_closable()
    {
        var (host, m) = Open();
        using var _ = host;
        m.PresentMessage("", null, null, "Level up", "OK", Message.ButtonColor.green, m.CloseMessage, false, false);
        var first = m.currentMessage!;

        // Built by hand from the template, so its text and button must be added before it is
        // presented.
        var second = Templates.Instantiate(MessageTemplates.MESSAGE)!.GetComponent<Message>()!;
        second.AddMessageText("New medal");
        second.AddButton("OK", Message.ButtonColor.green, m.CloseMessage);
        // This overload accepts a message while another is open and puts it on top, keeping the
        // first for later.
        m.PresentMessage(second, false, false);
        Assert.Same(second, m.currentMessage);

        m.CloseMessage();
        host.Step();
        // Closing the upper dialog brings the first one back as current. The lock must stay on,
        // because a dialog is still open.
        Assert.Same(first, m.currentMessage);
        Assert.True(InteractionManager.NO_INTERACTION);
        Assert.NotNull(host.FindByText("Level up"));

        // The button found now belongs to the first dialog, whose action is CloseMessage. This
        // second close empties the screen and lifts the lock.
        host.Tap(DialogButtons(m).Single().View);
        host.Step();
        Assert.Null(m.currentMessage);
        Assert.False(InteractionManager.NO_INTERACTION);
        Assert.Empty(host.Screen!.GetComponentsInChildren<Message>());
    }

    [Fact]
    public void Leaving_the_screen_with_a_dialog_open_releases_the_lock()
    {
        // Has to be registered before the button's action pushes it by name.
        InfraHost.RegisterScreen("DialogTest_Other");
        var (host, m) = Open();
        using var _ = host;
        m.PresentMessage("", null, null, "Quit?", "Yes", Message.ButtonColor.red,
            () => SceneHierarchyManager.PushScene("DialogTest_Other"), false, false);
        // The action changes the screen without calling CloseMessage, so the release checked below
        // comes from leaving the screen.
        host.Tap(DialogButtons(m).Single().View);
        Assert.Equal("DialogTest_Other", Screens.Current);
        Assert.False(InteractionManager.NO_INTERACTION);
    }

    [Fact]
    public void Dialogs_open_under_the_fade_overlay()
    {
        var (host, m) = Open();
        using var _ = host;
        m.PresentMessage("", null, null, "Hi", "OK", Message.ButtonColor.brown, null, false, false);
        // Later siblings are drawn over earlier ones, so a lower index lets the fade cover an open
        // dialog too.
        Assert.True(m.currentMessage!.View.SiblingIndex < FadeScreen.Current()!.View.SiblingIndex);
    }

    [Fact]
    public void Screenshot_shows_a_dimmed_screen_and_a_light_panel_with_its_words()
    {
        var (host, m) = Open();
        using var _ = host;
        m.PresentMessageHorizontalButtons("", "Quit?", "Do you really want to stop this round?",
            new[] { "Yes", "No" }, new[] { Message.ButtonColor.red, Message.ButtonColor.green },
            new Action?[] { null, null }, true, true);
        host.Wait(0.7f);

        var path = Path.Combine(Path.GetTempPath(), "mathtrail-shots", "dialog.png");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        // The picture is for people to look at. The checks below use a separate render and do not
        // read the file.
        host.Screenshot(path);
        using var bmp = host.Render();
        var corner = bmp.GetPixel(10, 10);
        var beige = SkiaSharp.SKColors.Beige;
        // Beige has red and green of 245, so integer division puts the limit at 122 for both. The
        // corner lies outside the panel, where the backdrop shows.
        Assert.True(corner.Red < beige.Red / 2 && corner.Green < beige.Green / 2, $"backdrop pixel {corner}");

        var panel = m.currentMessage!.msgView!.WorldRect;
        // Top is the lower edge here, so adding 40 moves up into the panel. The point is in canvas
        // units and must be converted before it can address a pixel.
        var p = host.Game.CanvasToPixel(new System.Numerics.Vector2(panel.MidX, panel.Top + 40));
        var inside = bmp.GetPixel((int)p.X, (int)p.Y);
        Assert.True(inside.Red > 200 && inside.Green > 200, $"panel pixel {inside}");
        Assert.Contains("Do you really want to stop this round?", host.VisibleTexts());
    }
}
