/*
 * Drives a real SoundManager on a headless host and checks which of its channels play, pause or
 * change volume. Each test builds a Setup, which holds a fresh game state, the host and the
 * manager, then calls the manager and reads the channels back. Fades, delayed starts and clip ends
 * move on the engine clock, so a test has to step the host or wait on it before it can see them.
 * The sound-off theory takes its operation names from PlayOperations and turns them into calls
 * through Run.
 */
namespace MathTrail.Tests.Sound;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Audio;
using MathTrail.Platform.Hosting;
using MathTrail.Sound;
using MathTrail.Tests.Ui;
using MathTrail.Ui;

/// <summary>The sound manager on the null backend, whose clips play for their length on the engine clock.</summary>
public class SoundManagerTests
{
    sealed class Setup : IDisposable
    {
        /// <summary>
        /// Field initialisers run before the constructor body, so the fresh state is in place by
        /// the time a player is created.
        /// </summary>
        readonly GameState.Run run = GameState.Fresh();
        public HeadlessHost Host { get; }
        public SoundManager M { get; }

        /// <summary>
        /// Without a player there is nothing to hold the sound setting, so soundOff has no effect
        /// when withPlayer is false. The player and the setting are made before the host, so the
        /// manager starts with them in place.
        /// </summary>
        public Setup(bool withPlayer = true, bool soundOff = false)
        {
            if (withPlayer)
            {
                var p = GameData.CreatePlayer("Ann", false, 1);
                p.SetBoolProperty(SoundManager.SOUND_OFF_PROPERTY, soundOff);
            }
            Host = InfraHost.Create();
            M = SoundManager.Ensure()!;
            Host.Step();
        }

        public void Dispose()
        {
            // Torn down in the reverse of the order they were made: the host goes while the game
            // state it runs on still exists.
            Host.Dispose();
            run.Dispose();
        }
    }

    /// <summary>
    /// Each name must have a case of the same spelling in Run. A name without one does nothing
    /// there, and the theory then fails in its second half, where something must play.
    /// </summary>
    public static TheoryData<string> PlayOperations => new()
    {
        "PlayCorrect", "PlayError", "PlayRewardSound", "PlayCountDown", "PlaySuccessMusic", "PlayFailureMusic",
        "PlayGamePlayMusic", "StartMainTheme", "ResumeMainTheme", "PlayWorldSpecificMusic",
    };

    static void Run(SoundManager m, string op)
    {
        switch (op)
        {
            case "PlayCorrect": m.PlayCorrect(); break;
            case "PlayError": m.PlayError(); break;
            case "PlayRewardSound": m.PlayRewardSound(); break;
            case "PlayCountDown": m.PlayCountDown(); break;
            case "PlaySuccessMusic": m.PlaySuccessMusic(); break;
            case "PlayFailureMusic": m.PlayFailureMusic(); break;
            case "PlayGamePlayMusic": m.PlayGamePlayMusic(); break;
            case "StartMainTheme": m.StartMainTheme(); break;
            // The 0 means no delay, so the theme starts within the 0.3 seconds the theory waits; a
            // longer delay would make the sound-on half fail.
            case "ResumeMainTheme": m.ResumeMainTheme(0); break;
            case "PlayWorldSpecificMusic": m.PlayWorldSpecificMusic(0); break;
        }
    }

    /// <summary>
    /// The sound-off check looks only at the channels listed here, so a new channel has to be added
    /// or its playing goes unnoticed.
    /// </summary>
    static IEnumerable<SoundChannel> Channels(SoundManager m) => new[]
    {
        m.themeSource, m.countDownSource, m.gamePlayMusicSource, m.successMusicSource, m.failureMusicSource,
        m.correctSoundSource, m.errorSoundSource, m.rewardSoundSource, m.worldSpecificSource,
    };

