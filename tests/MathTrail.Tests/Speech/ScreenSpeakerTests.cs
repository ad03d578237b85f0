/*
 * Checks what the speaker button says on dialogs, the stage dialog and the menu screens. The tests
 * open a screen on a headless host with a ToneEngine, wait through UntilSpeech until the button
 * shows, then mostly read the list of texts it would speak instead of listening to clips. Said
 * gives that list, and Spoken turns a shown text into the form expected in it. Shot saves a
 * picture along the way.
 */
namespace MathTrail.Tests.Speech;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Players;
using MathTrail.Speech;
using MathTrail.Tests.Screens.Maps;
using MathTrail.Tests.Ui;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>The speakers of dialogs and of the screens where a child reads.</summary>
public class ScreenSpeakerTests
{
    const string DialogScreen = "SpeakerTest_Screen";

    /// <summary>
    /// Runs before the first test of the class, so the screen's name is known when a host is
    /// created with it. The screen holds nothing but a message manager, enough to open a dialog on.
    /// </summary>
    static ScreenSpeakerTests() => InfraHost.RegisterScreen(DialogScreen, root => MessageManager.AddTo(root));

    /// <summary>
    /// The pictures are for a person to look at; no check reads them. They go to the temp folder,
    /// which is made if it is not there.
    /// </summary>
    static void Shot(HeadlessHost host, string name)
    {
        var dir = Path.Combine(Path.GetTempPath(), "mathtrail-shots", "speech");
        Directory.CreateDirectory(dir);
        host.Screenshot(Path.Combine(dir, name + ".png"));
    }

    /// <summary>
    /// Calls the button's delegate each time, so the list reflects the screen at that moment; the
    /// name screen test compares two such moments.
    /// </summary>
    static List<string> Said(SpeakerButton b) => b.texts!().Select(t => t.Text).ToList();

    /// <summary>
    /// Two steps in this order: signs become words first, which leaves whole numbers as digits,
    /// then the digits are spelled. "Stage 1" passes the first step unchanged and leaves the second
    /// as "Stage one".
    /// </summary>
    static string Spoken(string shown) => NumberWords.InWords(SpokenSentence.Say(shown), MathTrail.Texts.Localizer.CurrentLanguage);

    [Fact]
    public void A_dialog_says_its_header_text_and_buttons_and_stays_open_after_the_tap()
    {
        using var run = GameState.Fresh();
        var reader = ReadAloud.Use(new ToneEngine());
        using var host = InfraHost.Create(DialogScreen);
        host.Wait(0.3f);
        var m = MessageManager.Current()!;
        m.PresentMessage("", null, "Locked", "This stage is locked.", "OK", Message.ButtonColor.green, null, true, true);
        host.Wait(0.6f);
        var button = m.currentMessage!.View.GetComponentInChildren<SpeakerButton>()!;
        Assert.True(host.UntilSpeech(() => button.Shown));
        Shot(host, "dialog");
        // Order counts here: header, then text, then button, the way a reader goes down the
        // dialog.
        Assert.Equal(new[] { "Locked", "This stage is locked.", "OK" }, Said(button));

        host.Tap(button.View);
        Assert.True(host.UntilSpeech(() => reader.Speaker!.Playing != null));
        Assert.Same(button, reader.Owner);
        // ToneEngine puts the text after a colon in the clip's name, so this shows that the header
        // is spoken first.
        Assert.EndsWith(":Locked", reader.Speaker!.Playing!.Name);
        // The tap must reach only the speaker: had it also counted as a tap on the dialog, the
        // message would be gone.
        Assert.NotNull(m.currentMessage);
        Assert.True(m.currentMessage!.msgView!.ActiveInHierarchy);
    }

