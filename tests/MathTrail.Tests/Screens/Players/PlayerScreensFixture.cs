namespace MathTrail.Tests.Screens.Players;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Resources;
using MathTrail.Screens.Players;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>A device of its own with the game's screens, and the steps a child takes on the home screens.</summary>
internal sealed class PlayerScreensFixture : ScreenFixture
{
    /// <summary>With a language, the device is set to it (as if chosen in the options).</summary>
    public PlayerScreensFixture(string? language = null)
        : base("players", language == null ? null : Localizer.Sources(Resources.LoadText, () => language, () => null))
    {
    }

    PlayerScreensFixture(LocalizerSources texts) : base("players", texts)
    {
    }

    /// <summary>
    /// A device whose system language is <paramref name="deviceCulture"/>, keeping the language a child
    /// picks in its own preferences file, as the game does.
    /// </summary>
    public static PlayerScreensFixture OnDevice(string deviceCulture) => new(Localizer.Sources(Resources.LoadText,
        () => Prefs.GetString(Localizer.APP_LANGUAGE_PREF), () => Localizer.LanguageName(deviceCulture),
        storeLanguage: language => Prefs.SetString(Localizer.APP_LANGUAGE_PREF, language)));

    /// <summary>A player made as the creation screens make one, with <paramref name="completedStages"/> stages of world 1 done.</summary>
    public PlayerPersistable AddPlayer(string name, int characterType, int completedStages = 0)
    {
        var p = GameData.CreatePlayer(name, CreatePlayerStep2.IsMale(characterType, DataManager.Characters.Count), characterType);
        for (int i = 0; i < completedStages; i++)
            p.GetCategory(i / GameDefs.NUM_STAGES_PER_WORLD).SetStage(i % GameDefs.NUM_STAGES_PER_WORLD,
                new StagePersistable
                {
                    stars = 2,
                    bestStars = 2,
                    score = 50000,
                    bestScore = 50000,
                    completedTimes = 1,
                    stageGoldMedalAchievedTimes = i % 3 == 0 ? 1 : 0,
                    stageSilverMedalAchievedTimes = i % 3 == 1 ? 1 : 0,
                });
        p.level = LevelManager.LevelForPlayer(p);
        // Selected one after the other in the last hour, so that the list is in the order of making.
        p.selectedTime = EngineClock.Now().AddMinutes(GameData.Data().players.Count - 60);
        GameData.Save();
        return p;
    }

    public void Open(string screen)
    {
        Host.LoadScreen(screen);
        Host.Step(2);
    }

    /// <summary>Opens the screen <paramref name="entry"/> names as the screen before it would, handing it over.</summary>
    public void Open(IScreenEntry entry)
    {
        Host.LoadScreen(entry);
        Host.Step(2);
    }

    /// <summary>Taps what shows the text of <paramref name="key"/> and waits for the screen it opens.</summary>
    public void TapText(string key, string expectedScreen)
    {
        Tap(Localizer.localize(key));
        WaitFor(expectedScreen);
    }

    /// <summary>Taps a button of the open dialog by its caption.</summary>
    public void TapDialogButton(string caption)
    {
        var message = Host.Screen!.GetComponentInChildren<Message>() ?? throw new Xunit.Sdk.XunitException("no dialog is open");
        Host.Tap(message.View.GetComponentsInChildren<MessageButton>().Single(b => b.buttonTitle!.Value == caption).View);
    }

    public void TapView(string viewName) => Host.Tap(Host.FindByName(viewName) ?? throw new Xunit.Sdk.XunitException($"no view \"{viewName}\""));

    public bool Shows(string text) => Host.VisibleTexts().Contains(text);

    public T Controller<T>() where T : class => Host.Screen!.GetComponent<T>()!;

    /// <summary>A picture of the screen once its fade has cleared (a third of a second on).</summary>
    public void ShotAfterFade(string name)
    {
        Host.Wait(0.3f);
        Shot(name);
    }

    /// <summary>Reads the save file back as the next start would.</summary>
    public GameData Reloaded()
    {
        GameData.Unload();
        return GameData.Data();
    }
}
