namespace MathTrail.Data;

using System.Globalization;
using MathTrail.Data.Run;

/// <summary>What the stage and character files must hold for the game to run on them: the maps,
/// the save file's ranges and the rounds all count on these.</summary>
internal static class ContentChecks
{
    /// <summary>More questions than any round could show in its time.</summary>
    public const int MAX_QUESTIONS = 100;

    public static string? Stages(List<CategoryData> categories)
    {
        if (categories.Count == 0) return "it holds no <category>";
        for (int c = 0; c < categories.Count; c++)
        {
            var stages = categories[c].stages;
            if (stages.Count != GameDefs.NUM_STAGES_PER_WORLD)
                return string.Format(CultureInfo.InvariantCulture, "world {0} has {1} stages instead of {2}", c + 1, stages.Count, GameDefs.NUM_STAGES_PER_WORLD);
            for (int s = 0; s < stages.Count; s++)
            {
                var stage = stages[s];
                string where = string.Format(CultureInfo.InvariantCulture, "world {0} stage {1}", c + 1, s + 1);
                if (stage.numQuestions is < 1 or > MAX_QUESTIONS) return $"{where} asks {stage.numQuestions} questions (1 to {MAX_QUESTIONS})";
                if (stage.medalScore < 0) return $"{where} has a medal score below zero";
                if (stage.Problems.Any(p => p.id < 0 || p.difficulty < 0)) return $"{where} has a problem id or difficulty below zero";
            }
        }
        return null;
    }

    public static string? Characters(List<CharacterData> characters)
    {
        if (characters.Count == 0) return "it holds no <character>";
        if (characters.GroupBy(c => c.Id).FirstOrDefault(g => g.Count() > 1) is { } twice)
            return $"the character id {twice.Key} is given twice";
        if (characters.FirstOrDefault(c => c.Body < 0 || c.Hair < 0 || c.EyeBrows < 0 || c.Eyes < 0 || c.Nose < 0 || c.Mouth < 0) is { } bad)
            return $"the character {bad.Id} has a part number below zero";
        return null;
    }
}
