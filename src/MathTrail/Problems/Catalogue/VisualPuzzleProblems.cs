namespace MathTrail;

/// <summary>The largest of six numbers.</summary>
public class Problem_107 : ProblemUniqueByChoices
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int m = Rnd.Int(20, 99);
        var list = Rnd.IntList(1, m, 6);
        choices = new NumberChoices(list, list.IndexOf(list.Max()));
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion(Localizer.localize("_LARGEST"));
}

/// <summary>
/// The one picture that is not repeated: three copies of one picture, the other picture of its
/// pair once (the answer), and two copies of a picture from another pair.
/// </summary>
public class Problem_207 : ProblemUniqueByChoices
{
    public const int NUM_PICTURES = 6;

    /// <summary>The picture object of a number from 0 to 5; it takes no numbers.</summary>
    public static string PictureKey(int picture) => ViewContent.OBJECTS + "Unique/unique_" + picture.ToString(System.Globalization.CultureInfo.InvariantCulture);

    public override void Generate(int difficulty, int orderNumber)
    {
        int a = Rnd.Int(0, NUM_PICTURES - 1);
        int pair = a / 2;
        int b = 2 * Rnd.Int(0, 2, pair) + (a % 2 == 1 ? 0 : 1);
        int c = a % 2 == 1 ? a - 1 : a + 1;
        var list = new List<int> { a, a, a, c, b, b };
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(c));
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion(Localizer.localize("_UNIQUE"));

    /// <summary>Each choice is the picture of its number.</summary>
    public override ViewContent Choice(int index) => new(PictureKey(ChoiceText.Parms(choices)[index][0]));
}

/// <summary>Rearrangements of a five-digit number.</summary>
internal static class DigitShuffles
{
    public const int DIGITS = 5;

    /// <summary>The digits in a new order that does not begin with 0.</summary>
    public static int Rearranged(List<int> seq)
    {
        var copy = new List<int>(seq);
        var order = Redraw.Until(() =>
        {
            ListUtils.ShuffleList(copy);
            return copy;
        }, c => c[0] != 0, "No order of the digits that does not begin with 0.");
        return ProblemUtils.SequenceToInt(order);
    }

    /// <summary>How many different numbers the digits make without a leading 0, the number itself included.</summary>
    public static int NumberOfArrangements(List<int> seq)
    {
        var found = new HashSet<int>();
        void Permute(List<int> rest, int prefix, int depth)
        {
            if (rest.Count == 0)
            {
                found.Add(prefix);
                return;
            }
            for (int i = 0; i < rest.Count; i++)
            {
                if (depth == 0 && rest[i] == 0) continue;
                var next = new List<int>(rest);
                next.RemoveAt(i);
                Permute(next, prefix * 10 + rest[i], depth + 1);
            }
        }
        Permute(seq, 0, 0);
        return found.Count;
    }
}

/// <summary>The number made of the same digits as the given one.</summary>
public class Problem_307 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        var seq = ProblemUtils.RandomNumberSequence(DigitShuffles.DIGITS, true);
        questionParams = new List<int> { ProblemUtils.SequenceToInt(seq) };
        int r = DigitShuffles.Rearranged(seq);
        // Three numbers with other digits, all different, so that no two buttons read the same.
        var list = new List<int>();
        while (list.Count < 3)
        {
            var s = Redraw.Until(() => ProblemUtils.RandomNumberSequence(DigitShuffles.DIGITS, true),
                x => !ProblemUtils.SequencesContainSameNumbers(x, seq) && !list.Contains(ProblemUtils.SequenceToInt(x)),
                "Too few numbers with other digits.");
            list.Add(ProblemUtils.SequenceToInt(s));
        }
        int p = Rnd.Int(0, 3);
        list.Insert(p, r);
        choices = new NumberChoices(list, p);
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_DESCRIPTION_9");
}

