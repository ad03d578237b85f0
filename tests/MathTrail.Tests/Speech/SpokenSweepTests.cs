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
}
