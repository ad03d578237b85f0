namespace MathTrail.Screens.Game;

using MathTrail.Platform.Core;

/// <summary>The world's decoration around the game view, with its top bar.</summary>
public class GameViewFrame : Component
{
    public View? topBar;

    public void HideTopBar()
    {
        if (topBar != null) topBar.Active = false;
    }
}
