namespace MathTrail.Data;
/// <summary>Medal levels as the save records count them; the medal view shows the same numbers.</summary>
public static class MedalLevels
{
    public const int MEDAL_LEVEL_NO = -1;
    public const int MEDAL_LEVEL_BRONZE = 0;
    public const int MEDAL_LEVEL_SILVER = 1;
    public const int MEDAL_LEVEL_GOLD = 2;
}
