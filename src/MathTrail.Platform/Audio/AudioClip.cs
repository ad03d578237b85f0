namespace MathTrail.Platform.Audio;

using MathTrail.Platform.Audio.Streaming;
using MathTrail.Platform.Core;

/// <summary>
/// Mono 16-bit samples with their rate; what a sound channel plays. A clip made from a score is
/// rendered only when something is to be heard from it (see <see cref="Prepare"/>), on the
/// renderer's own thread; until then it knows its length from the score alone. A long clip is
/// rendered in pieces: it can play once its first piece is there, while the rest follows.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;
    /// <summary>Full scale of a stored sample.</summary>
    public const float Scale = 32767f;

    private readonly Func<float[]>? _render;
    private readonly Func<ScorePieces>? _pieces;
    private readonly float _plannedLength;
    private readonly object _gate = new();
    private short[]? _pcm;  // full length from the start; a clip in pieces fills it up to _available
    private int _available;
    private bool _complete;
    private Exception? _failure;
    private bool _queued;

    public string Name { get; }
    public int SampleRate { get; }
    /// <summary>Made to repeat: the last sample flows into the first.</summary>
    public bool Seamless { get; }

    /// <summary>A clip of samples in -1..1, stored rounded to 16 bits.</summary>
    public AudioClip(string name, float[] samples, int sampleRate = DefaultSampleRate, bool seamless = false)
        : this(name, sampleRate, seamless)
    {
        _pcm = Quantise(samples);
        _available = _pcm.Length;
        _complete = true;
    }

    /// <summary>
    /// A clip whose samples <paramref name="render"/> makes when they are first needed;
    /// <paramref name="plannedLength"/> (seconds) stands for its length until then.
    /// </summary>
    public AudioClip(string name, Func<float[]> render, float plannedLength, int sampleRate = DefaultSampleRate, bool seamless = false)
        : this(name, sampleRate, seamless)
    {
        _render = render;
        _plannedLength = plannedLength;
    }

    /// <summary>A clip rendered in pieces from the start, <paramref name="plannedLength"/> (seconds) standing for its length until its first run.</summary>
    public AudioClip(string name, Func<ScorePieces> pieces, float plannedLength, int sampleRate = DefaultSampleRate, bool seamless = false)
        : this(name, sampleRate, seamless)
    {
        _pieces = pieces;
        _plannedLength = plannedLength;
    }

    private AudioClip(string name, int sampleRate, bool seamless)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Seamless = seamless;
    }

    /// <summary>Whether it can start playing: all its samples exist, or the first piece of a clip in pieces.</summary>
    public bool IsReady => Volatile.Read(ref _pcm) is { } pcm && Available >= Math.Min(pcm.Length, ScorePieces.PieceFrames);

    /// <summary>Whether every sample exists.</summary>
    public bool IsComplete => Volatile.Read(ref _complete);

    /// <summary>Samples from the start that exist now (all of them once complete).</summary>
    public int Available => Volatile.Read(ref _available);

    /// <summary>The samples as they are now: only the first <see cref="Available"/> are final; null before the first run.</summary>
    public short[]? Samples => Volatile.Read(ref _pcm);

    /// <summary>All the samples; rendered here and now if the renderer has not made them yet.</summary>
    public short[] Pcm
    {
        get
        {
            if (IsComplete) return _pcm!;
            RenderNow();
            return _pcm!;
        }
    }

    /// <summary>Length in seconds: exact once rendered, before that the score's (its release tails untrimmed).</summary>
    public float Length => Volatile.Read(ref _pcm) is { } pcm ? (float)pcm.Length / SampleRate : _plannedLength;

    /// <summary>Asks the renderer's thread for the samples; does nothing when they exist or are asked for.</summary>
    public void Prepare()
    {
        lock (_gate)
        {
            if (_complete || _queued || (_render == null && _pieces == null)) return;
            _queued = true;
        }
        ClipRenderer.Queue(this);
    }

    // One render per clip, whichever thread comes first; a failed render is a silent clip.
    internal void RenderNow()
    {
        lock (_gate)
        {
            if (_complete) return;
            try
            {
                if (_pieces != null) RenderPieces(_pieces());
                else _pcm = Quantise(_render!());
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _failure = e;
                _available = 0;
                Volatile.Write(ref _pcm, Array.Empty<short>());
            }
            Volatile.Write(ref _available, _pcm!.Length);
            Volatile.Write(ref _complete, true);
        }
        if (_failure != null) Log.Warn($"the clip {Name} could not be rendered ({_failure.Message}); it stays silent");
    }

    // Each piece is published as it is made, so a voice can play the start while the rest is rendered.
    private void RenderPieces(ScorePieces pieces)
    {
        pieces.Measure();
        var pcm = new short[pieces.Length];
        Volatile.Write(ref _pcm, pcm);
        while (pieces.Next(pcm)) Volatile.Write(ref _available, pieces.Position);
    }

    public static AudioClip Silent(string name) => new(name, Array.Empty<float>());

    /// <summary>The samples as floats in -1..1 (for measuring and for writing files).</summary>
    public float[] ToFloats()
    {
        short[] pcm = Pcm;
        var f = new float[pcm.Length];
        for (int i = 0; i < pcm.Length; i++) f[i] = pcm[i] / Scale;
        return f;
    }

    /// <summary>Largest absolute sample; 0 for silence.</summary>
    public float Peak()
    {
        int peak = 0;
        foreach (short s in Pcm) peak = Math.Max(peak, Math.Abs((int)s));
        return Math.Min(peak, (int)Scale) / Scale;
    }

    /// <summary>The 16-bit rounding every stored sample gets (the same a WAV file of the clip holds).</summary>
    public static short Quantise(float s) => (short)MathF.Round(Math.Clamp(s, -1f, 1f) * Scale);

    private static short[] Quantise(float[] samples)
    {
        var pcm = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++) pcm[i] = Quantise(samples[i]);
        return pcm;
    }
}
