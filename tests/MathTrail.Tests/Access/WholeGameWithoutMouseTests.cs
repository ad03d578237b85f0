namespace MathTrail.Tests.Access;

using System.Numerics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Hosting.Focus;
using MathTrail.Profiles;
using MathTrail.Screens.Game;
using MathTrail.Screens.History;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Result;
using MathTrail.Screens.Start;
using MathTrail.Tests.Screens.Maps;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// A child who cannot use a mouse plays from the start screen through a round, the result, on to
/// the next stage and into a menu: with the keys, with a game pad, and with one switch.
/// </summary>
public class WholeGameWithoutMouseTests
{
    public enum Way { Keys, Pad, Switch }

    [Theory]
    [InlineData(Way.Keys)]
    [InlineData(Way.Pad)]
    [InlineData(Way.Switch)]
    public void A_child_plays_a_stage_and_walks_on_without_touching_the_mouse(Way way)
    {
        using var f = new MapFixture(p => p.timeLimit = true, StartController.SCREEN, numQuestions: 3);
        var child = new Child(f.Host, way);
        if (way == Way.Switch)
        {
            var profiles = PlayerProfiles.Current;
            var profile = profiles.For(f.Player.playerId);
            profile.SwitchMode = true;
            profile.SwitchPace = 1.0;
            profiles.Save();
            f.Host.LoadScreen(StartController.SCREEN);
            f.Host.Step();
            Assert.True(f.Host.Focus.SwitchMode);
        }
        child.LooksForTheFocus();

        // The start screen opens on Play.
        Assert.Same(f.Host.FindButtonByText(Localizer.localize("_PLAY")), f.Host.Focus.Current);
        child.Presses(f.Host.Focus.Current!);
        f.WaitFor(WorldMapController.SCREEN);

        // The world map opens on the world the child is in, the world on the stage the child is at.
        child.Presses(f.Host.FindButtonByText(Localizer.localize(DataManager.Categories[0].Name))!);
        f.WaitFor(WorldController.SCREEN);
        child.Presses(f.StageButton(0).button.View);
        Assert.True(f.Host.RunUntil(() => f.Dialog.IsOpen, 1f));
        f.Host.Wait(0.6f);

        // The dialog takes the focus on its Play button.
        Assert.True(f.Host.RunUntil(() => f.Host.Focus.Current == f.Dialog.playButton.View, 3f));
        child.Presses(f.Dialog.playButton.View);
        f.WaitFor(GameViewController.SCREEN);
        var game = f.Host.Screen!.GetComponent<GameViewController>()!;
        Assert.Equal(way != Way.Switch, game.scorePlate.Active); // a switch round runs without the clock

        // Every question: the focus starts on the first answer; the child goes to the right one.
        Assert.True(f.Host.RunUntil(() => game.problemVC?.View.ActiveInHierarchy == true && game.currentProblemNumber == 0, 6f));
        for (int i = 0; i < game.problems.Count; i++)
        {
            Assert.True(f.Host.RunUntil(() => game.currentProblemNumber == i && f.Host.Focus.Current != null
                && game.problemVC!.choiceButtons.Contains(f.Host.Focus.Current), 4f), $"question {i + 1}: the focus is on {f.Host.Focus.Current?.Name}");
            var vc = game.problemVC!;
            Assert.Same(vc.choiceButtons[0], f.Host.Focus.Current);
            child.Presses(vc.choiceButtons[vc.problem!.choices.correctIndex]);
        }
        Assert.False(game.timeIsRunning);
        f.WaitFor(ResultController.SCREEN, 8f);
        f.Host.Wait(2.5f);
        child.ConfirmsEachAnnouncement();

        var next = f.Host.FindButtonByText(Localizer.localize("_NEXT"))!;
        Assert.True(f.Host.RunUntil(() => f.Host.Focus.Current == next, 3f), $"the result opens on {f.Host.Focus.Current?.Name}");
        child.Presses(next);
        f.WaitFor(WorldController.SCREEN);
        Assert.True(f.Host.RunUntil(() => f.Dialog.IsOpen, 4f));
        Assert.Equal(GameManager.StageName(0, 1), f.Dialog.stageTitle.Value);
        Assert.Equal(3, f.StageButton(0).stars.Count(s => s.Sprite == StageButton.STAR));
        Assert.True(f.Host.RunUntil(() => f.Host.Focus.Current == f.Dialog.playButton.View, 3f));
        if (way == Way.Switch) return; // one switch has no "back"; its menus are reached from the start screen the same way

        // Back out of the dialog, the map and the world map to the start screen, and into a menu.
        child.GoesBack();
        Assert.True(f.Host.RunUntil(() => !f.Dialog.IsOpen, 2f));
        child.GoesBack();
        f.WaitFor(WorldMapController.SCREEN);
        child.GoesBack();
        f.WaitFor(StartController.SCREEN);
        var start = f.Host.Screen!.GetComponent<StartController>()!;
        var history = start.menuButtons[Array.IndexOf(StartController.MENU_SCREENS, GameRoundsController.SCREEN)].View;
        child.Presses(history);
        f.WaitFor(GameRoundsController.SCREEN);
        Assert.Contains(GameManager.StageName(0, 0), string.Join(" ", f.Host.VisibleTexts()));
    }

