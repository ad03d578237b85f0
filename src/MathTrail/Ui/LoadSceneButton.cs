namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.UI;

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

    /// <summary>Fades over to the screen <paramref name="entry"/> names, handing it over; added to the screen history.</summary>
    public static void LoadScene(IScreenEntry entry)
    {
        var fade = FadeScreen.Current();
        if (fade != null) fade.FadeOutAndLoadScene(entry);
        else SceneHierarchyManager.PushScene(entry);
    }
}
