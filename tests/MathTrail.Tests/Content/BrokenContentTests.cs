/*
 * Feeds damaged language, stage and character files to the game and checks what it says about
 * them. A bad language text is survivable: Read loads the texts in this process with a made-up
 * German file, and English takes the place of the bad entry. A bad stage or character file is not,
 * so that test damages a copy of the shipped content, starts the desktop program on it and expects
 * one line and exit code 2. One more test holds the shipped translations to the same placeholder
 * rule.
 */
namespace MathTrail.Tests.Content;

using System.Text;
using MathTrail.Data.Run;
using MathTrail.Tests.Platform;
using MathTrail.Texts;

/// <summary>Content files edited by hand or saved wrongly: one line naming the file, never a crash.</summary>
public class BrokenContentTests
{
    /// <summary>
    /// The reference for the placeholder checks: a translation is measured against the placeholders
    /// of the English text with the same key, here {0} for _SCORE and {0} and {1} for _STARS.
    /// </summary>
    private const string English = "_SCORE = Score {0}\n_STARS = Stars {0}/{1}\n_HELLO = Hello\n";

    /// <summary>
    /// Loads the texts with German as the chosen language and returns them with the lines that were
    /// logged. Keys other than English and German yield null, as for a file that is not there.
    /// </summary>
    private static (IReadOnlyDictionary<string, string> Texts, List<string> Log) Read(string german)
    {
        var log = new List<string>();
        using var _ = GameState.Fresh(texts: Localizer.Sources(
            k => k.EndsWith("English", StringComparison.Ordinal) ? English : k.EndsWith("German", StringComparison.Ordinal) ? german : null,
            () => "German", () => null, log.Add));
        // A copy, because the fresh state is disposed on return while the caller still reads the
        // texts.
        return (new Dictionary<string, string>(Localizer.Strings), log);
    }

    /// <summary>
    /// The last row is well formed and {1} is fine in _STARS, but the English _SCORE has no {1};
    /// formatting it with the single argument of _SCORE would throw.
    /// </summary>
    [Theory]
    [InlineData("_SCORE = Punkte {5}", "the placeholder {5}")]
    [InlineData("_SCORE = Punkte {0", "a brace that is no placeholder")]
    [InlineData("_SCORE = Punkte 0}", "a brace that is no placeholder")]
    [InlineData("_SCORE = Punkte {x}", "a brace that is no placeholder")]
    [InlineData("_SCORE = Punkte {1}", "the placeholder {1}")]
    public void ATextWithABadPlaceholderFallsBackToEnglishWithOneLine(string line, string said)
    {
        var (texts, log) = Read(line + "\n_STARS = Sterne {0}/{1}\n_HELLO = Hallo\n");
        Assert.Equal("Score {0}", texts["_SCORE"]);
        Assert.Equal("Sterne {0}/{1}", texts["_STARS"]);
        // The English text formats as a round formats it.
        Assert.Equal("Score 7", string.Format(texts["_SCORE"], 7));
        var only = Assert.Single(log);
        Assert.Contains("Localizable/Localizable_German", only);
        Assert.Contains("_SCORE", only);
        Assert.Contains(said, only);
    }

    /// <summary>
    /// A translation may swap the placeholders, double its braces to show them literally, add a
    /// format such as {0:0}, or leave a placeholder out. None of these can make string.Format fail
    /// with the arguments meant for the English text.
    /// </summary>
    [Theory]
    [InlineData("_STARS = Sterne {1} von {0}")]
    [InlineData("_STARS = {{Sterne}} {0:0}/{1}")]
    [InlineData("_STARS = Sterne {0}")]
    public void AGoodTranslationWithItsOwnOrderOrEscapedBracesStays(string line)
    {
        var (texts, log) = Read("_SCORE = Punkte {0}\n" + line + "\n_HELLO = Hallo\n");
        Assert.Equal(line["_STARS = ".Length..], texts["_STARS"]);
        Assert.Empty(log);
    }

    [Fact]
    public void ALatin1LanguageFileShowsEnglishAndSaysSo()
    {
        // In Latin-1 the letters ü and ß are single bytes that are not valid UTF-8. Decoding turns
        // them into the replacement character, and that is the trace by which the loader can tell
        // a wrongly saved file.
        var latin1 = Encoding.Latin1.GetBytes("_SCORE = Punkte {0}\n_STARS = Sterne {0}/{1}\n_HELLO = Grüß dich\n");
        var (texts, log) = Read(Encoding.UTF8.GetString(latin1));
        Assert.Equal("Hello", texts["_HELLO"]);
        Assert.Contains(log, l => l.Contains("Localizable/Localizable_German is not UTF-8 text", StringComparison.Ordinal));
    }

    [Fact]
    public void EveryShippedLanguageFileHasNoBadPlaceholder()
    {
        var folder = Path.Combine(AppContext.BaseDirectory, "content", "Localizable");
        var english = Localizer.ParseStrings(File.ReadAllText(Path.Combine(folder, "Localizable_English.txt"))).ToDictionary(p => p.Key, p => p.Value);
        var bad = new List<string>();
        foreach (var language in Localizer.SupportedLanguages.Where(l => l != "English"))
            foreach (var (key, value) in Localizer.ParseStrings(File.ReadAllText(Path.Combine(folder, $"Localizable_{language}.txt"))))
                if (english.TryGetValue(key, out var en) && TextPlaceholders.Problem(value, en) is { } why)
                    bad.Add($"{language} {key}: {why}");
        Assert.Empty(bad);
    }

