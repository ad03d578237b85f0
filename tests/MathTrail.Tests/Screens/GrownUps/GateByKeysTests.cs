/*
 * Drives the hold gate through keyboard, pad and switch input and checks that it opens only after
 * one unbroken hold. The tests build a CornerFixture without answers, bring the focus onto the
 * hold button, and then send raw down and up events with waits on the host between them. The
 * gate's Held time, its bar and the visibility of the panels show the outcome. In switch mode the
 * focus moves by itself, so that test waits for the highlight and not for the Tab key.
 */
namespace MathTrail.Tests.Screens.GrownUps;

using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting.Focus;
using MathTrail.Screens.GrownUps;

/// <summary>The corner's gate held with the keys, a pad's A or a switch, the way a finger holds it.</summary>
public class GateByKeysTests
{
    public enum Way { Enter, Space, PadA }

    static void Down(CornerFixture f, Way way)
    {
        if (way == Way.PadA) f.Host.Game.PadDown(PadButton.A);
        else f.Host.Game.KeyDown(way == Way.Enter ? Key.Enter : Key.Space);
    }

    static void Up(CornerFixture f, Way way)
    {
        if (way == Way.PadA) f.Host.Game.PadUp(PadButton.A);
        else f.Host.Game.KeyUp(way == Way.Enter ? Key.Enter : Key.Space);
    }

    /// <summary>
    /// The step after the release gives the gate a frame to react to it before the caller looks at
    /// its state.
    /// </summary>
    static void Hold(CornerFixture f, Way way, float seconds)
    {
        Down(f, way);
        f.Host.Wait(seconds);
        Up(f, way);
        f.Host.Step();
    }

    /// <summary>
    /// Has to run before a key or pad hold, since those presses carry no position and reach the
    /// gate through the focused button.
    /// </summary>
    static void ShowRing(CornerFixture f)
    {
        f.Host.PressKey(Key.Tab);
        Assert.True(f.Host.Focus.RingShown);
        Assert.Equal("HoldButton", f.Host.Focus.Current?.Name);
    }

    [Fact]
    public void The_ring_starts_on_the_hold_button()
    {
        using var f = new CornerFixture(answers: 0);
        ShowRing(f);
        f.Shot("gate-focus");
    }

    [Theory]
    [InlineData(Way.Enter)]
    [InlineData(Way.Space)]
    [InlineData(Way.PadA)]
    public void Held_short_the_gate_stays_shut_held_full_it_opens(Way way)
    {
        using var f = new CornerFixture(answers: 0);
        ShowRing(f);
        var gate = f.Corner.gate;

        // Halfway the bar shows how far the hold is, as for a finger.
        Down(f, way);
        f.Host.Wait(HoldGate.HoldSeconds / 2);
        // A band of 40 to 60 percent around the half leaves room for the length of a frame.
        Assert.InRange(gate.Held, HoldGate.HoldSeconds * 0.4f, HoldGate.HoldSeconds * 0.6f);
        Assert.InRange(gate.fill!.Size.X, gate.fillWidth * 0.4f, gate.fillWidth * 0.6f);
        Up(f, way);
        f.Host.Step();
        Assert.Equal(0, gate.Held);
        Assert.Equal(0, gate.fill.Size.X);

        // Short holds, however many, never add up.
        for (int i = 0; i < 3; i++) Hold(f, way, 0.5f);
        // Together with the three holds before it this makes HoldSeconds + 1.3 seconds, so a gate
        // that added holds up would be open by now.
        Hold(f, way, HoldGate.HoldSeconds - 0.2f);
        Assert.False(gate.IsOpen);
        Assert.False(f.Corner.content.ActiveInHierarchy);

        Hold(f, way, HoldGate.HoldSeconds + 0.2f);
        Assert.True(gate.IsOpen);
        Assert.True(f.Corner.content.ActiveInHierarchy);
        Assert.False(f.Corner.gatePanel.ActiveInHierarchy);
    }

    [Fact]
    public void Moving_the_focus_away_during_a_hold_lets_go()
    {
        using var f = new CornerFixture(answers: 0);
        ShowRing(f);
        f.Host.Game.KeyDown(Key.Enter);
        f.Host.Wait(1.5f);
        // Enter is still down when the focus moves, so the 2 seconds that follow would count if
        // the gate watched the key alone.
        f.Host.PressKey(Key.Tab);
        Assert.NotEqual("HoldButton", f.Host.Focus.Current?.Name);
        f.Host.Wait(2f);
        f.Host.Game.KeyUp(Key.Enter);
        f.Host.Step();
        Assert.False(f.Corner.gate.IsOpen);
        Assert.Equal(0, f.Corner.gate.Held);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void In_switch_mode_any_key_or_the_mouse_held_on_the_lit_gate_opens_it(bool byMouse)
    {
        using var f = new CornerFixture(answers: 0);
        var focus = f.Host.Focus;
        focus.SwitchMode = true;
        // The pace is shorter than a full hold, so the highlight would leave the gate midway if a
        // press did not keep it there.
        focus.SwitchPace = 1;
        f.Host.Step();
        Assert.Equal("HoldButton", focus.Current?.Name);

        // Neither press is aimed: the mouse goes down at a fixed point and not at the button's
        // centre, and G is not one of the keys used to press the focused button above.
        void Press() { if (byMouse) f.Host.Game.PointerDownCanvas(0, new(10, 10)); else f.Host.Game.KeyDown(Key.G); }
        void Release() { if (byMouse) f.Host.Game.PointerUpCanvas(0, new(10, 10)); else f.Host.Game.KeyUp(Key.G); }

        Press();
        f.Host.Wait(1.5f);
        Release();
        f.Host.Step();
        Assert.False(f.Corner.gate.IsOpen);
        Assert.Equal(0, f.Corner.gate.Held);

        // The highlight moves on at its pace; wait until it comes round to the gate again.
        for (int i = 0; i < 20 && focus.Current?.Name != "HoldButton"; i++) f.Host.Wait(0.5f);
        Assert.Equal("HoldButton", focus.Current?.Name);
        Press();
        // The gate is checked while the press is still down: it opens when the time is full, not
        // on release.
        f.Host.Wait(HoldGate.HoldSeconds + 0.2f);
        // The highlight rested on the gate through a hold longer than its pace.
        Assert.True(f.Corner.gate.IsOpen);
        Release();
        f.Host.Step();
        Assert.True(f.Corner.content.ActiveInHierarchy);
    }
}
