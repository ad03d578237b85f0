namespace MathTrail;

/// <summary>Eight gems in a row, two kinds, one hidden.</summary>
public class Problem_102 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber) => Generate(Rnd.Int(2, 4), 8, 2, 1, 2, 2);

    public override ViewContent Question() => Question(SequenceType.STRAIGHT);
}

/// <summary>A ring of gems, three kinds, one hidden; the ring is as long as whole patterns allow.</summary>
public class Problem_202 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int p = Rnd.Int(3, 5);
        Generate(p, p == 4 ? 16 : 15, 3, 1, 3, 3);
    }

    public override ViewContent Question() => Question(SequenceType.CIRCLE);
}

/// <summary>Twenty gems in rows of five, two to four kinds, one hidden.</summary>
public class Problem_302 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber)
    {
        int n = Rnd.Int(2, 4);
        Generate(Rnd.Int(n, 4), 20, n, 1, n, n);
    }

    public override ViewContent Question() => Question(SequenceType.SQUARE);
}

/// <summary>A wave of twelve gems, three kinds, two hidden.</summary>
public class Problem_402 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber) => Generate(Rnd.Int(3, 4), 12, 3, 2, 3);

    public override ViewContent Question() => Question(SequenceType.WAVE);
}

/// <summary>A wave of twelve gems, four kinds, three hidden.</summary>
public class Problem_502 : ProblemGemSequence
{
    public override void Generate(int difficulty, int orderNumber) => Generate(Rnd.Int(4, 5), 12, 4, 3, 4);

    public override ViewContent Question() => Question(SequenceType.WAVE);
}
