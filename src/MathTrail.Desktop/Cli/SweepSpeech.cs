namespace MathTrail.Desktop.Cli;

using System.Globalization;
using MathTrail.Platform.Resources;
using MathTrail.Problems.Engine;
using MathTrail.Speech;
using MathTrail.Texts;

/// <summary>
/// The sweep's spoken check: a problem of the id, drawn in each of the game's languages, has a
/// spoken sentence for its question and every choice, words only.
/// </summary>
public static class SweepSpeech
{
    /// <summary>The first fault in the current language ("German: ..."), or null.</summary>
    public static string? CheckLanguage(int id, int draws, Func<int, Problem?> create)
    {
        string language = Localizer.CurrentLanguage;
        for (int d = 0; d < draws; d++)
        {
            var p = create(id);
            if (p == null) return null;
            p.Generate(0, d % 5);
            if (SpokenCheck.Check(ProblemSentences.For(p), language) is { } fault)
                return string.Format(CultureInfo.InvariantCulture, "{0}: {1}", language, fault);
        }
        return null;
    }

    // The texts of each language for this thread's sweep; another thread keeps its own language.
    [ThreadStatic] private static Dictionary<string, LocalizerSources>? t_sources;

    /// <summary>The first fault over all languages ("German: ..."), or null.</summary>
    public static string? Check(int id, int draws, Func<int, Problem?> create)
    {
        var before = Localizer.RunSources;
        var sources = t_sources ??= new Dictionary<string, LocalizerSources>(StringComparer.Ordinal);
        try
        {
            foreach (string language in Localizer.SupportedLanguages)
            {
                if (!sources.TryGetValue(language, out var texts))
                    sources[language] = texts = Localizer.Sources(Resources.LoadText, () => language, () => null);
                Localizer.RunSources = texts;
                if (CheckLanguage(id, draws, create) is { } fault) return fault;
            }
            return null;
        }
        finally
        {
            Localizer.RunSources = before;
        }
    }
}
