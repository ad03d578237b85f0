/*
 * Renders scores in pieces and requires the same 16-bit samples as rendering them whole with
 * Synthesizer. Streamed calls Measure, sizes the buffer from Length and then calls Next until it
 * returns false; AssertSameSamples compares the result with the whole render. The scores are those
 * in the content folder plus short ones chosen for state that crosses piece boundaries.
 */
namespace MathTrail.Tests.Platform.Audio.Streaming;

using MathTrail.Platform.Audio;
using MathTrail.Platform.Audio.Streaming;

public class ScorePiecesTests
{
    private static string ContentSounds => Path.Combine(AppContext.BaseDirectory, "content", "Sounds");

    /// <summary>
    /// Sorting keeps the order of the cases independent of how the file system lists them.
    /// </summary>
    public static TheoryData<string> GameScores() =>
        new(Directory.EnumerateFiles(ContentSounds, "*.txt").Select(Path.GetFileNameWithoutExtension).Order()!);

    private static short[] Streamed(Score score)
    {
        var pieces = new ScorePieces(score);
        pieces.Measure();
        var pcm = new short[pieces.Length];
        int count = 0;
        while (pieces.Next(pcm)) count++;
        Assert.Equal(pcm.Length, pieces.Position);
        // Division rounded up: with pieces of 100 frames, 250 frames would need (250 + 99) / 100 =
        // 3 calls, the last one partial.
        Assert.Equal((pcm.Length + ScorePieces.PieceFrames - 1) / ScorePieces.PieceFrames, count);
        return pcm;
    }

    private static void AssertSameSamples(Score score)
    {
        short[] whole = Synthesizer.Render(score, "whole").Pcm;
        short[] streamed = Streamed(score);
        Assert.Equal(whole.Length, streamed.Length);
        // A loop instead of one collection assert, so that a failure names the first differing
        // sample and both values.
        for (int i = 0; i < whole.Length; i++)
            if (whole[i] != streamed[i])
                Assert.Fail($"sample {i} of {whole.Length}: whole {whole[i]}, in pieces {streamed[i]}");
    }

    [Theory]
    [MemberData(nameof(GameScores))]
    public void EveryGameScoreInPiecesEqualsItsWholeRender(string name) =>
        AssertSameSamples(ScoreParser.Parse(File.ReadAllText(Path.Combine(ContentSounds, name + ".txt")), name + ".txt"));

    [Theory]
    // Noise that runs on from note to note, chords, a square with vibrato.
    [InlineData("tempo 200\npart hiss noise\nenvelope 0.01 0.05 0.5 0.1\nC4:1 C6:1/2 C4+G5:1\npart buzz square\nvibrato 6 30\nC3:2 E3:3")]
    // An echo shorter than a piece, feeding back across every piece boundary.
    [InlineData("tempo 300\npart a sine\necho 0.125 0.6\nC5:1/4 r:3 E5:1/4")]
    // A short loop whose tails wrap onto its start more than once.
    [InlineData("tempo 240\nloop\nlength 1\npart a triangle\nenvelope 0.01 0.1 0.8 0.9\necho 0.5 0.5\nC5:1/2 G5:1/2")]
    // Silence: no peak, no gain.
    [InlineData("tempo 120\npart a sine\nr:2")]
    public void EdgeScoresInPiecesEqualTheirWholeRender(string text) => AssertSameSamples(ScoreParser.Parse(text, "t.txt"));

    [Fact]
    public void PiecesComeOnlyFromTheStartOnwardAndStopAtTheEnd()
    {
        var pieces = new ScorePieces(ScoreParser.Parse("tempo 60\npart a sine\nA4:2", "t.txt"));
        pieces.Measure();
        var pcm = new short[pieces.Length];
        Assert.True(pieces.Next(pcm));
        Assert.Equal(ScorePieces.PieceFrames, pieces.Position);
        // Each call writes only its own stretch of the shared buffer, so everything from Position
        // on still holds the zeros it was created with.
        Assert.All(pcm[pieces.Position..], s => Assert.Equal(0, s));
        while (pieces.Next(pcm)) { }
        // Asking again after the end must stay false and leave Position at Length.
        Assert.False(pieces.Next(pcm));
        Assert.Equal(pieces.Length, pieces.Position);
    }
}
