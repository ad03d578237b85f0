/*
 * Opens the answer detail screen with an example problem instead of an answered one, and checks
 * what it shows and how it is left. Each test starts on a small registered screen, loads
 * AnswerDetailEntry.Example with a problem id, and waits until the detail screen is current.
 * Escape, a tap on the question, or an id with no generator must each lead back to the screen the
 * example was opened from.
 */
namespace MathTrail.Tests.Screens.History;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Questions;
using MathTrail.Screens.History;
using MathTrail.Tests.Screens.Game;
using MathTrail.Tests.Ui;
using MathTrail.Ui;

// The stage dialog's example button opens a fresh problem of the stage's first problem type.
public class ExampleProblemTests
{
    /// <summary>
    /// Registered by these tests alone, to give the example a known screen to return to.
    /// </summary>
    const string DIALOG_SCREEN = "ExampleTestMap";

    /// <summary>
    /// The screen must be registered before Open can find it, and it holds nothing but a
    /// FadeScreen. The caller owns the fixture and disposes it.
    /// </summary>
    static MenuFixture OnAMapScreen()
    {
        var f = new MenuFixture();
        InfraHost.RegisterScreen(DIALOG_SCREEN, root => FadeScreen.AddTo(root));
        f.Open(DIALOG_SCREEN);
        return f;
    }

    [Fact]
    public void The_example_shows_a_new_problem_of_that_id_without_the_steps_and_goes_back_to_the_map()
    {
        using var f = OnAMapScreen();
        // The id decides the type of the problem, here Problem_961, while its numbers may differ
        // from run to run, so only the end of the question is checked.
        LoadSceneButton.LoadScene(AnswerDetailEntry.Example(961));
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswerDetailController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        f.Shot("example");

        var detail = f.Host.Screen!.GetComponent<AnswerDetailController>()!;
        var shown = detail.problemVC!;
        Assert.IsType<Problem_961>(shown.problem);
        Assert.Contains(f.Host.VisibleTexts(), t => t.EndsWith("= ?", StringComparison.Ordinal));
        // An example belongs to no round, so there is no question before or after it and both step
        // buttons are hidden.
        Assert.False(detail.upButton.View.Active);
        Assert.False(detail.downButton.View.Active);
        // Nothing answered: only the right choice is marked, and nothing can be pressed.
        var looks = shown.choiceButtons.Select(b => b.GetComponent<ChoiceButton>()!).ToList();
        Assert.Equal(ChoiceButton.IMG_CORRECT, looks[shown.problem!.choices.correctIndex].background!.Sprite);
        // Counting the marks as well shows that no second choice is marked as right.
        Assert.Equal(1, looks.Count(b => b.background!.Sprite == ChoiceButton.IMG_CORRECT));
        Assert.All(looks, b => Assert.False(b.interactable));

        f.Host.PressKey(Key.Escape);
        Assert.True(f.Host.RunUntil(() => Screens.Current == DIALOG_SCREEN, 2f));
    }

    [Fact]
    public void The_example_says_what_it_shows_and_a_tap_on_it_goes_back()
    {
        using var f = OnAMapScreen();
        LoadSceneButton.LoadScene(AnswerDetailEntry.Example(961));
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswerDetailController.SCREEN, 2f));
        f.Host.Wait(GameDefs.DEFAULT_FADE_DURATION + 0.1f);
        Assert.Contains(MathTrail.Texts.Localizer.localize(AnswerDetailController.EXAMPLE_CAPTION_KEY), f.Host.VisibleTexts());
        var detail = f.Host.Screen!.GetComponent<AnswerDetailController>()!;
        // The tap goes to the question itself, since the choices cannot be pressed in an example.
        f.Host.Tap(detail.problemVC!.questionContainer!);
        Assert.True(f.Host.RunUntil(() => Screens.Current == DIALOG_SCREEN, 2f));
    }

    [Fact]
    public void An_example_of_a_problem_type_without_a_generator_goes_straight_back()
    {
        using var f = OnAMapScreen();
        // No generator exists for 99, yet the detail screen still becomes current first.
        LoadSceneButton.LoadScene(AnswerDetailEntry.Example(99));
        Assert.True(f.Host.RunUntil(() => Screens.Current == AnswerDetailController.SCREEN, 2f));
        // No key or tap comes before this, so the screen has to leave by itself within a second.
        Assert.True(f.Host.RunUntil(() => Screens.Current == DIALOG_SCREEN, 1f));
    }
}
