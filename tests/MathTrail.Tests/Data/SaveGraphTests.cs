/*
 * Checks the save format from two sides: NrbfWriter and NrbfReader against each other, and both
 * against the platform's BinaryFormatter. For the second, the formatter works on the classes of
 * the Mirror namespace, and MirrorBinder translates between their names and the stored ones in
 * both directions. Further tests check the allow list, send a problem of each catalogue generator
 * through a save, and feed damaged copies of a good file to SaveFile.ReadGraph. The constructor of
 * SaveGraphTests registers the test classes before any of this, because reader and writer work
 * from SaveTypes.Map.
 */
#pragma warning disable SYSLIB0011, SYSLIB0050 // the binary formatter is the independent reference, here only

namespace MathTrail.Tests.Data.Mirror
{
    // The save records as a stranger would declare them: equivalent classes of another assembly.
    [Serializable] public enum GameRoundResult { COMPLETED, FAILED_BY_ERRORS, FAILED_BY_TIMES_UP, CANCELLED }

    /// <summary>
    /// The formatter matches members by field name, so the mirror classes must use the field names
    /// of the stored records; a field renamed there has to be renamed here too.
    /// </summary>
    [Serializable] public sealed class GameData { public int currentPlayerId; public Dictionary<int, PlayerPersistable> players = new(); }

    [Serializable]
    public sealed class PlayerPersistable
    {
        public int playerId; public string name = ""; public bool isMale; public int characterType; public int level;
        public int lastSelectedCategory; public List<CategoryPersistable> categories = new(); public DateTime selectedTime;
        public bool timeLimit; public Dictionary<string, bool>? medals; public Dictionary<string, string> properties = new();
        public bool msgGameCompletedShown; public bool msgAllStarsCollectedShown;
        public Dictionary<int, bool> earnedMedals = new(); public List<GameRoundPersistable> gameRounds = new();
        public List<int> currentStage = new();
    }

    [Serializable]
    public sealed class CategoryPersistable
    {
        public int categoryNumber; public Dictionary<int, StagePersistable> stages = new();
        public Dictionary<string, string> properties = new();
    }

    [Serializable]
    public sealed class StagePersistable
    {
        public int stars, bestStars, prevBestStars, score, bestScore, prevBestScore, completedTimes;
        public int stageGoldMedalAchievedTimes, stageSilverMedalAchievedTimes, stageBronzeMedalAchievedTimes;
        public Dictionary<string, string> properties = new();
    }

    [Serializable]
    public sealed class GameRoundPersistable
    {
        public int stageNumber; public List<Problem> problems = new(); public int score; public int numStars;
        public DateTime date; public GameRoundResult result;
    }

    [Serializable] public abstract class Choices { public List<List<int>>? choicesParms; public int correctIndex; }
    [Serializable] public sealed class TestNumberChoices : Choices { }
    [Serializable] public sealed class TestGridChoices : Choices { public int shapeSize; public bool innerGrid; }

    [Serializable]
    public abstract class Problem
    {
        public List<int>? questionParams; public Choices? choices; public List<int>? answerIndexes; public double answerTime;
    }

    [Serializable] public sealed class Problem_901 : Problem { public int exprOp; }
    [Serializable] public sealed class Problem_902 : Problem { }
}

namespace MathTrail.Tests.Data
{
    using System.Runtime.Serialization;
    using System.Runtime.Serialization.Formatters.Binary;
    using MathTrail.Data;
    using MathTrail.Platform.Serialization;
    using MathTrail.Problems.ChoiceSets;
    using MathTrail.Problems.Engine;
    using MathTrail.Tests.Platform;

    /// <summary>Maps the game's record classes to the mirror classes and back, by name.</summary>
    internal sealed class MirrorBinder : SerializationBinder
    {
        /// <summary>
        /// Both directions use this one table. A new record class needs a pair here, or its name
        /// passes through untranslated.
        /// </summary>
        private static readonly (Type Game, Type Mirror)[] Pairs =
        [
            (typeof(GameData), typeof(Mirror.GameData)), (typeof(PlayerPersistable), typeof(Mirror.PlayerPersistable)),
            (typeof(CategoryPersistable), typeof(Mirror.CategoryPersistable)),
            (typeof(StagePersistable), typeof(Mirror.StagePersistable)),
            (typeof(GameRoundPersistable), typeof(Mirror.GameRoundPersistable)),
            (typeof(GameRoundResult), typeof(Mirror.GameRoundResult)),
            (typeof(Problem), typeof(Mirror.Problem)),
            (typeof(Choices), typeof(Mirror.Choices)),
            (typeof(Problem_901), typeof(Mirror.Problem_901)), (typeof(Problem_902), typeof(Mirror.Problem_902)),
            (typeof(TestNumberChoices), typeof(Mirror.TestNumberChoices)),
            (typeof(TestGridChoices), typeof(Mirror.TestGridChoices)),
        ];

