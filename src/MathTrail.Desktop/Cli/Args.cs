namespace MathTrail.Desktop.Cli;

using System.Globalization;
using MathTrail.Texts;

/// <summary>
/// Reading options. Every value is checked where it is read, and a wrong one ends the run with one
/// line saying what was expected (an <see cref="ArgumentException"/>, which the command line prints).
/// </summary>
public static class Args
{
    /// <summary>Larger frames than any display, and the bitmap of one stays a few hundred megabytes.</summary>
    public const int MAX_SIDE = 8192;

    public static bool Has(IReadOnlyList<string> args, string flag) => args.Contains(flag);

    public static string? Value(IReadOnlyList<string> args, string option)
    {
        for (int i = 0; i < args.Count - 1; i++)
            if (args[i] == option) return args[i + 1];
        return null;
    }

    /// <summary>Refuses anything but the given flags and options (each followed by its value), and any of them twice.</summary>
    public static void Check(IReadOnlyList<string> args, string[] flags, string[] options)
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        for (int i = 0; i < args.Count; i++)
        {
            var a = args[i];
            bool isOption = options.Contains(a);
            if (!isOption && !flags.Contains(a)) throw new ArgumentException($"unknown argument \"{a}\"; --help lists them.");
            if (!seen.Add(a)) throw new ArgumentException($"{a} is given twice.");
            if (!isOption) continue;
            if (i + 1 >= args.Count || args[i + 1].StartsWith("--", StringComparison.Ordinal))
                throw new ArgumentException($"{a} needs a value.");
            i++;
        }
    }

    /// <summary>A whole number of frames, 0 or more.</summary>
    public static int Frames(IReadOnlyList<string> args, int fallback)
    {
        var v = Value(args, "--frames");
        if (v == null) return fallback;
        if (int.TryParse(v, NumberStyles.None, CultureInfo.InvariantCulture, out var n)) return n;
        throw new ArgumentException($"--frames takes a whole number of frames, 0 or more (got \"{v}\").");
    }

    public static (int W, int H)? Size(IReadOnlyList<string> args, string option)
    {
        var v = Value(args, option);
        if (v == null) return null;
        var parts = v.ToLowerInvariant().Split('x');
        if (parts.Length == 2 && Side(parts[0]) is { } w && Side(parts[1]) is { } h) return (w, h);
        throw new ArgumentException($"{option} takes WIDTHxHEIGHT, each from 1 to {MAX_SIDE}, for example 768x1024 (got \"{v}\").");
    }

    private static int? Side(string s) =>
        int.TryParse(s, NumberStyles.None, CultureInfo.InvariantCulture, out var n) && n is >= 1 and <= MAX_SIDE ? n : null;

    /// <summary>One of the game's language names, in any case, or a usual language code ("de", "sv-SE",
    /// "zh-CN", "pt_BR" style too) of one of them; none when not given.</summary>
    public static string? Language(IReadOnlyList<string> args)
    {
        var v = Value(args, "--lang");
        if (v == null) return null;
        return Localizer.SupportedLanguages.FirstOrDefault(n => string.Equals(n, v, StringComparison.OrdinalIgnoreCase))
               ?? LanguageOfCode(v)
               ?? throw new ArgumentException($"--lang takes one of {string.Join(", ", Localizer.SupportedLanguages)} or its code, as de or sv-SE (got \"{v}\").");
    }

    // Only codes the platform knows: it would otherwise accept any well-formed word as a culture.
    private static string? LanguageOfCode(string code)
    {
        string name = code.Trim().Replace('_', '-');
        if (name.Length < 2 || !name.All(c => char.IsAsciiLetterOrDigit(c) || c == '-')) return null;
        CultureInfo culture;
        try { culture = CultureInfo.GetCultureInfo(name, predefinedOnly: true); }
        catch (CultureNotFoundException) { return null; }
        if (culture.Name.Length == 0) return null;
        string language = Localizer.LanguageName(culture);
        return Localizer.SupportedLanguages.Contains(language) ? language : null;
    }

    /// <summary>The screenshot's full path, its folder made; checked before any frame is run, so that a
    /// path that cannot be written is told at once. None when not given.</summary>
    public static string? Screenshot(IReadOnlyList<string> args) => OutputFile(args, "--screenshot", "screenshot");

    /// <summary>The full path of a picture the run writes, given by <paramref name="option"/>, checked as above.</summary>
    public static string? OutputFile(IReadOnlyList<string> args, string option, string what)
    {
        var v = Value(args, option);
        return v == null ? null : WritableFile(v, what);
    }

    /// <summary>The full path of a file the run writes, its folder made, checked by opening it.</summary>
    public static string WritableFile(string v, string what)
    {
        try
        {
            var full = Path.GetFullPath(v);
            if (Directory.Exists(full)) throw new IOException("it is a folder");
            Directory.CreateDirectory(Path.GetDirectoryName(full)!);
            bool existed = File.Exists(full);
            using (new FileStream(full, FileMode.OpenOrCreate, FileAccess.Write)) { }
            if (!existed) File.Delete(full);
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ArgumentException($"the {what} {v} cannot be written: {e.Message}");
        }
    }

    /// <summary>The full path of a folder the run writes into, made and checked by writing a file in it.</summary>
    public static string WritableFolder(string v, string what)
    {
        try
        {
            var full = Path.GetFullPath(v);
            Directory.CreateDirectory(full);
            using (new FileStream(Path.Combine(full, ".mathtrail-probe"), FileMode.Create, FileAccess.Write, FileShare.None, 1, FileOptions.DeleteOnClose)) { }
            return full;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException)
        {
            throw new ArgumentException($"the {what} {v} cannot be written: {e.Message}");
        }
    }

    /// <summary>The full path of a regular file the run reads, checked to be there.</summary>
    public static string ReadableFile(string v, string what)
    {
        var full = Path.GetFullPath(v);
        if (!File.Exists(full)) throw new ArgumentException($"the {what} {v} cannot be read: " + (Directory.Exists(full) ? "it is a folder" : "there is no such file"));
        return full;
    }
}