    [Fact]
    public void The_stage_dialog_says_the_stage_its_world_and_its_description()
    {
        using var f = new MapFixture(screen: WorldController.SCREEN);
        var reader = ReadAloud.Use(new ToneEngine());
        f.Tap("1");
        Assert.True(f.Host.RunUntil(() => f.Dialog.IsOpen, 1f));
        f.Host.Wait(0.6f);
        var button = f.Dialog.msgView!.GetComponentInChildren<SpeakerButton>()!;
        Assert.True(f.Host.UntilSpeech(() => button.Shown));
        Shot(f.Host, "stage_dialog");
        var said = Said(button);
        // The expected text is worked out from the label on the screen, so the check holds
        // whatever the language file says. Only the title has a fixed place; the description may
        // come anywhere in the list.
        Assert.Equal(Spoken(f.Dialog.stageTitle.Value), said[0]);
        Assert.Contains(Spoken(f.Dialog.description.Value), said);
        // The high score is shown in the dialog but left out of what is said.
        Assert.DoesNotContain(Spoken(f.Dialog.highScoreLabel.Value), said);
        // "Stage 1" is said in words.
        Assert.All(said, t => Assert.DoesNotContain(t, char.IsAsciiDigit));

        // The key S says it too, while the stage map's own speaker-less screen lies under it.
        f.Host.PressKey(Key.S);
        Assert.Same(button, reader.Owner);
        Assert.True(f.Dialog.IsOpen);
    }

    [Fact]
    public void The_name_screen_says_its_prompt_but_never_what_the_child_typed()
    {
        using var run = GameState.Fresh();
        ReadAloud.Use(new ToneEngine());
        using var host = InfraHost.Create(CreatePlayerStep1.SCREEN);
        host.Wait(0.5f);
        var button = host.Screen!.GetComponentInChildren<SpeakerButton>()!;
        Assert.True(host.UntilSpeech(() => button.Shown));
        Shot(host, "name_screen");
        var before = Said(button);
        Assert.Contains(Localizer.localize("_YOUR_NAME"), before);
        Assert.Contains(Localizer.localize("_NEXT"), before);

        // Gives the field the focus, so that the typed letters go into it.
        host.Tap(host.FindByName("NameInputField")!);
        host.TypeText("Zed");
        host.Step();
        var after = Said(button);
        Assert.DoesNotContain(after, t => t.Contains("Zed", StringComparison.Ordinal));
        // Shows that the list still holds the screen's own texts; an empty list would pass the
        // check for "Zed" too.
        Assert.Contains(Localizer.localize("_NEXT"), after);
    }

    /// <summary>
    /// Each row pairs a screen with the key of one text on it. The key is looked up in the current
    /// language, so the row does not depend on the wording.
    /// </summary>
    [Theory]
    [InlineData("Start", "_PLAY")]
    [InlineData("Players", "_NEW")]
    [InlineData("Options", "_SOUND")]
    [InlineData("CreatePlayerStep2", "_CHOOSE_CHARACTER")]
    [InlineData("History", "_GAMES")]
    [InlineData("Languages", "_SELECT_LANGUAGE")]
    public void A_menu_screen_has_a_speaker_that_says_what_it_shows(string screen, string key)
    {
        using var run = GameState.Fresh();
        ReadAloud.Use(new ToneEngine());
        // Created and saved before the host opens the screen, so a screen that shows player data
        // has a player to work with.
        GameData.CreatePlayer("Tester", false, 1);
        GameData.Save();
        using var host = InfraHost.Create(screen);
        host.Wait(0.5f);
        var buttons = host.Screen!.GetComponentsInChildren<SpeakerButton>();
        // Fails on two speakers as well as on none, and hands back the one it found.
        var button = Assert.Single(buttons);
        Assert.True(host.UntilSpeech(() => button.Shown));
        Shot(host, screen);
        Assert.Contains(Localizer.localize(key), Said(button));
        Assert.All(Said(button), t => Assert.False(string.IsNullOrWhiteSpace(t)));
        // The whole button is on the screen, none of it cut by an edge.
        var r = button.View.WorldRect;
        var size = host.Game.CanvasSize;
        // Taking the smaller and larger of the two edges makes the check hold whichever way the
        // vertical axis runs.
        float low = Math.Min(r.Top, r.Bottom), high = Math.Max(r.Top, r.Bottom);
        Assert.True(r.Left >= 0 && low >= 0 && r.Right <= size.X && high <= size.Y, $"the speaker lies at {r} on a canvas of {size}");
    }
}
