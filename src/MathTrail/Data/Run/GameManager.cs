namespace MathTrail.Data.Run;

using MathTrail.Texts;

/// <summary>Which stage is being played: indices into the content, never category ids.</summary>
public static class GameManager
{
    /// <summary>Index of the current category (world) in <see cref="DataManager.Categories"/>.</summary>
    public static int currentCategory
    {
        get => GameState.Current.currentCategory;
        set => GameState.Current.currentCategory = value;
    }

    /// <summary>Index of the current stage in its category; -1 after moving on to a new world until a stage is chosen.</summary>
    public static int currentStageNumber
    {
        get => GameState.Current.currentStageNumber;
        set => GameState.Current.currentStageNumber = value;
    }

    public static CategoryData CurrentCategory() => DataManager.Categories[currentCategory];

    public static StageData CurrentStageData() => CurrentCategory().stages[currentStageNumber];

    public static string CurrentStageName() => StageName(currentCategory, currentStageNumber);

    public static bool IsLastStage() => IsLastStage(currentCategory, currentStageNumber);

    /// <summary>Global stage number, from 1: the first stage of the second world is 26.</summary>
    public static int GlobalStageNumber(int category, int stageNumber) =>
        category * GameDefs.NUM_STAGES_PER_WORLD + stageNumber + 1;

    internal static string StageName(int category, int stageNumber) =>
        string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_STAGE_N"), GlobalStageNumber(category, stageNumber));

    internal static bool IsLastStage(int category, int stageNumber) =>
        stageNumber + 1 == DataManager.NumberOfStages(category)
        && category + 1 == DataManager.NumberOfCategories();
}
