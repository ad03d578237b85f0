namespace MathTrail.Platform.Core;

/// <summary>
/// Work the engine runs off the main thread (warming fonts and the picture parser, preloading
/// pictures). The process must not end while any of it is inside a native library: a thread still
/// in FreeType when the main thread runs exit() brings the process down with a segmentation fault.
/// So every way out calls <see cref="Settle"/>, which cancels what has not started and waits for
/// the rest.
/// </summary>
public sealed class BackgroundWork
{
    /// <summary>The process's background work; tests make their own.</summary>
    public static BackgroundWork Shared { get; } = new();

    /// <summary>Longer than any warm-up or preload takes; a hung native call must not keep the
    /// process alive for ever.</summary>
    public static readonly TimeSpan SETTLE_BOUND = TimeSpan.FromSeconds(20);

    private readonly object gate = new();
    private readonly List<Task> running = new();
    private readonly CancellationTokenSource stopping = new();

    /// <summary>Cancelled once the process is on its way out: long work checks it between steps.</summary>
    public CancellationToken Stopping => stopping.Token;

    /// <summary>Starts <paramref name="work"/> on the thread pool, tracked until it ends. Nothing
    /// starts once <see cref="Settle"/> was called.</summary>
    public void Run(Action<CancellationToken> work)
    {
        lock (gate)
        {
            if (stopping.IsCancellationRequested) return;
            running.RemoveAll(t => t.IsCompleted);
            Started++;
            running.Add(Task.Run(() =>
            {
                try { work(stopping.Token); }
                catch (OperationCanceledException) { }
            }));
        }
    }

    /// <summary>Number of tasks started so far.</summary>
    public int Started { get; private set; }

    /// <summary>Number of tracked tasks still running.</summary>
    public int Pending
    {
        get { lock (gate) return running.Count(t => !t.IsCompleted); }
    }

    /// <summary>Cancels the work that checks <see cref="Stopping"/> and waits for all of it, at most
    /// <paramref name="bound"/>; false when some was still running then.</summary>
    public bool Settle(TimeSpan? bound = null)
    {
        Task[] all;
        lock (gate)
        {
            stopping.Cancel();
            all = running.ToArray();
        }
        try
        {
            return Task.WaitAll(all, bound ?? SETTLE_BOUND);
        }
        catch (AggregateException)
        {
            // A failed warm-up is no reason to end otherwise than the game meant.
            return all.All(t => t.IsCompleted);
        }
    }

    /// <summary>Runs the program's body and settles the background work on every way out of it,
    /// a thrown error included; returns the body's exit code.</summary>
    public int RunToExit(Func<int> body)
    {
        try
        {
            return body();
        }
        // An error nobody catches ends the process before any finally runs; the filter runs first,
        // and lets the error go on as it was.
        catch (Exception) when (!SettleAtExit())
        {
            throw;
        }
        finally
        {
            SettleAtExit();
        }
    }

    private bool SettleAtExit()
    {
        if (!Settle()) Log.Warn("background work was still running at exit");
        return true;
    }
}
