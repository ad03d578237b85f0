namespace MathTrail.Data;

/// <summary>One problem type of a stage.</summary>
public class ProblemData
{
    public int id;
    public int difficulty;
    /// <summary>Never set by the loader and read by nothing; kept so stored records keep their shape.</summary>
    public bool hideSubmit;
}
