namespace MathTrail.Tests.Access;

using MathTrail.Boot;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Questions;
using MathTrail.Screens;
using MathTrail.Screens.GrownUps;

public class KeysReachEveryButtonTests
{
    public static TheoryData<string> EveryScreen()
    {
        GameBoot.Register();
        var data = new TheoryData<string>();
        foreach (var name in ScreenEntry.Names) data.Add(name);
        return data;
    }

    // Long enough for the count-down of a round and the pop-in of a dialog.
    const float Settle = 4.5f;

    [Theory]
    [MemberData(nameof(EveryScreen))]
    public void Tab_reaches_every_button_a_finger_could_tap_and_enter_presses_each(string screen)
    {
        using var opened = new ScreenOnItsOwn(screen, Settle);
        var host = opened.Host;

        var tappable = Tappable(host);
        var walk = Walk(host);
        var missed = tappable.Except(walk).Select(Describe).ToList();
        Assert.True(missed.Count == 0, $"{screen}: Tab never reaches {string.Join(", ", missed)}");

        // Each one pressed by Enter, on the screen as it opens.
        for (int i = 0; i < walk.Count; i++)
        {
            if (i > 0)
            {
                Assert.Null(ScreenEntry.Prepare(screen));
                host.LoadScreen(screen);
                host.Wait(Settle);
            }
            host.PressKey(Key.Tab); // shows the ring
            var target = Walk(host).ElementAtOrDefault(i);
            if (target == null) continue; // the screen opened with fewer buttons this time (a stage played meanwhile)
            for (int guard = 0; guard < 400 && host.Focus.Current != target; guard++) host.PressKey(Key.Tab);
            Assert.Same(target, host.Focus.Current);
            if (target.GetComponent<HoldGate>() is { } gate)
            {
                // A hold button answers to a press held down: its count starts.
                host.Game.KeyDown(Key.Enter);
                host.Wait(0.5f);
                Assert.True(gate.Held > 0, $"{screen}: Enter held on {Describe(target)} did nothing");
                host.Game.KeyUp(Key.Enter);
                host.Step();
                continue;
            }
            bool fired = false;
            Watch(target, () => fired = true);
            host.PressKey(Key.Enter);
            Assert.True(fired, $"{screen}: Enter on {Describe(target)} did nothing");
        }
    }

    // The views the focus visits from the first Tab on, once round.
    static List<View> Walk(HeadlessHost host)
    {
        if (!host.Focus.RingShown) host.PressKey(Key.Tab);
        var seen = new List<View>();
        for (int guard = 0; guard < 400; guard++)
        {
            var c = host.Focus.Current;
            if (c == null || seen.Contains(c)) break;
            seen.Add(c);
            host.PressKey(Key.Tab);
        }
        return seen;
    }

    // What a finger could tap now: a button, toggle, answer or text field that is shown, on the
    // canvas, and the topmost at its middle.
    static List<View> Tappable(HeadlessHost host)
    {
        var found = new List<View>();
        var size = host.Game.CanvasSize;
        foreach (var v in host.Canvas.Descendants())
        {
            if (!v.ActiveInHierarchy || v.IsDestroyed || !Reacts(v)) continue;
            if (Faded(v)) continue;
            var c = v.WorldCenter;
            if (c.X < 0 || c.Y < 0 || c.X > size.X || c.Y > size.Y) continue;
            bool top = false;
            for (var h = host.Game.HitTest(c); h != null && !top; h = h.Parent) top = h == v;
            if (top) found.Add(v);
        }
        return found;
    }

    static bool Reacts(View v) =>
        v.GetComponent<Button>() is { Enabled: true, Interactable: true }
        || v.GetComponent<Toggle>() is { Enabled: true, Interactable: true }
        || v.GetComponent<InputField>() is { Enabled: true, Interactable: true }
        || v.GetComponent<ChoiceButton>() is { Enabled: true, CanFocus: true };

    static bool Faded(View v)
    {
        for (var p = v; p != null; p = p.Parent) if (p.Alpha < 0.05f) return true;
        return false;
    }

    static void Watch(View v, Action fired)
    {
        if (v.GetComponent<Button>() is { } b) b.Clicked += fired;
        if (v.GetComponent<Toggle>() is { } t) t.Changed += _ => fired();
        if (v.GetComponent<ChoiceButton>() is { } cb) cb.Pressed += fired;
        if (v.GetComponent<InputField>() is { } f) f.ValueChanged += _ => { };
        if (v.GetComponent<InputField>() is { } field) ActivatedProbe.Watch(field, fired);
    }

    static string Describe(View v)
    {
        var text = v.GetComponentInChildren<Text>()?.PlainText;
        return text is { Length: > 0 } ? $"\"{v.Name}\" ({text})" : $"\"{v.Name}\"";
    }

    // A text field shows it was pressed by taking the keys.
    sealed class ActivatedProbe : Component
    {
        InputField? field;
        Action? fired;
        public static void Watch(InputField f, Action fired)
        {
            var p = f.View.AddComponent<ActivatedProbe>();
            p.field = f;
            p.fired = fired;
        }
        protected override void LateUpdate() { if (field!.IsFocused) fired?.Invoke(); }
    }
}
