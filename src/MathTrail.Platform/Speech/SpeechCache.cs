namespace MathTrail.Platform.Speech;

using System.Collections.Concurrent;
using MathTrail.Platform.Audio;
using MathTrail.Platform.Core;

/// <summary>
/// Spoken clips by text and voice. Each is made once, off the frame thread; asking again while it is
/// being made gets the same task, so a repeated text starts at once and is never made twice.
/// </summary>
public sealed class SpeechCache
{
    private readonly ISpeechEngine _engine;
    private readonly ConcurrentDictionary<(string Text, string Voice), Lazy<Task<AudioClip?>>> _clips = new();
    private int _made;

    public SpeechCache(ISpeechEngine engine) => _engine = engine;

    public ISpeechEngine Engine => _engine;

    /// <summary>How many clips the engine was asked to make.</summary>
    public int Made => Volatile.Read(ref _made);

    /// <summary>The clip of the text in the voice; a failed one comes out as null (and is logged once).</summary>
    public Task<AudioClip?> Get(string text, string voice) =>
        _clips.GetOrAdd((text, voice), key => new Lazy<Task<AudioClip?>>(() => OffThread(() => Make(key.Text, key.Voice)))).Value;

    /// <summary>
    /// Runs work that mostly waits on another process on a thread of its own, so a busy thread
    /// pool never holds a clip back (a thread costs far less than the program's start).
    /// </summary>
    public static Task<T> OffThread<T>(Func<T> work) =>
        Task.Factory.StartNew(work, CancellationToken.None, TaskCreationOptions.LongRunning, TaskScheduler.Default);

    public bool IsReady(string text, string voice) =>
        _clips.TryGetValue((text, voice), out var lazy) && lazy.IsValueCreated && lazy.Value.IsCompleted;

    private AudioClip? Make(string text, string voice)
    {
        Interlocked.Increment(ref _made);
        try
        {
            return _engine.Speak(text, voice);
        }
        catch (Exception e) when (e is InvalidOperationException or FormatException or TimeoutException or IOException
                                      or System.ComponentModel.Win32Exception)
        {
            Log.Warn("speech: " + e.Message);
            return null;
        }
    }
}