        // As a generic argument: the stored name with the assembly.
        private static string Stored(Type game) => $"{SaveTypes.StoredName(game)}, {game.Assembly.FullName}";

        /// <summary>
        /// Turns a stored name into a mirror type. A record is found in Pairs directly, a generic
        /// by translating its arguments. For an array of KeyValuePair with int and
        /// PlayerPersistable, the loop takes off the "[]", the argument is replaced, Type.GetType
        /// finds the closed generic, and MakeArrayType puts the array back.
        /// </summary>
        public override Type BindToType(string assemblyName, string typeName)
        {
            var arrays = 0;
            while (typeName.EndsWith("[]", StringComparison.Ordinal)) { typeName = typeName[..^2]; arrays++; }
            // Without a match FirstOrDefault gives the default tuple, whose Mirror is null, and
            // that null selects the branch for other types.
            var t = Pairs.FirstOrDefault(p => SaveTypes.StoredName(p.Game) == typeName).Mirror;
            if (t == null)
            {
                // A generic argument carries its assembly inside the brackets, so name and
                // assembly are replaced together; with the name alone, the mirror class would be
                // sought in the wrong assembly.
                foreach (var (game, mirror) in Pairs) typeName = typeName.Replace(Stored(game), mirror.AssemblyQualifiedName, StringComparison.Ordinal);
                t = Type.GetType($"{typeName}, {assemblyName}", throwOnError: true)!;
            }
            for (var i = 0; i < arrays; i++) t = t.MakeArrayType();
            return t;
        }

        /// <summary>
        /// The way back, used when the formatter writes: a mirror class gets the assembly and
        /// stored name of its game class, so that NrbfReader finds it in the map.
        /// </summary>
        public override void BindToName(Type serializedType, out string? assemblyName, out string? typeName)
        {
            var e = serializedType;
            var suffix = "";
            // An array of the mirror's Problem leaves e as Problem and suffix as "[]", which is
            // put back after the stored name.
            while (e.IsArray) { e = e.GetElementType()!; suffix += "[]"; }
            var pair = Pairs.FirstOrDefault(p => p.Mirror == e);
            if (pair.Game != null)
            {
                assemblyName = pair.Game.Assembly.FullName;
                typeName = SaveTypes.StoredName(pair.Game) + suffix;
                return;
            }
            // FullName of a closed generic spells out each argument with its assembly, and that is
            // the text replaced below.
            var name = serializedType.FullName!;
            foreach (var (game, mirror) in Pairs) name = name.Replace(mirror.AssemblyQualifiedName!, Stored(game), StringComparison.Ordinal);
            // Null tells the formatter to keep its own name. A type with no record among its
            // arguments, such as List<int>, gets null for both parts.
            assemblyName = null;
            typeName = name == serializedType.FullName ? null : name;
        }
    }

    public class SaveGraphTests
    {
        public SaveGraphTests() => SaveFixtures.Init();

        private static byte[] Bytes(GameData g) => new NrbfWriter(SaveTypes.Map).ToBytes(g);

        [Fact]
        public void ARichGraphComesBackFieldByField()
        {
            var g = SaveFixtures.RichGraph();
            var back = new NrbfReader(SaveTypes.Map).FromBytes<GameData>(Bytes(g));
            SerializationGraphAssert.Equal(g, back);
            // Checked by hand beside the graph comparison: the concrete class behind a
            // List<Problem>, and below it null kept as null and the Kind, which DateTime's own
            // equality ignores.
            Assert.IsType<Problem_902>(back.players[0].gameRounds[24].problems[1]);
            Assert.Null(back.players[0].gameRounds[24].problems[1].answerIndexes);
            Assert.Equal(DateTimeKind.Utc, back.players[2].selectedTime.Kind);
        }

