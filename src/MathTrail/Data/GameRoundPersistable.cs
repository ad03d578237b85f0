namespace MathTrail.Data;

using MathTrail.Problems.Engine;

/// <summary>One played round with its problems and the player's answers.</summary>
public class GameRoundPersistable
{
    /// <summary>Global stage number from 1: category × 25 + stage + 1.</summary>
    public int stageNumber;
    public List<Problem> problems = new();
    public int score;
    public int numStars;
    public DateTime date;
    public GameRoundResult result;

    public GameRoundPersistable() { }

    public GameRoundPersistable(int num, List<Problem> pList, GameRoundResult r, int s, int stars, DateTime d)
    {
        stageNumber = num;
        problems = new List<Problem>(pList);
        result = r;
        score = s;
        numStars = stars;
        date = d;
    }
}
