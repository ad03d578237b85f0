namespace MathTrail.Screens.Practice;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.UI;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Screens.Game;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The button that starts a practice round of what the current child missed lately; shown only
/// when there is something to practise (and, after a round, only when that round had errors).
/// </summary>
public sealed class PracticeButton : Component
{
    public Button button = null!;
    /// <summary>Where the practice round goes when it is over.</summary>
    public string returnScreen = "";
    private bool leaving;

    /// <summary>A wide button placed in <paramref name="parent"/>; it hides itself when there is nothing to practise or <paramref name="wanted"/> says no.</summary>
    public static PracticeButton Add(View parent, float x, float y, float w, float h, string returnScreen, Func<bool>? wanted = null)
    {
        var (b, label) = PlayerTemplates.TextButton(parent, "PracticeButton", x, y, w, h, Message.ButtonColor.brown);
        label.Value = Localizer.localize("_PRACTICE");
        var c = b.View.AddComponent<PracticeButton>();
        c.button = b;
        c.returnScreen = returnScreen;
        b.Clicked += c.Pushed;
        b.View.Active = (wanted?.Invoke() ?? true) && Something();
        return c;
    }

    /// <summary>Whether the current child missed anything lately.</summary>
    public static bool Something()
    {
        var player = GameData.Data().CurrentPlayer();
        if (player == null) return false;
        try
        {
            return PracticeRound.Available(AnswerLog.Current, PlayerProfiles.Current.For(player.playerId).Id, EngineClock.Now());
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            // A log that fails to read hides the button; the game goes on.
            Log.Error($"The answer log could not be read: {e.Message}");
            return false;
        }
    }

    /// <summary>Whether the newest round of the current child had an error.</summary>
    public static bool LastRoundHadErrors() =>
        GameData.Data().CurrentPlayer()?.gameRounds is { Count: > 0 } rounds
        && rounds[^1].result != GameRoundResult.CANCELLED && rounds[^1].numStars < GameViewControllerBase.MAX_ERRORS;

    /// <summary>Draws the round and opens the game screen on it.</summary>
    public static bool Begin(string returnScreen)
    {
        var player = GameData.Data().CurrentPlayer();
        if (player == null) return false;
        PracticeRound? round;
        try
        {
            round = PracticeRound.Draw(AnswerLog.Current, PlayerProfiles.Current.For(player.playerId).Id, EngineClock.Now());
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.Error($"The answer log could not be read: {e.Message}");
            return false;
        }
        if (round == null) return false;
        GameState.Current.SetOwn(round.ReturningTo(returnScreen));
        return true;
    }

    private void Pushed()
    {
        if (leaving || !Begin(returnScreen)) return;
        leaving = true;
        button.Interactable = false;
        FadeScreen.Current()!.FadeOutAndLoadScene(GameViewController.SCREEN);
    }
}