        [Fact]
        public void TheBinaryFormatterReadsOurSaveFileIntoEquivalentClasses()
        {
            var g = SaveFixtures.RichGraph();
            var mirror = new BinaryFormatter { Binder = new MirrorBinder() }.Deserialize(new MemoryStream(Bytes(g)));
            var m = Assert.IsType<Mirror.GameData>(mirror);
            SerializationGraphAssert.Equal(g, m);
            // An enum is stored as its number, so this holds only while the mirror enum keeps its
            // members in the game's order; CANCELLED is 3 there.
            Assert.Equal(Mirror.GameRoundResult.CANCELLED, m.players[2].gameRounds[0].result);
        }

        [Fact]
        public void WeReadASaveFileTheBinaryFormatterWrote()
        {
            var g = SaveFixtures.RichGraph();
            // The mirror graph comes from our own bytes, so a failure of the writer shows here
            // before the reader is tried.
            var mirror = new BinaryFormatter { Binder = new MirrorBinder() }.Deserialize(new MemoryStream(Bytes(g)));
            var ms = new MemoryStream();
            new BinaryFormatter { Binder = new MirrorBinder() }.Serialize(ms, mirror);
            var back = new NrbfReader(SaveTypes.Map).FromBytes<GameData>(ms.ToArray());
            SerializationGraphAssert.Equal(g, back);
        }

        [Fact]
        public void EveryClassTheGameStoresIsAllowListed()
        {
            // A problem or choice class missing here would make the end of a round fail to save.
            var stored = typeof(GameData).Assembly.GetTypes()
                .Where(t => !t.IsAbstract && (typeof(Problem).IsAssignableFrom(t) || typeof(Choices).IsAssignableFrom(t)))
                .Concat([typeof(GameData), typeof(PlayerPersistable), typeof(CategoryPersistable), typeof(StagePersistable),
                    typeof(GameRoundPersistable)]);
            // Abstract classes are left out above because no stored object has one as its exact
            // class. The five records are listed by hand, as they derive from neither Problem nor
            // Choices; a new record class must be added there. Collecting the names first lets one
            // failure report them all.
            var missing = stored.Where(t => !SaveTypes.Map.IsRegistered(SaveTypes.StoredName(t))).Select(t => t.FullName).ToList();
            Assert.True(missing.Count == 0, "Register with SaveTypes.Register (or the problem factory): " + string.Join(", ", missing));
        }

        [Fact]
        public void EveryGeneratorsProblemComesBackFieldByField()
        {
            var g = SaveFixtures.RichGraph();
            var problems = CatalogueProblems();
            // Becomes gameRounds[0], since player 5 starts without rounds. DateTime.MinValue is
            // the opposite extreme to the MaxValue in player 2's round.
            g.players[5].AddGameRound(new GameRoundPersistable(7, problems, GameRoundResult.COMPLETED, 1, 3, DateTime.MinValue));
            var back = new NrbfReader(SaveTypes.Map).FromBytes<GameData>(Bytes(g));
            SerializationGraphAssert.Equal(g, back);
            Assert.Equal(problems.Select(p => p.GetType()), back.players[5].gameRounds[0].problems.Select(p => p.GetType()));
        }

        /// <summary>One generated problem of every generator of the catalogue, answered.</summary>
        private static List<Problem> CatalogueProblems()
        {
            var problems = new List<Problem>();
            // Encloses the whole loop, so that numbers drawn through Rnd while generating come
            // from the fixed seed.
            using (Rnd.Seeded(5))
                foreach (var id in ProblemFactory.Ids.Where(id => id is >= 101 and <= 523)) // the catalogue, not test ids
                {
                    var p = ProblemFactory.Create(id);
                    // Must come before AddAnswer, which is given the correct index of the
                    // generated choices. The order number runs from 0 to 4: id 103 gets 3.
                    p.Generate(0, id % 5);
                    p.AddAnswer(p.choices.correctIndex);
                    // Quotients such as 101 / 7.0 have no exact binary form, so a time shortened
                    // on its way through the file would show.
                    p.answerTime = id / 7.0;
                    problems.Add(p);
                }
            return problems;
        }

