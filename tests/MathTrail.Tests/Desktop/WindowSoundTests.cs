namespace MathTrail.Tests.Desktop;

using System.Text.RegularExpressions;

/// <summary>The title in a real window, once with a sound device (ALSA's null device, which takes sound and drops it) and once without any.</summary>
[Collection(RealWindowCollection.Name)]
public class WindowSoundTests
{
    [WindowFact]
    public void WithADeviceTheThemeIsRenderedAndFedToIt()
    {
        string dir = WindowSmokeTests.TempDir();
        try
        {
            File.WriteAllText(Path.Combine(dir, "asound.conf"), "pcm.!default { type null }\nctl.!default { type hw card 0 }\n");
            string log = WindowSmokeTests.RunInWindow(dir, $"ALSA_CONFIG_PATH='{Path.Combine(dir, "asound.conf")}' dotnet \"$APP\" --frames 240 --print-audio");
            if (log.Contains("audio_device: none", StringComparison.Ordinal)) return; // no ALSA library on this machine (Debian: libasound2)
            Assert.True(Figure(log, "clips_rendered") >= 1, log);
            // Far more than the silence a stream starts with: the theme itself went out.
            Assert.True(Figure(log, "chunks_queued") > 10, log);
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    [WindowFact]
    public void WithoutADeviceNothingIsSynthesised()
    {
        string dir = WindowSmokeTests.TempDir();
        try
        {
            // A configuration with no sound card at all.
            File.WriteAllText(Path.Combine(dir, "asound.conf"), "pcm.!default { type hw card 99 }\n");
            string log = WindowSmokeTests.RunInWindow(dir, $"ALSA_CONFIG_PATH='{Path.Combine(dir, "asound.conf")}' dotnet \"$APP\" --frames 120 --print-audio 2>&1");
            Assert.Contains("audio_device: none", log, StringComparison.Ordinal);
            Assert.Equal(0, Figure(log, "clips_rendered"));
        }
        finally
        {
            Directory.Delete(dir, recursive: true);
        }
    }

    private static long Figure(string log, string name)
    {
        Match m = Regex.Match(log, "^" + name + @": (\d+)", RegexOptions.Multiline);
        Assert.True(m.Success, $"no {name} line\n{log}");
        return long.Parse(m.Groups[1].Value, System.Globalization.CultureInfo.InvariantCulture);
    }
}