    [Theory]
    [MemberData(nameof(PlayOperations))]
    public void With_sound_off_nothing_starts_playing(string op)
    {
        // Both setups live to the end of the method and are disposed in reverse order, so the
        // second state is undone before the first.
        using var s = new Setup(soundOff: true);
        Run(s.M, op);
        s.Host.Wait(0.3f);
        Assert.All(Channels(s.M), c => Assert.False(c.IsPlaying));

        // The same call with sound on does play.
        using var on = new Setup(soundOff: false);
        Run(on.M, op);
        on.Host.Wait(0.3f);
        // Guards the first half: without it, an operation that does nothing at all would pass as
        // being silent.
        Assert.Contains(Channels(on.M), c => c.IsPlaying);
    }

    [Fact]
    public void With_sound_off_the_stopping_calls_still_act()
    {
        // Sound is on at first so that the channels can start. The property is then set directly
        // and not through TurnOffSound, which would stop the theme itself and leave PauseTheme
        // nothing to do.
        using var s = new Setup();
        var m = s.M;
        m.StartMainTheme();
        m.gamePlayMusicSource.Play();
        m.worldSpecificSource.Clip = AudioSystem.LoadClip("Sounds/QUIB_wd1");
        m.worldSpecificSource.Play();
        GameData.Data().CurrentPlayer()!.SetBoolProperty(SoundManager.SOUND_OFF_PROPERTY, true);

        m.StopGamePlayMusic();
        m.StopWorldSpecificMusic();
        m.PauseTheme();
        Assert.False(m.gamePlayMusicSource.IsPlaying);
        Assert.False(m.worldSpecificSource.IsPlaying);
        Assert.True(m.themeSource.IsPaused);
        Assert.False(m.mainMusicActive);

        // Resumes the channel directly, past the manager, so that the fade has a sounding theme to
        // work on although sound is off.
        m.themeSource.Resume();
        m.FadeOutTheme(0.5f);
        // 0.7 seconds outlasts the 0.5 second fade, which has to end at volume 0 with the theme
        // paused.
        s.Host.Wait(0.7f);
        Assert.Equal(0f, m.themeSource.Volume);
        Assert.True(m.themeSource.IsPaused);
    }

    [Fact]
    public void Turning_sound_off_stops_the_theme_and_is_stored_and_on_again_fades_it_in_at_once()
    {
        using var s = new Setup();
        var m = s.M;
        m.StartMainTheme();
        // A level between 0 and 1 shows where the later fade-in begins: from 0 it would still be
        // far below 0.5 after two frames, and a jump to 1 would be above 0.6.
        m.themeSource.Volume = 0.4f;
        m.TurnOffSound(true);
        Assert.False(m.themeSource.IsPlaying);
        Assert.False(m.mainMusicActive);
        // Drops the data held in memory, so the next Data() call has to load it again; the setting
        // is found only if TurnOffSound saved it.
        GameData.Unload();
        Assert.True(GameData.Data().CurrentPlayer()!.GetBoolProperty(SoundManager.SOUND_OFF_PROPERTY));

        m.TurnOffSound(false);
        s.Host.Step(2);
        Assert.True(m.themeSource.IsPlaying);
        Assert.InRange(m.themeSource.Volume, 0.5f, 0.6f); // from where it was, one step up
        s.Host.Wait(0.7f);
        Assert.Equal(1f, m.themeSource.Volume);
    }

    [Fact]
    public void A_paused_theme_comes_back_from_its_start()
    {
        using var s = new Setup();
        s.M.StartMainTheme();
        s.Host.Wait(3f);
        // Makes sure the theme is well past its start. Had it gone on from where it was paused,
        // its time would be above 2.5 at the end, not between 0 and 0.5.
        Assert.True(s.M.themeSource.Time > 2.5f);
        s.M.PauseTheme();
        s.M.ResumeMainTheme(0);
        s.Host.Wait(0.2f);
        Assert.True(s.M.themeSource.IsPlaying);
        Assert.InRange(s.M.themeSource.Time, 0f, 0.5f);
    }

