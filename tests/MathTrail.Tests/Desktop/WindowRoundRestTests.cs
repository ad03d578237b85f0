namespace MathTrail.Tests.Desktop;

using System.Globalization;

/// <summary>A round in a real window, waiting on the first question: only the score's corner goes to the screen again.</summary>
[Collection(RealWindowCollection.Name)]
public class WindowRoundRestTests
{
    [WindowFact]
    public void ARoundWaitingOnAQuestionUploadsOnlyTheScoreArea()
    {
        string dir = WindowSmokeTests.TempDir();
        try
        {
            // Ten seconds: the count-down is long over and the first question waits.
            string log = WindowSmokeTests.RunInWindow(dir, "dotnet \"$APP\" --play-stage 1 --frames 600 --print-uploads");
            var uploads = log.Split('\n').Where(l => l.StartsWith("upload: ", StringComparison.Ordinal))
                .Select(l => l[8..].Split(' ').Select(f => double.Parse(f, CultureInfo.InvariantCulture)).ToArray()).ToList();
            Assert.NotEmpty(uploads);
            double end = uploads[^1][0];
            var waiting = uploads.Where(u => u[0] > end - 3 && u[0] < end - 0.2).ToList();
            double[] first = uploads[0];
            long frame = (long)first[3] * (long)first[4];
            Assert.True(frame > 100_000, $"the first upload is the whole frame: {string.Join(' ', first)}");
            Assert.NotEmpty(waiting);
            // The score counts down, so something is uploaded, but never more than a small corner of the frame...
            long most = waiting.Max(u => (long)u[3] * (long)u[4]);
            Assert.True(most > 0 && most < frame / 10, $"{most} of {frame} pixels in one frame\n{log}");
            // ...and not every display frame.
            Assert.True(waiting.Count < 3 * 20, $"{waiting.Count} uploads in about three seconds\n{log}");
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }
}
