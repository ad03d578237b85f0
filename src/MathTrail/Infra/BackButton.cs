using MathTrail.Platform;

namespace MathTrail;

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

/// <summary>Opens a screen through the fade, from a button in a screen's template.</summary>
public class LoadSceneButton : Component
{
    public string? sceneName;

    protected override void Start()
    {
        var button = View.GetComponent<Button>();
        if (button != null) button.Clicked += () => { if (!string.IsNullOrEmpty(sceneName)) LoadScene(sceneName!); };
    }

    /// <summary>Fades over to a screen, added to the screen history.</summary>
    public static void LoadScene(string sceneName)
    {
        var fade = FadeScreen.Current();
        if (fade != null) fade.FadeOutAndLoadScene(sceneName);
        else SceneHierarchyManager.PushScene(sceneName);
    }
}
