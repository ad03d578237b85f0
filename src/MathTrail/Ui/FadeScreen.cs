namespace MathTrail.Ui;

using System.Collections;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

/// <summary>
/// A full-screen overlay above everything else: the screen starts opaque and clears when first
/// shown; every change of screen first fades it back to opaque.
/// </summary>
public class FadeScreen : Component
{
    public float fadeTime = GameDefs.DEFAULT_FADE_DURATION;

    Image? overlay => View.GetComponent<Image>();

    /// <summary>The active screen's fade overlay, if it has one.</summary>
    public static FadeScreen? Current() => Screens.CurrentRoot?.GetComponentInChildren<FadeScreen>(true);

    /// <summary>The screen's fade, made when the screen has none.</summary>
    public static FadeScreen On(View screen) => screen.GetComponentInChildren<FadeScreen>(true) ?? AddTo(screen);

    /// <summary>Puts a fade overlay over <paramref name="screenRoot"/>, as its last child so it draws on top.</summary>
    public static FadeScreen AddTo(View screenRoot)
    {
        var view = ViewUtils.ViewFromTemplatePath(NavigationTemplates.FADE_SCREEN) ?? NavigationTemplates.BuildFadeScreen();
        screenRoot.AddChild(view);
        return view.GetComponent<FadeScreen>()!;
    }

    protected override void Awake()
    {
        View.Active = true;
        if (overlay is Image image)
        {
            image.Enabled = true;
            image.Alpha = 1f;
        }
    }

    protected override void Start() => FadeIn();

    public void FadeIn()
    {
        overlay?.CrossFadeAlpha(0f, fadeTime);
    }

    public void FadeOut(Action action) => StartCoroutine(FadeOutRoutine(action));

    public void FadeOutAndLoadScene(string name) => FadeOutAndLoadScene(name, true);

    public void FadeOutAndLoadScene(string name, bool addToHierarchy)
        => FadeOut(() => SceneHierarchyManager.PushScene(name, addToHierarchy));

    public void FadeOutAndPopScene() => FadeOut(SceneHierarchyManager.PopScene);

    public void FadeOutAndBackToScene(string name) => FadeOut(() => SceneHierarchyManager.BackToScene(name));

    /// <summary>Fades out, then opens the screen <paramref name="entry"/> names, handing it over.</summary>
    public void FadeOutAndLoadScene(IScreenEntry entry) => FadeOutAndLoadScene(entry, true);

    /// <summary>Fades out, then opens the screen <paramref name="entry"/> names, handing it over; in the history only when asked.</summary>
    public void FadeOutAndLoadScene(IScreenEntry entry, bool addToHierarchy) => FadeOut(() => SceneHierarchyManager.PushScene(entry, addToHierarchy));

    /// <summary>Fades out, then goes back to the screen <paramref name="entry"/> names, handing it over.</summary>
    public void FadeOutAndBackToScene(IScreenEntry entry) => FadeOut(() => SceneHierarchyManager.BackToScene(entry));

    IEnumerator FadeOutRoutine(Action action)
    {
        overlay?.CrossFadeAlpha(1f, fadeTime);
        yield return new WaitForSeconds(fadeTime);
        action();
    }
}
