namespace MathTrail.Tests.Access;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using SkiaSharp;

public class FocusRingClearOfTextsTests
{
    // The development screen of loose widgets is left out: no child sees it.
    public static TheoryData<string> EveryScreen()
    {
        var data = new TheoryData<string>();
        foreach (var name in KeysReachEveryButtonTests.EveryScreen())
            if (name != "Widgets") data.Add(name);
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryScreen))]
    public void The_ring_never_cuts_through_a_text_on_any_button(string screen)
    {
        using var opened = new ScreenOnItsOwn(screen, 4.5f);
        var host = opened.Host;

        host.PressKey(Key.Tab);
        var seen = new List<View>();
        for (int guard = 0; guard < 400 && host.Focus.Current is { } target && !seen.Contains(target); guard++)
        {
            seen.Add(target);
            host.Step(1);
            var ring = host.Focus.Ring.View.WorldRect;
            foreach (var text in host.Game.CanvasRoot.GetComponentsInChildren<Text>())
            {
                if (text.PlainText.Trim().Length == 0 || !text.View.ActiveInHierarchy) continue;
                // A neighbour in a tight list is grazed by the ring's margin; its own texts and
                // the screen's other words must stay whole.
                if (OnOtherTarget(text.View, target)) continue;
                var box = Drawn(text);
                bool inside = ring.Contains(box), apart = !ring.IntersectsWith(box);
                Assert.True(inside || apart, $"{screen}: the ring round {target.Name} cuts through \"{text.PlainText}\"");
            }
            host.PressKey(Key.Tab);
        }
    }

    static bool OnOtherTarget(View v, View target)
    {
        for (var p = v; p != null; p = p.Parent)
        {
            if (p == target) return false;
            if (MathTrail.Platform.Hosting.Focus.FocusTargets.IsPressable(p)) return true;
        }
        return false;
    }

    // The part of a label's box its letters take, centred as most labels are.
    static SKRect Drawn(Text text)
    {
        var r = text.View.WorldRect;
        var e = text.TextExtent;
        float w = MathF.Min(r.Width, e.X), h = MathF.Min(r.Height, e.Y);
        return SKRect.Create(r.MidX - w / 2, r.MidY - h / 2, w, h);
    }
}
