/*
 * Checks that a player can be edited straight from the list and that a name already in use leads
 * to a question. Each test adds players to a fresh fixture, opens the list, and goes on to the
 * first creation step by the edit button or by "new". Which of the two it was shows in the
 * CreatePlayerEntry handed to that screen, which carries the id of the player being edited.
 */
namespace MathTrail.Tests.Screens.Players;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Screens.Players;
using MathTrail.Texts;
using MathTrail.Ui;

// Every row of the player list has its edit button; a name another player has is asked about.
public class PlayerEditAndNameTests
{
    static string L(string key) => Localizer.localize(key);

    [Fact]
    public void The_edit_button_of_a_row_edits_that_player_without_making_them_current()
    {
        using var f = new PlayerScreensFixture();
        var ada = f.AddPlayer("Ada", 0);
        var bo = f.AddPlayer("Bo", 3);
        // The player added last is the current one, so Ada is made current again; otherwise
        // editing Bo could not show that the current player stays the same.
        GameData.Data().SetCurrentPlayer(ada.playerId);
        GameData.Save();
        f.Open(PlayersController.SCREEN);
        Assert.Equal("Ada", GameData.Data().CurrentPlayer()!.name);
        var rows = f.Host.Screen!.GetComponentsInChildren<PlayerCell>();
        Assert.All(rows, r => Assert.True(r.editButton!.View.ActiveInHierarchy));
        var boRow = rows.Single(r => r.playerName.Value == "Bo");
        f.Shot("players_edit_buttons");

        // Delete mode puts the delete button where the edit button was.
        f.Tap(L("_DELETE"));
        // The same row objects are checked before and after, so delete mode has to switch the
        // buttons in place.
        Assert.All(rows, r => Assert.False(r.editButton!.View.ActiveInHierarchy));
        Assert.All(rows, r => Assert.True(r.deleteButton.View.ActiveInHierarchy));
        f.Tap(L("_CANCEL"));

        f.Host.Tap(boRow.editButton!.View);
        f.WaitFor(CreatePlayerStep1.SCREEN);
        f.Host.Step(2);
        Assert.Equal("Bo", f.Controller<CreatePlayerStep1>().nameInputField.Value);
        // Entries compare by value, so this checks that Bo's id, and nothing else, was handed
        // over.
        Assert.Equal(new CreatePlayerEntry(EditPlayerId: bo.playerId), Screens.Entry<CreatePlayerEntry>());
        Assert.Equal("Ada", GameData.Data().CurrentPlayer()!.name);
    }

    /// <summary>
    /// Case and outer spaces do not make a name different, so "  mia " counts as Mia, while one
    /// other letter, as in Mina, does.
    /// </summary>
    [Theory]
    [InlineData("Mia", true)]
    [InlineData("  mia ", true)]
    [InlineData("Mina", false)]
    public void A_new_player_with_the_name_of_another_is_asked_about(string typed, bool asked)
    {
        using var f = new PlayerScreensFixture();
        f.AddPlayer("Mia", 0);
        f.Open(PlayersController.SCREEN);
        f.TapText("_NEW", CreatePlayerStep1.SCREEN);
        f.Host.TypeText(typed);
        f.Host.PressKey(Key.Enter);
        f.Host.Step(2);
        if (!asked)
        {
            f.WaitFor(CreatePlayerStep2.SCREEN);
            return;
        }
        // The question shows the name trimmed but in the case it was typed: "mia", not the other
        // player's "Mia".
        Assert.True(f.Shows(string.Format(L("_NAME_TAKEN_TITLE"), typed.Trim())));
        Assert.Equal(CreatePlayerStep1.SCREEN, Screens.Current);
        f.Host.Wait(0.6f);
        f.Shot("name_taken");

        // "No" stays on the name, to change it; "Yes" takes it as it is.
        f.TapDialogButton(L("_NO"));
        f.Host.Step(2);
        Assert.Equal(CreatePlayerStep1.SCREEN, Screens.Current);
        // Closing the dialog must release the input lock, or the Enter below would go nowhere.
        Assert.False(InteractionManager.NO_INTERACTION);
        f.Host.PressKey(Key.Enter);
        f.Host.Wait(0.6f);
        f.TapDialogButton(L("_YES"));
        f.WaitFor(CreatePlayerStep2.SCREEN);
    }

    [Fact]
    public void Editing_a_player_keeps_its_own_name_without_a_question()
    {
        // The only Mia in the save is the one being edited, so a comparison that included her
        // would stop at the question and never reach step two.
        using var f = new PlayerScreensFixture();
        var mia = f.AddPlayer("Mia", 0);
        f.Open(PlayersController.SCREEN);
        f.Host.Tap(f.Host.Screen!.GetComponentsInChildren<PlayerCell>().Single().editButton!.View);
        f.WaitFor(CreatePlayerStep1.SCREEN);
        f.Host.Step(2);
        Assert.Equal(new CreatePlayerEntry(EditPlayerId: mia.playerId), Screens.Entry<CreatePlayerEntry>());
        f.Host.PressKey(Key.Enter);
        f.WaitFor(CreatePlayerStep2.SCREEN);
    }
}
