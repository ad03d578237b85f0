/*
 * Plays, stops and fades the game's music and effects, each on a SoundChannel of its own. Ensure
 * builds the live manager from a template, and its Awake claims the slot behind instance; the
 * public operations then go through I, so a call on another object still reaches the live one. The
 * Play methods first ask SoundIsOff, which reads the current player's setting. Fades are
 * coroutines that share two flags: starting one lowers the other's flag, which ends that loop at
 * its next step.
 */
namespace MathTrail.Sound;

using System.Collections;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Audio;
using MathTrail.Platform.Core;
using MathTrail.Ui;

/// <summary>
/// The one owner of music and sound effects for the whole run. Its view sits on the canvas, beside
/// the screens, so it survives every change of screen; the others reach it through
/// <see cref="instance"/>. Whether sound is on belongs to the current player ("SoundOff").
/// </summary>
public class SoundManager : Component
{
    public const string SOUND_OFF_PROPERTY = "SoundOff";
    public const string WORLD_MUSIC_KEY_PREFIX = "Sounds/QUIB_wd";

    // Part of the run's state: the game has one, parallel tests each their own.
    private static SoundManager? _instance
    {
        get => GameState.Current.Own<SoundManager>();
        set => GameState.Current.SetOwn(value);
    }

    public static SoundManager? instance => _instance;

    public SoundChannel themeSource = new();
    public SoundChannel countDownSource = new();
    public SoundChannel gamePlayMusicSource = new();
    public SoundChannel successMusicSource = new();
    public SoundChannel failureMusicSource = new();
    public SoundChannel correctSoundSource = new();
    public SoundChannel errorSoundSource = new();
    public SoundChannel rewardSoundSource = new();
    /// <summary>A medal, a new best or a new level on the result screen.</summary>
    public SoundChannel celebrateSoundSource = new();
    public SoundChannel worldSpecificSource = new();

    public static float DEFAULT_FADE_TIME = 1f;

    /// <summary>
    /// These two flags serve fades of any channel, not only the theme: fading out the game play
    /// music raises this one and ends a fade-in of the theme.
    /// </summary>
    public bool isFadingOutTheme;
    public bool isFadingInTheme;
    public List<int> _mainMusicPlayList = new();
    public int currentSongIndex = -1;
    /// <summary>
    /// Raised when the theme is started, lowered as soon as it is paused, turned off or begins to
    /// fade out.
    /// </summary>
    public bool mainMusicActive;
    public bool worldSpecificMusicActive;

    private const float FADE_STEP = 0.1f;

    /// <summary>Every operation acts on the live manager, whichever object it is called on.</summary>
    private SoundManager I => _instance ?? this;

    /// <summary>The live manager; builds it from its template on the canvas when there is none yet.</summary>
    public static SoundManager? Ensure()
    {
        var canvas = MathTrail.Platform.Core.Screens.Canvas;
        if (canvas == null) return null;
        if (Live(_instance, canvas)) return _instance;
        // The slot must be empty before the new view is made. Awake would otherwise find an old
        // manager that is not destroyed and destroy the new one instead.
        _instance = null;
        var view = ViewUtils.ViewFromTemplatePath(SoundTemplates.SOUND_MANAGER);
        if (view == null) return null;
        view.SetParent(canvas);
        // Filled by now by the Awake of the new component.
        return _instance;
    }

    // A manager left behind by a host that is gone does not count.
    static bool Live(SoundManager? m, View canvas)
    {
        if (m == null || m.IsDestroyed) return false;
        // Climbs to the topmost view. The manager counts as live if that is the canvas, or if its
        // own view has no parent at all; under some other root it does not.
        var v = m.View;
        while (v.Parent != null) v = v.Parent;
        return v == canvas || v == m.View;
    }

    protected override void Awake()
    {
        // The first manager keeps the slot; a later one removes its own view.
        if (_instance == null || _instance.IsDestroyed) _instance = this;
        else if (_instance != this) View.Destroy();
    }

