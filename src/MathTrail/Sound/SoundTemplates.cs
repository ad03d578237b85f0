/*
 * Registers a builder for the sound manager's view under its prefab key, so that the template
 * system can call it when that key is asked for. The builder attaches the manager and the
 * component beside it first, then fills the manager's sources with clips, and does that last step
 * only for the manager held in the shared static instance.
 */
namespace MathTrail.Sound;

using MathTrail.Platform.Audio;
using MathTrail.Platform.Core;

/// <summary>The sound manager's view with its nine channels and their clips.</summary>
public static class SoundTemplates
{
    public const string SOUND_MANAGER = "Prefabs/SoundManager";

    public static void Register() => Templates.Register(SOUND_MANAGER, BuildSoundManager);

    public static View BuildSoundManager()
    {
        var root = new View("SoundManager") { Size = System.Numerics.Vector2.Zero };
        var m = root.AddComponent<SoundManager>();
        root.AddComponent<MusicUnderVoice>();
        // The instance is compared straight after the component is added, so it must already be
        // set by then; otherwise the view comes back with no clips loaded.
        if (SoundManager.instance != m) return root; // a second one: it removes itself
        m.themeSource.Clip = AudioSystem.LoadClip("Sounds/MainTheme");
        m.themeSource.Loop = true;
        m.countDownSource.Clip = AudioSystem.LoadClip("Sounds/CountDown");
        m.gamePlayMusicSource.Clip = AudioSystem.LoadClip("Sounds/GamePlayMusic");
        m.gamePlayMusicSource.Loop = true;
        m.successMusicSource.Clip = AudioSystem.LoadClip("Sounds/SuccessMusic");
        m.failureMusicSource.Clip = AudioSystem.LoadClip("Sounds/FailureMusic");
        m.correctSoundSource.Clip = AudioSystem.LoadClip("Sounds/Correct");
        m.errorSoundSource.Clip = AudioSystem.LoadClip("Sounds/Error");
        m.rewardSoundSource.Clip = AudioSystem.LoadClip("Sounds/Reward");
        m.celebrateSoundSource.Clip = AudioSystem.LoadClip("Sounds/Celebrate");
        return root;
    }
}
