namespace MathTrail.Boot;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Medals;
using MathTrail.Progress;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Hosting.Focus;
using MathTrail.Screens;
using MathTrail.Screens.About;
using MathTrail.Screens.Debug;
using MathTrail.Screens.Gallery;
using MathTrail.Screens.GrownUps;
using MathTrail.Screens.Game;
using MathTrail.Screens.History;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Menus;
using MathTrail.Screens.Options;
using MathTrail.Screens.Players;
using MathTrail.Screens.Result;
using MathTrail.Screens.Rewards;
using MathTrail.Screens.Start;
using MathTrail.Screens.Title;
using MathTrail.Screens.Widgets;
using MathTrail.Sound;
using MathTrail.Ui;

/// <summary>Registers every screen and template of the game. Each area adds its own lines.</summary>
public static class GameBoot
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

        // Screens
        ScreenEntry.Register("Gallery", GalleryScreen.Build);
        ScreenEntry.Register(CharacterSheetScreen.SCREEN, CharacterSheetScreen.Build);
        ScreenEntry.Register(TitleController.SCREEN, TitleTemplates.BuildTitleScreen);
        ScreenEntry.Register(StartController.SCREEN, StartTemplates.BuildStartScreen, GameDevEntry.EnsurePlayerToShow);
        ScreenEntry.Register(PlayersController.SCREEN, PlayersTemplates.BuildPlayersScreen, GameDevEntry.EnsurePlayerToShow);
        ScreenEntry.Register(CreatePlayerStep1.SCREEN, CreatePlayerTemplates.BuildStep1);
        ScreenEntry.Register(CreatePlayerStep2.SCREEN, CreatePlayerTemplates.BuildStep2);
        ScreenEntry.Register(WidgetsScreen.SCREEN, WidgetsScreen.Build);
        ScreenEntry.Register(GameViewController.SCREEN, GameTemplates.BuildGameScreen, GameDevEntry.EnsureStageToPlay);
        ScreenEntry.Register(ResultController.SCREEN, ResultTemplates.BuildResultScreen, GameDevEntry.EnsureStageToPlay);
        ScreenEntry.Register(OptionsController.SCREEN, OptionsTemplates.BuildOptionsScreen, GameDevEntry.EnsurePlayerToShow);
        ScreenEntry.Register(LanguagesController.SCREEN, LanguagesTemplates.BuildLanguagesScreen);
        ScreenEntry.Register(AboutController.SCREEN, AboutTemplates.BuildAboutScreen);
        // Reached from the options only in development builds; by name in any, where it says what a release ignores.
        ScreenEntry.Register(DebugController.SCREEN, DebugTemplates.BuildDebugScreen);
        ScreenEntry.Register(WorldMapController.SCREEN, WorldMapTemplates.BuildWorldMapScreen, MapEntry.EnsurePlayer);
        ScreenEntry.Register(WorldController.SCREEN, MapTemplates.BuildWorldScreen, MapEntry.EnsureWorld);
        ScreenEntry.Register(GrownUpsController.SCREEN, GrownUpsTemplates.BuildGrownUpsScreen, GameDevEntry.EnsurePlayerToShow);
        // A deleted player leaves nothing in the answer log.
        GameData.PlayerRemoved += p => AnswerLog.ForgetPlayer(p.Id);
        HistoryTemplates.Register();
        RewardsTemplates.Register();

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
}