        [Fact]
        public void TwoThousandMutatedSaveFilesEachLoadOrAreReportedUnreadable()
        {
            var real = SaveFixtures.RichGraph();
            real.players[2].AddGameRound(new GameRoundPersistable(9, CatalogueProblems(), GameRoundResult.FAILED_BY_ERRORS, 5, 0,
                new DateTime(2026, 12, 22, 17, 5, 0, DateTimeKind.Local)));
            var good = Bytes(real);
            // A fixed seed repeats the same draws in each run, so a failing mutation can be
            // reproduced.
            var rnd = new Random(20261223);
            int loaded = 0, unreadable = 0;
            for (var n = 0; n < 2000; n++)
            {
                var bytes = Mutate(good, rnd);
                var dropped = new List<string>();
                // Damage must be answered with null and an error text; an exception escaping from
                // here fails the test.
                var g = SaveFile.ReadGraph(new MemoryStream(bytes), SaveTypes.Map, dropped, out var error);
                if (g == null)
                {
                    Assert.False(string.IsNullOrEmpty(error));
                    unreadable++;
                    continue;
                }
                loaded++;
                // A graph that loads is one the game can use and write again.
                if (g.players.Count > 0) Assert.NotNull(g.CurrentPlayer());
                foreach (var p in g.OrderedPlayers())
                {
                    // The results don't matter, only that these calls get through a graph read
                    // from damaged bytes without throwing.
                    _ = LevelManager.PercentageCompletedOfLevel(p) + p.TotalScore() + p.TotalStars() + p.TotalEarnedMedals();
                    _ = p.GameMedalAchieved(2) || p.GetBoolProperty("SoundOff");
                    foreach (var q in p.StoredProblems())
                    {
                        // Only a problem judged by its choices goes without question numbers.
                        Assert.True(q.questionParams != null || q is MathTrail.Problems.Families.ProblemUniqueByChoices, q.GetType().Name);
                        // Reading correctIndex throws if choices is null, so a loaded problem must
                        // have choices even where it may lack questionParams.
                        _ = q.choices!.correctIndex + (q.questionParams?.Count ?? 0);
                    }
                    Assert.True(p.currentStage.Count >= DataManager.NumberOfCategories());
                }
                Assert.NotNull(new NrbfReader(SaveTypes.Map).FromBytes<GameData>(Bytes(g)));
            }
            // Both outcomes occur, so the run did test both paths.
            Assert.True(loaded > 0 && unreadable > 0, $"loaded {loaded}, unreadable {unreadable}");
        }

        private static byte[] Mutate(byte[] good, Random rnd)
        {
            // Works on a copy, because the caller starts each of its 2000 rounds from the same
            // good bytes.
            var b = (byte[])good.Clone();
            switch (rnd.Next(6))
            {
                case 0: // flipped bits
                    // Flips one to eight bits. The same bit can be drawn twice and flip back, so
                    // the result may equal the input.
                    for (var i = rnd.Next(1, 9); i > 0; i--) b[rnd.Next(b.Length)] ^= (byte)(1 << rnd.Next(8));
                    return b;
                case 1: // a byte set to a telling value
                    b[rnd.Next(b.Length)] = new byte[] { 0, 1, 0x7F, 0x80, 0xFF, 9, 10, 14 }[rnd.Next(8)];
                    return b;
                case 2: // a 32-bit value (a length, an id, a count) set to an extreme
                    {
                        // The largest offset is Length - 5, so the four bytes written always fit.
                        // The offset need not be the start of a stored number.
                        var at = rnd.Next(b.Length - 4);
                        BitConverter.TryWriteBytes(b.AsSpan(at), new[] { int.MaxValue, int.MinValue, -1, 0, 1 << 24, 3 }[rnd.Next(6)]);
                        return b;
                    }
                case 3: // truncated
                    // Keeps 0 to Length - 1 bytes, so at least one is lost and the result may be
                    // empty.
                    return b[..rnd.Next(b.Length)];
                case 4: // a piece cut out
                    {
                        var at = rnd.Next(b.Length);
                        // The upper bound of Next is exclusive, hence the + 1. With 10 bytes left
                        // after at, len is 1 to 10 and the cut can't pass the end.
                        var len = rnd.Next(1, Math.Min(64, b.Length - at) + 1);
                        return [.. b[..at], .. b[(at + len)..]];
                    }
                default: // a piece repeated
                    {
                        var at = rnd.Next(b.Length);
                        var len = rnd.Next(1, Math.Min(64, b.Length - at) + 1);
                        // The second part starts again at at: ABCDE with at 1 and len 2 becomes
                        // ABC + BCDE, so BC occurs twice.
                        return [.. b[..(at + len)], .. b[at..]];
                    }
            }
        }
    }
}
