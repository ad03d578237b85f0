namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.UI;

/// <summary>
/// Goes back one screen, or to a named earlier one, on a tap or on the device's back key. A named
/// screen the player did not come through is loaded instead.
/// </summary>
public class BackButton : Component
{
    public string? popToScene;

    protected override void Start()
    {
        var button = View.GetComponent<Button>();
        if (button != null) button.Clicked += BackButtonPushed;
    }

    protected override void Update()
    {
        // An open dialog has the back key to itself.
        if (Input.GetKeyDown(Key.Escape) && !InteractionManager.NO_INTERACTION) BackButtonPushed();
    }

    public void BackButtonPushed()
    {
        var fade = FadeScreen.Current();
        bool toPrevious = string.IsNullOrEmpty(popToScene);
        // A screen opened first has nothing behind it: fading out would leave the window dark.
        if (toPrevious && !SceneHierarchyManager.CanPop) return;
        if (fade != null)
        {
            if (toPrevious) fade.FadeOutAndPopScene();
            else fade.FadeOutAndBackToScene(popToScene!);
        }
        else
        {
            if (toPrevious) SceneHierarchyManager.PopScene();
            else SceneHierarchyManager.BackToScene(popToScene!);
        }
    }
}