    protected override void OnDestroy()
    {
        // A surplus manager that is destroyed must not empty the slot of the live one.
        if (_instance == this) _instance = null;
        foreach (var c in Channels()) c.Dispose();
    }

    /// <summary>
    /// Each channel field has to be listed here, because OnDestroy disposes only what this returns.
    /// </summary>
    private IEnumerable<SoundChannel> Channels() => new[]
    {
        themeSource, countDownSource, gamePlayMusicSource, successMusicSource, failureMusicSource,
        correctSoundSource, errorSoundSource, rewardSoundSource, worldSpecificSource, celebrateSoundSource,
    };

    // ---- sound setting -----------------------------------------------------------------------------

    public bool SoundIsOff()
    {
        var data = GameData.Data();
        // Before the first player exists, sound counts as on. The test also keeps CurrentPlayer
        // from being used without a player.
        if (data.players.Count == 0) return false;
        return data.CurrentPlayer()!.GetBoolProperty(SOUND_OFF_PROPERTY);
    }

    public void TurnOffSound(bool turnOff)
    {
        var m = I;
        var player = GameData.Data().CurrentPlayer();
        if (player != null)
        {
            // Stored before the theme is resumed below: ResumeMainTheme asks SoundIsOff and would
            // return at once on the old setting.
            player.SetBoolProperty(SOUND_OFF_PROPERTY, turnOff);
            GameData.Save();
        }
        if (turnOff)
        {
            m.mainMusicActive = false;
            m.themeSource.Stop();
        }
        else
        {
            m.ResumeMainTheme(0);
        }
    }

    // ---- theme -------------------------------------------------------------------------------------

    public bool MainThemeIsPlaying() => I.themeSource.IsPlaying;

    public void StartMainTheme()
    {
        var m = I;
        // Does nothing when the theme already sounds, so calling it again does not restart the
        // music.
        if (SoundIsOff() || m.themeSource.IsPlaying) return;
        m.themeSource.Play();
        m.mainMusicActive = true;
    }

    public void ResumeMainTheme(float delay)
    {
        if (SoundIsOff()) return;
        var m = I;
        m.StartCoroutine(m.FadeInTheme(delay));
    }

    public void PauseTheme()
    {
        var m = I;
        m.mainMusicActive = false;
        m.themeSource.Pause();
    }

    public void FadeOutTheme() => FadeOutTheme(DEFAULT_FADE_TIME);

    public void FadeOutTheme(float fadeTime)
    {
        var m = I;
        m.mainMusicActive = false;
        m.FadeOut(m.themeSource, fadeTime);
    }

    public void FadeOut(SoundChannel channel) => FadeOut(channel, DEFAULT_FADE_TIME);

    public void FadeOut(SoundChannel channel, float fadeTime)
    {
        var m = I;
        m.StartCoroutine(m.FadeOutRoutine(channel, fadeTime));
    }

    private IEnumerator FadeInTheme(float delay)
    {
        yield return new WaitForSeconds(delay);
        // A round under way keeps the theme quiet.
        if (countDownSource.IsPlaying || gamePlayMusicSource.IsPlaying) yield break;
        // Stops a fade-out under way. Its routine then skips the pause at its end and leaves the
        // channel playing.
        isFadingOutTheme = false;
        isFadingInTheme = true;
        if (!themeSource.IsPlaying)
        {
            themeSource.Play();
            mainMusicActive = true;
        }
        // Steps of 0.1 in volume, 0.1 seconds apart: from silence to full takes ten steps, about a
        // second, and from 0.4 only six.
        float interval = DEFAULT_FADE_TIME / 10f;
        while (isFadingInTheme && themeSource.Volume < 1f)
        {
            themeSource.Volume = Step(themeSource.Volume, FADE_STEP);
            yield return new WaitForSeconds(interval);
        }
    }

