namespace MathTrail.Tests.Platform.Audio;

using MathTrail.Platform.Audio;

public class SynthesizerTests
{
    private const int Sr = AudioClip.DefaultSampleRate;

    private static AudioClip Render(string text) => Synthesizer.Render(ScoreParser.Parse(text, "t.txt"), "t");

    internal static double Frequency(float[] s, double from, double to, int sampleRate = Sr)
    {
        int a = (int)(from * sampleRate), b = (int)(to * sampleRate), crossings = 0;
        for (int i = a + 1; i < b; i++)
            if (s[i - 1] < 0 && s[i] >= 0) crossings++;
        return crossings / (to - from);
    }

    private static float MaxAbs(float[] s, double from, double to)
    {
        float m = 0;
        for (int i = (int)(from * Sr); i < Math.Min(s.Length, (int)(to * Sr)); i++) m = Math.Max(m, Math.Abs(s[i]));
        return m;
    }

    [Fact]
    public void PitchAndTempoPlaceEachNote()
    {
        // At 120 beats a minute a beat is 0.5 s: A4 from 0 s, a rest, A5 from 1 s.
        AudioClip clip = Render("tempo 120\npart a sine\nenvelope 0.01 0 1 0.05\nA4:1 r:1 A5:1");
        Assert.InRange(Frequency(clip.ToFloats(), 0.05, 0.4), 435, 445);
        Assert.Equal(0, MaxAbs(clip.ToFloats(), 0.6, 0.999), 3);
        Assert.True(MaxAbs(clip.ToFloats(), 1.005, 1.05) > 0.3f);
        Assert.InRange(Frequency(clip.ToFloats(), 1.05, 1.4), 875, 885);
        Assert.InRange(clip.Length, 1.5, 1.6);
    }

    [Fact]
    public void PartsPlayAtTheSameTimeAndMix()
    {
        AudioClip clip = Render("""
            tempo 60
            part low sine
            envelope 0.01 0 1 0.05
            A3:2
            part high triangle
            envelope 0.01 0 1 0.05
            r:1 A5:1
            """);
        // First second: the low part alone; second second: both, so faster crossings and a louder mix.
        Assert.InRange(Frequency(clip.ToFloats(), 0.1, 0.9), 215, 225);
        Assert.True(Frequency(clip.ToFloats(), 1.1, 1.7) > 600);
        Assert.True(MaxAbs(clip.ToFloats(), 1.1, 1.7) > MaxAbs(clip.ToFloats(), 0.1, 0.9) * 1.3f);
    }

    [Theory]
    [InlineData("sine")]
    [InlineData("triangle")]
    [InlineData("square")]
    [InlineData("noise")]
    public void NoteEdgesRampEvenWhenTheScoreAsksForInstantEdges(string voice)
    {
        // One beat = 1 s; gate 0.5 ends the note at 0.5 s, then the shortest release follows.
        AudioClip clip = Render($"tempo 60\npart a {voice}\nenvelope 0 0 1 0\ngate 0.5\nA4:1 A4:1");
        float[] s = clip.ToFloats();
        float body = MaxAbs(s, 0.2, 0.45);
        Assert.True(body > 0.3f);
        Assert.Equal(0f, s[0]);
        Assert.True(MaxAbs(s, 0, 0.0005) < 0.3f * body, "the onset jumps");
        Assert.True(MaxAbs(s, 1.0, 1.0005) < 0.3f * body, "the second onset jumps");
        double releaseEnd = 0.5 + Synthesizer.MinRelease;
        Assert.True(MaxAbs(s, releaseEnd - 0.002, releaseEnd + 0.05) < 0.3f * body, "the note is cut off");
        Assert.True(Math.Abs(s[^1]) < 0.01f, "the clip ends on a step");
    }

    [Theory]
    [InlineData(0.05, 1)]
    [InlineData(1.0, 3)]
    public void EveryClipIsNormalisedToTheSamePeak(double volume, int chordSize)
    {
        string chord = string.Join('+', new[] { "C4", "E4", "G4" }.Take(chordSize));
        AudioClip clip = Render($"part a square\nvolume {volume.ToString(System.Globalization.CultureInfo.InvariantCulture)}\n{chord}:1 {chord}:1");
        Assert.Equal(Synthesizer.TargetPeak, clip.Peak(), 4);
    }

    [Fact]
    public void ALoopingScoreFoldsItsTailOntoItsStart()
    {
        // The A4 rings past the end of the two beats; in a loop that sound belongs at the start.
        AudioClip clip = Render("tempo 120\nloop\npart a sine\nenvelope 0.01 0 1 0.3\nr:1 A4:1");
        Assert.True(clip.Seamless);
        Assert.Equal(Sr, clip.Pcm.Length);
        float[] s = clip.ToFloats();
        Assert.True(MaxAbs(s, 0, 0.05) > 0.2f, "the tail was not wrapped");
        // Continuous across the seam: no step larger than a 440 Hz sine can make.
        double maxStep = 2 * Math.PI * 440 / Sr * clip.Peak() * 1.05;
        Assert.True(Math.Abs(s[0] - s[^1]) <= maxStep, $"seam step {Math.Abs(s[0] - s[^1])}");
    }
}
