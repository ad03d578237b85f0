/*
 * Opens the grown-ups' screen once for each supported language, fills the current player's log
 * with 2000 generated answers and goes through the tabs. On each tab the drawn texts are measured
 * against their boxes and searched for text keys that were never replaced by words. Findings go
 * into one sorted set that is asserted only at the end, so a failing run names the faults of the
 * whole language and not just the first.
 */
namespace MathTrail.Tests.Screens.GrownUps;

using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Questions;
using MathTrail.Screens.GrownUps;
using MathTrail.Texts;

public class CornerLanguagesTests
{
    public static TheoryData<string> Languages() => new(Localizer.SupportedLanguages);

    [Theory]
    [MemberData(nameof(Languages))]
    public void Behind_the_gate_every_page_fits_its_boxes_and_shows_no_raw_key(string language)
    {
        using var shown = new ReadableTextTests.ShownScreen(GrownUpsController.SCREEN, language);
        var host = shown.Host;
        var ann = GameData.Data().CurrentPlayer()!;
        YearOfPlay.Fill(AnswerLog.Current!, PlayerProfiles.Current.For(ann.playerId).Id, EngineClock.Now(), 2000, 5);
        var corner = host.Screen!.GetComponent<GrownUpsController>()!;
        host.Step(2);
        // Opened directly, without a hold on the gate, because only the pages behind it matter
        // here.
        corner.Open();
        var problems = new SortedSet<string>();
        foreach (var tab in Enum.GetValues<GrownUpsController.Tab>())
        {
            corner.ShowTab(tab);
            host.Step(30);
            foreach (var (text, _) in ReadableTextTests.DrawnTexts(host))
            {
                // The examples are the game's own question views, checked with the questions.
                if (text.View.GetComponentInParent<ProblemVC>() != null) continue;
                var box = text.View.RectSize;
                var extent = text.TextExtent;
                // A text may be 1 unit wider than its box and half its font size taller: drawn at
                // size 40 it may stand out by 20 in height before it is reported.
                if (extent.X > box.X + 1 || extent.Y > box.Y + text.DrawnFontSize * 0.5f)
                    problems.Add($"{tab}: \"{text.PlainText}\" ({text.View.Name}) {extent.X:0}x{extent.Y:0} in {box.X:0}x{box.Y:0}");
                // Needs two or more capitals or digits after the underscore, so "_GROWNUPS_GATE"
                // is caught and a lone "_A" is not.
                if (System.Text.RegularExpressions.Regex.IsMatch(text.PlainText, "_[A-Z0-9]{2,}(_[A-Z0-9]+)*"))
                    problems.Add($"{tab}: raw key in \"{text.PlainText}\"");
            }
            if (language is "German" or "Japanese" or "Russian")
                host.Screenshot(Path.Combine(Directory.CreateDirectory(CornerFixture.ShotsFolder).FullName, $"{language}-{tab}.png"));
        }
        Assert.True(problems.Count == 0, $"{language}:\n" + string.Join("\n", problems));
    }
}
