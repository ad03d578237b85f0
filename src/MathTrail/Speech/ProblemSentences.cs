namespace MathTrail.Speech;

using System.Globalization;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Texts;

/// <summary>What the voice says for a problem: its question as one sentence, then each choice.</summary>
public sealed record SpokenProblem(string Question, IReadOnlyList<string> Choices);

/// <summary>
/// The spoken form of every problem kind, built from what the problem shows: a sum is said in
/// words with a sentence around it that fits its kind (a gap for a sign, true or false, a
/// missing number of a row), a picture by its title or the stage's description and what to pick.
/// </summary>
public static class ProblemSentences
{
    public const string STAGE_DESCRIPTION_PREFIX = "_STAGE_DESCRIPTION_";

    /// <summary>The problem's sentences in the current language, words only: its numbers spelled too.</summary>
    public static SpokenProblem For(Problem p)
    {
        var spoken = For(p, SpeechTexts.Word, SpeechTexts.Reading, Localizer.localize);
        string language = Localizer.CurrentLanguage;
        return new SpokenProblem(NumberWords.InWords(spoken.Question, language), spoken.Choices.Select(c => NumberWords.InWords(c, language)).ToList());
    }

    /// <param name="p">The problem, generated.</param>
    /// <param name="word">A spoken word by key.</param>
    /// <param name="reading">A shown text as it is spoken.</param>
    /// <param name="shown">A shown text by key (the key itself when there is none).</param>
    public static SpokenProblem For(Problem p, Func<string, string> word, Func<string, string> reading, Func<string, string> shown)
    {
        var parts = new List<string>();
        string? title = p.Title();
        if (!string.IsNullOrWhiteSpace(title)) parts.Add(Sentence(title, word, reading));
        var q = p.Question();
        bool text = (q.TemplateKey == ViewContent.TEXT_QUESTION || q.TemplateKey == ViewContent.TEX_QUESTION) && !string.IsNullOrWhiteSpace(q.Text);
        if (text && SpokenMath.IsSentence(q.Text!))
        {
            parts.Add(Sentence(q.Text!, word, reading));
        }
        else if (text)
        {
            // In a sum with a gap for a sign, the gap is a pause, not a "what".
            string sum = SpokenMath.Say(p.choices is OperatorChoices ? q.Text!.Replace("?", ",", StringComparison.Ordinal) : q.Text!, word);
            bool gap = q.Text!.Contains('?', StringComparison.Ordinal);
            if (parts.Count > 0) parts.Add(sum + (gap ? "?" : "."));
            else if (p.choices is OperatorChoices) parts.Add(word("_SAY_SIGN_QUESTION") + " " + sum + ".");
            else if (p.choices is TrueOrFalseChoices) parts.Add(sum + ". " + word("_SAY_TRUE_QUESTION"));
            else if (IsRow(q.Text!)) parts.Add(Fill(word("_SAY_MISSING"), sum) + (gap ? "?" : "."));
            else if (gap) parts.Add(sum + "?");
            else parts.Add(Fill(word("_SAY_WHAT_IS"), sum));
        }
        else
        {
            if (parts.Count == 0)
            {
                string key = STAGE_DESCRIPTION_PREFIX + Id(p).ToString(CultureInfo.InvariantCulture);
                string description = shown(key);
                parts.Add(description != key ? Sentence(description, word, reading) : word("_SAY_LOOK"));
            }
            parts.Add(word("_SAY_PICK"));
        }
        var choices = new List<string>();
        int n = p.choices.Count;
        for (int i = 0; i < n; i++) choices.Add(Choice(p.choices.Choice(i), i, word, reading));
        return new SpokenProblem(string.Join(" ", parts), choices);
    }

    /// <summary>The id of a problem from its class name ("Problem_207"); 0 for another class.</summary>
    public static int Id(Problem p)
    {
        string name = p.GetType().Name;
        int bar = name.LastIndexOf('_');
        return bar >= 0 && int.TryParse(name.AsSpan(bar + 1), NumberStyles.None, CultureInfo.InvariantCulture, out int id) ? id : 0;
    }

    private static string Choice(ViewContent c, int index, Func<string, string> word, Func<string, string> reading)
    {
        if (!string.IsNullOrWhiteSpace(c.Text))
            return SpokenMath.IsSentence(c.Text) ? Sentence(c.Text, word, reading) : SpokenMath.Say(c.Text, word);
        // A picture is named by its place.
        return Fill(word("_SAY_ANSWER"), (index + 1).ToString(CultureInfo.InvariantCulture));
    }

    private static string Sentence(string shown, Func<string, string> word, Func<string, string> reading) =>
        SpokenSentence.Say(shown, word, reading);

    // A row of numbers: "2, 4, ?, 8".
    private static bool IsRow(string text) => text.Contains(", ", StringComparison.Ordinal) || text.Contains('、', StringComparison.Ordinal);

    private static string Fill(string format, string part) => string.Format(CultureInfo.InvariantCulture, format, part);
}
