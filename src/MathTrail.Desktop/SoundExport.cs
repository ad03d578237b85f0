/*
 * Goes through the library's clips in key order on the calling thread and returns 0, or 1 when
 * there are no scores.
 */
namespace MathTrail.Desktop;

using MathTrail.Platform.Audio;

/// <summary><c>mathtrail --export-sounds DIR</c>: every clip as a WAV file, to listen to and measure.</summary>
public static class SoundExport
{
    public static int Run(ClipLibrary clips, string dir, TextWriter output)
    {
        Directory.CreateDirectory(dir);
        IReadOnlyList<string> keys = clips.Keys();
        if (keys.Count == 0)
        {
            output.WriteLine($"no scores under {Path.Combine(clips.ContentRoot, "Sounds")}");
            return 1;
        }
        foreach (string key in keys)
        {
            AudioClip clip = clips.Load(key) ?? AudioClip.Silent(key);
            // "Sounds/a/b" becomes a_b.wav, so nested scores land in one flat folder.
            string file = Path.Combine(dir, key[AudioSystem.KeyPrefix.Length..].Replace('/', '_') + ".wav");
            WavWriter.Write(clip, file);
            // Peak forces a full render, so the length printed below is exact, not planned.
            float peak = clip.Peak();
            // Zero has no finite logarithm; a peak of 0.5 gives -6.0.
            string peakDb = peak > 0 ? $"{20 * Math.Log10(peak):0.0} dBFS" : "silent";
            output.WriteLine($"{file}: {clip.Length:0.00} s, peak {peakDb}{(clip.Seamless ? ", loops" : "")}");
        }
        return 0;
    }
}
