namespace MathTrail.Screens.Menus;

using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Ui;

/// <summary>A row of the language list: the language's own name, ticked when it is the game's language.</summary>
public class LanguageCell : Component
{
    public Text title = null!;
    public Image checkmark = null!;
    /// <summary>The language name of the list ("German"), not the name shown.</summary>
    public string language = "";

    public void SetCurrent(bool current)
    {
        title.Color = Palette.Rgb(current ? GameDefs.BROWN_COLOR : GameDefs.DARK_BROWN_COLOR);
        checkmark.View.Active = current;
    }
}
