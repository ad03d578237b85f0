/*
 * Checks that choices are stored under the fourteen kind names, both for newly generated problems
 * and for a save that still uses four older names. The old save goes through the whole path: its
 * bytes are placed in the data folder, GameData loads them, the answer screens draw the problems,
 * and GameData writes the file again. Graphs are compared as GraphDump lines, with the older names
 * translated by AsNumberChoices. That translation is shared with OldSaveFixtureTests.
 */
namespace MathTrail.Tests.Data;

using System.Globalization;
using System.Text;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Serialization;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Questions;
using MathTrail.Questions.ChoiceViews;
using MathTrail.Questions.Objects;
using MathTrail.Screens.History;
using MathTrail.Tests.Ui;
using Screens = MathTrail.Platform.Core.Screens;

/// <summary>
/// The save file holds the fourteen choice kinds and nothing else; a save of an earlier build, which
/// stored four more kinds for number choices drawn another way, loads, plays and is written back
/// under the fourteen names.
/// </summary>
public class FormerChoiceKindsTests
{
    /// <summary>
    /// Former names as they stand in the old file, without the MathTrail prefix. The load test
    /// searches for them before loading and after saving.
    /// </summary>
    static readonly string[] Former = { "BoltChoices", "UniquePictureChoices", "MirroredNumberChoices", "LetterChoices" };

    [Fact]
    public void The_save_allow_list_holds_the_fourteen_kinds_and_no_other()
    {
        string[] kinds =
        {
            "NumberChoices", "DecimalChoices", "NumberCardChoices", "ExpressionChoices", "FractionChoices", "OperatorChoices", "PowerChoices",
            "TrueOrFalseChoices", "CoinsChoices", "DiscsChoices", "GemsChoices", "GridShapesChoices", "PoolBallsChoices", "ShapesChoices",
        };
        // Both sides are sorted, so the order of registration does not matter, but a missing,
        // extra or doubled kind does.
        Assert.Equal(kinds.Order(), ChoiceKinds.ALL.Select(k => k.Type.Name).Order());
        // The second check looks at the assembly itself, so a new concrete Choices class fails
        // here even if nobody registers it in ChoiceKinds.
        var choiceClasses = typeof(Choices).Assembly.GetTypes().Where(t => typeof(Choices).IsAssignableFrom(t) && !t.IsAbstract).Select(t => t.Name);
        Assert.Equal(kinds.Order(), choiceClasses.Order());
    }

    [Fact]
    public void Every_generator_stores_one_of_the_fourteen_kinds_and_those_judged_by_their_choices_store_no_question_numbers()
    {
        var kinds = ChoiceKinds.ALL.Select(k => k.Type).ToHashSet();
        foreach (var id in ProblemFactory.Ids)
        {
            var p = ProblemFactory.Create(id);
            // Seeding with the problem's own id makes the generated problem the same on each run,
            // so a failure can be repeated.
            using (Rnd.Seeded(id)) p.Generate(0, 0);
            Assert.True(kinds.Contains(p.choices.GetType()), $"{id} stores {p.choices.GetType().Name}");
            if (p is ProblemUniqueByChoices)
            {
                Assert.True(p.questionParams == null, $"{id} stores question numbers");
                // The question is a fixed text, and the problem stores and reads back without the list.
                Assert.False(string.IsNullOrEmpty(p.Question().Text));
                // The null list has to survive storage as null, and the choices must come back
                // equal to those generated.
                var back = RoundTrip(p);
                Assert.Null(back.questionParams);
                Assert.Equal(p.choices, back.choices);
            }
        }
    }

