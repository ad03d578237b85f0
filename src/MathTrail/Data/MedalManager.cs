namespace MathTrail;

/// <summary>Localized titles and descriptions of the category and game medals.</summary>
public static class MedalManager
{
    private static readonly string[] CategoryKeys = ["_WORLD_COMPLETED", "_WORLD_ALL_STARS", "_WORLD_ALL_MEDALS"];
    private static readonly string[] GameKeys =
        ["_MAIN_ADVENTURE_COMPLETED", "_MAIN_ADVENTURE_ALL_STARS", "_MAIN_ADVENTURE_ALL_MEDALS"];

    /// <summary>Bronze and silver select their row; every other level counts as gold.</summary>
    private static int Row(int medalLevel) =>
        medalLevel is Medal.MEDAL_LEVEL_BRONZE or Medal.MEDAL_LEVEL_SILVER ? medalLevel : Medal.MEDAL_LEVEL_GOLD;

    private static string CategoryText(int categorynumber, int medalLevel, string suffix) =>
        string.Format(Localizer.localize(CategoryKeys[Row(medalLevel)] + suffix),
            Localizer.localize(DataManager.Categories[categorynumber].Name));

    public static string TitleForCategoryMedal(int categorynumber, int medalLevel) =>
        CategoryText(categorynumber, medalLevel, "_TITLE");

    public static string PreEarnedDescriptionForCategoryMedal(int categorynumber, int medalLevel) =>
        CategoryText(categorynumber, medalLevel, "_PRE_EARNED");

    public static string EarnedDescriptionForCategoryMedal(int categorynumber, int medalLevel) =>
        CategoryText(categorynumber, medalLevel, "_EARNED");

    public static string TitleForGameMedal(PlayerPersistable? player, int medalLevel)
    {
        var row = Row(medalLevel);
        return string.Format(Localizer.localize(GameKeys[row] + "_TITLE"), Localizer.localize("_ACHIEVEMENT_LEVEL_" + row));
    }

    public static string PreEarnedDescriptionForGameMedal(PlayerPersistable? player, int medalLevel) =>
        Localizer.localize(GameKeys[Row(medalLevel)] + "_PRE_EARNED");

    public static string EarnedDescriptionForGameMedal(PlayerPersistable? player, int medalLevel) =>
        Localizer.localize(GameKeys[Row(medalLevel)] + "_EARNED");

    /// <summary>All category medals and the three game medals.</summary>
    public static int TotalMedals() => DataManager.NumberOfCategories() * 3 + 3;
}
