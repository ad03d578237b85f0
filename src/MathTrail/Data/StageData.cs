namespace MathTrail.Data;

using MathTrail.Data.Run;

/// <summary>One stage: a round of problems drawn from <see cref="Problems"/>.</summary>
public class StageData
{
    public int numQuestions = GameDefs.NUM_QUESTIONS;
    public int mathCategory;
    /// <summary>Localization key of the description; for a small mix a format with two stage numbers.</summary>
    public string? description;
    public int medalScore;
    public bool simpleMix;
    public List<ProblemData> Problems = new();

    public int GoldMedalScore() => medalScore;

    public int SilverMedalScore() => medalScore - numQuestions * GameDefs.SILVER_MEDAL_SCORE_GAP;

    public int BronzeMedalScore() => medalScore - numQuestions * GameDefs.BRONZE_MEDAL_SCORE_GAP;
}