/// <summary>The number as it looks in a mirror, among mirrored rearrangements of its digits.</summary>
public class Problem_407 : ProblemUniqueByQuestion
{
    public override void Generate(int difficulty, int orderNumber)
    {
        // 11111 or 30000 have no three other orders of their digits; such a number is drawn again.
        var seq = Redraw.Until(() => ProblemUtils.RandomNumberSequence(DigitShuffles.DIGITS, true),
            s => DigitShuffles.NumberOfArrangements(s) >= 4, "No number with three other orders of its digits.");
        int number = ProblemUtils.SequenceToInt(seq);
        questionParams = new List<int> { number };
        var list = new List<int> { number };
        while (list.Count < 4)
            list.Add(Redraw.Until(() => DigitShuffles.Rearranged(seq), r => !list.Contains(r), "Too few other orders of the digits."));
        ListUtils.ShuffleList(list);
        choices = new NumberChoices(list, list.IndexOf(number));
    }

    public override ViewContent Question() => ProblemUtils.TextQuestion("{0}", questionParams);

    public override string? Title() => Localizer.localize("_NUMBER_MIRRORED");

    /// <summary>Each choice is its number's text choice, turned over left to right.</summary>
    public override ViewContent Choice(int index) =>
        new(ViewContent.TEXT_CHOICE, text: ChoiceText.Number(ChoiceText.Parms(choices)[index][0])) { Scale = new System.Numerics.Vector2(-1, 1) };
}

/// <summary>The stack of discs that looks, from above, like the one shown from the side.</summary>
public class Problem_507 : ProblemUniqueByQuestion
{
    private static readonly int MAX_WIDTH = 4;
    private static readonly int NUM_DISCS = 4;

    /// <summary>A stack of discs seen from the side. Numbers: [widths from the top down..., colours...].</summary>
    public const string DISCS_QUESTION = ViewContent.QUESTIONS + "DiscsQuestion";

    public override void Generate(int difficulty, int orderNumber)
    {
        var question = RandomDiscStack();
        questionParams = question;
        var others = new List<List<int>> { question };
        for (int k = 0; k < 3; k++)
            others.Add(Redraw.Until(RandomDiscStack, s => !StackIsEqualToAnyOtherStackFromAbove(s, others),
                "Too few stacks that look different from above."));
        int p = Rnd.Int(0, 3);
        others.RemoveAt(0);
        others.Insert(p, new List<int>(question));
        choices = new DiscsChoices(others, p);
    }

    /// <summary>Widths from the top down, then colours; the widest disc is never on top.</summary>
    public static List<int> RandomDiscStack()
    {
        var widths = new List<int> { Rnd.Int(1, MAX_WIDTH - 1) };
        for (int k = 1; k < NUM_DISCS - 1; k++) widths.Add(Rnd.Int(1, MAX_WIDTH));
        if (widths.Contains(MAX_WIDTH)) widths.Add(Rnd.Int(1, MAX_WIDTH));
        else widths.Insert(Rnd.Int(1, NUM_DISCS - 1), MAX_WIDTH);
        var colors = ListUtils.IncrementalIntList(0, NUM_DISCS - 1);
        ListUtils.ShuffleList(colors);
        return ListUtils.ListPlusList(widths, colors);
    }

    /// <summary>The discs seen from above: from the top down, each disc wider than all above it.</summary>
    public static List<int> VisibleDiscs(List<int> pList)
    {
        int n = pList.Count / 2;
        var widths = new List<int>();
        var colors = new List<int>();
        int widest = 0;
        for (int i = 0; i < n; i++)
        {
            if (pList[i] <= widest) continue;
            widest = pList[i];
            widths.Add(pList[i]);
            colors.Add(pList[n + i]);
        }
        return ListUtils.ListPlusList(widths, colors);
    }

    public static bool StacksAreEqualFromAbove(List<int> discs1, List<int> discs2) =>
        VisibleDiscs(discs1).SequenceEqual(VisibleDiscs(discs2));

    public static bool StackIsEqualToAnyOtherStackFromAbove(List<int> stack, List<List<int>> otherStacks) =>
        otherStacks.Any(other => StacksAreEqualFromAbove(stack, other));

    public override ViewContent Question() => new(DISCS_QUESTION, new List<int>(questionParams));
}
