namespace MathTrail.Screens.Title;

using System.Collections;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Screens.Players;
using MathTrail.Screens.Start;
using MathTrail.Sound;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The title screen ("Title"), the first screen of a start: the character sheets, the main theme and the
/// logo of the language, then after a pause the start screen, or the creation of the first player.
/// </summary>
public class TitleController : Component
{
    public const string SCREEN = "Title";
    public const string DEBUG_SKIP_TITLE_PREF = "debug_skip_title";
    public const float TITLE_DELAY = 3f;

    // Wired by the screen's builder.
    public View localizedLogoContainer = null!;
    public MessageManager msgManager = null!;

    protected override void Awake() => CharacterLayers.LoadSheets();

    protected override void Start()
    {
        SoundManager.Ensure()?.StartMainTheme();
        var logo = LogoTemplates.LogoView(Localizer.CurrentLanguage);
        logo.SetParent(localizedLogoContainer);
        logo.SetAnchor(0.5f, 0.5f);
        logo.AnchoredPosition = System.Numerics.Vector2.Zero;
        // What the save file needed (set aside and restored, started afresh, not writable) is told to a
        // grown-up first; the game goes on once it is read.
        if (SaveNotice.Present(msgManager, () => StartCoroutine(HandOver(0)))) return;
        float delay = Prefs.GetInt(DEBUG_SKIP_TITLE_PREF) == 1 ? 0 : TITLE_DELAY;
        StartCoroutine(HandOver(delay));
    }

    IEnumerator HandOver(float delay)
    {
        if (delay > 0) yield return new WaitForSeconds(delay);
        else yield return null;
        if (GameData.Data().players.Count > 0) FadeScreen.Current()!.FadeOutAndLoadScene(StartController.SCREEN, false);
        else FadeScreen.Current()!.FadeOutAndLoadScene(new CreatePlayerEntry(), false);
    }
}
