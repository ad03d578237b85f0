namespace MathTrail.Tests.Screens;

using System.Reflection;
using MathTrail.Boot;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Screens;
using MathTrail.Screens.Game;
using MathTrail.Screens.Result;

public class ScreenEntryTests
{
    public static TheoryData<string, bool> EveryScreen()
    {
        GameBoot.Register();
        var data = new TheoryData<string, bool>();
        foreach (var name in ScreenEntry.Names)
        {
            data.Add(name, false);
            data.Add(name, true);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(EveryScreen))]
    public void Every_screen_entered_by_name_gets_what_it_needs_and_runs_with_its_parts_wired(string screen, bool withSave)
    {
        using var run = GameState.Fresh();
        if (withSave)
        {
            // A player left on a stage that cannot be played yet (the first one, until its generators exist).
            GameData.CreatePlayer("Ann", false, 1);
            GameData.Unload();
        }

        Assert.Null(ScreenEntry.Prepare(screen));
        if (screen is GameViewController.SCREEN or ResultController.SCREEN) Assert.NotNull(GameData.Data().CurrentPlayer());
        using var host = new HeadlessHost();
        host.LoadScreen(screen);
        host.Step(30);

        Assert.Equal(screen, host.Game.ScreenName);
        var unwired = Components(host.Screen!).SelectMany(UnsetParts).ToList();
        Assert.Empty(unwired);
    }

    [Fact]
    public void An_unknown_screen_is_refused_with_the_known_names()
    {
        GameBoot.Register();
        string? why = ScreenEntry.Prepare("Nope");
        Assert.NotNull(why);
        Assert.StartsWith("no screen \"Nope\"; known: ", why, StringComparison.Ordinal);
        Assert.All(ScreenEntry.Names, name => Assert.Contains(name, why, StringComparison.Ordinal));
    }

    [Fact]
    public void The_game_screen_keeps_a_playable_current_stage_and_leaves_one_that_cannot_be_played()
    {
        using var run = GameState.Fresh();
        int first = GameDevEntry.FirstPlayableStage();
        Assert.True(first > 0, "the test needs a stage that can be played");
        // Every stage of the content can be played now, so the stage left behind is one past the
        // last of the first world.
        GameManager.currentCategory = 0;
        GameManager.currentStageNumber = DataManager.NumberOfStages(0);
        Assert.Null(ScreenEntry.Prepare(GameViewController.SCREEN));
        Assert.Equal(first, GameManager.GlobalStageNumber(GameManager.currentCategory, GameManager.currentStageNumber));

        // A stage that can be played stays current.
        Assert.Null(ScreenEntry.Prepare(GameViewController.SCREEN));
        Assert.Equal(first, GameManager.GlobalStageNumber(GameManager.currentCategory, GameManager.currentStageNumber));

        // A round of one id plays on whatever stage is current.
        GameManager.currentStageNumber = 0;
        GameState.Current.dev.problemId = GameDevEntry.BENCH_PROBLEM_ID;
        Assert.Null(ScreenEntry.Prepare(GameViewController.SCREEN));
        Assert.Equal(0, GameManager.currentStageNumber);
    }

    static IEnumerable<Component> Components(View view) =>
        view.Components.Concat(view.Children.SelectMany(Components));

    // Every public field of a game component that is declared non-null must be set once the screen runs.
    static IEnumerable<string> UnsetParts(Component c)
    {
        var type = c.GetType();
        if (type.Assembly != typeof(GameState).Assembly) yield break;
        var nullability = new NullabilityInfoContext();
        foreach (var f in type.GetFields(BindingFlags.Public | BindingFlags.Instance))
        {
            if (f.FieldType.IsValueType) continue;
            if (nullability.Create(f).ReadState != NullabilityState.NotNull) continue;
            if (f.GetValue(c) == null) yield return $"{type.Name}.{f.Name} on {c.View.Name}";
        }
    }
}
