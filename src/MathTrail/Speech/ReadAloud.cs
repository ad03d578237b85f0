namespace MathTrail.Speech;

using System.Runtime.CompilerServices;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Speech;
using MathTrail.Texts;

/// <summary>
/// The run's reader: the speech program (when the machine has it), its clips cached by text and
/// voice for the whole process, and the one speaker that says a list of texts. A button or a
/// screen asks it to say something; a tap or a key anywhere stops it.
/// </summary>
public sealed class ReadAloud
{
    public const string MISSING_LINE = "speech: the program espeak-ng is not installed, so the speaker buttons are hidden (Debian package espeak-ng)";

    private static readonly Lazy<ISpeechEngine?> SystemEngine = new(() =>
    {
        var engine = EspeakEngine.Find();
        if (engine == null) Log.Warn(MISSING_LINE);
        return engine;
    });

    // A clip stays made for the life of the process, whichever run asks for it.
    private static readonly ConditionalWeakTable<ISpeechEngine, SpeechCache> Caches = new();
    private static readonly ConditionalWeakTable<ISpeechEngine, Task<IReadOnlySet<string>>> VoiceLists = new();

    private readonly Task<IReadOnlySet<string>>? _voices;
    private object? _owner;

    private ReadAloud(ISpeechEngine? engine)
    {
        Engine = engine;
        if (engine == null) return;
        Speaker = new Speaker(Caches.GetValue(engine, e => new SpeechCache(e)), () => EngineClock.Time);
        Speaker.Ended += () => _owner = null;
        _voices = VoiceLists.GetValue(engine, e => SpeechCache.OffThread(e.Voices));
    }

    /// <summary>The run's reader, on the machine's speech program.</summary>
    public static ReadAloud Current
    {
        get
        {
            var run = GameState.Current;
            if (run.Own<ReadAloud>() is { } reader) return reader;
            reader = new ReadAloud(SystemEngine.Value);
            run.SetOwn(reader);
            return reader;
        }
    }

    /// <summary>Gives the run a reader on another engine (tests), or on none.</summary>
    public static ReadAloud Use(ISpeechEngine? engine)
    {
        var run = GameState.Current;
        run.Own<ReadAloud>()?.Speaker?.Dispose();
        var reader = new ReadAloud(engine);
        run.SetOwn(reader);
        return reader;
    }

    public ISpeechEngine? Engine { get; }
    public Speaker? Speaker { get; }

    /// <summary>The engine's voices are known (asked once, off the frame thread).</summary>
    public bool VoicesKnown => _voices is { IsCompleted: true };

    /// <summary>
    /// Waits up to <paramref name="limit"/> for the engine's voices. Only for runs on the engine
    /// clock alone (a headless screenshot), whose frames would otherwise outrun the check.
    /// </summary>
    public bool WaitForVoices(TimeSpan limit) => _voices == null || _voices.Wait(limit);

    /// <summary>True where the language has a voice the engine has: the speaker buttons show only then.</summary>
    public bool HasVoice(string language) =>
        _voices is { IsCompletedSuccessfully: true } v && SpeechVoices.For(language) is { } voice && v.Result.Contains(voice);

    public bool CanSpeak => HasVoice(Localizer.CurrentLanguage);

    public string? Voice => SpeechVoices.For(Localizer.CurrentLanguage);

    /// <summary>Who asked for what is being said (a button lights while it is its own).</summary>
    public object? Owner => Speaker is { IsSpeaking: true } ? _owner : null;

    public bool IsSpeaking => Speaker?.IsSpeaking ?? false;

    /// <summary>True while a clip of the voice sounds (the music stays low meanwhile).</summary>
    public bool VoiceSounding => Speaker?.Playing != null;

    /// <summary>The run's reader if one was made; never makes one.</summary>
    public static ReadAloud? Existing => GameState.Current.Own<ReadAloud>();

    /// <summary>The current player's "read aloud" setting.</summary>
    public static bool SettingOn()
    {
        var player = GameData.Data().CurrentPlayer();
        return player != null && Profiles.PlayerProfiles.Current.Find(player.playerId)?.ReadAloud == true;
    }

    /// <summary>The frame of the last request: a tap in that same frame does not stop it.</summary>
    public long RequestFrame { get; private set; } = -1;

    /// <summary>The frame in which a speaker button took a tap itself.</summary>
    public long TapTakenFrame { get; set; } = -1;

    /// <summary>Says the texts one after the other, each with its tag (the choice it belongs to).</summary>
    public void Say(object owner, IEnumerable<(string Text, int Tag)> texts)
    {
        if (Speaker == null || Voice is not { } voice || !CanSpeak) return;
        Pump.Ensure();
        _owner = owner;
        RequestFrame = Engine_FrameCount();
        Speaker.Say(texts.Select(t => new Utterance(t.Text, voice, t.Tag)));
        if (!Speaker.IsSpeaking) _owner = null;
    }

    public void Stop() => Speaker?.Stop();

    internal static long Engine_FrameCount() => EngineClock.FrameCount;
}
