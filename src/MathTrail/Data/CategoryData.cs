namespace MathTrail.Data;

/// <summary>One world of the content.</summary>
public class CategoryData
{
    /// <summary>Localization key of the world's name.</summary>
    public string Name = "";

    /// <summary>The world's stages in file order; the index is the stage number.</summary>
    public List<StageData> stages = new();

    public int TotalStages() => stages.Count;

    public int TotalStars() => 3 * stages.Count;
}
