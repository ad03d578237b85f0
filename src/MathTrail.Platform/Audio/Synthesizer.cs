namespace MathTrail.Platform.Audio;

using MathTrail.Platform.Audio.Streaming;

/// <summary>Renders a score into a normalised mono clip.</summary>
public static class Synthesizer
{
    /// <summary>Peak level of every rendered clip: -3 dBFS.</summary>
    public const float TargetPeak = 0.7079458f;

    // Samples between updates of slow controls (vibrato).
    internal const int ControlBlock = 32;

    // Shortest edges that never click: even a score asking for 0 s gets these.
    internal const float MinAttack = 0.004f;
    internal const float MinRelease = 0.012f;

    private static long _renders;

    /// <summary>How many scores this process has rendered (a host without a sound device renders none).</summary>
    public static long Renders => Interlocked.Read(ref _renders);

    /// <summary>The clip of a score, rendered now.</summary>
    public static AudioClip Render(Score score, string name, int sampleRate = AudioClip.DefaultSampleRate) =>
        new(name, RenderSamples(score, sampleRate), sampleRate, score.Loop);

    /// <summary>Clips at least this long (seconds) are rendered in pieces.</summary>
    public const float PiecesFromSeconds = 3f;

    private static ScorePieces CountRender(ScorePieces pieces)
    {
        Interlocked.Increment(ref _renders);
        return pieces;
    }

    /// <summary>The clip of a score, rendered only once it is asked for (<see cref="AudioClip.Prepare"/>).</summary>
    public static AudioClip Plan(Score score, string name, int sampleRate = AudioClip.DefaultSampleRate)
    {
        (int body, int tail) = Extent(score, sampleRate);
        int planned = score.Loop ? body : body + tail;
        float seconds = planned / (float)sampleRate;
        // Music is rendered in pieces and starts after the first; a short sound is quicker whole.
        if (seconds >= PiecesFromSeconds && ScorePieces.Streamable(score, sampleRate))
            return new AudioClip(name, () => CountRender(new ScorePieces(score, sampleRate)), seconds, sampleRate, score.Loop);
        return new AudioClip(name, () => RenderSamples(score, sampleRate), seconds, sampleRate, score.Loop);
    }

    // Samples of the score itself, and room after it for release tails and echoes.
    internal static (int Body, int Tail) Extent(Score score, int sampleRate)
    {
        double spb = score.SecondsPerBeat;
        int bodyLength = (int)Math.Round(score.TotalBeats * spb * sampleRate);
        int tail = 0;
        foreach (ScorePart p in score.Parts)
        {
            float release = Math.Max(MinRelease, p.Envelope.Release);
            int echoTail = p.EchoFeedback > 0 ? (int)(EchoRepeats(p.EchoFeedback) * p.EchoBeats * spb * sampleRate) : 0;
            tail = Math.Max(tail, (int)Math.Ceiling(release * sampleRate) + echoTail + 1);
        }
        return (bodyLength, tail);
    }

    /// <summary>The normalised samples of a score, as floats.</summary>
    public static float[] RenderSamples(Score score, int sampleRate = AudioClip.DefaultSampleRate)
    {
        Interlocked.Increment(ref _renders);
        double spb = score.SecondsPerBeat;
        // A looping clip folds the tail back onto its start.
        (int bodyLength, int tail) = Extent(score, sampleRate);
        var mix = new float[bodyLength + tail];
        // One part buffer for all parts: a long piece would otherwise leave one per part behind.
        var buffer = new float[mix.Length];
        foreach (ScorePart part in score.Parts)
        {
            Array.Clear(buffer);
            RenderPart(part, spb, sampleRate, mix, buffer);
        }

        float[] samples;
        if (score.Loop)
        {
            samples = new float[bodyLength];
            for (int i = 0; i < mix.Length; i++) samples[i % Math.Max(1, bodyLength)] += mix[i];
        }
        else
        {
            samples = TrimTail(mix, bodyLength, sampleRate);
        }

        Normalise(samples);
        return samples;
    }