    /// <summary>
    /// Each row gives the file, the damage and the start of the expected line. "Cannot be read"
    /// covers a missing file, broken XML, a missing attribute or a number that does not parse; "is
    /// wrong" covers values that parse but break a rule. So -3 is wrong, while 2147483648, one
    /// above the largest int, cannot be read.
    /// </summary>
    public static TheoryData<string, string, string> BrokenFiles() => new()
    {
        { "stages", "truncated", "content/Data/stages.xml cannot be read" },
        { "stages", "empty", "content/Data/stages.xml cannot be read" },
        { "stages", "a world of 24 stages", "content/Data/stages.xml is wrong: world 1 has 24 stages instead of 25" },
        { "stages", "a stage of -3 questions", "content/Data/stages.xml is wrong: world 1 stage 1 asks -3 questions" },
        { "stages", "a stage of 2147483648 questions", "content/Data/stages.xml cannot be read" },
        { "characters", "missing", "content/Data/characters.xml cannot be read" },
        { "characters", "truncated", "content/Data/characters.xml cannot be read" },
        { "characters", "a character without its body", "content/Data/characters.xml cannot be read" },
    };

    [Theory]
    [MemberData(nameof(BrokenFiles))]
    public void ABrokenStageOrCharacterFileStopsWithOneLineAndExitTwo(string file, string how, string said)
    {
        using var dir = new TempFolder();
        var content = Path.Combine(dir.Path, "content");
        Directory.CreateDirectory(Path.Combine(content, "Data"));
        var shipped = Path.Combine(AppContext.BaseDirectory, "content", "Data");
        // Both files are copied whole and one is damaged afterwards, so the complaint can only
        // come from the file under test.
        foreach (var name in new[] { "stages.xml", "characters.xml" }) File.Copy(Path.Combine(shipped, name), Path.Combine(content, "Data", name));
        var path = Path.Combine(content, "Data", file + ".xml");
        var text = File.ReadAllText(path);
        switch (how)
        {
            // Half of the text leaves elements open, so the XML does not parse.
            case "truncated": File.WriteAllText(path, text[..(text.Length / 2)]); break;
            case "empty": File.WriteAllText(path, ""); break;
            case "missing": File.Delete(path); break;
            case "a world of 24 stages":
                // Cuts the first stage element out, from its opening tag to the end of its closing
                // tag, which leaves world 1 with 24 stages. The space in the search text keeps a
                // longer tag name from matching.
                var at = text.IndexOf("<stage ", StringComparison.Ordinal);
                File.WriteAllText(path, text[..at] + text[(text.IndexOf("</stage>", at, StringComparison.Ordinal) + "</stage>".Length)..]);
                break;
            case "a stage of -3 questions": File.WriteAllText(path, ReplaceFirstStage(text, " numQuestions=\"-3\"")); break;
            case "a stage of 2147483648 questions": File.WriteAllText(path, ReplaceFirstStage(text, " numQuestions=\"2147483648\"")); break;
            // The attribute is renamed, not removed, so the XML stays well formed and the reader
            // fails on the missing body.
            case "a character without its body": File.WriteAllText(path, text.Replace(" body=", " bodie=")); break;
        }

        // In a process of its own: the game reads its content once per process.
        var env = new Dictionary<string, string?>
        {
            ["MATHTRAIL_CONTENT_DIR"] = content,
            ["MATHTRAIL_DATA_DIR"] = Path.Combine(dir.Path, "data"),
            ["MATHTRAIL_CONFIG_DIR"] = Path.Combine(dir.Path, "config"),
        };
        var run = MathTrail.Tests.Desktop.NativePublish.Run("dotnet", dir.Path, env,
            Path.Combine(AppContext.BaseDirectory, "MathTrail.Desktop.dll"), "--headless", "--frames", "1", "--screen", "Start");
        Assert.True(run.Code == 2, $"exit {run.Code}:\n{run.Output}");
        // Exactly one line that is not empty: a stack trace or a second message would fail here.
        var line = Assert.Single(run.Output.Split('\n', StringSplitOptions.RemoveEmptyEntries));
        Assert.StartsWith("mathtrail: " + said, line);
    }

    /// <summary>
    /// Puts the attribute right after the first "&lt;stage" and renames each numQuestions that
    /// follows. Without the rename the first stage could carry the attribute twice, which is
    /// malformed XML, and the test would meet a parse error instead of the number it is about.
    /// </summary>
    private static string ReplaceFirstStage(string text, string attribute)
    {
        int at = text.IndexOf("<stage ", StringComparison.Ordinal) + "<stage".Length;
        return text[..at] + attribute + text[at..].Replace(" numQuestions=\"", " oldNumQuestions=\"", StringComparison.Ordinal);
    }
}
