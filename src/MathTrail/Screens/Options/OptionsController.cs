namespace MathTrail.Screens.Options;

using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Screens.About;
using MathTrail.Screens.Debug;
using MathTrail.Screens.GrownUps;
using MathTrail.Screens.Menus;
using MathTrail.Sound;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The options ("Options"): the language, sound and music, the time limit of the current player's
/// rounds, the about screen and, in development builds, the debug screen.
/// </summary>
public class OptionsController : MenuScreenController
{
    public const string SCREEN = "Options";
    public const string DEBUG_ROW = "DEBUG";

    // Wired by the screen's builder.
    public string textRowTemplate = MenuRowTemplates.TEXT_CELL;
    public string toggleRowTemplate = MenuRowTemplates.TOGGLE_CELL;

    public ToggleCell soundRow = null!;
    public ToggleCell timeLimitRow = null!;
    bool leaving;

    protected override void Start()
    {
        title.Value = Localizer.localize("_OPTIONS");
        var sound = SoundManager.Ensure();
        var player = GameData.Data().CurrentPlayer();

        table.AddSectionNoTitle();
        AddTextRow(Localizer.localize("_LANGUAGE"), LanguagesController.SCREEN);
        soundRow = AddToggleRow(Localizer.localize("_SOUND"), sound == null || !sound.SoundIsOff(), SoundChanged);
        timeLimitRow = AddToggleRow(Localizer.localize("_TIME_LIMIT"), player?.timeLimit ?? true, TimeLimitChanged);
        timeLimitRow.toggle.Interactable = player != null;

        table.AddSectionNoTitle();
        AddTextRow(Localizer.localize("_ABOUT"), AboutController.SCREEN);
        // Behind a hold of its own; a tap here only shows the reason and the button to hold.
        AddTextRow(Localizer.localize("_GROWNUPS"), GrownUpsController.SCREEN);

        if (AppEnv.IsDevelopmentBuild)
        {
            table.AddSectionNoTitle();
            AddTextRow(DEBUG_ROW, DebugController.SCREEN);
        }
        table.SetupLayout();
    }

    void AddTextRow(string text, string screen)
    {
        var cell = ViewUtils.ViewFromTemplatePath(textRowTemplate)!;
        cell.GetComponent<TextCell>()!.title.Value = text;
        table.AddCell(cell.GetComponent<TableCell>()!, () => Open(screen));
    }

    ToggleCell AddToggleRow(string text, bool on, Action<bool> changed)
    {
        var view = ViewUtils.ViewFromTemplatePath(toggleRowTemplate)!;
        var cell = view.GetComponent<ToggleCell>()!;
        cell.title.Value = text;
        cell.toggle.SetIsOnWithoutNotify(on);
        cell.toggle.Changed += changed;
        table.AddCell(view.GetComponent<TableCell>()!, cell.Flip);
        return cell;
    }

    void Open(string screen)
    {
        if (leaving) return;
        leaving = true;
        FadeScreen.Current()!.FadeOutAndLoadScene(screen);
    }

    void SoundChanged(bool on) => SoundManager.Ensure()?.TurnOffSound(!on);

    // Kept at once: a child who switches the clock off and closes the game finds it off next time.
    void TimeLimitChanged(bool on)
    {
        var player = GameData.Data().CurrentPlayer();
        if (player == null) return;
        player.timeLimit = on;
        GameData.Save();
    }
}
