/*
 * Builds the sample game data that the save tests write, read back, damage and compare. The static
 * constructor of SaveFixtures registers the four test classes with SaveTypes, and RichGraph then
 * assembles three players whose rounds hold problems from Problem901 and Problem902. Each call
 * builds new objects, so a test may add rounds to its graph without touching another test's. Tests
 * rely on certain positions and values in the graph, so a change here can break an assertion
 * elsewhere.
 */
namespace MathTrail.Tests.Data;

using MathTrail.Data;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

// Problem and choice classes of the test: one with a family field, one plain, and a choice kind
// with fields of its own, so that the stored graph holds every shape a real round stores.
public sealed class Problem_901 : Problem
{
    public int exprOp;

    // Only stored and read back here; the tests give the fields themselves.
    public override void Generate(int difficulty, int orderNumber) => throw new NotSupportedException();
    public override ViewContent Question() => throw new NotSupportedException();
}

public sealed class Problem_902 : Problem
{
    public override void Generate(int difficulty, int orderNumber) => throw new NotSupportedException();
    public override ViewContent Question() => throw new NotSupportedException();
}

public sealed class TestNumberChoices : Choices
{
    public override ViewContent Choice(int index) => throw new NotSupportedException();
}

public sealed class TestGridChoices : Choices
{
    public override ViewContent Choice(int index) => throw new NotSupportedException();
    public int shapeSize;
    public bool innerGrid;
}

internal static class SaveFixtures
{
    /// <summary>
    /// As an explicit static constructor it runs once, just before the first use of a static
    /// member, so the classes are registered before a graph from here can be written.
    /// </summary>
    static SaveFixtures()
    {
        SaveTypes.Register<Problem_901>();
        SaveTypes.Register<Problem_902>();
        SaveTypes.Register<TestNumberChoices>();
        SaveTypes.Register<TestGridChoices>();
    }

    /// <summary>Makes sure the test classes are allow-listed before anything is read or written.</summary>
    public static void Init() { }

    /// <summary>
    /// The seed makes neighbouring problems differ: seed 3 gives questionParams 3, 21, -3,
    /// answerTime 4.25 and exprOp 3. The answers are a wrong one, 0, and then the correct index, 2.
    /// </summary>
    public static Problem Problem901(int seed = 1) => new Problem_901
    {
        questionParams = [seed, seed * 7, -seed],
        choices = new TestNumberChoices { choicesParms = [[seed], [seed + 1], [seed + 2], [-seed]], correctIndex = 2 },
        answerIndexes = [0, 2],
        answerTime = 1.25 + seed,
        exprOp = seed % 4,
    };

    /// <summary>
    /// Covers the empty shapes: a parameter list without entries, an empty inner list, and null
    /// answerIndexes, which must come back as null and not as an empty list.
    /// </summary>
    public static Problem Problem902(int seed = 1) => new Problem_902
    {
        questionParams = [],
        choices = new TestGridChoices { choicesParms = [[0, 4, 8], [1, 2], []], correctIndex = 1, shapeSize = 3, innerGrid = true },
        answerIndexes = null,
        answerTime = 0,
    };

    /// <summary>Several players after a deletion, stages with medals, rounds with problems of two
    /// classes, options, announced medals, dates of every kind.</summary>
    public static GameData RichGraph()
    {
        Init();
        var g = new GameData { currentPlayerId = 2 };
        var ada = new PlayerPersistable(0, "Ada", false, 1) { level = 3, lastSelectedCategory = 1, timeLimit = false };
        ada.selectedTime = new DateTime(2026, 12, 20, 18, 30, 15, DateTimeKind.Local);
        ada.SetBoolProperty("SoundOff", true);
        // Mixes characters of one, two, three and four UTF-8 bytes; the last is a surrogate pair
        // in a .NET string, so a length counted in characters would differ from one in bytes.
        ada.SetStringProperty("note", "Zoë \u4e2d \U0001F600");
        ada.SetCategoryMedalEarned(0, 0);
        ada.SetGameMedalEarned(2);
        ada.msgAllStarsCollectedShown = true;
        ada.currentStage = [24, 3, 0, 0, 0];
        for (var i = 0; i < 25; i++)
            ada.GetCategory(0).SetStage(i, new StagePersistable
            {
                stars = i % 4,
                bestStars = 3,
                prevBestStars = 2,
                score = 1000 * i,
                bestScore = 90000 + i,
                prevBestScore = 80000,
                completedTimes = 1 + i % 3,
                stageGoldMedalAchievedTimes = i % 2,
                stageSilverMedalAchievedTimes = 2,
                stageBronzeMedalAchievedTimes = i % 5,
            });
        ada.GetCategory(1).SetStage(0, new StagePersistable { stars = 1, bestStars = 1, completedTimes = 1 });
        ada.GetCategory(1).stages[0].properties["k"] = "v";
        ada.GetCategory(3).properties["x"] = "";
        var results = Enum.GetValues<GameRoundResult>();
        // Rounds 0, 3, 6 and so on up to 24 get ten problems, the others four. Even k gives a
        // Problem_901 and odd k a Problem_902, so both classes occur in each round.
        for (var r = 0; r < 25; r++)
            ada.AddGameRound(new GameRoundPersistable(r + 1,
                Enumerable.Range(0, r % 3 == 0 ? 10 : 4).Select(k => k % 2 == 0 ? Problem901(r * 10 + k) : Problem902(k)).ToList(),
                results[r % results.Length], 50000 + r, r % 4,
                new DateTime(2026, 12, 1, 8, 0, 0, r % 2 == 0 ? DateTimeKind.Local : DateTimeKind.Unspecified).AddMinutes(r * 37)));
        var ben = new PlayerPersistable(2, "Ben", true, 5) { medals = new() { ["old"] = true } };
        ben.selectedTime = new DateTime(2026, 12, 22, 7, 0, 0, DateTimeKind.Utc);
        ben.AddGameRound(new GameRoundPersistable(26, [], GameRoundResult.CANCELLED, 0, 0, DateTime.MaxValue));
        // Has an empty name and no rounds; the generator test adds one and expects it at index 0.
        var cy = new PlayerPersistable(5, "", true, 0);
        g.players[0] = ada;
        g.players[2] = ben;
        g.players[5] = cy;
        return g;
    }
}
