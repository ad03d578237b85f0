/*
 * Parses score text and checks the resulting timeline, then the errors for malformed text. One
 * long score exercises the header statements, part settings and note syntax together, and its
 * notes are compared with a table worked out by hand. The error cases check the file, line and
 * reason carried by ScoreSyntaxException.
 */
namespace MathTrail.Tests.Platform.Audio;

using MathTrail.Platform.Audio;

public class ScoreParserTests
{
    [Fact]
    public void NotesRestsChordsRepeatsAndVelocityLandOnTheirBeats()
    {
        const string text = """
            tempo 100
            loop
            length 8
            part a sine
            volume 0.5
            envelope 0.02 0.1 0.6 0.3
            gate 0.7
            vibrato 5 12
            echo 0.5 0.3
            C4:1 D#4:1/2 Eb4 r:1/4 | [ A4:1/4 ]x3 C4+E4+G4:2 @0.5 b3:1.5   # a comment
            part b noise
            [ C8:1/2 [ C6:1/4 ] ]x2
            """;
        Score score = ScoreParser.Parse(text, "t.txt");

        Assert.Equal(100f, score.Tempo);
        Assert.True(score.Loop);
        // The total comes from the "length 8" statement, although the notes of the longer part end
        // at beat 6.5.
        Assert.Equal(8, score.TotalBeats);
        ScorePart a = score.Parts[0];
        Assert.Equal((Voice.Sine, 0.5f, 0.7f, 5f, 12f, 0.5f, 0.3f),
            (a.Voice, a.Volume, a.Gate, a.VibratoRate, a.VibratoCents, a.EchoBeats, a.EchoFeedback));
        Assert.Equal(new Envelope(0.02f, 0.1f, 0.6f, 0.3f), a.Envelope);

        var expected = new (double start, double beats, int[] pitches, float velocity)[]
        {
            (0, 1, [60], 1), (1, 0.5, [63], 1), (1.5, 0.5, [63], 1),
            (2.25, 0.25, [69], 1), (2.5, 0.25, [69], 1), (2.75, 0.25, [69], 1),
            (3, 2, [60, 64, 67], 1), (5, 1.5, [59], 0.5f),
        };
        Assert.Equal(expected.Length, a.Notes.Count);
        for (int i = 0; i < expected.Length; i++)
        {
            ScoreNote n = a.Notes[i];
            Assert.Equal((expected[i].start, expected[i].beats, expected[i].velocity), (n.StartBeat, n.Beats, n.Velocity));
            Assert.Equal(expected[i].pitches, n.Pitches);
        }
        Assert.Equal(6.5, a.LengthBeats);

        // Nested groups: (1/2 + 1/4 + 1/4) twice.
        ScorePart b = score.Parts[1];
        Assert.Equal(Voice.Noise, b.Voice);
        // Halves and quarters are exact in binary, so the doubles can be compared without a
        // tolerance.
        Assert.Equal(new[] { 0, 0.5, 0.75, 1, 1.5, 1.75 }, b.Notes.Select(n => n.StartBeat));
        Assert.Equal(2, b.LengthBeats);
    }

    [Theory]
    [InlineData("part a sine\nC4:1 H4:1", 2, "'H4:1'")]
    [InlineData("tempo 100\n\npart a flute\nC4:1", 3, "unknown voice")]
    [InlineData("tempo fast\npart a sine\nC4:1", 1, "not a number")]
    [InlineData("tempo 1000\npart a sine\nC4:1", 1, "outside")]
    [InlineData("colour red\npart a sine\nC4:1", 1, "unknown statement")]
    [InlineData("part a sine\nvolume 2\nC4:1", 2, "outside")]
    [InlineData("part a sine\nenvelope 0.1 0.1\nC4:1", 2, "envelope needs")]
    [InlineData("part a sine\nC4:1\ntempo 90", 3, "before the first part")]
    [InlineData("part a sine\nC4:0", 2, "length '0'")]
    [InlineData("part a sine\nC4:1/0", 2, "length '1/0'")]
    [InlineData("part a sine\nC4:1\n[ D4:1\nE4:1", 3, "never closed")]
    [InlineData("part a sine\nC4:1 ]", 2, "without a '['")]
    [InlineData("part a sine\n[ C4:1 ]x0", 2, "repeat")]
    [InlineData("part a sine\n@1.5 C4:1", 2, "velocity")]
    [InlineData("part a sine\nD9:1", 2, "out of range")]
    [InlineData("part a\nC4:1", 1, "part NAME VOICE")]
    [InlineData("# nothing but a comment\n", 1, "no part")]
    [InlineData("tempo 90\npart a sine\nvolume 0.5\n", 2, "no notes")]
    public void ASyntaxErrorNamesTheFileAndTheLine(string text, int line, string reason)
    {
        // The path is only a label for the error; the text is passed in and no such file is
        // needed.
        var e = Assert.Throws<ScoreSyntaxException>(() => ScoreParser.Parse(text, "content/Sounds/Bad.txt"));
        Assert.Equal("content/Sounds/Bad.txt", e.File);
        Assert.Equal(line, e.Line);
        Assert.Contains(reason, e.Reason, StringComparison.Ordinal);
        Assert.StartsWith($"content/Sounds/Bad.txt line {line}: ", e.Message, StringComparison.Ordinal);
    }
}
