/*
 * Plays the home screens from end to end: title, the two creation steps, start screen and player
 * list. Each test gets its own fixture, adds players directly to the save where it needs them, and
 * then acts through taps, typing and keys. Waiting for the next screen is part of each step,
 * because screens change with a fade. Results are read from the open controllers, and what must
 * last is read from the save file through Reloaded, which drops the data in memory first. Views
 * fetched before a screen is opened again belong to the old one, so rows and controllers are
 * fetched anew.
 */
namespace MathTrail.Tests.Screens.Players;

using System.Globalization;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Players;
using MathTrail.Screens.Start;
using MathTrail.Screens.Title;
using MathTrail.Texts;
using MathTrail.Ui;

public class PlayerScreensTests
{
    /// <summary>
    /// Expected captions come from the same texts as the screens, so the tests hold in whichever
    /// language the fixture runs.
    /// </summary>
    static string L(string key) => Localizer.localize(key);

    [Fact]
    public void A_new_machine_goes_from_the_title_through_both_steps_to_the_start_screen()
    {
        using var f = new PlayerScreensFixture();
        f.Open(TitleController.SCREEN);
        Assert.NotNull(f.Host.FindByName("Logo_English"));
        f.ShotAfterFade("title");
        // With the 0.3 seconds of the picture above, the title has now stood for about 2.7
        // seconds; it must still be there, and must give way within one more second.
        f.Host.Wait(2.4f);
        Assert.Equal(TitleController.SCREEN, Screens.Current);
        f.WaitFor(CreatePlayerStep1.SCREEN, 1);

        // The first player has no way back.
        Assert.Null(f.Host.FindByName("NavigationBar"));
        Assert.Null(f.Host.FindButtonByText(L("_CANCEL")));
        // With no player yet there is no screen to return to, so the back key must do nothing
        // here.
        f.Host.PressKey(Key.Escape);
        f.Host.Wait(0.5f);
        Assert.Equal(CreatePlayerStep1.SCREEN, Screens.Current);
        Assert.True(f.Shows(L("_NEW_PLAYER")));

        f.Host.TypeText("Mia");
        f.ShotAfterFade("step1_name");
        f.TapText("_NEXT", CreatePlayerStep2.SCREEN);
        f.Host.Wait(0.3f);
        Assert.True(f.Shows("Mia"));
        // Button names count from 1 and looks from 0: CharacterButton3 is look 2, the value
        // expected in the list of buttons and in the save.
        f.TapView("CharacterButton3");
        f.ShotAfterFade("step2_picked");
        // Back to the name and on again: both are kept.
        f.Host.PressKey(Key.Escape);
        f.WaitFor(CreatePlayerStep1.SCREEN);
        Assert.Equal("Mia", f.Controller<CreatePlayerStep1>().nameInputField.Value);
        f.TapText("_NEXT", CreatePlayerStep2.SCREEN);
        Assert.True(f.Controller<CreatePlayerStep2>().characterButtons[2].IsSelected);
        f.TapText("_DONE", StartController.SCREEN);
        f.ShotAfterFade("start_one_player");
        // The title was never a step back.
        Assert.DoesNotContain(TitleController.SCREEN, SceneHierarchyManager.scenes);

        var info = f.Host.Screen!.GetComponentInChildren<PlayerInfo>()!;
        Assert.Equal("Mia", info.playerNameText.PlainText);
        // A new player starts at level 1, and the level's name depends on whether the player is
        // male.
        Assert.Equal(LevelManager.LevelName(1, false), info.levelName.Value);
        var saved = f.Reloaded().CurrentPlayer()!;
        // Nobody chose a sex on the way: it follows from the look, and look 2 is a girl.
        Assert.Equal(("Mia", 2, false), (saved.name, saved.characterType, saved.isMale));
    }

    [Fact]
    public void A_damaged_save_is_told_on_the_title_and_the_game_goes_on_once_it_is_read()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        // Scribbled over between two runs; the next run opens on the title.
        File.WriteAllText(GameData.SavePath, "scribbled over");
        // Without this the player still in memory would be used and the damaged file would never
        // be read.
        GameData.Unload();
        f.Open(TitleController.SCREEN);
        // Longer than the title stays by itself, so only the notice can be holding it.
        f.Host.Wait(4f);
        Assert.Equal(TitleController.SCREEN, Screens.Current);
        Assert.True(f.Shows(L(SaveLoadReport.HEADER_KEY)));
        f.ShotAfterFade("title_save_notice");

