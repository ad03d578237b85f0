/*
 * Synthesises one part window by window. The constructor turns each pitch of each note into a
 * Stroke with its place in samples, level and frequency; AddTo then renders the strokes that reach
 * into the window, applies the echo and adds the result to the mix. All progress lives in the
 * strokes and the echo ring, so windows must follow on from sample 0 without gaps or repeats, and
 * starting over takes a new instance, as ScorePieces.Restart does.
 */
namespace MathTrail.Platform.Audio.Streaming;

/// <summary>
/// One part of a score rendered a window at a time, in order, giving the very floats the whole
/// render gives: every note keeps its phase, filter and noise between windows, and the echo
/// keeps the samples it feeds back.
/// </summary>
internal sealed class PartPieces
{
    private readonly ScorePart _part;
    private readonly Stroke[] _strokes;
    private readonly float[] _echo; // the last delay samples after the echo, by position modulo delay
    /// <summary>
    /// 0 when the part has no echo; AddTo then skips the echo and its modulo.
    /// </summary>
    private readonly int _delay;
    private readonly int _length;
    private int _first; // strokes before this one have ended

    public PartPieces(ScorePart part, double spb, int sr, int length)
    {
        _part = part;
        _length = length;
        Envelope env = part.Envelope;
        // The parser allows 0 for attack and release; both are raised to at least the
        // synthesizer's minimum.
        float attack = Math.Max(Synthesizer.MinAttack, env.Attack);
        float release = Math.Max(Synthesizer.MinRelease, env.Release);
        var noise = new Synthesizer.NoiseSource(Synthesizer.StableSeed(part.Name));
        var strokes = new List<Stroke>();
        foreach (ScoreNote note in part.Notes)
        {
            int start = (int)Math.Round(note.StartBeat * spb * sr);
            // The gate lasts at least as long as the attack, so a very short note still gets
            // through its rise. A 1-beat note at 0.5 s a beat with gate 0.8 holds for 0.4 s.
            double gateSeconds = Math.Max(attack, note.Beats * spb * part.Gate);
            int gateSamples = (int)(gateSeconds * sr);
            int releaseSamples = (int)Math.Ceiling(release * sr);
            // Dividing by the root of the pitch count keeps chords from growing too loud: each of
            // 4 pitches gets half the level.
            float amp = part.Volume * note.Velocity / MathF.Sqrt(note.Pitches.Length);
            // The release starts from this level, which matters when the gate closes in the middle
            // of the decay.
            float gateLevel = Synthesizer.Level(gateSamples / (float)sr, attack, env.Decay, env.Sustain);
            foreach (int midi in note.Pitches)
            {
                // MIDI 69 is 440 Hz and 12 semitones double it, so 81 is 880 Hz.
                double freq = 440.0 * Math.Pow(2, (midi - 69) / 12.0);
                // Dt is the share of a cycle passed per sample. Alpha is the weight of a one-pole
                // low-pass at eight times the pitch, capped at 0.45 of the sample rate; only
                // Render's default branch reads it.
                var s = new Stroke
                {
                    Start = start,
                    Length = gateSamples + releaseSamples,
                    Gate = gateSamples,
                    Release = releaseSamples,
                    GateLevel = gateLevel,
                    Amp = amp,
                    Freq = freq,
                    Dt = freq / sr,
                    Alpha = (float)(1 - Math.Exp(-2 * Math.PI * Math.Min(freq * 8, sr * 0.45) / sr)),
                    Noise = noise,
                };
                // The loop below draws as many noise values as Render will for this stroke: 200
                // samples starting at 900 in a part of 1000 take 100.
                strokes.Add(s);
                // The part's noise runs on from note to note: one value per sample each note renders.
                if (part.Voice == Voice.Noise)
                    for (int n = Math.Max(0, Math.Min(s.Length, length - start)); n > 0; n--) noise.Next();
            }
        }
        _strokes = strokes.ToArray();
        if (part.EchoFeedback > 0)
        {
            // At least 1, as it is used as a divisor. An echo of 0.75 beats at 0.5 s a beat and
            // 48000 Hz is 18000 samples.
            _delay = Math.Max(1, (int)Math.Round(part.EchoBeats * spb * sr));
            _echo = new float[_delay];
        }
        else _echo = Array.Empty<float>();
        Attack = attack;
        Sr = sr;
    }

    private float Attack { get; }
    private int Sr { get; }

