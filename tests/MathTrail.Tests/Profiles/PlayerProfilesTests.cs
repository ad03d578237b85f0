namespace MathTrail.Tests.Profiles;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Profiles;

public sealed class PlayerProfilesTests : IDisposable
{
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
        first.Save();

        var again = PlayerProfiles.Open(DataFolder).For(3);
        Assert.Equal(p.Id, again.Id);
        Assert.True(again.ReadAloud);
        Assert.True(again.SwitchMode);
        Assert.Equal(2.5, again.SwitchPace);
        Assert.False(again.LargerText);
    }

    [Fact]
    public void A_new_player_on_a_reused_id_gets_a_new_profile_and_a_deleted_one_is_forgotten()
    {
        var profiles = PlayerProfiles.Open(DataFolder);
        var old = profiles.For(0);
        old.LargerText = true;
        var renewed = profiles.Renew(0);
        Assert.NotEqual(old.Id, renewed.Id);
        Assert.False(renewed.LargerText);

        Assert.Equal(renewed.Id, profiles.Remove(0)?.Id);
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
        Assert.Equal(mia.playerId, ben.playerId);
        Assert.NotEqual(id, PlayerProfiles.Current.For(ben.playerId).Id);
    }

    [Theory]
    [InlineData("{ not json")]
    [InlineData("{\"players\": [{\"id\": \"\", \"playerId\": 0}]}")]
    [InlineData("{\"players\": 5}")]
    public void A_damaged_file_is_set_aside_and_the_profiles_start_anew(string text)
    {
        Directory.CreateDirectory(DataFolder);
        File.WriteAllText(Path.Combine(DataFolder, PlayerProfiles.FileName), text);
        var profiles = PlayerProfiles.Open(DataFolder);
        Assert.NotNull(profiles.SetAsideAs);
        Assert.Equal(text, File.ReadAllText(profiles.SetAsideAs!));
        Assert.Null(profiles.Find(0));
        profiles.For(0);
        Assert.NotNull(PlayerProfiles.Open(DataFolder).Find(0));
    }

    [Theory]
    [InlineData(0.2, 1.0)]
    [InlineData(9.0, 3.0)]
    [InlineData(double.NaN, 2.0)]
    [InlineData(1.5, 1.5)]
    public void The_switch_pace_stays_within_one_to_three_seconds(double set, double expected) =>
        Assert.Equal(expected, new PlayerProfile("x", 0) { SwitchPace = set }.SwitchPace);
}
