/*
 * Builds the medal texts from tables of text keys: the medal level picks a row, the kind of text a
 * column, and the key found there is localized. Texts for a category medal go through one helper
 * that puts the localized world name into the template. Game medal titles take a level word
 * instead, while their descriptions are used as localized. Nothing is cached, so each call looks
 * its text up again.
 */
namespace MathTrail.Data;

using System.Globalization;
using MathTrail.Texts;

/// <summary>Localized titles and descriptions of the category and game medals.</summary>
public static class MedalManager
{
    // Per level (bronze, silver, gold): title, not yet earned, earned.
    private static readonly string[][] CategoryKeys =
    [
        ["_WORLD_COMPLETED_TITLE", "_WORLD_COMPLETED_PRE_EARNED", "_WORLD_COMPLETED_EARNED"],
        ["_WORLD_ALL_STARS_TITLE", "_WORLD_ALL_STARS_PRE_EARNED", "_WORLD_ALL_STARS_EARNED"],
        ["_WORLD_ALL_MEDALS_TITLE", "_WORLD_ALL_MEDALS_PRE_EARNED", "_WORLD_ALL_MEDALS_EARNED"],
    ];

    /// <summary>
    /// Same row and column order as CategoryKeys, since Row and the column constants index both
    /// tables.
    /// </summary>
    private static readonly string[][] GameKeys =
    [
        ["_MAIN_ADVENTURE_COMPLETED_TITLE", "_MAIN_ADVENTURE_COMPLETED_PRE_EARNED", "_MAIN_ADVENTURE_COMPLETED_EARNED"],
        ["_MAIN_ADVENTURE_ALL_STARS_TITLE", "_MAIN_ADVENTURE_ALL_STARS_PRE_EARNED", "_MAIN_ADVENTURE_ALL_STARS_EARNED"],
        ["_MAIN_ADVENTURE_ALL_MEDALS_TITLE", "_MAIN_ADVENTURE_ALL_MEDALS_PRE_EARNED", "_MAIN_ADVENTURE_ALL_MEDALS_EARNED"],
    ];

    private static readonly string[] AchievementLevelKeys = ["_ACHIEVEMENT_LEVEL_0", "_ACHIEVEMENT_LEVEL_1", "_ACHIEVEMENT_LEVEL_2"];

    /// <summary>
    /// Columns of the key tables; reordering a row's keys means changing these too.
    /// </summary>
    private const int TITLE = 0, PRE_EARNED = 1, EARNED = 2;

    /// <summary>Bronze and silver select their row; every other level counts as gold.</summary>
    private static int Row(int medalLevel) =>
        medalLevel is MedalLevels.MEDAL_LEVEL_BRONZE or MedalLevels.MEDAL_LEVEL_SILVER ? medalLevel : MedalLevels.MEDAL_LEVEL_GOLD;

    /// <summary>
    /// The category number is an index into DataManager.Categories, not a category id. The
    /// localized text serves as a format string whose argument 0 is the world name.
    /// </summary>
    private static string CategoryText(int categorynumber, int medalLevel, int text) =>
        string.Format(CultureInfo.CurrentCulture, Localizer.localize(CategoryKeys[Row(medalLevel)][text]),
            Localizer.localize(DataManager.Categories[categorynumber].Name));

    public static string TitleForCategoryMedal(int categorynumber, int medalLevel) =>
        CategoryText(categorynumber, medalLevel, TITLE);

    public static string PreEarnedDescriptionForCategoryMedal(int categorynumber, int medalLevel) =>
        CategoryText(categorynumber, medalLevel, PRE_EARNED);

    public static string EarnedDescriptionForCategoryMedal(int categorynumber, int medalLevel) =>
        CategoryText(categorynumber, medalLevel, EARNED);

    /// <summary>
    /// The player is not read, so null is fine here and in the two descriptions below.
    /// </summary>
    public static string TitleForGameMedal(PlayerPersistable? player, int medalLevel)
    {
        var row = Row(medalLevel);
        return string.Format(CultureInfo.CurrentCulture, Localizer.localize(GameKeys[row][TITLE]), Localizer.localize(AchievementLevelKeys[row]));
    }

    /// <summary>
    /// No formatting step here: a placeholder in this text would be shown as written.
    /// </summary>
    public static string PreEarnedDescriptionForGameMedal(PlayerPersistable? player, int medalLevel) =>
        Localizer.localize(GameKeys[Row(medalLevel)][PRE_EARNED]);

    public static string EarnedDescriptionForGameMedal(PlayerPersistable? player, int medalLevel) =>
        Localizer.localize(GameKeys[Row(medalLevel)][EARNED]);

    /// <summary>All category medals and the three game medals.</summary>
    public static int TotalMedals() => DataManager.NumberOfCategories() * 3 + 3;
}
