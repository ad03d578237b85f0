namespace MathTrail.Desktop.Bench;

using System.Diagnostics;
using MathTrail.Screens.Game;
using MathTrail.Screens.Result;

/// <summary>
/// `headless_round_rss_mb`: the peak resident memory of the process over a played round of the bench stage,
/// every frame rendered at 768x1024, and a few seconds of its result screen. Measured before the
/// other figures, so that their own peaks do not count.
/// </summary>
public sealed class RoundFigures : IBenchFigure
{
    private const float MaxRoundSeconds = 180;
    private const float ResultSeconds = 3;

    public void Measure(BenchReport report)
    {
        // Pictures of screens left are let go, as in the window.
        using var round = new BenchRound(768, 1024, releasePictures: true);
        var host = round.Host;
        if (host.Game.ScreenName != GameViewController.SCREEN)
        {
            report.Skip("headless_round_rss_mb", "no round can be played without problem generators");
            return;
        }
        while (host.Game.ScreenName != ResultController.SCREEN && host.Time < MaxRoundSeconds) round.Frame();
        if (host.Game.ScreenName != ResultController.SCREEN)
        {
            report.Skip("headless_round_rss_mb", "the bench round did not reach its result screen");
            return;
        }
        double end = host.Time + ResultSeconds;
        while (host.Time < end) round.Frame();
        using var self = Process.GetCurrentProcess();
        self.Refresh();
        report.Add("headless_round_rss_mb", self.PeakWorkingSet64 / (1024.0 * 1024.0), "MB");
    }
}
