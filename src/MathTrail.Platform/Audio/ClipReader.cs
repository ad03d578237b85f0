namespace MathTrail.Platform.Audio;

/// <summary>
/// Reads a clip in chunks for a streaming backend: a looping clip wraps sample-exactly,
/// a one-shot clip is followed by silence.
/// </summary>
public sealed class ClipReader(AudioClip clip)
{
    public AudioClip Clip { get; } = clip;
    public bool Loop { get; set; }
    /// <summary>The next sample to read.</summary>
    public int Position { get; set; }

    /// <summary>
    /// Fills <paramref name="destination"/>; returns how many samples came from the clip (the rest
    /// are zero). The gain glides from one value to the other across the chunk, so a volume
    /// change never steps.
    /// </summary>
    public int Read(Span<float> destination, float gainFrom = 1f, float gainTo = 1f)
    {
        // A clip still being rendered in pieces gives what exists; it cannot wrap before it is whole.
        // Whole means every sample is there: the last piece is out a moment before the clip says it is done.
        bool complete = Clip.IsComplete;
        short[] s = complete ? Clip.Pcm : Clip.Samples ?? Array.Empty<short>();
        int available = complete ? s.Length : Math.Min(s.Length, Clip.Available);
        bool whole = available == s.Length;
        int written = 0;
        while (written < destination.Length && s.Length > 0)
        {
            if (Position >= s.Length)
            {
                if (!Loop || !whole) break;
                Position = 0;
            }
            if (Position >= available) break;
            int n = Math.Min(destination.Length - written, available - Position);
            ReadOnlySpan<short> from = s.AsSpan(Position, n);
            Span<float> to = destination.Slice(written, n);
            for (int i = 0; i < n; i++) to[i] = from[i] / AudioClip.Scale;
            Position += n;
            written += n;
        }
        destination[written..].Clear();
        if (gainFrom != 1f || gainTo != 1f)
        {
            float step = (gainTo - gainFrom) / destination.Length;
            for (int i = 0; i < written; i++) destination[i] *= gainFrom + step * (i + 1);
        }
        return written;
    }
}