    [Fact]
    public void The_theme_waits_out_a_count_down_that_is_still_playing()
    {
        using var s = new Setup();
        var m = s.M;
        // The test needs a count-down that is still sounding when the theme's delay of 2 seconds
        // runs out, so the clip's length is checked first.
        Assert.True(m.countDownSource.Length > 2.2f);
        m.ResumeMainTheme(2);
        m.PlayCountDown();
        s.Host.Wait(2.3f);
        Assert.False(m.themeSource.IsPlaying);
        Assert.False(m.isFadingInTheme);
    }

    [Fact]
    public void A_fade_in_cuts_a_fade_out_short_and_brings_the_volume_back()
    {
        using var s = new Setup();
        var m = s.M;
        m.StartMainTheme();
        m.FadeOutTheme();
        s.Host.Wait(0.5f);
        m.ResumeMainTheme(0);
        s.Host.Step();
        Assert.False(m.isFadingOutTheme);
        Assert.True(m.themeSource.IsPlaying);
        // Half a second of fading out has brought the volume to about the middle. The fade-in must
        // carry on from there: starting from 0 or jumping to 1 would fall outside the range.
        Assert.InRange(m.themeSource.Volume, 0.4f, 0.7f);
        s.Host.Wait(0.6f);
        Assert.Equal(1f, m.themeSource.Volume);
        Assert.True(m.themeSource.IsPlaying);
    }

    [Fact]
    public void A_world_jingle_takes_the_place_of_the_theme_and_the_theme_comes_back_after_it()
    {
        using var s = new Setup();
        var m = s.M;
        m.StartMainTheme();
        m.PlayWorldSpecificMusic(2);
        // The argument counts from 0 and the clip names from 1, so 2 selects the clip ending in
        // wd3.
        Assert.Equal(AudioSystem.LoadClip("Sounds/QUIB_wd3"), m.worldSpecificSource.Clip);
        Assert.True(m.worldSpecificSource.IsPlaying);
        s.Host.Wait(0.6f);
        Assert.True(m.themeSource.IsPaused);
        float jingle = m.worldSpecificSource.Length;
        // 0.6 seconds of the jingle have already passed, so this waits out the rest and 0.1 more.
        // A jingle of 3 seconds gives 2.5 here, 3.1 in all.
        s.Host.Wait(jingle - 0.6f + 0.1f);
        Assert.True(m.themeSource.IsPlaying);
        s.Host.Wait(1.1f);
        Assert.Equal(1f, m.themeSource.Volume);
    }

    [Fact]
    public void A_second_sound_manager_removes_itself_and_the_first_keeps_playing()
    {
        using var s = new Setup();
        s.M.StartMainTheme();
        // Built from the template and put on the canvas by hand, so a real second copy exists for
        // one frame before it removes itself.
        var second = ViewUtils.ViewFromTemplatePath(SoundTemplates.SOUND_MANAGER)!;
        second.SetParent(s.Host.Canvas);
        s.Host.Step();
        Assert.True(second.IsDestroyed);
        Assert.Same(s.M, SoundManager.instance);
        Assert.True(s.M.themeSource.IsPlaying);
        // A screen change keeps the manager.
        InfraHost.RegisterScreen("SoundTest_Other");
        s.Host.LoadScreen("SoundTest_Other");
        s.Host.Step();
        Assert.Same(s.M, SoundManager.instance);
        Assert.True(s.M.themeSource.IsPlaying);
    }

    [Fact]
    public void Without_players_sound_counts_as_on()
    {
        using var s = new Setup(withPlayer: false);
        // There is no player to read the setting from, and that has to count as sound on, not
        // fail.
        Assert.False(s.M.SoundIsOff());
        s.M.PlayCorrect();
        Assert.True(s.M.correctSoundSource.IsPlaying);
    }
}