        f.TapDialogButton(L(SaveNotice.BUTTON_KEY));
        f.WaitFor(StartController.SCREEN, 1);
        // Ada must be back although the file just overwritten no longer holds her name.
        Assert.Equal("Ada", f.Host.Screen!.GetComponentInChildren<PlayerInfo>()!.playerNameText.PlainText);
        // Told once: the start screen does not ask again.
        Assert.False(f.Shows(L(SaveLoadReport.HEADER_KEY)));
    }

    [Theory]
    [InlineData(0, CreatePlayerStep1.SCREEN)]
    [InlineData(2, StartController.SCREEN)]
    public void With_the_skip_title_preference_the_title_hands_over_at_once(int players, string next)
    {
        using var f = new PlayerScreensFixture();
        // The number of players decides where the title leads: none to the first creation step,
        // some to the start screen.
        for (int i = 0; i < players; i++) f.AddPlayer("P" + i, i);
        Prefs.SetInt(TitleController.DEBUG_SKIP_TITLE_PREF, 1);
        // Loaded through the host and not through Open, whose two extra steps would run before the
        // short time limit starts.
        f.Host.LoadScreen(TitleController.SCREEN);
        // The fade alone: a fifth of a second.
        f.WaitFor(next, 0.4f);
    }

    /// <summary>
    /// Spaces alone are no name. Outer spaces are cut, markup characters are kept, and the 20
    /// letters and signs of the last name are cut to 16.
    /// </summary>
    [Theory]
    [InlineData("   ", false, null)]
    [InlineData("  Tom  ", true, "Tom")]
    [InlineData("<b>Ann</b>", true, "<b>Ann</b>")]
    [InlineData("Maximilian-Alexander", true, "Maximilian-Alexa")]
    public void Step_one_takes_a_trimmed_name_of_a_length_that_fits(string typed, bool accepted, string? name)
    {
        using var f = new PlayerScreensFixture();
        f.Open(CreatePlayerStep1.SCREEN);
        f.Host.TypeText(typed);
        f.Tap(L("_NEXT"));
        f.Host.Wait(0.5f);
        // Null means that the name was accepted and the screen has moved on, which the next line
        // compares with the expected outcome.
        var step1 = Screens.Current == CreatePlayerStep1.SCREEN ? f.Controller<CreatePlayerStep1>() : null;
        Assert.Equal(accepted, step1 == null);
        if (!accepted)
        {
            // A refusal stays on the screen and turns the field's title red.
            Assert.Equal(Palette.PenaltyRed, step1!.inputFieldTitle.Color);
            return;
        }
        // The -1 goes with a name that belongs to no saved player yet; the name is already trimmed
        // and cut when it is handed over.
        Assert.Equal(new ChooseLookEntry(-1, name), Screens.Entry<ChooseLookEntry>());
        f.TapView("CharacterButton6");
        f.TapText("_DONE", StartController.SCREEN);
        f.Host.Step(2);
        var shown = f.Host.Screen!.GetComponentInChildren<PlayerInfo>()!.playerNameText;
        // What was typed is shown as typed, never read as markup.
        Assert.Equal(name, shown.PlainText);
        Assert.False(shown.RichText);
    }

    [Fact]
    public void Done_without_a_look_is_refused_in_place()
    {
        using var f = new PlayerScreensFixture();
        // Opens step two directly with the entry step one would hand over, so no look has been
        // picked.
        f.Open(new ChooseLookEntry(-1, "Ivo"));
        f.Tap(L("_DONE"));
        f.Host.Wait(0.5f);
        Assert.Equal(CreatePlayerStep2.SCREEN, Screens.Current);
        Assert.Equal(Palette.PenaltyRed, f.Controller<CreatePlayerStep2>().chooseCharacterTitle.Color);
        // The player is made only when step two is finished, so a refusal leaves the save without
        // one.
        Assert.Empty(GameData.Data().players);
    }

    [Fact]
    public void Picking_a_look_dims_the_others_and_back_and_forth_keeps_name_and_look()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.Open(StartController.SCREEN);
        f.TapView("PlayersButton");
        f.WaitFor(PlayersController.SCREEN);
        f.TapText("_NEW", CreatePlayerStep1.SCREEN);
        f.Host.TypeText("Bo");
        f.TapText("_NEXT", CreatePlayerStep2.SCREEN);
        f.Host.Step(2);
        var buttons = f.Controller<CreatePlayerStep2>().characterButtons;
        // Before the first pick the buttons are all in their plain state, neither dimmed nor
        // marked.
        Assert.All(buttons, b => Assert.False(b.IsDark || b.IsSelected));
        f.TapView("CharacterButton5");
        f.TapView("CharacterButton7");
        // The second pick replaces the first: of the buttons numbered 5 and 7, only index 6 stays
        // selected.
        Assert.Equal(new[] { 6 }, buttons.Select((b, i) => (b, i)).Where(x => x.b.IsSelected).Select(x => x.i));
        // There are eight looks, so one selected leaves seven dimmed.
        Assert.Equal(7, buttons.Count(b => b.IsDark));

        f.Host.PressKey(Key.Escape);
        f.WaitFor(CreatePlayerStep1.SCREEN);
        f.Host.Step(2);
        Assert.Equal("Bo", f.Controller<CreatePlayerStep1>().nameInputField.Value);
        f.TapText("_NEXT", CreatePlayerStep2.SCREEN);
        f.Host.Step(2);
        Assert.True(f.Controller<CreatePlayerStep2>().characterButtons[6].IsSelected);
        f.TapText("_DONE", StartController.SCREEN);
        var bo = f.Reloaded().CurrentPlayer()!;
        // Ids count up from 0: Ada has 0, so Bo gets 1. Look 6 is one of the boys, hence male.
        Assert.Equal(("Bo", 6, true, 1), (bo.name, bo.characterType, bo.isMale, bo.playerId));
    }

    [Fact]
    public void A_child_picks_a_look_with_the_digit_keys_and_finishes_with_enter()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.Open(PlayersController.SCREEN);
        f.TapText("_NEW", CreatePlayerStep1.SCREEN);
        f.Host.TypeText("Kai");
        f.TapText("_NEXT", CreatePlayerStep2.SCREEN);
        f.Host.Step(2);
        var buttons = f.Controller<CreatePlayerStep2>().characterButtons;

        // Each digit picks the look in that place, counted left to right and row by row.
        var keys = new[] { Key.D1, Key.D2, Key.D3, Key.D4, Key.D5, Key.D6, Key.D7, Key.D8 };
        for (int k = 0; k < keys.Length; k++)
        {
            f.Host.PressKey(keys[k]);
            // Single also fails when a key leaves two looks selected or none.
            var picked = buttons.Single(b => b.IsSelected).View;
            var before = buttons.Take(k).Select(b => b.View.WorldRect);
            // World coordinates grow upwards, so a larger MidY means a higher row. Each earlier
            // look must be in a higher row, or in the same row (within one unit) and further left.
            // For the first key there is nothing to compare.
            Assert.All(before, r => Assert.True(r.MidY > picked.WorldRect.MidY + 1 || (MathF.Abs(r.MidY - picked.WorldRect.MidY) < 1 && r.MidX < picked.WorldRect.MidX),
                $"key {k + 1} picked {picked.Name}"));
            Assert.Equal("CharacterButton" + (k + 1), picked.Name);
        }

        // The loop ended on the eighth look, so this key must move the choice back to look 2
        // before Enter confirms it.
        f.Host.PressKey(Key.D3);
        f.Host.PressKey(Key.Enter);
        f.WaitFor(StartController.SCREEN);
        var kai = f.Reloaded().CurrentPlayer()!;
        Assert.Equal(("Kai", 2), (kai.name, kai.characterType));
    }

    [Fact]
    public void Tapping_another_player_in_the_list_makes_them_current_and_moves_the_arrow()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.AddPlayer("Ben", 4);
        f.AddPlayer("Cy", 5);
        f.Open(PlayersController.SCREEN);
        f.ShotAfterFade("players_three");
        var rows = f.Host.Screen!.GetComponentsInChildren<PlayerCell>();
        // AddPlayer gives each player a later selection time than the one before, and the list
        // shows the latest first.
        Assert.Equal(new[] { "Cy", "Ben", "Ada" }, rows.Select(r => r.playerName.PlainText));
        Assert.Equal(new[] { true, false, false }, rows.Select(r => r.arrow.View.ActiveInHierarchy));

        // A quick second tap on another row changes nothing more.
        f.Host.Tap(rows[2].View);
        f.Host.Tap(rows[1].View);
        f.WaitFor(StartController.SCREEN);
        // If the second tap had counted, the start screen could have been entered twice in the
        // history.
        Assert.Equal(1, SceneHierarchyManager.scenes.Count(s => s == StartController.SCREEN));
        f.Host.Step(2);
        Assert.Equal("Ada", f.Host.Screen!.GetComponentInChildren<PlayerInfo>()!.playerNameText.PlainText);
        // Ada was made first and has id 0; Ben, tapped second, would be 1.
        Assert.Equal(0, f.Reloaded().currentPlayerId);

        f.Open(PlayersController.SCREEN);
        rows = f.Host.Screen!.GetComponentsInChildren<PlayerCell>();
        // Being chosen renewed Ada's selection time, which moves her from the last row to the
        // first.
        Assert.Equal("Ada", rows[0].playerName.PlainText);
        Assert.True(rows[0].arrow.View.ActiveInHierarchy);
        Assert.Equal(PlayerTemplates.Brown, rows[0].playerName.Color);
    }

    [Fact]
    public void Deleting_the_current_player_among_several_asks_first_and_passes_the_arrow_on()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.AddPlayer("Ben", 4);
        // A name that looks like markup must appear as typed in the list and in the question.
        f.AddPlayer("<i>Cy</i>", 5);
        f.Open(PlayersController.SCREEN);
        f.Tap(L("_DELETE"));
        var rows = f.Host.Screen!.GetComponentsInChildren<PlayerCell>();
        Assert.All(rows, r => Assert.True(r.deleteButton.View.ActiveInHierarchy));
        // In delete mode the arrow gives way to the delete buttons, even in the current player's
        // row.
        Assert.All(rows, r => Assert.False(r.arrow.View.ActiveInHierarchy));

        // The first row is Cy, the current player, so the deletion below also has to choose a new
        // current one.
        f.Host.Tap(rows[0].deleteButton.View);
        var header = string.Format(CultureInfo.InvariantCulture, L("_DELETE_ALERT_TITLE"), "<i>Cy</i>");
        Assert.True(f.Shows(header));
        f.ShotAfterFade("players_delete_dialog");
        f.TapDialogButton(L("_CANCEL"));
        Assert.False(f.Shows(header));
        Assert.Equal(3, GameData.Data().players.Count);
        // The back key answers the question too, and leaves the list where it is.
        f.Host.Tap(rows[0].deleteButton.View);
        f.Host.PressKey(Key.Escape);
        f.Host.Wait(0.5f);
        Assert.False(f.Shows(header));
        Assert.Equal(PlayersController.SCREEN, Screens.Current);

        f.Host.Tap(rows[0].deleteButton.View);
        f.TapDialogButton(L("_DELETE"));
        f.Host.Step(2);
        // The list has changed, so the rows are fetched again; Ben was selected later than Ada and
        // takes the first place and the arrow.
        rows = f.Host.Screen!.GetComponentsInChildren<PlayerCell>();
        Assert.Equal(new[] { "Ben", "Ada" }, rows.Select(r => r.playerName.PlainText));
        Assert.Equal(new[] { true, false }, rows.Select(r => r.arrow.View.ActiveInHierarchy));
        // One deletion ends delete mode, and the button's caption goes back from cancel to delete.
        Assert.All(rows, r => Assert.False(r.deleteButton.View.ActiveInHierarchy));
        Assert.Equal(L("_DELETE"), f.Controller<PlayersController>().deleteLabel.Value);
        Assert.False(InteractionManager.NO_INTERACTION);
        var saved = f.Reloaded();
        // Ben keeps id 1 after Cy is gone; ids are not handed out again.
        Assert.Equal((2, 1), (saved.players.Count, saved.currentPlayerId));
    }

    [Fact]
    public void The_back_key_first_ends_delete_mode_and_only_then_leaves_the_list()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.AddPlayer("Ben", 4);
        // Come from the start screen.
        SceneHierarchyManager.scenes.Clear();
        // The list was opened directly, so the history is written by hand: the screen to go back
        // to first, the open one last. The second back key depends on it.
        SceneHierarchyManager.scenes.AddRange(new[] { StartController.SCREEN, PlayersController.SCREEN });
        f.Open(PlayersController.SCREEN);
        f.Tap(L("_DELETE"));
        var rows = f.Host.Screen!.GetComponentsInChildren<PlayerCell>();
        Assert.All(rows, r => Assert.True(r.deleteButton.View.ActiveInHierarchy));

        f.Host.PressKey(Key.Escape);
        f.Host.Wait(0.5f);
        Assert.Equal(PlayersController.SCREEN, Screens.Current);
        // These are the rows fetched before the key was pressed, so leaving delete mode changes
        // them in place.
        Assert.All(rows, r => Assert.False(r.deleteButton.View.ActiveInHierarchy));
        Assert.Equal(new[] { true, false }, rows.Select(r => r.arrow.View.ActiveInHierarchy));
        Assert.Equal(L("_DELETE"), f.Controller<PlayersController>().deleteLabel.Value);

        f.Host.PressKey(Key.Escape);
        f.WaitFor(StartController.SCREEN);
    }

    [Fact]
    public void Deleting_the_last_player_leads_straight_to_a_new_one()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.Open(PlayersController.SCREEN);
        f.Tap(L("_DELETE"));
        f.Host.Tap(f.Host.Screen!.GetComponentInChildren<PlayerCell>()!.deleteButton.View);
        f.TapDialogButton(L("_DELETE"));
        // An empty list is never shown: the confirmation itself leads on to the first creation
        // step.
        f.WaitFor(CreatePlayerStep1.SCREEN);
        f.Host.Step(2);
        // With no player left this is the same as on a new machine, so there is no way back here
        // either.
        Assert.Null(f.Host.FindByName("NavigationBar"));
        Assert.Empty(f.Reloaded().players);
    }

    [Fact]
    public void Editing_the_current_player_keeps_id_and_progress_and_ignores_a_creation_left_half_done()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        // Thirty stages fill the first world and five stages of the second, enough for level 4, so
        // lost progress would show in both the count and the level.
        var ben = f.AddPlayer("Ben", 4, completedStages: 30);
        int level = LevelManager.LevelForPlayer(ben);
        Assert.Equal(4, level);

        // A new player begun, a look picked, and left with the back key twice.
        f.Open(PlayersController.SCREEN);
        f.TapText("_NEW", CreatePlayerStep1.SCREEN);
        f.Host.TypeText("Zed");
        f.TapText("_NEXT", CreatePlayerStep2.SCREEN);
        // A look other than Ben's is picked on purpose, so that it would be noticed if it leaked
        // into the edit below.
        f.TapView("CharacterButton2");
        f.Host.PressKey(Key.Escape);
        f.WaitFor(CreatePlayerStep1.SCREEN);
        f.Host.PressKey(Key.Escape);
        f.WaitFor(PlayersController.SCREEN);
        // Begun anew, the name left behind is gone.
        f.TapText("_NEW", CreatePlayerStep1.SCREEN);
        Assert.Equal("", f.Controller<CreatePlayerStep1>().nameInputField.Value);
        f.Host.PressKey(Key.Escape);
        f.WaitFor(PlayersController.SCREEN);

        // Ben was added last, so he is current and in the first row. Tapping the current player's
        // row opens the edit, where tapping another's would make that one current.
        f.Host.Tap(f.Host.Screen!.GetComponentsInChildren<PlayerCell>()[0].View);
        f.WaitFor(CreatePlayerStep1.SCREEN);
        f.Host.Step(2);
        var step1 = f.Controller<CreatePlayerStep1>();
        Assert.Equal(L("_PLAYER"), step1.title.Value);
        Assert.Equal("Ben", step1.nameInputField.Value);
        f.ShotAfterFade("step1_edit");
        // Three presses clear the field, which holds the three letters of "Ben".
        for (int i = 0; i < 3; i++) f.Host.PressKey(Key.Backspace);
        f.Host.TypeText("Benny");
        f.TapText("_NEXT", CreatePlayerStep2.SCREEN);
        f.Host.Step(2);
        // Index 4 is Ben's stored look; index 1 would be the one left over from the abandoned
        // player.
        Assert.True(f.Controller<CreatePlayerStep2>().characterButtons[4].IsSelected);
        f.TapView("CharacterButton2");
        f.TapText("_DONE", StartController.SCREEN);
        f.ShotAfterFade("start_level_4");

        var saved = f.Reloaded();
        // Looked up by the id from before the edit, so a player saved under a new id would not
        // pass.
        var p = saved.players[ben.playerId];
        Assert.Equal(("Benny", 1, false), (p.name, p.characterType, p.isMale));
        // Still two players: neither the abandoned Zed nor a second Ben was added, and progress
        // and level are unchanged.
        Assert.Equal((2, ben.playerId, 30, level), (saved.players.Count, saved.currentPlayerId, p.TotalCompletedStages(), p.level));
    }

    [Fact]
    public void The_back_key_asks_before_quitting_on_the_start_screen_and_goes_back_from_the_list()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.Open(StartController.SCREEN);
        f.Host.PressKey(Key.Escape);
        f.Host.Wait(0.6f);
        Assert.True(f.Shows(L("_REALLY_QUIT")));
        f.ShotAfterFade("start_quit_dialog");
        f.TapDialogButton(L("_CANCEL"));
        Assert.False(f.Shows(L("_REALLY_QUIT")));
        // Cancelling must close only the question, with no request to quit left behind.
        Assert.False(f.Host.Game.QuitRequested);
        // The back key again opens the question, and once more answers it with cancel.
        f.Host.PressKey(Key.Escape);
        f.Host.Wait(0.6f);
        Assert.True(f.Shows(L("_REALLY_QUIT")));
        f.Host.PressKey(Key.Escape);
        f.Host.Wait(0.6f);
        Assert.False(f.Shows(L("_REALLY_QUIT")));
        Assert.Equal(StartController.SCREEN, Screens.Current);

        f.TapView("PlayersButton");
        f.WaitFor(PlayersController.SCREEN);
        // From the list the back key returns without asking; only the start screen puts the
        // question.
        f.Host.PressKey(Key.Escape);
        f.WaitFor(StartController.SCREEN);

        f.Host.PressKey(Key.Escape);
        f.Host.Wait(0.6f);
        f.TapDialogButton(L("_QUIT"));
        // The test reads the request on the game object, since the headless host keeps running.
        Assert.True(f.Host.Game.QuitRequested);
    }

    [Fact]
    public void Play_opens_the_world_map()
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Ada", 0);
        f.Open(StartController.SCREEN);
        f.TapText("_PLAY", WorldMapController.SCREEN);
    }

    /// <summary>
    /// Swedish has no logo of its own and falls back to the English one. A null picture marks the
    /// languages whose start screen uses their own logo view in place of the picture.
    /// </summary>
    [Theory]
    [InlineData("English", "Logo_English", "Img/Logos/logo_English")]
    [InlineData("Swedish", "Logo_English", "Img/Logos/logo_English")]
    [InlineData("Russian", "Logo_Russian", null)]
    [InlineData("Japanese", "Logo_Japanese", null)]
    public void Each_language_shows_its_own_logo_or_the_english_one(string language, string titleLogo, string? startPicture)
    {
        using var f = new PlayerScreensFixture(language);
        f.AddPlayer("Ada", 0);
        Assert.Equal(language, Localizer.CurrentLanguage);
        f.Open(TitleController.SCREEN);
        // Single also makes sure that no second logo was left in the container.
        Assert.Equal(titleLogo, Assert.Single(f.Controller<TitleController>().localizedLogoContainer.Children).Name);
        f.Open(StartController.SCREEN);
        var start = f.Controller<StartController>();
        // The picture is active only for the English logo; otherwise it is hidden and the
        // language's logo stands in the container under the same name as on the title.
        Assert.Equal(startPicture != null, start.logo.View.Active);
        if (startPicture != null) Assert.Equal(startPicture, start.logo.Sprite);
        else Assert.NotNull(start.logoContainer.Find(titleLogo));
        f.ShotAfterFade("start_" + language);
    }
}
