namespace MathTrail.Platform.Audio.Streaming;

/// <summary>
/// A score rendered in pieces, the 16-bit samples equal to the whole render's. A first run
/// through the score finds what the whole render learns only at its end (the peak, where a
/// one-shot clip's tail has died away, the tail a loop folds back onto its start) while keeping
/// only those samples; after it, pieces come one after another from the start.
/// </summary>
public sealed class ScorePieces
{
    /// <summary>Samples rendered per piece: a tenth of a second at the usual rate.</summary>
    public const int PieceFrames = 4096;

    private readonly Score _score;
    private readonly int _sr;
    private readonly int _body;
    private readonly int _total;
    private float[] _kept = Array.Empty<float>(); // final floats (before the gain) of [_keptFrom, _keptFrom + _kept.Length)
    private int _keptFrom;
    private float _gain = 1f;
    private PartPieces[] _parts = Array.Empty<PartPieces>();
    private readonly float[] _mix = new float[PieceFrames];
    private readonly float[] _work = new float[PieceFrames];

    public ScorePieces(Score score, int sampleRate = AudioClip.DefaultSampleRate)
    {
        _score = score;
        _sr = sampleRate;
        (int body, int tail) = Synthesizer.Extent(score, sampleRate);
        _body = body;
        _total = body + tail;
        Length = score.Loop ? body : _total; // a one-shot clip's final length is known after the first run
    }

    /// <summary>Samples in the clip (final once <see cref="Measure"/> has run).</summary>
    public int Length { get; private set; }

    /// <summary>Where the next piece starts.</summary>
    public int Position { get; private set; }

    /// <summary>Whether this score can be rendered in pieces (a loop with no body cannot).</summary>
    public static bool Streamable(Score score, int sampleRate = AudioClip.DefaultSampleRate) =>
        !score.Loop || Synthesizer.Extent(score, sampleRate).Body > 0;

    /// <summary>The first run: afterwards <see cref="Length"/> is final and pieces can be read.</summary>
    public void Measure()
    {
        int fade = _sr / 100;
        // Kept: for a loop its head and its tail, for a one-shot clip its tail and the fade before it.
        int headEnd = _score.Loop ? Math.Min(_body, _total - _body) : 0;
        int keepFrom = _score.Loop ? _body : Math.Max(0, _body - fade);
        float[] head = new float[headEnd];
        float[] tail = new float[_total - keepFrom];
        float peak = 0; // over what is not kept
        float mixPeak = 0;
        Restart();
        for (int at = 0; at < _total; at += PieceFrames)
        {
            int n = Math.Min(PieceFrames, _total - at);
            Span<float> mix = Mix(at, n);
            for (int i = 0; i < n; i++)
            {
                int k = at + i;
                float v = mix[i];
                mixPeak = Math.Max(mixPeak, Math.Abs(v));
                if (k < headEnd) head[k] = v;
                else if (k >= keepFrom) tail[k - keepFrom] = v;
                else peak = Math.Max(peak, Math.Abs(v));
            }
        }

        if (_score.Loop)
        {
            // Folded as the whole render folds: each sample from nothing, then every lap in order.
            int bodyLen = Math.Max(1, _body);
            var folded = new float[headEnd];
            for (int j = 0; j < headEnd; j++)
            {
                float s = 0;
                for (int k = j; k < _total; k += bodyLen) s += k < headEnd ? head[k] : k >= keepFrom ? tail[k - keepFrom] : 0;
                folded[j] = s;
                peak = Math.Max(peak, Math.Abs(s));
            }
            _kept = folded;
            _keptFrom = 0;
            Length = _body;
        }
        else
        {
            int end = _total;
            float floor = mixPeak * 0.001f;
            while (end > _body && Math.Abs(tail[end - 1 - keepFrom]) <= floor) end--;
            end = Math.Min(_total, end + fade);
            var kept = tail[..(end - keepFrom)];
            for (int i = 0; i < fade && i < end; i++)
                kept[end - 1 - i - keepFrom] *= Synthesizer.ReleaseCurve(1 - i / (float)fade);
            foreach (float v in kept) peak = Math.Max(peak, Math.Abs(v));
            _kept = kept;
            _keptFrom = keepFrom;
            Length = end;
        }
        _gain = peak > 0 ? Synthesizer.TargetPeak / peak : 1f;
        Restart();
    }

    /// <summary>Writes the next piece (at most <see cref="PieceFrames"/> samples) into <paramref name="pcm"/> at <see cref="Position"/>; false at the end.</summary>
    public bool Next(short[] pcm)
    {
        if (Position >= Length) return false;
        int n = Math.Min(PieceFrames, Length - Position);
        Span<float> mix = Mix(Position, n);
        int keptEnd = _keptFrom + _kept.Length;
        for (int i = 0; i < n; i++)
        {
            int k = Position + i;
            float v = k >= _keptFrom && k < keptEnd ? _kept[k - _keptFrom] : mix[i];
            pcm[k] = AudioClip.Quantise(v * _gain);
        }
        Position += n;
        return true;
    }

    private void Restart()
    {
        double spb = _score.SecondsPerBeat;
        _parts = _score.Parts.Select(p => new PartPieces(p, spb, _sr, _total)).ToArray();
        Position = 0;
    }

    private Span<float> Mix(int at, int n)
    {
        Span<float> mix = _mix.AsSpan(0, n);
        mix.Clear();
        foreach (PartPieces p in _parts) p.AddTo(mix, at, _work);
        return mix;
    }
}
