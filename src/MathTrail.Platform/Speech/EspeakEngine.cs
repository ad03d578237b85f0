namespace MathTrail.Platform.Speech;

using System.Diagnostics;
using MathTrail.Platform.Audio;
using MathTrail.Platform.Core;

/// <summary>
/// The speech program as a process of its own per clip. The text goes in on standard input and is
/// never part of the command line, so nothing in it is taken as an option or run by a shell; the
/// WAV comes back on standard output.
/// </summary>
public sealed class EspeakEngine : ISpeechEngine
{
    public const string PROGRAM = "espeak-ng";
    private static readonly TimeSpan Limit = TimeSpan.FromSeconds(20);

    private readonly string _program;

    private EspeakEngine(string program) => _program = program;

    public string Name => PROGRAM;

    /// <summary>The engine when the program is on the PATH, else null.</summary>
    public static EspeakEngine? Find(string? path = null)
    {
        path ??= Environment.GetEnvironmentVariable("PATH") ?? "";
        foreach (string dir in path.Split(Path.PathSeparator, StringSplitOptions.RemoveEmptyEntries))
        {
            string candidate = Path.Combine(dir, PROGRAM);
            if (File.Exists(candidate)) return new EspeakEngine(candidate);
        }
        return null;
    }

    /// <summary>The language names of its voices (the second column of its list); they are the names -v takes.</summary>
    public IReadOnlySet<string> Voices()
    {
        var start = new ProcessStartInfo(_program) { RedirectStandardOutput = true, UseShellExecute = false, CreateNoWindow = true };
        start.ArgumentList.Add("--voices");
        var names = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            using var process = Process.Start(start);
            if (process == null) return names;
            foreach (string line in process.StandardOutput.ReadToEnd().Split('\n').Skip(1))
            {
                var cols = line.Split(' ', StringSplitOptions.RemoveEmptyEntries);
                if (cols.Length > 1) names.Add(cols[1]);
            }
            process.WaitForExit();
        }
        catch (System.ComponentModel.Win32Exception e)
        {
            Log.Warn("speech: " + e.Message);
        }
        return names;
    }

    public AudioClip Speak(string text, string voice)
    {
        var start = new ProcessStartInfo(_program)
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
            CreateNoWindow = true,
            StandardInputEncoding = new System.Text.UTF8Encoding(false),
        };
        // -b 1: the input is UTF-8.
        foreach (string a in new[] { "-v", voice, "-b", "1", "--stdout" }) start.ArgumentList.Add(a);
        using var process = Process.Start(start) ?? throw new InvalidOperationException(PROGRAM + " did not start");
        var output = new MemoryStream();
        var copy = process.StandardOutput.BaseStream.CopyToAsync(output);
        var errors = process.StandardError.ReadToEndAsync();
        // One line per sentence: a line break inside would only make a pause.
        process.StandardInput.Write(text.Replace('\n', ' '));
        process.StandardInput.Close();
        if (!copy.Wait(Limit))
        {
            try { process.Kill(); } catch (InvalidOperationException) { }
            throw new TimeoutException(PROGRAM + " took too long");
        }
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException(PROGRAM + " failed: " + errors.Result.Trim());
        return WavReader.Read(voice + ":" + text, output.GetBuffer().AsSpan(0, (int)output.Length));
    }
}
