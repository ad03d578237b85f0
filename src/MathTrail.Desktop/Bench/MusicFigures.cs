namespace MathTrail.Desktop.Bench;

using System.Diagnostics;
using MathTrail.Platform.Audio;
using MathTrail.Platform.Audio.Streaming;
using MathTrail.Platform.Resources;

/// <summary>
/// The longest music piece: `music_first_piece_ms` (from nothing to its first piece, when it can
/// start), `music_whole_ms` (rendered whole, as short sounds are), and the memory each way
/// allocates (`music_pieces_alloc_mb`, `music_whole_alloc_mb`).
/// </summary>
public sealed class MusicFigures : IBenchFigure
{
    private const int Runs = 5;

    public void Measure(BenchReport report)
    {
        Score? score = Longest();
        if (score == null)
        {
            report.Skip("music_first_piece_ms", "no music under content/Sounds");
            return;
        }
        var first = new double[Runs];
        var whole = new double[Runs];
        long piecesBytes = 0, wholeBytes = 0;
        FirstPiece(score);
        Synthesizer.RenderSamples(score);
        for (int i = 0; i < Runs; i++)
        {
            GC.Collect();
            long before = GC.GetAllocatedBytesForCurrentThread();
            var sw = Stopwatch.StartNew();
            FirstPiece(score);
            first[i] = sw.Elapsed.TotalMilliseconds;
            piecesBytes = GC.GetAllocatedBytesForCurrentThread() - before;

            GC.Collect();
            before = GC.GetAllocatedBytesForCurrentThread();
            sw.Restart();
            AudioClip.Quantise(Synthesizer.RenderSamples(score)[0]);
            whole[i] = sw.Elapsed.TotalMilliseconds;
            wholeBytes = GC.GetAllocatedBytesForCurrentThread() - before;
        }
        report.Add("music_first_piece_ms", Median(first), "ms");
        report.Add("music_whole_ms", Median(whole), "ms");
        // Pieces: the clip's 16-bit samples and the few kept floats; whole: floats of the mix, a part and the clip.
        report.Add("music_pieces_alloc_mb", piecesBytes / 1048576.0, "MB");
        report.Add("music_whole_alloc_mb", wholeBytes / 1048576.0, "MB");
    }

    private static void FirstPiece(Score score)
    {
        var pieces = new ScorePieces(score);
        pieces.Measure();
        pieces.Next(new short[pieces.Length]);
    }

    private static Score? Longest()
    {
        string dir = Path.Combine(Resources.ContentRoot, "Sounds");
        if (!Directory.Exists(dir)) return null;
        return Directory.EnumerateFiles(dir, "*.txt")
            .Select(f => ScoreParser.Parse(File.ReadAllText(f), Path.GetFileName(f)))
            .Where(s => ScorePieces.Streamable(s))
            .MaxBy(s => new ScorePieces(s).Length);
    }

    private static double Median(double[] values)
    {
        double[] s = values.Order().ToArray();
        return s[s.Length / 2];
    }
}
