namespace MathTrail.Tests.Speech;

using MathTrail.Boot;
using MathTrail.Desktop.Cli;
using MathTrail.Problems.Engine;
using MathTrail.Texts;

public class SpokenSweepTests
{
    public static TheoryData<string> Languages() => new(Localizer.SupportedLanguages);

    // Every id of the catalogue, a few draws each: words only, in each language.
    [Theory]
    [MemberData(nameof(Languages))]
    public void Every_id_has_a_spoken_sentence(string language)
    {
        using var _ = Texts.Language(language);
        GameBoot.Register();
        var faults = ProblemFactory.Ids
            .Select(id => (id, fault: SweepSpeech.CheckLanguage(id, 4, i => ProblemFactory.Create(i))))
            .Where(r => r.fault != null)
            .Select(r => r.id + ": " + r.fault)
            .ToList();
        Assert.Empty(faults);
        Assert.True(ProblemFactory.Ids.Count() > 90);
    }

    // The check of all languages switches only its own thread's language: a round played on
    // another thread at the same time keeps its language (the process-wide one never moves).
    [Fact]
    public void The_check_of_all_languages_leaves_the_language_of_other_threads_alone()
    {
        GameBoot.Register();
        string? before = MathTrail.Platform.Core.AppEnv.LanguageOverride;
        var seenElsewhere = new HashSet<string?>();
        var seenHere = new HashSet<string>();
        int id = ProblemFactory.Ids.First();
        Assert.Null(SweepSpeech.Check(id, 1, i =>
        {
            seenHere.Add(Localizer.CurrentLanguage);
            seenElsewhere.Add(Task.Run(() => MathTrail.Platform.Core.AppEnv.LanguageOverride).Result);
            return ProblemFactory.Create(i);
        }));
        Assert.Equal(Localizer.SupportedLanguages.Count, seenHere.Count);
        Assert.Equal(new[] { before }, seenElsewhere);
    }
}