    /// <summary>The child's hands: keys, a pad, or one switch.</summary>
    internal sealed class Child(HeadlessHost host, Way way)
    {
        public void LooksForTheFocus()
        {
            if (way == Way.Keys) host.PressKey(Key.Tab);
            else if (way == Way.Pad) host.PressPad(PadButton.DPadDown);
            else host.Step();
            Assert.True(host.Focus.RingShown);
        }

        /// <summary>Goes to the button and presses it.</summary>
        public void Presses(View target)
        {
            host.Game.MakeCurrent();
            if (way == Way.Switch)
            {
                Assert.True(host.RunUntil(() => host.Focus.Current == target, 30f), $"the highlight never came to {target.Name}");
                host.PressKey(Key.Space);
                return;
            }
            for (int guard = 0; guard < 40 && host.Focus.Current != target; guard++)
            {
                var at = host.Focus.Current;
                if (at != null) Toward(target.WorldCenter - at.WorldCenter);
                if (host.Focus.Current == at)
                {
                    // Nothing nearer that way: step on through the buttons.
                    if (way == Way.Keys) host.PressKey(Key.Tab);
                    else host.PressPad(PadButton.RightShoulder);
                }
            }
            Assert.Same(target, host.Focus.Current);
            if (way == Way.Keys) host.PressKey(Key.Enter);
            else host.PressPad(PadButton.A);
        }

        void Toward(Vector2 d)
        {
            bool across = MathF.Abs(d.X) > MathF.Abs(d.Y);
            if (way == Way.Keys) host.PressKey(across ? (d.X > 0 ? Key.Right : Key.Left) : (d.Y > 0 ? Key.Up : Key.Down));
            else if (across) host.PressPad(d.X > 0 ? PadButton.DPadRight : PadButton.DPadLeft);
            else host.FlickStick(new Vector2(0, d.Y > 0 ? -1 : 1)); // the stick's y is down
        }

        /// <summary>Confirms each announcement of the result screen with the focus, until none follows.</summary>
        public void ConfirmsEachAnnouncement()
        {
            while (host.RunUntil(() => MessageManager.Current()?.currentMessage != null, 3f))
            {
                host.Wait(0.6f);
                Presses(host.FindButtonByText(Localizer.localize("_OK"))!);
                host.Step();
            }
        }

        public void GoesBack()
        {
            if (way == Way.Keys) host.PressKey(Key.Escape);
            else host.PressPad(PadButton.B);
        }
    }
}
