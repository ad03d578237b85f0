/*
 * Drives a channel on a hand-set clock and checks its play, pause, stop, loop and volume state.
 * The null backend reads _now through a delegate, so a test moves time by assigning the field, and
 * nothing has to wait.
 */
namespace MathTrail.Tests.Platform.Audio;

using MathTrail.Platform.Audio;

public class SoundChannelTests
{
    private double _now;
    private readonly NullAudioBackend _backend;

    public SoundChannelTests() => _backend = new NullAudioBackend(() => _now);

    /// <summary>
    /// The samples are all zero because only the length, seconds times the sample rate, matters to
    /// these tests.
    /// </summary>
    private static AudioClip Clip(float seconds) => new("c", new float[(int)(seconds * AudioClip.DefaultSampleRate)]);

    private SoundChannel Channel(float seconds) => new(Clip(seconds), _backend);

    [Fact]
    public void AOneShotClipPlaysForItsLengthOnTheClock()
    {
        using SoundChannel ch = Channel(1f);
        Assert.Equal(1f, ch.Length, 3);
        Assert.False(ch.IsPlaying);
        _now = 10;
        ch.Play();
        _now = 10.5;
        Assert.True(ch.IsPlaying);
        Assert.Equal(0.5f, ch.Time, 3);
        _now = 11.01;
        Assert.False(ch.IsPlaying);
        // Playing again after the end starts from zero, not from the old place.
        ch.Play();
        Assert.True(ch.IsPlaying);
        Assert.Equal(0f, ch.Time, 3);
    }

    [Fact]
    public void PauseKeepsThePlaceAndResumeGoesOnFromIt()
    {
        using SoundChannel ch = Channel(1f);
        ch.Play();
        _now = 0.4;
        ch.Pause();
        _now = 5;
        Assert.False(ch.IsPlaying);
        Assert.True(ch.IsPaused);
        Assert.Equal(0.4f, ch.Time, 3);
        ch.Resume();
        Assert.True(ch.IsPlaying);
        // 0.4 s had played before the pause and play resumed at 5, so the end falls at 5.6; the
        // two checks stand 0.05 s either side.
        _now = 5.55;
        Assert.True(ch.IsPlaying);
        _now = 5.65;
        Assert.False(ch.IsPlaying);
    }

    [Fact]
    public void StopEndsPlayAndResumeDoesNotRestartIt()
    {
        using SoundChannel ch = Channel(1f);
        ch.Play();
        _now = 0.2;
        ch.Stop();
        Assert.False(ch.IsPlaying);
        ch.Resume();
        Assert.False(ch.IsPlaying);
        // Pausing a stopped channel must not mark it paused, or a later Resume could bring it
        // back.
        ch.Pause();
        Assert.False(ch.IsPaused);
    }

    [Fact]
    public void ALoopingChannelPlaysOnAndWrapsItsTime()
    {
        using SoundChannel ch = Channel(2f);
        ch.Loop = true;
        ch.Play();
        _now = 9;
        Assert.True(ch.IsPlaying);
        // Nine seconds into a two-second loop is four full laps plus 1 s.
        Assert.Equal(1f, ch.Time, 3);
        ch.Loop = false;
        // The 9 s already played exceed the clip's 2 s, so without looping it has ended at once.
        Assert.False(ch.IsPlaying);
    }

    [Fact]
    public void ChangingTheClipStopsTheOldOneAndNoClipPlaysNothing()
    {
        using SoundChannel ch = Channel(3f);
        ch.Play();
        ch.Clip = Clip(1f);
        Assert.False(ch.IsPlaying);
        Assert.Equal(1f, ch.Length, 3);

        using var empty = new SoundChannel(null, _backend);
        empty.Play();
        Assert.False(empty.IsPlaying);
        Assert.Equal(0f, empty.Length);

        // A silent clip (a score that could not be read) ends at once, so nobody waits on it.
        using var silent = new SoundChannel(AudioClip.Silent("s"), _backend) { Loop = true };
        silent.Play();
        Assert.False(silent.IsPlaying);
    }

    /// <summary>
    /// NaN needs its own case, since it fails every comparison and would pass straight through
    /// Math.Clamp.
    /// </summary>
    [Theory]
    [InlineData(-1f, 0f)]
    [InlineData(0.25f, 0.25f)]
    [InlineData(1.5f, 1f)]
    [InlineData(float.NaN, 0f)]
    public void VolumeStaysWithinZeroToOne(float set, float expected)
    {
        using SoundChannel ch = Channel(1f);
        ch.Volume = set;
        Assert.Equal(expected, ch.Volume);
    }
}
