/*
 * Exercises BackgroundWork through real sleeping jobs, watching shared state they change: flags
 * read with Volatile, a step counter and the Pending count. RunToExit has to outlast the jobs its
 * body started, whether the body returns or throws; Settle has to cancel a job that watches its
 * token and refuse later ones. The last test hands the drawing warm-up to such an object and
 * settles it.
 */
namespace MathTrail.Tests.Platform;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

public class BackgroundWorkTests
{
    [Fact]
    public void TheProgramDoesNotEndWhileAWarmUpIsStillRunning()
    {
        var work = new BackgroundWork();
        using var started = new ManualResetEventSlim();
        var finished = false;
        var code = work.RunToExit(() =>
        {
            work.Run(_ =>
            {
                started.Set();
                // Uncancellable, as a font lookup inside FreeType is.
                Thread.Sleep(300);
                Volatile.Write(ref finished, true);
            });
            // Waiting here ensures the job is already running when the body returns; otherwise the
            // body could end before the job had begun.
            started.Wait();
            return 7;
        });
        Assert.Equal(7, code);
        Assert.True(Volatile.Read(ref finished), "the body returned while its background work was still running");
        Assert.Equal(0, work.Pending);
    }

    [Fact]
    public void AnErrorOnTheWayOutStillWaitsForTheWorkAndIsNotSwallowed()
    {
        var work = new BackgroundWork();
        using var started = new ManualResetEventSlim();
        var finished = false;
        var thrown = Assert.Throws<InvalidOperationException>(() => work.RunToExit(() =>
        {
            work.Run(_ => { started.Set(); Thread.Sleep(200); Volatile.Write(ref finished, true); });
            started.Wait();
            throw new InvalidOperationException("boom");
        }));
        Assert.Equal("boom", thrown.Message);
        Assert.True(Volatile.Read(ref finished));
    }

    [Fact]
    public void SettlingCancelsWorkThatChecksAndStartsNothingAfterwards()
    {
        var work = new BackgroundWork();
        using var started = new ManualResetEventSlim();
        var steps = 0;
        // This loop has no exit of its own, so Settle can return true only if it cancels the
        // token.
        work.Run(stop =>
        {
            started.Set();
            while (true)
            {
                stop.ThrowIfCancellationRequested();
                Interlocked.Increment(ref steps);
                Thread.Sleep(5);
            }
        });
        started.Wait();
        Assert.True(work.Settle(TimeSpan.FromSeconds(10)), "a loop that checks the token must end when settled");
        var ran = false;
        work.Run(_ => ran = true);
        Assert.Equal(0, work.Pending);
        Assert.False(ran);
    }

    [Fact]
    public void TheWarmUpRunsOnTheWorkItIsGivenAndSettles()
    {
        var work = new BackgroundWork();
        DrawingWarmUp.WarmUp(work);
        // Started counts jobs handed over, so it can be read while they still run.
        Assert.Equal(2, work.Started);
        Assert.True(work.Settle(TimeSpan.FromSeconds(60)));
        Assert.Equal(0, work.Pending);
    }
}
