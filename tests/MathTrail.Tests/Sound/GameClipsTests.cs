/*
 * Checks the shipped sound scores by loading them through ClipLibrary and measuring the samples
 * that come out. One key list drives the checks common to the clips and must match the scores on
 * disk exactly; the other tests measure music loops, answer effects and the countdown one by one.
 */
namespace MathTrail.Tests.Sound;

using MathTrail.Platform.Audio;
using MathTrail.Tests.Platform.Audio;

/// <summary>The game's own scores as shipped under content/Sounds.</summary>
public class GameClipsTests
{
    /// <summary>
    /// Shared by the tests and created on first use. Its message callback throws, so a problem the
    /// library reports fails the test that ran into it.
    /// </summary>
    private static readonly Lazy<ClipLibrary> Library = new(() =>
        new ClipLibrary(Path.Combine(AppContext.BaseDirectory, "content"), m => throw new Xunit.Sdk.XunitException(m)));

    private static readonly string[] GameKeys =
    {
        "Sounds/MainTheme", "Sounds/GamePlayMusic", "Sounds/CountDown", "Sounds/SuccessMusic",
        "Sounds/FailureMusic", "Sounds/Correct", "Sounds/Error", "Sounds/Reward", "Sounds/Celebrate",
        "Sounds/QUIB_wd1", "Sounds/QUIB_wd2", "Sounds/QUIB_wd3", "Sounds/QUIB_wd4", "Sounds/QUIB_wd5",
    };

    public static TheoryData<string> Keys() => new(GameKeys);

    [Theory]
    [MemberData(nameof(Keys))]
    public void EveryClipReadsCleanlyAndPeaksBetweenMinus6AndMinus1Dbfs(string key)
    {
        AudioClip? clip = Library.Value.Load(key);
        Assert.NotNull(clip);
        // On this scale full level 1.0 is 0 dB, so the range allows peaks from about 0.50 to 0.89.
        // A silent clip gives minus infinity and fails.
        double peakDb = 20 * Math.Log10(clip.Peak());
        Assert.InRange(peakDb, -6, -1);
        Assert.True(Math.Abs(clip.ToFloats()[0]) < 0.01f || clip.Seamless, "starts on a step");
        Assert.True(Math.Abs(clip.ToFloats()[^1]) < 0.01f || clip.Seamless, "ends on a step");
    }

    [Fact]
    public void EveryScoreOnDiskIsOneOfTheGamesClips()
    {
        // The sequences are compared in order, so Keys must come in ordinal order. A new score
        // needs an entry in GameKeys, and an entry without a score fails as well.
        Assert.Equal(GameKeys.Order(StringComparer.Ordinal), Library.Value.Keys());
    }

    [Theory]
    [InlineData("Sounds/MainTheme", 30)]
    [InlineData("Sounds/GamePlayMusic", 20)]
    public void TheMusicLoopsWithoutASeam(string key, float minSeconds)
    {
        AudioClip clip = Library.Value.Load(key)!;
        Assert.True(clip.Seamless);
        Assert.True(clip.Length >= minSeconds, $"{clip.Length} s before it repeats");
        float[] s = clip.ToFloats();
        var steps = new float[s.Length - 1];
        for (int i = 1; i < s.Length; i++) steps[i - 1] = Math.Abs(s[i] - s[i - 1]);
        Array.Sort(steps);
        // Takes the step at the 99.9th percentile: of 1,000,000 sorted steps, the one at index
        // 999,000. The jump from the last sample back to the first may not be larger than that, so
        // the seam is lost among the clip's own steps.
        float typical = steps[(int)(steps.Length * 0.999)];
        Assert.True(Math.Abs(s[0] - s[^1]) <= typical, $"seam step {Math.Abs(s[0] - s[^1])} against {typical}");
    }

    [Fact]
    public void TheAnswerEffectsAreShortAndClearlyApart()
    {
        AudioClip correct = Library.Value.Load("Sounds/Correct")!;
        AudioClip error = Library.Value.Load("Sounds/Error")!;
        Assert.InRange(correct.Length, 0.2, 1.2);
        Assert.InRange(error.Length, 0.2, 1.2);
        // The right answer rings high, the wrong one sits low: far apart in pitch.
        double high = SynthesizerTests.Frequency(correct.ToFloats(), 0, correct.Length);
        double low = SynthesizerTests.Frequency(error.ToFloats(), 0, error.Length);
        // An error sound at 200 Hz would need a correct sound above 600 Hz.
        Assert.True(high > 3 * low, $"{high} Hz against {low} Hz");
    }

    [Fact]
    public void TheCountDownTicksWithTheNumbers()
    {
        // The numbers 3, 2, 1 come 0.8 s apart; play starts 2.4 s after the sound.
        AudioClip clip = Library.Value.Load("Sounds/CountDown")!;
        // Gives the highest absolute sample in the 20 ms from t on. Max throws on an empty window,
        // so the clip must last beyond 2.4 s.
        float Loud(double t) => clip.ToFloats().Skip((int)(t * clip.SampleRate)).Take(clip.SampleRate / 50).Max(Math.Abs);
        foreach (double t in new[] { 0.0, 0.8, 1.6, 2.4 })
            Assert.True(Loud(t) > 0.2f, $"nothing at {t} s");
        // These moments lie 0.5 s after a tick and 0.3 s before the next, so each tick must have
        // died away by then.
        foreach (double t in new[] { 0.5, 1.3, 2.1 })
            Assert.True(Loud(t) < 0.05f, $"sound between the ticks at {t} s");
    }
}