    private IEnumerator FadeOutRoutine(SoundChannel channel, float fadeTime)
    {
        // fadeTime is the time from full volume: 0.5 gives steps of 0.05 seconds, and a channel at
        // half volume is silent after half of it.
        float interval = fadeTime / 10f;
        isFadingInTheme = false;
        isFadingOutTheme = true;
        while (isFadingOutTheme && channel.Volume > 0f)
        {
            channel.Volume = Step(channel.Volume, -FADE_STEP);
            yield return new WaitForSeconds(interval);
        }
        // The flag is still up only if no fade-in took over, so the channel has reached silence
        // and can be paused.
        if (isFadingOutTheme)
        {
            channel.Pause();
            isFadingOutTheme = false;
        }
    }

    // Ten steps of a tenth land on 0 and 1 exactly, not a hair off.
    private static float Step(float volume, float step) => MathF.Round(volume + step, 4);

    // ---- effects and music -------------------------------------------------------------------------

    public void PlayCountDown() => PlayUnlessOff(I.countDownSource);
    public void PlaySuccessMusic() => PlayUnlessOff(I.successMusicSource);
    public void PlayFailureMusic() => PlayUnlessOff(I.failureMusicSource);
    public void PlayCorrect() => PlayUnlessOff(I.correctSoundSource);
    public void PlayError() => PlayUnlessOff(I.errorSoundSource);
    public void PlayRewardSound() => PlayUnlessOff(I.rewardSoundSource);

    public void PlayCelebrateSound() => PlayUnlessOff(I.celebrateSoundSource);

    /// <summary>
    /// The setting is read at each call. With sound off the request is dropped, not saved for
    /// later.
    /// </summary>
    private void PlayUnlessOff(SoundChannel channel)
    {
        if (SoundIsOff()) return;
        channel.Play();
    }

    public void PlayGamePlayMusic()
    {
        if (SoundIsOff()) return;
        var m = I;
        if (m.themeSource.IsPlaying) m.PauseTheme();
        // FadeOutGamePlayMusic leaves this channel at volume 0, so without the reset the next
        // round would play unheard.
        m.gamePlayMusicSource.Volume = 1f;
        m.gamePlayMusicSource.Play();
    }

    public void StopGamePlayMusic() => I.gamePlayMusicSource.Stop();

    public void FadeOutGamePlayMusic() => FadeOut(I.gamePlayMusicSource);

    public void ResumeGamePlayMusic(float delay)
    {
        // Waits for the delay in a coroutine on the live manager, then resumes the channel at the
        // volume it has.
        var m = I;
        m.StartCoroutine(ResumeAfter(m.gamePlayMusicSource, delay));
    }

    private static IEnumerator ResumeAfter(SoundChannel channel, float delay)
    {
        yield return new WaitForSeconds(delay);
        channel.Resume();
    }

    // ---- world jingles -----------------------------------------------------------------------------

    public void PlayWorldSpecificMusic(int worldNumber)
    {
        if (SoundIsOff()) return;
        var m = I;
        // Only starts the fade: the theme sinks over half a second while the jingle already plays.
        m.FadeOutTheme(0.5f);
        // Worlds count from 0 and the clips from 1, so world 0 loads "Sounds/QUIB_wd1".
        var clip = AudioSystem.LoadClip(WORLD_MUSIC_KEY_PREFIX + (worldNumber + 1).ToString(System.Globalization.CultureInfo.InvariantCulture));
        // A world without a jingle just lets the theme come back.
        m.worldSpecificSource.Clip = clip;
        if (clip != null) m.worldSpecificSource.Play();
        // The theme returns after the length of the jingle. Without a clip the delay is 0, and the
        // fade-in soon cuts short the fade-out begun above.
        m.ResumeMainTheme(clip?.Length ?? 0f);
    }

    public void StopWorldSpecificMusic()
    {
        var m = I;
        // Stops the jingle only; the return of the theme that was set going with it still comes at
        // its time.
        if (m.worldSpecificSource.IsPlaying) m.worldSpecificSource.Stop();
    }
}
