namespace MathTrail.Tests.Architecture;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Problems.Catalogue;
using MathTrail.Screens;
using MathTrail.Screens.Maps;

/// <summary>
/// The table of which room may use which, over every folder of the game and of the engine, held
/// against the compiled code: a use the table does not allow fails, and so does a folder the table
/// does not know. The table has no pair of rooms that may use each other both ways.
/// </summary>
public class RoomsTests
{
    // The engine's rooms, from the bottom up.
    private static readonly string[] EngineBelowHosts =
        ["Platform.Core", "Platform.Resources", "Platform.Graphics", "Platform.UI", "Platform.Audio", "Platform.Serialization"];
    private static readonly string[] Engine = [.. EngineBelowHosts, "Platform.Hosting"];

    /// <summary>Each room and the rooms it may use.</summary>
    internal static readonly Dictionary<string, string[]> MayUse = new()
    {
        ["Platform.Core"] = [],
        ["Platform.Resources"] = ["Platform.Core"],
        ["Platform.Graphics"] = ["Platform.Core", "Platform.Resources"],
        ["Platform.UI"] = ["Platform.Core", "Platform.Graphics"],
        ["Platform.Audio"] = ["Platform.Core", "Platform.Resources"],
        ["Platform.Serialization"] = ["Platform.Core"],
        ["Platform.Hosting"] = [.. EngineBelowHosts],
        // The speech program and the clips it makes, beside the engine's sound.
        ["Platform.Speech"] = ["Platform.Core", "Platform.Audio"],

        // The game, from the bottom up: texts, problems (pure), the players' settings beside the save,
        // the save data and the run's state, the shared builders, sound, the medal and player
        // pictures, the question views.
        ["Texts"] = ["Platform.Core", "Platform.Resources"],
        ["Problems"] = ["Texts"],
        ["Profiles"] = ["Platform.Core"],
        ["Data"] = ["Platform.Core", "Platform.Resources", "Platform.Serialization", "Texts", "Problems", "Profiles"],
        ["Speech"] = [.. EngineBelowHosts, "Platform.Speech", "Texts", "Problems", "Profiles", "Data"],
        ["Ui"] = [.. EngineBelowHosts, "Texts", "Problems", "Data", "Speech"],
        ["Sound"] = [.. EngineBelowHosts, "Texts", "Data", "Ui", "Speech"],
        ["Medals"] = [.. EngineBelowHosts, "Texts", "Data", "Ui"],
        ["Characters"] = [.. EngineBelowHosts, "Texts", "Data", "Ui", "Medals"],
        ["Questions"] = [.. EngineBelowHosts, "Platform.Speech", "Texts", "Problems", "Data", "Ui", "Sound", "Speech"],
        // The answer log beside the save, the report's figures and the practice round's draw.
        ["Progress"] = ["Platform.Core", "Platform.Serialization", "Problems", "Profiles", "Data"],

        // The screens, a folder per feature; the round's flow runs game, result, maps, game.
        ["Screens"] = ["Platform.Core"],
        ["Screens.Menus"] = [.. Shared(), "Screens.Game"],
        ["Screens.Game"] = [.. Shared(), "Platform.Hosting", "Screens", "Screens.Result"],
        ["Screens.Result"] = [.. Shared(), "Screens", "Screens.Maps", "Screens.Practice", "Screens.History"],
        ["Screens.Maps"] = [.. Shared(), "Screens", "Screens.Game", "Screens.History"],
        ["Screens.History"] = [.. Shared(), "Screens", "Screens.Menus", "Screens.Game"],
        ["Screens.Rewards"] = [.. Shared(), "Screens", "Screens.Menus", "Screens.Game"],
        ["Screens.Options"] = [.. Shared(), "Screens", "Screens.Menus", "Screens.GrownUps"],
        ["Screens.Debug"] = [.. Shared(), "Screens", "Screens.Menus", "Screens.Game"],
        ["Screens.Players"] = [.. Shared(), "Screens"],
        ["Screens.Title"] = [.. Shared(), "Screens", "Screens.Players"],
        ["Screens.Start"] = [.. Shared(), "Screens", "Screens.Practice", "Screens.GrownUps"],
        ["Screens.Practice"] = [.. Shared(), "Screens", "Screens.Game"],
        ["Screens.GrownUps"] = [.. Shared(), "Platform.Hosting", "Screens", "Screens.Menus", "Screens.Game"],
        ["Screens.About"] = [.. Shared(), "Screens"],
        ["Screens.Gallery"] = [.. Shared(), "Screens"],
        ["Screens.Widgets"] = [.. Shared(), "Screens", "Screens.Gallery"],

        // Registers every screen and template.
        ["Boot"] = [.. Engine, .. Shared(), "Screens", .. Features()],
    };

    // What every screen may use: the engine below its hosts and the shared rooms of the game.
    private static string[] Shared() =>
        [.. EngineBelowHosts, "Texts", "Problems", "Profiles", "Data", "Progress", "Speech", "Ui", "Sound", "Medals", "Characters", "Questions"];

    private static string[] Features() =>
        ["Screens.Menus", "Screens.Game", "Screens.Result", "Screens.Maps", "Screens.History", "Screens.Rewards",
         "Screens.Options", "Screens.Debug", "Screens.Players", "Screens.Title", "Screens.Start", "Screens.About",
         "Screens.Gallery", "Screens.Widgets", "Screens.Practice", "Screens.GrownUps"];

    [Fact]
    public void EveryRoomUsesOnlyWhatTheTableAllows()
    {
        var faults = RoomUses.All()
            .Where(u => !MayUse.TryGetValue(u.Key.User, out var allowed) || !allowed.Contains(u.Key.Used))
            .Select(u => $"{u.Key.User} may not use {u.Key.Used}: {u.Value}")
            .OrderBy(f => f, StringComparer.Ordinal)
            .ToList();
        Assert.Empty(faults);
    }

    [Fact]
    public void EveryFolderOfTheGameAndTheEngineIsARoomOfTheTable()
    {
        var rooms = typeof(View).Assembly.GetTypes()
            .Concat(typeof(GameData).Assembly.GetTypes())
            .Select(RoomUses.RoomOf).OfType<string>().ToHashSet();
        Assert.Empty(rooms.Where(r => !MayUse.ContainsKey(r)).Order(StringComparer.Ordinal));
    }

    [Fact]
    public void NoTwoRoomsMayUseEachOtherBothWays()
    {
        var both = MayUse.SelectMany(r => r.Value.Select(used => (User: r.Key, Used: used)))
            .Where(p => string.CompareOrdinal(p.User, p.Used) < 0 && MayUse.GetValueOrDefault(p.Used)?.Contains(p.User) == true)
            .Select(p => $"{p.User} <-> {p.Used}")
            .ToList();
        Assert.Empty(both);
        Assert.Empty(MayUse.Values.SelectMany(v => v).Where(r => !MayUse.ContainsKey(r)).Distinct());
    }

    [Theory]
    [InlineData(typeof(WorldController), "Screens.Maps")]
    [InlineData(typeof(GameState), "Data")]
    [InlineData(typeof(Problem_101), "Problems")]
    [InlineData(typeof(Text), "Platform.Graphics")]
    [InlineData(typeof(ScreenEntry), "Screens")]
    [InlineData(typeof(string), null)]
    public void ARoomIsTheTopFolderOrAFeatureOfTheScreens(Type type, string? room) =>
        Assert.Equal(room, RoomUses.RoomOf(type));
}
