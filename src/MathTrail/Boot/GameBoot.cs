namespace MathTrail.Boot;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Medals;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Hosting.Focus;
using MathTrail.Progress;
using MathTrail.Screens.Game;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Menus;
using MathTrail.Screens.Result;
using MathTrail.Screens.Title;
using MathTrail.Sound;
using MathTrail.Ui;

/// <summary>Registers every screen (from their marks) and template of the game.</summary>
public static partial class GameBoot
{
    private static int _registered;

    /// <summary>The screen a fresh start shows.</summary>
    public static string FirstScreen { get; set; } = TitleController.SCREEN;

    /// <summary>Brings a headless host to the screen whose frames `mathtrail bench` measures.</summary>
    public static Action<HeadlessHost> EnterBenchScreen { get; set; } = GameDevEntry.EnterBenchRound;

    public static void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;
        FocusNavigator.BeforeEachScreen = FocusSettings.Apply;

        // Screens: the list the build writes from the [Screen] marks.
        RegisterScreens();
        // A deleted player leaves nothing in the answer log.
        GameData.PlayerRemoved += p => AnswerLog.ForgetPlayer(p.Id);

        // Templates
        MarkedTemplates.Register();
        MessageTemplates.Register();
        NavigationTemplates.Register();
        TableTemplates.Register();
        SoundTemplates.Register();
        GameTemplates.Register();
        ResultTemplates.Register();
        MedalTemplates.Register();
        MapTemplates.Register();
        PlayerTemplates.Register();
        LogoTemplates.Register();
        MenuRowTemplates.Register();
    }

    static partial void RegisterScreens();
}
