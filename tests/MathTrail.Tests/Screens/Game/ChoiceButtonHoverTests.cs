namespace MathTrail.Tests.Screens.Game;

using System.Numerics;
using MathTrail.Questions;

// The answer buttons of a round answer the resting mouse like every other button: they lift and
// show the hand while they can be answered, and stop once they cannot.
public class ChoiceButtonHoverTests
{
    static Vector2 Centre(MathTrail.Platform.Core.View v)
    {
        var r = v.WorldRect;
        return new Vector2(r.Left + r.Width / 2, r.Top + r.Height / 2);
    }

    [Fact]
    public void An_answer_button_lifts_under_the_mouse_and_shows_the_hand_until_it_is_answered()
    {
        using var f = new RoundFixture();
        f.WaitForPlay();
        var wrong = f.Button(f.WrongIndex);
        var other = f.Button(f.CorrectIndex);

        f.Host.Game.PointerHoverCanvas(Centre(wrong));
        f.Host.Step();
        Assert.True(f.Host.Game.PointerOverTappable);
        Assert.True(wrong.StateScale > 1);
        Assert.Equal(1f, other.StateScale);

        f.Host.Game.PointerHoverCanvas(Centre(other));
        f.Host.Step();
        Assert.Equal(1f, wrong.StateScale);
        Assert.True(other.StateScale > 1);

        // A wrong answer cannot be taken twice: no lift and no hand over it any more.
        f.Host.Tap(wrong);
        f.Host.Game.PointerHoverCanvas(Centre(wrong));
        f.Host.Step();
        Assert.False(f.Host.Game.PointerOverTappable);
        Assert.Equal(1f, wrong.StateScale);
        Assert.Equal(ChoiceButton.IMG_INCORRECT, wrong.GetComponent<ChoiceButton>()!.background!.Sprite);
    }
}
