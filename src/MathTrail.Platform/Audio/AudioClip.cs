namespace MathTrail.Platform.Audio;

using MathTrail.Platform.Core;

/// <summary>
/// Mono 16-bit samples with their rate; what a sound channel plays. A clip made from a score is
/// rendered only when something is to be heard from it (see <see cref="Prepare"/>), on the
/// renderer's own thread; until then it knows its length from the score alone.
/// </summary>
public sealed class AudioClip
{
    public const int DefaultSampleRate = 44100;
    /// <summary>Full scale of a stored sample.</summary>
    public const float Scale = 32767f;

    private readonly Func<float[]>? _render;
    private readonly float _plannedLength;
    private readonly object _gate = new();
    private short[]? _pcm;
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

    private AudioClip(string name, int sampleRate, bool seamless)
    {
        if (sampleRate <= 0) throw new ArgumentOutOfRangeException(nameof(sampleRate));
        Name = name;
        SampleRate = sampleRate;
        Seamless = seamless;
    }

    /// <summary>Whether the samples exist (a clip still to be rendered has none yet).</summary>
    public bool IsReady => Volatile.Read(ref _pcm) != null;

    /// <summary>The samples; rendered here and now if the renderer has not made them yet.</summary>
    public short[] Pcm
    {
        get
        {
            if (Volatile.Read(ref _pcm) is { } ready) return ready;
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
            if (_pcm != null || _queued || _render == null) return;
            _queued = true;
        }
        ClipRenderer.Queue(this);
    }

    // One render per clip, whichever thread comes first; a failed render is a silent clip.
    internal void RenderNow()
    {
        lock (_gate)
        {
            if (_pcm != null) return;
            try
            {
                _pcm = Quantise(_render!());
            }
            catch (Exception e) when (e is not OutOfMemoryException)
            {
                _failure = e;
                _pcm = Array.Empty<short>();
            }
        }
        if (_failure != null) Log.Warn($"the clip {Name} could not be rendered ({_failure.Message}); it stays silent");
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
