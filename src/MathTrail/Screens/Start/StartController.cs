namespace MathTrail.Screens.Start;

using MathTrail.Characters;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Resources;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using MathTrail.Screens.GrownUps;
using MathTrail.Screens.History;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Options;
using MathTrail.Screens.Players;
using MathTrail.Screens.Rewards;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The start screen ("Start"), the current player's home: the summary panel, the logo of the language,
/// play (on to the world map), a row of round buttons to the player list and the menus, and a question
/// before quitting on the back key.
/// </summary>
public class StartController : Component
{
    public const string SCREEN = "Start";

    /// <summary>The screens of the round buttons, in their order; a button shows once its screen exists.</summary>
    public static readonly string[] MENU_SCREENS =
    {
        PlayersController.SCREEN, GameRoundsController.SCREEN, RewardsController.SCREEN, OptionsController.SCREEN,
    };

    // Wired by the screen's builder.
    public Button playButton = null!;
    public Text playLabel = null!;
    public MessageManager msgManager = null!;
    public PlayerInfo playerInfo = null!;
    public Image logo = null!;
    /// <summary>Where a logo view goes when the language has a logo view but no logo picture.</summary>
    public View logoContainer = null!;
    /// <summary>One round button per screen of <see cref="MENU_SCREENS"/>.</summary>
    public Button[] menuButtons = null!;
    /// <summary>Where play leads.</summary>
    public string worldMapScreen = WorldMapController.SCREEN;

    protected override void Start()
    {
        playLabel.Value = Localizer.localize("_PLAY");
        FocusHint.Mark(playButton.View, startsHere: true);
        playerInfo.Present(false);
        ShowLogo(Localizer.CurrentLanguage);
        for (int i = 0; i < MENU_SCREENS.Length; i++)
            menuButtons[i].View.Active = MathTrail.Platform.Core.Screens.IsRegistered(MENU_SCREENS[i]);
    }

    void ShowLogo(string language)
    {
        string key = LogoTemplates.IMAGE_PREFIX + language;
        if (Resources.LoadSprite(key) == null)
        {
            // A language written in its own script has its name on a logo view rather than a picture.
            if (language != LogoTemplates.FALLBACK_LANGUAGE && ViewUtils.ViewFromTemplatePath(LogoTemplates.TEMPLATE_PREFIX + language) is { } view)
            {
                logo.View.Active = false;
                view.SetParent(logoContainer);
                view.SetAnchor(0.5f, 0.5f);
                view.AnchoredPosition = System.Numerics.Vector2.Zero;
                return;
            }
            key = LogoTemplates.IMAGE_PREFIX + LogoTemplates.FALLBACK_LANGUAGE;
        }
        logo.Sprite = key;
        logo.SetNativeSize();
    }

    protected override void Update()
    {
        if (Input.GetKeyDown(Key.Escape)) PresentQuitMessage();
    }

    public void PresentQuitMessage()
    {
        if (QuitGate.Kiosk)
        {
            if (View.Children.All(c => c.Name != "QuitGate" || c.IsDestroyed)) QuitGate.Show(View, AppEnv.Quit);
            return;
        }
        msgManager.PresentMessageHorizontalButtons("", Localizer.localize("_QUIT"), Localizer.localize("_REALLY_QUIT"),
            new[] { Localizer.localize("_QUIT"), Localizer.localize("_CANCEL") },
            new[] { Message.ButtonColor.red, Message.ButtonColor.black },
            new Action?[] { AppEnv.Quit, msgManager.CloseMessage }, false, true);
    }

    public void PlayPushed()
    {
        playButton.Interactable = false;
        FadeScreen.Current()!.FadeOutAndLoadScene(worldMapScreen);
    }

    public void MenuPushed(int index) => FadeScreen.Current()!.FadeOutAndLoadScene(MENU_SCREENS[index]);
}
