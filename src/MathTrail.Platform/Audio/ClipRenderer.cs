namespace MathTrail.Platform.Audio;

/// <summary>
/// Renders clips on one thread of its own, in the order they were asked for, so that no frame
/// waits for a synthesiser and only one clip's working buffers exist at a time.
/// </summary>
internal static class ClipRenderer
{
    private static readonly Queue<AudioClip> Pending = new();
    private static readonly object Gate = new();
    private static bool _running;

    public static void Queue(AudioClip clip)
    {
        lock (Gate)
        {
            Pending.Enqueue(clip);
            if (_running) return;
            _running = true;
        }
        new Thread(Drain) { IsBackground = true, Name = "clip renderer", Priority = ThreadPriority.BelowNormal }.Start();
    }

    private static void Drain()
    {
        while (true)
        {
            AudioClip clip;
            lock (Gate)
            {
                if (Pending.Count == 0) { _running = false; return; }
                clip = Pending.Dequeue();
            }
            clip.RenderNow();
        }
    }
}
