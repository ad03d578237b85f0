namespace MathTrail.Sound;

using MathTrail.Platform.Core;
using MathTrail.Speech;

/// <summary>Beside the sound manager: keeps the music low while the read-aloud voice sounds, so the words are heard.</summary>
public sealed class MusicUnderVoice : Component
{
    public const float MUSIC_UNDER_VOICE = 0.3f;

    private bool _ducked;

    protected override void Update() => Duck(ReadAloud.Existing?.VoiceSounding == true);

    private void Duck(bool speaking)
    {
        if (speaking == _ducked) return;
        _ducked = speaking;
        if (GetComponent<SoundManager>() is not { } m) return;
        float duck = speaking ? MUSIC_UNDER_VOICE : 1f;
        foreach (var c in new[] { m.themeSource, m.gamePlayMusicSource, m.worldSpecificSource, m.successMusicSource, m.failureMusicSource })
            c.Duck = duck;
    }

    protected override void OnDestroy()
    {
        if (_ducked) Duck(false);
    }
}
