/*
 * Reads a clip chunk by chunk and checks looping, the end of a one-shot and the volume glide. The
 * tests compare samples exactly where they can, because Ramp is built from whole 16-bit levels.
 */
namespace MathTrail.Tests.Platform.Audio;

using MathTrail.Platform.Audio;

public class ClipReaderTests
{
    // Steps of one 16-bit level, stored exactly.
    private static float Level(int i) => i / AudioClip.Scale;
    /// <summary>
    /// The levels run from 1 to 10 and none is zero, so padding can't be mistaken for a sample.
    /// </summary>
    private static readonly AudioClip Ramp = new("ramp", Enumerable.Range(1, 10).Select(Level).ToArray());

    /// <summary>
    /// The chunks are smaller than, equal to and longer than the ten samples; 25 wraps twice inside
    /// one read.
    /// </summary>
    [Theory]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(25)]
    public void ALoopWrapsSampleExactlyWhateverTheChunkSize(int chunk)
    {
        var reader = new ClipReader(Ramp) { Loop = true };
        var heard = new List<float>();
        var buffer = new float[chunk];
        while (heard.Count < 40)
        {
            Assert.Equal(chunk, reader.Read(buffer));
            heard.AddRange(buffer);
        }
        Assert.Equal(Enumerable.Range(0, heard.Count).Select(i => Level(i % 10 + 1)), heard);
    }

    [Fact]
    public void AOneShotEndsInSilence()
    {
        var reader = new ClipReader(Ramp);
        var buffer = new float[4];
        Assert.Equal(4, reader.Read(buffer));
        Assert.Equal(4, reader.Read(buffer));
        // Ten samples in fours give 4, 4 and 2, and the unused half of the buffer must be cleared.
        Assert.Equal(2, reader.Read(buffer));
        Assert.Equal(new[] { Level(9), Level(10), 0f, 0f }, buffer);
        Assert.Equal(0, reader.Read(buffer));
        Assert.Equal(new float[4], buffer);
        Assert.Equal(0, new ClipReader(AudioClip.Silent("s")) { Loop = true }.Read(buffer));
    }

    [Fact]
    public void AVolumeChangeGlidesAcrossTheChunk()
    {
        var ones = new AudioClip("ones", Enumerable.Repeat(1f, 100).ToArray());
        var buffer = new float[50];
        new ClipReader(ones).Read(buffer, 1f, 0f);
        Assert.True(buffer[0] > 0.95f);
        Assert.Equal(0f, buffer[^1], 4);
        for (int i = 1; i < buffer.Length; i++) Assert.True(buffer[i] < buffer[i - 1]);
    }
}
