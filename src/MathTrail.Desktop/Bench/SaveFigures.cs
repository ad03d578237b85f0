namespace MathTrail.Desktop.Bench;

using System.Diagnostics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;

/// <summary>
/// The save file figures of <c>mathtrail bench</c>: writing and reading the file of 12 players who
/// have played everything (every stage record, 25 stored rounds of 10 problems each).
/// </summary>
public sealed class SaveFigures : IBenchFigure
{
    public void Measure(BenchReport report)
    {
        var folder = Path.Combine(Path.GetTempPath(), "mathtrail-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            var file = new SaveFile(folder, () => DateTime.Now);
            var graph = BigGraph();
            // Warm up until the code is fully compiled, as the other figures do. Methods that run
            // once per read or write reach the optimizing compiler only after some tens of calls,
            // so fewer rounds leave the first measured runs slower than the game's steady state.
            for (var i = 0; i < 20; i++)
            {
                file.Write(graph);
                file.Load();
            }
            for (var i = 0; i < 40; i++) file.Load();
            const int runs = 15;
            var write = new double[runs];
            var read = new double[runs];
            for (var i = 0; i < runs; i++)
            {
                // Each run starts from a settled heap, so a run does not pay for the garbage of the one before.
                GC.Collect();
                GC.WaitForPendingFinalizers();
                var sw = Stopwatch.StartNew();
                file.Write(graph);
                write[i] = sw.Elapsed.TotalMilliseconds;
                GC.Collect();
                GC.WaitForPendingFinalizers();
                sw.Restart();
                var (_, loaded) = file.Load();
                read[i] = sw.Elapsed.TotalMilliseconds;
                if (loaded.Outcome != SaveLoadOutcome.Loaded) throw new InvalidOperationException("the bench file did not read back");
            }
            report.Add("save_write_ms", Median(write), "ms");
            report.Add("save_read_ms", Median(read), "ms");
            report.Add("save_bytes", new FileInfo(file.SavePath).Length, "bytes");
        }
        finally
        {
            if (Directory.Exists(folder)) Directory.Delete(folder, recursive: true);
        }
    }

    private static double Median(double[] values)
    {
        var s = values.Order().ToArray();
        return s.Length % 2 == 1 ? s[s.Length / 2] : (s[s.Length / 2 - 1] + s[s.Length / 2]) / 2;
    }

    public static GameData BigGraph()
    {
        var ids = ProblemFactory.Ids;
        var g = new GameData();
        var rnd = new Random(7);
        for (var p = 0; p < 12; p++)
        {
            var player = new PlayerPersistable(p, "Player " + (p + 1), p % 2 == 0, p % 8)
            {
                level = 12,
                selectedTime = DateTime.Now.AddHours(-p),
            };
            player.SetBoolProperty("SoundOff", p % 3 == 0);
            for (var c = 0; c < 5; c++)
            {
                var cat = player.GetCategory(c);
                for (var s = 0; s < GameDefs.NUM_STAGES_PER_WORLD; s++)
                    cat.SetStage(s, new StagePersistable
                    {
                        stars = 3,
                        bestStars = 3,
                        prevBestStars = 2,
                        score = 80000 + s,
                        bestScore = 90000 + s,
                        prevBestScore = 85000,
                        completedTimes = 1 + s % 4,
                        stageGoldMedalAchievedTimes = s % 3,
                        stageSilverMedalAchievedTimes = 1,
                        stageBronzeMedalAchievedTimes = s % 2,
                    });
                for (var level = 0; level < 3; level++) player.SetCategoryMedalEarned(c, level);
            }
            for (var r = 0; r < GameDefs.MAX_STORED_GAME_ROUNDS; r++)
            {
                var problems = new List<Problem>();
                for (var k = 0; k < 10; k++) problems.Add(MakeProblem(ids, p * 250 + r * 10 + k, k, rnd));
                player.AddGameRound(new GameRoundPersistable(r * 5 + 1, problems, GameRoundResult.COMPLETED,
                    70000 + r, 3, DateTime.Now.AddMinutes(-r)));
            }
            g.players[p] = player;
        }
        return g;
    }

    /// <summary>A generated problem of the catalogue with a few picks; until the catalogue has
    /// generators, one of the bench's own with lists of the same size.</summary>
    private static Problem MakeProblem(IReadOnlyList<int> ids, int n, int order, Random rnd)
    {
        Problem problem;
        if (ids.Count > 0)
        {
            problem = ProblemFactory.Create(ids[n % ids.Count]);
            problem.Generate(0, order % 5);
        }
        else
        {
            problem = new BenchProblem
            {
                questionParams = [rnd.Next(100), rnd.Next(100), rnd.Next(4), rnd.Next(100)],
                choices = new BenchChoices { choicesParms = [[rnd.Next(100)], [rnd.Next(100)], [rnd.Next(100)], [rnd.Next(100)]] },
            };
        }
        problem.AddAnswer(rnd.Next(4));
        problem.AddAnswer(problem.choices.correctIndex);
        problem.answerTime = rnd.NextDouble() * 10;
        return problem;
    }

    static SaveFigures()
    {
        SaveTypes.Register(typeof(BenchProblem), static () => new BenchProblem(),
            static m => m.Fields<BenchProblem>(f => f.Field("exprOp", o => o.exprOp, (o, v) => o.exprOp = v)));
        SaveTypes.Register(typeof(BenchChoices), static () => new BenchChoices());
    }

    public sealed class BenchProblem : Problem
    {
        public int exprOp;

        public override void Generate(int difficulty, int orderNumber) { }

        public override ViewContent Question() => throw new NotSupportedException();
    }

    public sealed class BenchChoices : Choices
    {
        public override ViewContent Choice(int index) => throw new NotSupportedException();
    }
}
