namespace MathTrail.Data;

using System.Globalization;
using MathTrail.Data.Run;
using MathTrail.Platform.Serialization;

/// <summary>
/// The ranges a stored value can have, because the game never writes another: a file read without
/// its check (one from before the checks) may hold anything, and a value outside these is damage,
/// as a bad check is. Values the game can write in odd cases stay allowed: a round's score and the
/// last score of a stage go below zero when the time runs out, and an answer time is negative when
/// the clock was set back during the question.
/// </summary>
internal static class SaveRanges
{
    /// <summary>Throws, naming the first value out of its range.</summary>
    public static void Check(GameData data)
    {
        int categories = DataManager.NumberOfCategories();
        int stages = GameDefs.NUM_STAGES_PER_WORLD;
        int characters = DataManager.Characters.Count;
        foreach (var (id, p) in data.players)
        {
            string who = "player " + id.ToString(CultureInfo.InvariantCulture);
            In(who + " id", p.playerId, 0, int.MaxValue);
            // Counted as the name field counts, in characters as a reader sees them; the length in
            // code units first, so that a name of millions of them is refused at once.
            if (p.name.Length > GameDefs.NAME_MAX_LENGTH * 32 || new StringInfo(p.name).LengthInTextElements > GameDefs.NAME_MAX_LENGTH)
                throw Bad($"{who} has a name longer than {GameDefs.NAME_MAX_LENGTH} characters");
            In(who + " character", p.characterType, 0, characters - 1);
            In(who + " level", p.level, 1, GameDefs.LEVEL_MAX);
            In(who + " last world", p.lastSelectedCategory, 0, categories - 1);
            if (p.categories.Count > categories) throw Bad($"{who} has {p.categories.Count} worlds");
            for (var i = 0; i < p.categories.Count; i++)
            {
                var c = p.categories[i];
                string world = $"{who} world {i}";
                In(world + " number", c.categoryNumber, i, i);
                foreach (var (n, s) in c.stages)
                {
                    string stage = world + " stage " + n.ToString(CultureInfo.InvariantCulture);
                    In(stage + " number", n, 0, stages - 1);
                    In(stage + " stars", s.stars, 0, 3);
                    In(stage + " best stars", s.bestStars, 0, 3);
                    In(stage + " previous best stars", s.prevBestStars, 0, 3);
                    In(stage + " best score", s.bestScore, 0, int.MaxValue);
                    In(stage + " previous best score", s.prevBestScore, 0, int.MaxValue);
                    In(stage + " completed times", s.completedTimes, 0, int.MaxValue);
                    In(stage + " gold medals", s.stageGoldMedalAchievedTimes, 0, int.MaxValue);
                    In(stage + " silver medals", s.stageSilverMedalAchievedTimes, 0, int.MaxValue);
                    In(stage + " bronze medals", s.stageBronzeMedalAchievedTimes, 0, int.MaxValue);
                }
            }
            if (p.currentStage.Count > categories) throw Bad($"{who} has a map position for {p.currentStage.Count} worlds");
            for (var i = 0; i < p.currentStage.Count; i++) In($"{who} map position in world {i}", p.currentStage[i], 0, stages - 1);
            foreach (var (medal, earned) in p.earnedMedals)
                if (!earned || !IsMedalId(medal, categories))
                    throw Bad($"{who} has a medal {medal.ToString(CultureInfo.InvariantCulture)} that does not exist");
            if (p.gameRounds.Count > GameDefs.MAX_STORED_GAME_ROUNDS) throw Bad($"{who} has {p.gameRounds.Count} stored rounds");
            foreach (var r in p.gameRounds)
            {
                In(who + " round stage", r.stageNumber, 1, categories * stages);
                In(who + " round stars", r.numStars, 0, 3);
                In(who + " round result", (int)r.result, (int)GameRoundResult.COMPLETED, (int)GameRoundResult.CANCELLED);
                if (r.date == default) throw Bad($"{who} has a round without a date");
                foreach (var q in r.problems)
                    if (!double.IsFinite(q.answerTime)) throw Bad($"{who} has an answer time that is not a number");
            }
        }
    }

    private static bool IsMedalId(int id, int categories) =>
        id is >= 1000 and <= 1002 || (id >= 0 && id < categories * 10 && id % 10 <= 2);

    private static void In(string what, int value, int min, int max)
    {
        if (value < min || value > max)
            throw Bad(string.Format(CultureInfo.InvariantCulture, "{0} is {1}, outside {2} to {3}", what, value, min, max));
    }

    private static NrbfFormatException Bad(string m) => new("not a save graph: " + m);
}