    // Ends a one-shot clip once its tail has fallen below -60 dB of its peak, with a short fade.
    private static float[] TrimTail(float[] mix, int bodyLength, int sampleRate)
    {
        float peak = 0;
        foreach (float s in mix) peak = Math.Max(peak, Math.Abs(s));
        // The cut never reaches into the body, so a score that ends in rests keeps its full
        // length.
        int end = mix.Length;
        float floor = peak * 0.001f;
        while (end > bodyLength && Math.Abs(mix[end - 1]) <= floor) end--;
        // 10 ms, 441 samples at 44100 Hz. They are added back after the cut where the mix has
        // room, so the fade mostly falls on the quiet tail.
        int fade = sampleRate / 100;
        end = Math.Min(mix.Length, end + fade);
        float[] samples = mix[..end];
        // Runs backwards from the end: the last sample gets ReleaseCurve(1), exactly 0, and the
        // gain climbs towards 1 further in.
        for (int i = 0; i < fade && i < end; i++)
            samples[end - 1 - i] *= ReleaseCurve(1 - i / (float)fade);
        return samples;
    }

    internal static int EchoRepeats(float feedback)
    {
        // Repeats until the echo is below -60 dB.
        int n = 0;
        for (double level = 1; level > 0.001 && n < 40; level *= feedback) n++;
        return n;
    }

    internal static void Normalise(float[] samples)
    {
        float peak = 0;
        foreach (float s in samples) peak = Math.Max(peak, Math.Abs(s));
        // Silence stays as it is; dividing by its peak would give an infinite gain.
        if (peak <= 0) return;
        float gain = TargetPeak / peak;
        for (int i = 0; i < samples.Length; i++) samples[i] *= gain;
    }

    private static void RenderPart(ScorePart part, double spb, int sr, float[] mix, float[] buffer)
    {
        var noise = new NoiseSource(StableSeed(part.Name));
        Envelope env = part.Envelope;
        float attack = Math.Max(MinAttack, env.Attack);
        float decay = env.Decay;
        float release = Math.Max(MinRelease, env.Release);

        float[] envelope = Array.Empty<float>();
        foreach (ScoreNote note in part.Notes)
        {
            int start = (int)Math.Round(note.StartBeat * spb * sr);
            double gateSeconds = Math.Max(attack, note.Beats * spb * part.Gate);
            int gateSamples = (int)(gateSeconds * sr);
            int releaseSamples = (int)Math.Ceiling(release * sr);
            int length = gateSamples + releaseSamples;
            float amp = part.Volume * note.Velocity / MathF.Sqrt(note.Pitches.Length);
            float gateLevel = Level(gateSamples / (float)sr, attack, decay, env.Sustain);
            if (envelope.Length < length + 1) envelope = new float[length + ControlBlock];
            float EnvelopeAt(int i) => i < gateSamples
                ? Level(i / (float)sr, attack, decay, env.Sustain)
                : gateLevel * ReleaseCurve((i - gateSamples) / (float)releaseSamples);
            // Exact at every control point, straight lines between: smooth, and far fewer cosines.
            for (int b = 0; b < length; b += ControlBlock)
            {
                int end = Math.Min(length, b + ControlBlock);
                float from = EnvelopeAt(b), to = EnvelopeAt(end), step = (to - from) / (end - b);
                for (int i = b; i < end; i++) envelope[i] = from + step * (i - b);
            }

            foreach (int midi in note.Pitches)
            {
                double freq = 440.0 * Math.Pow(2, (midi - 69) / 12.0);
                double phase = 0;
                float lowpass = 0;
                // Noise colour follows the pitch: low notes give a soft rumble, high notes a hiss.
                float alpha = (float)(1 - Math.Exp(-2 * Math.PI * Math.Min(freq * 8, sr * 0.45) / sr));
                bool vibrato = part.VibratoCents > 0 && part.VibratoRate > 0;
                double dt = freq / sr;
                for (int i = 0; i < length; i++)
                {
                    int at = start + i;
                    if (at >= buffer.Length) break;
                    float e = envelope[i];
                    if (vibrato && (i & (ControlBlock - 1)) == 0)
                    {
                        // Vibrato fades in so short notes stay in tune; a slow wobble needs no per-sample update.
                        float t = i / (float)sr;
                        double depth = part.VibratoCents * Math.Min(1.0, t / 0.25);
                        dt = freq / sr * Math.Pow(2, depth * Math.Sin(2 * Math.PI * part.VibratoRate * t) / 1200.0);
                    }
                    float v;
                    switch (part.Voice)
                    {
                        case Voice.Sine:
                            v = MathF.Sin((float)(2 * Math.PI * phase));
                            break;
                        case Voice.Triangle:
                            // Starts at zero and rises, like the sine.
                            double p = phase + 0.25;
                            if (p >= 1) p -= 1;
                            v = (float)(4 * Math.Abs(p - 0.5) - 1) * -1f;
                            break;
                        case Voice.Square:
                            v = (float)Square(phase, dt) * 0.6f;
                            break;
                        default:
                            lowpass += alpha * (noise.Next() - lowpass);
                            v = lowpass;
                            break;
                    }
                    phase += dt;
                    if (phase >= 1) phase -= 1;
                    buffer[at] += v * e * amp;
                }
            }
        }

        if (part.EchoFeedback > 0)
        {
            int delay = Math.Max(1, (int)Math.Round(part.EchoBeats * spb * sr));
            for (int i = delay; i < buffer.Length; i++) buffer[i] += buffer[i - delay] * part.EchoFeedback;
        }

        for (int i = 0; i < mix.Length; i++) mix[i] += buffer[i];
    }

