namespace MathTrail;

/// <summary>Medal levels as the medal views and the save records count them.</summary>
public partial class Medal
{
    public const int MEDAL_LEVEL_NO = -1;
    public const int MEDAL_LEVEL_BRONZE = 0;
    public const int MEDAL_LEVEL_SILVER = 1;
    public const int MEDAL_LEVEL_GOLD = 2;
}