    [Fact]
    public void A_save_of_an_earlier_build_loads_shows_its_answers_and_is_written_back_with_the_fourteen_names()
    {
        var old = OldSaveFixtureTests.Fixture("save-before-choice-kinds.dat.gz");
        // Confirms that the fixture really contains all four former names. Without this the rest
        // of the test could pass on a file that has nothing to translate.
        Assert.All(Former, name => Assert.True(Contains(old, "MathTrail." + name), name));
        using var run = GameState.Fresh();
        var folder = Path.Combine(run.Folder, "data");
        Directory.CreateDirectory(folder);
        // The file must be in place before the first call to GameData.Data, which is what loads
        // it.
        File.WriteAllBytes(Path.Combine(folder, SaveFile.FILE_NAME), old);

        // Every value reads as stored, the four kinds as number choices.
        var data = GameData.Data();
        Assert.Equal(SaveLoadOutcome.Loaded, GameState.Current.loadReport!.Outcome);
        Assert.Empty(GameState.Current.loadReport!.DroppedProblems);
        var expected = Encoding.UTF8.GetString(OldSaveFixtureTests.Fixture("save-before-choice-kinds.dump.gz"))
            .Split('\n', StringSplitOptions.RemoveEmptyEntries).Select(AsNumberChoices);
        Assert.Equal(expected, GraphDump.Of(data));
        var round = data.CurrentPlayer()!.gameRounds.Single();
        // "Problem_" has 8 characters, so Name[8..] turns Problem_204 into 204. The order matters,
        // because the checks on seen below go by position.
        Assert.Equal(new[] { 204, 207, 407, 113, 413, 107, 503 }, round.problems.Select(p => int.Parse(p.GetType().Name[8..], CultureInfo.InvariantCulture)));

        // The answers of the round show each problem's choices as it draws them.
        using var host = InfraHost.Create(AnswersController.SCREEN);
        // The fade has to finish before the tap on the first answer.
        host.Wait(GameDefs.DEFAULT_FADE_DURATION);
        host.Tap(host.FindButtonByText("1.")!);
        Assert.True(host.RunUntil(() => Screens.Current == AnswerDetailController.SCREEN, 2f));
        host.Wait(GameDefs.DEFAULT_FADE_DURATION);
        var detail = host.Screen!.GetComponent<AnswerDetailController>()!;
        var seen = new List<string>();
        // Each pass reads the drawn choices of one problem and then taps the down button.
        // Assert.Same at the top of the next pass proves that the tap moved on to the next problem
        // of the round.
        for (int i = 0; i < round.problems.Count; i++)
        {
            var vc = detail.problemVC!;
            Assert.Same(round.problems[i], vc.problem);
            var content = vc.choiceButtons.Select(b => b.GetComponent<ChoiceButton>()!.content ?? b).ToList();
            // What identifies a drawn choice depends on the problem: the sprite of a bolt, the
            // name of a picture view, a negative horizontal scale for mirrored text, or else the
            // text itself.
            seen.Add(vc.problem switch
            {
                Problem_204 => string.Join(",", content.Select(c => c.GetComponentInChildren<Bolt>(true)!.image!.Sprite)),
                Problem_207 => string.Join(",", content.Select(c => c.GetComponentInChildren<UniquePicture>(true)!.View.Name)),
                Problem_407 => string.Join(",", content.Select(c => c.GetComponentInChildren<TextChoice>(true)!.View.LocalScale.X < 0)),
                _ => string.Join(",", content.Select(c => c.GetComponentInChildren<Text>(true)!.Value)),
            });
            // The button at the stored correctIndex must carry the background for a correct
            // answer, so the index still fits the choices after loading.
            Assert.Equal(ChoiceButton.IMG_CORRECT, vc.choiceButtons[vc.problem!.choices.correctIndex].GetComponent<ChoiceButton>()!.background!.Sprite);
            host.Tap(detail.downButton.View);
        }
        Assert.Equal(string.Join(",", new[] { 1, 2, 3 }.Select(k => $"Img/Problems/Bolts/bolt{k}@2x@2x")), seen[0]);
        // The first parameter of a choice selects its picture: a choice starting with 3 is drawn
        // by the view Unique3.
        Assert.Equal(string.Join(",", round.problems[1].choices.choicesParms.Select(c => "Unique" + c[0])), seen[1]);
        Assert.Equal("True,True,True,True", seen[2]);
        Assert.Equal("A,B", seen[3]);
        Assert.Equal("A,B", seen[4]);

        // Written back, the file names the fourteen kinds only, and reads back the same.
        GameData.Save();
        var written = File.ReadAllBytes(Path.Combine(folder, SaveFile.FILE_NAME));
        // Searches for the bare names, without the prefix, so a former name left anywhere in the
        // file is found.
        Assert.All(Former, name => Assert.False(Contains(written, name), name));
        Assert.True(Contains(written, "MathTrail.NumberChoices"));
        var again = new NrbfReader(SaveTypes.Map).FromBytes<GameData>(written);
        Assert.Equal(expected, GraphDump.Of(again));
        // Reading and writing once more gives identical bytes, so the translation of names happens
        // once and the file is stable afterwards.
        Assert.Equal(written, new NrbfWriter(SaveTypes.Map).ToBytes(again));
    }

    /// <summary>A dump line of the earlier build, as this build reads it.</summary>
    internal static string AsNumberChoices(string line)
    {
        // The leading " : " limits the replacement to lines that name a type: "x :
        // MathTrail.BoltChoices" becomes "x : MathTrail.NumberChoices".
        foreach (var name in Former) line = line.Replace(" : MathTrail." + name, " : MathTrail.NumberChoices", StringComparison.Ordinal);
        return line;
    }

    /// <summary>
    /// Compares raw bytes, since class names stand in the binary file as plain text.
    /// </summary>
    static bool Contains(byte[] file, string text) => file.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text)) >= 0;

    static Problem RoundTrip(Problem p)
    {
        // The problem is wrapped in a player with one round, so that it is stored and read as part
        // of a whole save graph.
        var g = new GameData();
        var player = new PlayerPersistable { playerId = 0, name = "R" };
        g.players[0] = player;
        player.gameRounds.Add(new GameRoundPersistable(1, new List<Problem> { p }, GameRoundResult.COMPLETED, 1, 3, new DateTime(2026, 1, 2)));
        var back = new NrbfReader(SaveTypes.Map).FromBytes<GameData>(new NrbfWriter(SaveTypes.Map).ToBytes(g));
        return back.players[0].gameRounds[0].problems[0];
    }
}
