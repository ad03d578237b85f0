/*
 * Reads the drawn font sizes of the question and the first choice in a running round, saves larger
 * text in the player's profile, then loads the game screen again and reads both sizes anew. The
 * first reading must come before the profile changes, as it is the base that the second is
 * compared with.
 */
namespace MathTrail.Tests.Access;

using MathTrail.Platform.Graphics;
using MathTrail.Profiles;
using MathTrail.Questions.ChoiceViews;
using MathTrail.Screens.Game;
using MathTrail.Tests.Screens.Game;

public class LargerTextTests
{
    [Fact]
    public void Larger_text_draws_the_question_and_the_choices_a_step_larger_inside_their_boxes()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        var (question, choice) = Sizes(f);

        var profiles = PlayerProfiles.Current;
        profiles.For(f.Player.playerId).LargerText = true;
        profiles.Save();
        f.Host.LoadScreen(GameViewController.SCREEN);
        f.WaitForPlay();
        f.Host.Step(2);
        var (bigQuestion, bigChoice) = Sizes(f);
        // The last argument is a tolerance: a question first drawn at 40 must now be between 51.5
        // and 52.5.
        Assert.Equal(question * 1.3f, bigQuestion, 0.5f);
        Assert.True(bigChoice > choice * 1.1f, $"choice {choice} -> {bigChoice}");
        foreach (var t in f.Current.View.GetComponentsInChildren<Text>())
        {
            var box = t.View.RectSize;
            Assert.True(t.TextExtent.X <= box.X + 1, $"\"{t.PlainText}\" is wider than its box");
        }
    }

    static (float question, float choice) Sizes(RoundFixture f)
    {
        var q = f.Current.questionContainer!.GetComponentInChildren<Text>()!;
        var c = f.Button(0).GetComponentInChildren<TextChoice>()!.label!;
        return (q.DrawnFontSize, c.DrawnFontSize);
    }
}
