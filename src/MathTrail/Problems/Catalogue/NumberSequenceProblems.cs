namespace MathTrail;

/// <summary>An arithmetic sequence upwards.</summary>
public class Problem_105 : ProblemArithmeticSequence
{
    public override ViewContent Question() => Question(true);
}

/// <summary>An arithmetic sequence shown from its largest term down.</summary>
public class Problem_205 : ProblemArithmeticSequence
{
    public override ViewContent Question() => Question(false);
}

/// <summary>A geometric sequence upwards.</summary>
public class Problem_305 : ProblemGeometricSequence
{
    public override ViewContent Question() => Question(true);
}

/// <summary>A geometric sequence shown from its largest term down.</summary>
public class Problem_405 : ProblemGeometricSequence
{
    public override ViewContent Question() => Question(false);
}