    /// <summary>Adds samples <paramref name="from"/>.. of this part into <paramref name="mix"/>; windows come in order.</summary>
    public void AddTo(Span<float> mix, int from, Span<float> work)
    {
        // The part gets a buffer of its own because the echo must feed on this part alone, not on
        // what other parts have put into mix. work must be at least as long as mix.
        Span<float> buffer = work[..mix.Length];
        buffer.Clear();
        int to = Math.Min(_length, from + mix.Length);
        for (int k = _first; k < _strokes.Length; k++)
        {
            // Taken by ref because Stroke is a struct: Render's changes to phase and position
            // would be lost on a copy.
            ref Stroke s = ref _strokes[k];
            // _first moves only past an unbroken run of finished strokes; one long stroke holds it
            // back, and finished ones behind it are skipped by their flag.
            if (s.Done) { if (k == _first) _first++; continue; }
            if (s.Start >= to) continue;
            Render(ref s, buffer, from, to);
        }

        if (_delay > 0)
        {
            float fb = _part.EchoFeedback;
            for (int at = from; at < to; at++)
            {
                // The slot still holds the sample from _delay earlier: with a delay of 3, sample 5
                // reads slot 2, written by sample 2. What is stored includes the echo, so repeats
                // fade by fb, then fb squared, and so on.
                int slot = at % _delay;
                if (at >= _delay) buffer[at - from] += _echo[slot] * fb;
                _echo[slot] = buffer[at - from];
            }
        }

        for (int i = 0; i < to - from; i++) mix[i] += buffer[i];
    }

    private void Render(ref Stroke s, Span<float> buffer, int from, int to)
    {
        ScorePart part = _part;
        Envelope env = part.Envelope;
        int sr = Sr;
        bool vibrato = part.VibratoCents > 0 && part.VibratoRate > 0;
        int end = Math.Min(s.Length, Math.Min(to, _length) - s.Start);
        // i counts from the stroke's own start, so the block borders below do not depend on how
        // windows are cut.
        for (int i = Math.Max(s.Next, from - s.Start); i < end; i++)
        {
            int at = s.Start + i;
            // The envelope is worked out at block borders only and runs straight between them. The
            // line is kept in the stroke, so a block cut by a window's end goes on unchanged in
            // the next.
            if (i >= s.BlockEnd)
            {
                // Rounds i down to a block start; the mask needs ControlBlock to be a power of
                // two.
                int b = i & ~(Synthesizer.ControlBlock - 1);
                int blockEnd = Math.Min(s.Length, b + Synthesizer.ControlBlock);
                float f = EnvelopeAt(ref s, b, env), t = EnvelopeAt(ref s, blockEnd, env);
                s.BlockFrom = f;
                s.BlockStep = (t - f) / (blockEnd - b);
                s.BlockStart = b;
                s.BlockEnd = blockEnd;
            }
            float e = s.BlockFrom + s.BlockStep * (i - s.BlockStart);
            // The pitch changes only at block starts, and Dt holds in between, across windows too.
            if (vibrato && (i & (Synthesizer.ControlBlock - 1)) == 0)
            {
                float t = i / (float)sr;
                // The depth grows over the first quarter second: 12 cents are 6 at 0.125 s.
                double depth = part.VibratoCents * Math.Min(1.0, t / 0.25);
                s.Dt = s.Freq / sr * Math.Pow(2, depth * Math.Sin(2 * Math.PI * part.VibratoRate * t) / 1200.0);
            }
            float v;
            switch (part.Voice)
            {
                case Voice.Sine:
                    v = MathF.Sin((float)(2 * Math.PI * s.Phase));
                    break;
                case Voice.Triangle:
                    // The quarter-cycle shift makes the wave start at 0 and rise: phase 0 gives 0,
                    // phase 0.25 gives 1.
                    double p = s.Phase + 0.25;
                    if (p >= 1) p -= 1;
                    v = (float)(4 * Math.Abs(p - 0.5) - 1) * -1f;
                    break;
                case Voice.Square:
                    v = (float)Synthesizer.Square(s.Phase, s.Dt) * 0.6f;
                    break;
                default:
                    s.Lowpass += s.Alpha * (s.Noise.Next() - s.Lowpass);
                    v = s.Lowpass;
                    break;
            }
            s.Phase += s.Dt;
            if (s.Phase >= 1) s.Phase -= 1;
            buffer[at - from] += v * e * s.Amp;
        }
        s.Next = Math.Max(s.Next, end);
        // A stroke is also done when the part's length cuts it off before its release has ended.
        if (s.Next >= s.Length || s.Start + s.Next >= _length) s.Done = true;
    }

    /// <summary>
    /// Before the gate closes this follows attack, decay and sustain; after it, the release curve
    /// scales GateLevel, with progress running from 0 to 1 at i = Length.
    /// </summary>
    private float EnvelopeAt(ref Stroke s, int i, Envelope env) => i < s.Gate
        ? Synthesizer.Level(i / (float)Sr, Attack, env.Decay, env.Sustain)
        : s.GateLevel * Synthesizer.ReleaseCurve((i - s.Gate) / (float)s.Release);

    // One pitch of one note, and how far it has been rendered.
    private struct Stroke
    {
        /// <summary>
        /// Next is the first sample not yet rendered, counted from Start.
        /// </summary>
        public int Start, Length, Gate, Release, Next;
        public float GateLevel, Amp, Alpha, Lowpass;
        public double Freq, Dt, Phase;
        public Synthesizer.NoiseSource Noise;
        public float BlockFrom, BlockStep;
        public int BlockStart, BlockEnd;
        public bool Done;
    }
}
