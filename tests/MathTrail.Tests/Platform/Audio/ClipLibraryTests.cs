/*
 * Loads clips by key from a content folder and exports them to WAV, checking what callers get for
 * good, broken and missing scores. Each test gets a fresh temporary folder from the constructor,
 * holding one good score, one with an error on its third line and one outside Sounds. The library
 * reports problems through _warnings, and Dispose removes the folder. One test goes through
 * AudioSystem instead, with the content root pointed at the same folder.
 */
namespace MathTrail.Tests.Platform.Audio;

using System.Buffers.Binary;
using MathTrail.Desktop;
using MathTrail.Platform.Audio;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.Resources;

public sealed class ClipLibraryTests : IDisposable
{
    /// <summary>
    /// The Guid keeps folders apart, since xUnit builds a new instance of the class for each test.
    /// </summary>
    private readonly string _root = Path.Combine(Path.GetTempPath(), "mt-clips-" + Guid.NewGuid().ToString("N"));
    private readonly List<string> _warnings = new();
    private readonly ClipLibrary _library;

    public ClipLibraryTests()
    {
        Directory.CreateDirectory(Path.Combine(_root, "Sounds", "Fx"));
        File.WriteAllText(Path.Combine(_root, "Sounds", "Beep.txt"), "tempo 120\npart a sine\nA4:1\n");
        // A valid A4:1 stands before the bad Q2:1, so an empty clip shows that one bad note
        // silences the whole score.
        File.WriteAllText(Path.Combine(_root, "Sounds", "Fx", "Broken.txt"), "tempo 120\npart a sine\nA4:1 Q2:1\n");
        // This score is valid and really exists, so a null for "Sounds/../Outside" shows that the
        // key was refused, not that the file was absent.
        File.WriteAllText(Path.Combine(_root, "Outside.txt"), "part a sine\nA4:1\n");
        _library = new ClipLibrary(_root, _warnings.Add);
    }

    public void Dispose() => Directory.Delete(_root, recursive: true);

    [Fact]
    public void AScoreLoadsByKeyOnceAndIsKept()
    {
        AudioClip? clip = _library.Load("Sounds/Beep");
        Assert.NotNull(clip);
        Assert.Equal("Beep", clip.Name);
        // One beat at tempo 120 lasts 0.5 s, so the bound leaves 0.1 s to spare.
        Assert.True(clip.Length > 0.4f);
        Assert.Same(clip, _library.Load("Sounds/Beep"));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void ABrokenScoreGivesASilentClipAndOneWarningWithFileAndLine()
    {
        AudioClip? clip = _library.Load("Sounds/Fx/Broken");
        Assert.NotNull(clip);
        Assert.Equal(0f, clip.Length);
        // The second load must not warn again, or Assert.Single below fails.
        _library.Load("Sounds/Fx/Broken");
        string warning = Assert.Single(_warnings);
        Assert.Contains("content/Sounds/Fx/Broken.txt line 3", warning, StringComparison.Ordinal);
        Assert.Contains("Q2:1", warning, StringComparison.Ordinal);
    }

    [Fact]
    public void TheGamesClipsWarnThroughTheLogAndPlayOnTheEngineClock()
    {
        using var content = Resources.UseContentRoot(_root);
        using var log = Log.Capture();
        Assert.Equal(0f, AudioSystem.LoadClip("Sounds/Fx/Broken")!.Length);
        Assert.Contains(log.Lines, l => l.Level == LogLevel.Warn && l.Message.Contains("content/Sounds/Fx/Broken.txt line 3", StringComparison.Ordinal));

        // Without a sound device the clip "plays" for its length in engine time.
        using var host = new HeadlessHost();
        using var channel = new SoundChannel(AudioSystem.LoadClip("Sounds/Beep"));
        channel.Play();
        // Stops 0.1 s before the end; the next wait of 0.2 s goes 0.1 s past it.
        host.Wait(channel.Length - 0.1f);
        Assert.True(channel.IsPlaying);
        host.Wait(0.2f);
        Assert.False(channel.IsPlaying);
    }

    [Theory]
    [InlineData("Sounds/Missing")]
    [InlineData("Img/Beep")]
    [InlineData("Sounds/../Outside")]
    public void KeysWithoutAScoreGiveNothing(string key)
    {
        Assert.Null(_library.Load(key));
        Assert.Empty(_warnings);
    }

    [Fact]
    public void ExportWritesEveryClipAsAPlayableWav()
    {
        string dir = Path.Combine(_root, "out");
        using var output = new StringWriter();
        Assert.Equal(0, SoundExport.Run(_library, dir, output));

        // A subfolder becomes a prefix, so Fx/Broken gives Fx_Broken.wav, and a score that failed
        // to parse is still exported.
        Assert.Equal(new[] { "Beep.wav", "Fx_Broken.wav" }, Directory.GetFiles(dir).Select(Path.GetFileName).Order());
        byte[] wav = File.ReadAllBytes(Path.Combine(dir, "Beep.wav"));
        AudioClip clip = _library.Load("Sounds/Beep")!;
        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(wav, 0, 4));
        Assert.Equal("WAVEfmt ", System.Text.Encoding.ASCII.GetString(wav, 8, 8));
        // The RIFF size leaves out the eight bytes of the tag and the size itself.
        Assert.Equal(wav.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(4)));
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(20)));       // PCM
        Assert.Equal((short)1, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(22)));       // mono
        Assert.Equal(clip.SampleRate, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(24)));
        Assert.Equal((short)16, BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(34)));
        Assert.Equal(clip.Pcm.Length * 2, BinaryPrimitives.ReadInt32LittleEndian(wav.AsSpan(40)));
        int peak = 0;
        // Widening to int first matters: Math.Abs on a short of -32768 throws.
        for (int i = 44; i < wav.Length; i += 2) peak = Math.Max(peak, Math.Abs((int)BinaryPrimitives.ReadInt16LittleEndian(wav.AsSpan(i))));
        Assert.Equal(Synthesizer.TargetPeak * 32767, peak, 1.0);
        Assert.Contains("silent", output.ToString(), StringComparison.Ordinal);
    }
}
