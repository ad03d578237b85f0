/*
 * Draws a gem pattern, hides a run of the row that repeats it, and builds the choices for that
 * run. The long Generate does the work and stores everything in questionParams: four header
 * numbers, then the pattern. The properties and Question read that list by position, so they need
 * Generate to have run, and its order must change in all of them together.
 */
namespace MathTrail.Problems.Families;

using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>
/// A row of gems that repeats a pattern, with a run of them hidden; the player picks the hidden run.
/// Question numbers: [pattern length, length, first hidden position, hidden count, the pattern...].
/// </summary>
public abstract class ProblemGemSequence : ProblemUniqueByQuestion
{
    public enum SequenceType { STRAIGHT = 0, CIRCLE = 1, SQUARE = 2, WAVE = 3 }

    /// <summary>Numbers: [layout, length, first hidden position, hidden count, the pattern...].</summary>
    public const string KEY = ViewContent.QUESTIONS + "GemSequenceQuestion";

    public void Generate(int patternLength, int length, int numGemTypes, int unknownSequenceLength, int numChoices) =>
        Generate(patternLength, length, numGemTypes, unknownSequenceLength, numChoices, numGemTypes);

    /// <summary>
    /// patternLength must be at least numGemTypes, since each drawn type goes into the pattern once
    /// before the remaining places are filled with repeats.
    /// </summary>
    public void Generate(int patternLength, int length, int numGemTypes, int unknownSequenceLength, int numChoices,
        int numPossibleGemTypes)
    {
        int start = Rnd.Int(0, length - unknownSequenceLength);
        var types = ListUtils.IncrementalIntList(0, numPossibleGemTypes - 1);
        // After the shuffle the first numGemTypes entries are a random subset. When all types are
        // in use, the subset is the same in any order.
        if (numGemTypes < numPossibleGemTypes) ListUtils.ShuffleList(types);

        var pattern = Redraw.Until(() =>
        {
            // GetRange copies, so shuffling the draw leaves types intact for a redraw and for the
            // wrong runs below.
            var drawn = types.GetRange(0, numGemTypes);
            for (int k = numGemTypes; k < patternLength; k++) drawn.Add(types[Rnd.Int(0, numGemTypes - 1)]);
            ListUtils.ShuffleList(drawn);
            return drawn;
        }, p => !IsRepeatOfShorter(p), "No gem pattern that is not a shorter one repeated.");

        questionParams = new List<int> { patternLength, length, start, unknownSequenceLength };
        questionParams.AddRange(pattern);

        // The row is never stored; position p holds pattern[p % patternLength]. With pattern [0,
        // 1, 2], start 4 and two hidden, positions 4 and 5 give [1, 2].
        var answer = Enumerable.Range(0, unknownSequenceLength).Select(i => pattern[(start + i) % patternLength]).ToList();
        var offered = new List<List<int>>();
        if (unknownSequenceLength == 1)
        {
            // Single gems are offered unshuffled in type order, so the answer is found only if its
            // type number is below numChoices.
            for (int t = 0; t < numChoices; t++) offered.Add(new List<int> { t });
        }
        else
        {
            offered.Add(answer);
            // Wrong runs use the pattern's own types, so numChoices can't exceed numGemTypes to
            // the power of the hidden count: two types and two hidden gems give four runs.
            while (offered.Count < numChoices)
                offered.Add(Redraw.Until(() => Enumerable.Range(0, unknownSequenceLength).Select(_ => types[Rnd.Int(0, numGemTypes - 1)]).ToList(),
                    run => !ListUtils.ListOfListsContainsList(offered, run), "Too few different runs of gems for the choices."));
            ListUtils.ShuffleList(offered);
        }
        int correct = offered.FindIndex(c => c.SequenceEqual(answer));
        choices = new GemsChoices(offered, correct);
    }

    /// <summary>True when the pattern is a shorter pattern repeated, which would make it shorter than it says.</summary>
    public static bool IsRepeatOfShorter(IList<int> pattern)
    {
        int n = pattern.Count;
        for (int m = n - 1; m >= 2; m--)
        {
            // Only divisors of n can fill the pattern evenly. For [0, 1, 0, 1], 3 is skipped and 2
            // matches, so the result is true.
            if (n % m != 0) continue;
            bool repeats = true;
            for (int i = m; i < n && repeats; i++) repeats = pattern[i] == pattern[i % m];
            if (repeats) return true;
        }
        return false;
    }

    public int PatternLength => questionParams[0];
    public int Length => questionParams[1];
    public int UnknownPos => questionParams[2];
    public int UnknownSequenceLength => questionParams[3];
    public List<int> Pattern => questionParams.GetRange(4, PatternLength);

    public ViewContent Question(SequenceType sequenceType)
    {
        // The layout takes the place of the pattern length, which still follows from how many
        // numbers come after the first four.
        var parameters = new List<int> { (int)sequenceType, Length, UnknownPos, UnknownSequenceLength };
        parameters.AddRange(Pattern);
        return new ViewContent(KEY, parameters);
    }
}
