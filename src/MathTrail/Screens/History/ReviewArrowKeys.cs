namespace MathTrail.Screens.History;

using MathTrail.Platform.Core;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using MathTrail.Ui;

/// <summary>
/// The arrow keys step through a reviewed round as its two arrow buttons do: up and left to the
/// question before, down and right to the one after. A key acts only where its button could be
/// pressed, and is used up so that nothing else moves with it; the keyboard focus leaves the
/// arrows to it (Tab still moves the focus).
/// </summary>
public class ReviewArrowKeys : Component, IArrowKeysOwner
{
    public bool OwnsArrows => !InteractionManager.NO_INTERACTION;

    public Button? before;
    public Button? after;

    protected override void Update()
    {
        if (InteractionManager.NO_INTERACTION) return;
        if (Pressed(Key.Up) | Pressed(Key.Left)) Press(before);
        else if (Pressed(Key.Down) | Pressed(Key.Right)) Press(after);
    }

    static bool Pressed(Key key) => Input.GetKeyDown(key) && Input.UseKeyDown(key);

    static void Press(Button? b)
    {
        if (b != null && !b.IsDestroyed && b.View.ActiveInHierarchy && b.Interactable) b.Click();
    }
}
