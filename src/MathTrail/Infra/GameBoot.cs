using MathTrail.Platform;

namespace MathTrail;

/// <summary>Registers every screen and template of the game. Each area adds its own lines.</summary>
public static class GameBoot
{
    private static int _registered;

    /// <summary>The screen a fresh start shows.</summary>
    public static string FirstScreen { get; set; } = "Gallery";

    /// <summary>Brings a headless host to the screen whose frames `mathtrail bench` measures.</summary>
    public static Action<HeadlessHost> EnterBenchScreen { get; set; } = GameDevEntry.EnterBenchRound;

    public static void Register()
    {
        if (Interlocked.Exchange(ref _registered, 1) == 1) return;

        // Screens
        ScreenEntry.Register("Gallery", GalleryScreen.Build);
        ScreenEntry.Register(CharacterSheetScreen.SCREEN, CharacterSheetScreen.Build);
        ScreenEntry.Register(GameViewController.SCREEN, GameTemplates.BuildGameScreen, GameDevEntry.EnsureStageToPlay);
        ScreenEntry.Register(ResultController.SCREEN, ResultTemplates.BuildResultScreen, GameDevEntry.EnsureStageToPlay);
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
    }
}