    // Attack: raised-cosine rise; decay: exponential-like glide to the sustain level.
    internal static float Level(float t, float attack, float decay, float sustain)
    {
        if (t < attack) return 0.5f - 0.5f * MathF.Cos(MathF.PI * t / attack);
        if (decay <= 0) return sustain;
        float d = (t - attack) / decay;
        if (d >= 1) return sustain;
        float s = 0.5f + 0.5f * MathF.Cos(MathF.PI * d);
        return sustain + (1 - sustain) * s;
    }

    internal static float ReleaseCurve(float x) => x >= 1 ? 0 : 0.5f + 0.5f * MathF.Cos(MathF.PI * x);

    // A band-limited square (polyBLEP), so high notes don't alias into harshness.
    internal static double Square(double phase, double dt)
    {
        double v = phase < 0.5 ? 1 : -1;
        v += PolyBlep(phase, dt);
        double p2 = phase + 0.5;
        p2 -= Math.Floor(p2);
        v -= PolyBlep(p2, dt);
        return v;
    }

    private static double PolyBlep(double t, double dt)
    {
        // Just after the edge this nears -1, pulling the jump to its midpoint, and fades to 0 one
        // sample later; the next line mirrors it before the edge.
        if (t < dt) { t /= dt; return t + t - t * t - 1; }
        if (t > 1 - dt) { t = (t - 1) / dt; return t * t + t + t + 1; }
        return 0;
    }

    internal static uint StableSeed(string name)
    {
        uint h = 2166136261;
        foreach (char c in name) h = (h ^ c) * 16777619;
        return h | 1;
    }

    // Deterministic white noise so every render of a score is identical.
    internal struct NoiseSource(uint seed)
    {
        private uint _state = seed;

        public float Next()
        {
            _state ^= _state << 13;
            _state ^= _state >> 17;
            _state ^= _state << 5;
            return _state / (float)uint.MaxValue * 2f - 1f;
        }
    }
}
