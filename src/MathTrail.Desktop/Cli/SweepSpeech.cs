namespace MathTrail.Desktop.Cli;

using System.Globalization;
using MathTrail.Platform.Core;
using MathTrail.Platform;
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

    /// <summary>The first fault over all languages ("German: ..."), or null.</summary>
    public static string? Check(int id, int draws, Func<int, Problem?> create)
    {
        string? before = AppEnv.LanguageOverride;
        try
        {
            foreach (string language in Localizer.SupportedLanguages)
            {
                AppEnv.LanguageOverride = language;
                Localizer.ClearStrings();
                if (CheckLanguage(id, draws, create) is { } fault) return fault;
            }
            return null;
        }
        finally
        {
            AppEnv.LanguageOverride = before;
            Localizer.ClearStrings();
        }
    }
}
