namespace MathTrail.Characters;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;

/// <summary>One look to pick in the creation of a player: the character, a checkmark when chosen, dimmed when another is.</summary>
public class CharacterButton : Component
{
    // Wired by the button's builder.
    public PlayerCharacter playerCharacter = null!;
    public Image selectionCheckmark = null!;
    public Image darkView = null!;
    public Button button = null!;

    public bool IsSelected => selectionCheckmark.View.Active;
    public bool IsDark => darkView.View.Active;

    public void SetSelected(bool selected) => SetSelected(selected, !selected);

    public void SetSelected(bool selected, bool dark)
    {
        selectionCheckmark.View.Active = selected;
        darkView.View.Active = dark;
    }
}
