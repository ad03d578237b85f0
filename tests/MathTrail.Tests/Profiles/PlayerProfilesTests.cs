/*
 * Checks how player profiles are stored, renewed, dropped and recovered. Most tests open
 * PlayerProfiles on a data folder inside a fresh game run, change something, then open the folder
 * a second time, so that what they read has been through the file and not just memory. Others go
 * through GameData and PlayerProfiles.Current, to see that the profiles follow the players of the
 * save. The failure cases put something unusable where the folder or the file should be, and check
 * both what is logged and that the settings still work in memory.
 */
namespace MathTrail.Tests.Profiles;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Profiles;

public sealed class PlayerProfilesTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance of the class for each test, so each one gets its own run, which
    /// Dispose ends.
    /// </summary>
    private readonly GameState.Run run = GameState.Fresh();
    private string DataFolder => Path.Combine(run.Folder, "data");

    public void Dispose() => run.Dispose();

    [Fact]
    public void A_profile_keeps_its_id_and_settings_across_starts()
    {
        var first = PlayerProfiles.Open(DataFolder);
        var p = first.For(3);
        p.ReadAloud = true;
        p.SwitchMode = true;
        p.SwitchPace = 2.5;
        // For stores a new profile by itself, but these settings were changed after that call, so
        // they need a Save before the file is opened again.
        first.Save();

        var again = PlayerProfiles.Open(DataFolder).For(3);
        Assert.Equal(p.Id, again.Id);
        Assert.True(again.ReadAloud);
        Assert.True(again.SwitchMode);
        Assert.Equal(2.5, again.SwitchPace);
        // The one setting left alone must come back as false, which shows that the others were not
        // simply all read as true.
        Assert.False(again.LargerText);
    }

    [Fact]
    public void A_new_player_on_a_reused_id_gets_a_new_profile_and_a_deleted_one_is_forgotten()
    {
        var profiles = PlayerProfiles.Open(DataFolder);
        var old = profiles.For(0);
        old.LargerText = true;
        var renewed = profiles.Renew(0);
        // The player number is 0 both times; only the profile id tells the old player from the new
        // one.
        Assert.NotEqual(old.Id, renewed.Id);
        Assert.False(renewed.LargerText);

        Assert.Equal(renewed.Id, profiles.Remove(0)?.Id);
        // Find looks without creating. For would make a new profile here and hide a failed
        // removal.
        Assert.Null(PlayerProfiles.Open(DataFolder).Find(0));
    }

    [Fact]
    public void Creating_and_deleting_a_player_in_the_game_follows_the_save()
    {
        var mia = GameData.CreatePlayer("Mia", false, 0);
        var id = PlayerProfiles.Current.For(mia.playerId).Id;
        GameData.RemovePlayer(mia.playerId);
        Assert.Null(PlayerProfiles.Current.Find(mia.playerId));
        var ben = GameData.CreatePlayer("Ben", true, 1);
        // The test rests on this: Ben must get Mia's freed number, or the differing ids below
        // would prove nothing.
        Assert.Equal(mia.playerId, ben.playerId);
        Assert.NotEqual(id, PlayerProfiles.Current.For(ben.playerId).Id);
    }

    /// <summary>
    /// Three kinds of damage: text that is no JSON, valid JSON with an empty profile id, and valid
    /// JSON where the list of players is a number.
    /// </summary>
    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"players\": [{\"id\": \"\", \"playerId\": 0}]}")]
    [InlineData("{\"players\": 5}")]
    public void A_damaged_file_is_set_aside_and_the_profiles_start_anew(string text)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, PlayerProfiles.FILE_NAME), text);
        var profiles = PlayerProfiles.Open(DataFolder);
        Assert.NotNull(profiles.SetAsideAs);
        // The set-aside file must hold the damaged text unchanged, so nothing the player had is
        // lost by starting anew.
        Assert.Equal(text, File.ReadAllText(profiles.SetAsideAs!));
        Assert.Null(profiles.Find(0));
        profiles.For(0);
        // No Save was called: For(0) alone must have written a readable file in the place of the
        // damaged one.
        Assert.NotNull(PlayerProfiles.Open(DataFolder).Find(0));
    }

    [Theory]
    [InlineData("a file in its place")]
    [InlineData("a folder no file can be made in")]
    public void Where_the_data_folder_cannot_be_used_the_save_file_tells_it_and_the_profiles_say_nothing(string how)
    {
        string folder;
        if (how == "a file in its place")
        {
            Directory.CreateDirectory(run.Folder);
            // A path that leads through a plain file can never become a folder, so creating the
            // data folder below it fails on every platform.
            var blocked = Path.Combine(run.Folder, "a-file");
            File.WriteAllText(blocked, "not a folder");
            folder = Path.Combine(blocked, "MathTrail");
        }
        else
        {
            // A folder that is there but takes no new file, for every user (root included).
            if (!OperatingSystem.IsLinux()) return;
            folder = "/proc/self";
        }
        using var _ = AppEnv.UseFolders(folder, Path.Combine(run.Folder, "config"));
        // Capturing starts before the first player is created, so that a complaint from any of the
        // calls below is counted.
        using var log = Log.Capture();
        var ada = GameData.CreatePlayer("Ada", false, 0);
        PlayerProfiles.Current.For(ada.playerId).ReadAloud = true;
        PlayerProfiles.Current.Save();
        GameData.Save();
        Assert.Equal(SaveLoadReport.FOLDER_UNUSABLE_KEY, GameData.LoadReport.MessageKey);
        // Both the profiles and the save fail to write here, yet only one line may appear. A
        // second one from the profiles would fail this.
        var line = Assert.Single(log.Lines);
        Assert.EndsWith("the game goes on without saving", line.Message);
        // The settings live on in memory for this run.
        Assert.True(PlayerProfiles.Current.For(ada.playerId).ReadAloud);
    }

    [Fact]
    public void A_profiles_file_that_cannot_be_written_in_a_usable_folder_is_told_once()
    {
        // A folder in the place of the file: the save beside it is fine, the profiles are not.
        Directory.CreateDirectory(Path.Combine(DataFolder, PlayerProfiles.FILE_NAME));
        using var log = Log.Capture();
        var profiles = PlayerProfiles.Open(DataFolder);
        // Two new profiles mean two attempts to write, and the single log line below shows that
        // the second failure is not told again.
        profiles.For(0);
        profiles.For(1);
        var line = Assert.Single(log.Lines);
        Assert.StartsWith(PlayerProfiles.FILE_NAME + " could not be written", line.Message);
        Assert.NotNull(profiles.Find(1));
    }

    [Fact]
    public async Task A_named_pipe_in_the_place_of_the_file_is_set_aside_and_never_hangs_the_start()
    {
        // Elsewhere the test returns at once and counts as passed, since it needs the mkfifo
        // command.
        if (!OperatingSystem.IsLinux()) return;
        Directory.CreateDirectory(DataFolder);
        var path = Path.Combine(DataFolder, PlayerProfiles.FILE_NAME);
        using (var mkfifo = System.Diagnostics.Process.Start("mkfifo", [path]))
        {
            mkfifo.WaitForExit();
            Assert.Equal(0, mkfifo.ExitCode);
        }
        // On its own thread, so that a hang fails the test instead of stopping the suite.
        var profiles = await Task.Run(() => PlayerProfiles.Open(DataFolder)).WaitAsync(TimeSpan.FromSeconds(20));
        Assert.NotNull(profiles.SetAsideAs);
        profiles.For(0).LargerText = true;
        profiles.Save();
        Assert.True(PlayerProfiles.Open(DataFolder).For(0).LargerText);
    }

    /// <summary>
    /// Values below 1 rise to 1 and values above 3 drop to 3, so 0.2 gives 1.0 and 9.0 gives 3.0.
    /// NaN compares false with every bound and would slip through a plain clamp, so it has its own
    /// result, 2.0.
    /// </summary>
    [Theory]
    [InlineData(0.2, 1.0)]
    [InlineData(9.0, 3.0)]
    [InlineData(double.NaN, 2.0)]
    [InlineData(1.5, 1.5)]
    public void The_switch_pace_stays_within_one_to_three_seconds(double set, double expected) =>
        Assert.Equal(expected, new PlayerProfile("x", 0) { SwitchPace = set }.SwitchPace);
}
