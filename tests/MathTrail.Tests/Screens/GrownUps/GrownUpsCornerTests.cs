/*
 * Sets up the grown-ups' corner with known players, clock and log, and tests its gate, reports,
 * settings and damaged-log notice. CornerFixture starts from fresh game state, creates Ben and
 * Ada, gives Ada the answers and only then opens the screen; the tests reach the controller
 * through Corner and act by touch. Nearly all of them have to pass the gate with OpenGate before
 * the pages can be used. The damaged-log test does its own setup, because the log file must be
 * spoilt before the screen opens. State and clock are static, so each fixture must be disposed
 * before another is made.
 */
namespace MathTrail.Tests.Screens.GrownUps;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Problems.Engine;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Screens.GrownUps;
using MathTrail.Tests.Ui;
using MathTrail.Texts;

/// <summary>The corner on a headless host with a fresh folder, two children and a year of one child's play.</summary>
internal sealed class CornerFixture : IDisposable
{
    public static readonly string ShotsFolder = Path.Combine(Path.GetTempPath(), "mathtrail-shots", "grownups");
    /// <summary>
    /// A field initializer runs before the constructor body, so the fresh state is in place before
    /// the first player is created.
    /// </summary>
    readonly GameState.Run run = GameState.Fresh();
    /// <summary>
    /// Fixed, so that what depends on the day, such as the name of an exported file, comes out the
    /// same on each run.
    /// </summary>
    public readonly DateTime Now = new(2026, 5, 6, 18, 0, 0);
    public HeadlessHost Host { get; }
    public PlayerPersistable Ada { get; }
    public PlayerPersistable Ben { get; }

    public CornerFixture(int answers = 3000)
    {
        // The clock starts at Now and moves with engine time: after 90 engine seconds it reads
        // 18:01:30. Waiting on the host therefore also moves the date and time the game sees.
        EngineClock.Now = () => Now + TimeSpan.FromSeconds(EngineClock.Time);
        // The order of creation shows in the tests: the corner opens on Ada, created last, and the
        // command line lists Ben before Ada.
        Ben = GameData.CreatePlayer("Ben", true, 1);
        Ada = GameData.CreatePlayer("Ada", false, 0);
        // Only Ada gets answers, which leaves Ben as the child with an empty report. With answers
        // at 0 the log stays empty for both.
        if (answers > 0) YearOfPlay.Fill(AnswerLog.Current!, Id(Ada), Now, answers, 3);
        Host = InfraHost.Create(GrownUpsController.SCREEN);
        Host.Step(2);
    }

    /// <summary>
    /// The answer log is keyed by the profile's Id, not by playerId, so rows have to be written
    /// under this value to be found in the report.
    /// </summary>
    public static string Id(PlayerPersistable p) => PlayerProfiles.Current.For(p.playerId).Id;

    /// <summary>
    /// Looked up anew on each read, so it belongs to the screen the host shows at that moment.
    /// </summary>
    public GrownUpsController Corner => Host.Screen!.GetComponent<GrownUpsController>()!;

    /// <summary>Presses the hold button, keeps the finger down for this long on the engine clock, and lets go.</summary>
    public void Hold(float seconds)
    {
        var button = Host.FindByName("HoldButton")!;
        // The layout is brought up to date before WorldCenter is read, otherwise the finger could
        // land where the button used to be.
        Layout.ForceRebuild(Host.Canvas);
        Host.Game.PointerDownCanvas(0, button.WorldCenter);
        Host.Wait(seconds);
        Host.Game.PointerUpCanvas(0, button.WorldCenter);
        Host.Step();
    }

    /// <summary>
    /// The extra 0.2 seconds keep the hold from ending a frame short of the limit.
    /// </summary>
    public void OpenGate() => Hold(HoldGate.HoldSeconds + 0.2f);

    public void Shot(string name)
    {
        Directory.CreateDirectory(ShotsFolder);
        Host.Screenshot(Path.Combine(ShotsFolder, name + ".png"));
    }

    /// <summary>
    /// The host goes first, while the clock and game state it runs on still exist. The clock is
    /// static and would carry the fixed time into later tests if it were not reset.
    /// </summary>
    public void Dispose()
    {
        Host.Dispose();
        EngineClock.ResetNow();
        run.Dispose();
    }
}

public class GrownUpsCornerTests
{
    static string L(string key) => Localizer.localize(key);

    [Fact]
    public void The_gate_opens_only_on_a_full_hold_and_says_why_it_is_there()
    {
        using var f = new CornerFixture(answers: 0);
        Assert.Contains(L("_GROWNUPS_GATE"), f.Host.VisibleTexts());
        f.Host.Wait(0.5f);
        f.Shot("gate");
        // Taps and short holds, however many, never add up.
        for (int i = 0; i < 5; i++) f.Hold(0.5f);
        // Five holds of 0.5 seconds and this one make HoldSeconds + 2.3 seconds in all, yet none
        // is long enough by itself.
        f.Hold(HoldGate.HoldSeconds - 0.2f);
        Assert.False(f.Corner.content.ActiveInHierarchy);
        Assert.False(f.Corner.gate.IsOpen);
        Assert.Equal(0, f.Corner.gate.Held);
        f.OpenGate();
        Assert.True(f.Corner.gate.IsOpen);
        Assert.True(f.Corner.content.ActiveInHierarchy);
        Assert.False(f.Corner.gatePanel.ActiveInHierarchy);
    }

    [Fact]
    public void Sliding_off_the_button_starts_the_hold_again()
    {
        using var f = new CornerFixture(answers: 0);
        var button = f.Host.FindByName("HoldButton")!;
        Layout.ForceRebuild(f.Host.Canvas);
        f.Host.Game.PointerDownCanvas(0, button.WorldCenter);
        f.Host.Wait(2f);
        // The finger stays down but moves 900 units away from the button. Of the 4 seconds held
        // only the first 2 are on it, so the gate must not count the rest.
        f.Host.Game.PointerMoveCanvas(0, button.WorldCenter + new System.Numerics.Vector2(0, 900));
        f.Host.Wait(2f);
        Assert.False(f.Corner.gate.IsOpen);
        f.Host.Game.PointerUpCanvas(0, button.WorldCenter);
        f.Host.Step();
    }

    [Fact]
    public void Behind_the_gate_each_child_has_their_own_report_topics_and_missed_kinds()
    {
        using var f = new CornerFixture();
        f.OpenGate();
        var corner = f.Corner;
        Assert.Equal("Ada", corner.childName.Value);
        var r = corner.Report!;
        Assert.Equal(3000, r.Answers);
        Assert.Contains(string.Format(Localizer.SystemCultureInfo(), L("_GROWNUPS_TOTALS"), Localizer.IntToLocalizedString(r.Rounds), Localizer.IntToLocalizedString(3000)), f.Host.VisibleTexts());
        Assert.Equal(ProgressReport.Weeks, corner.Shown!.chart!.Weeks.Count);
        Assert.Equal(DataManager.NumberOfCategories(), corner.Shown.worlds.Count);
        f.Shot("progress");

        f.Host.Tap(corner.tabs[(int)GrownUpsController.Tab.Topics].View);
        // Read after the tap, so that it is the Topics page and not the progress page checked
        // above.
        var shown = corner.Shown!;
        Assert.Equal(GameDefs.CATEGORY_IDS, shown.topics.Select(t => t.Key));
        foreach (var (key, _, value) in shown.topics)
        {
            // Single also checks that the report holds exactly one share for each topic. A topic
            // never asked has no percentage and shows a dash; the others show the percentage
            // followed by the number asked in brackets.
            var share = r.ByTopic.Single(s => s.Key == key);
            Assert.Equal(share.Asked == 0 ? "–" : GrownUpsPages.Percent(share.Value) + " (" + Localizer.IntToLocalizedString(share.Asked) + ")", value.Value);
        }
        Assert.NotEmpty(shown.missed);
        // Each missed kind shows its newest miss, drawn by the game with the wrong choice marked.
        Assert.All(shown.missed, m =>
        {
            Assert.NotNull(m.Example);
            Assert.Equal(ProblemFactory.ClassName(m.Missed.ProblemId), m.Example!.problem!.GetType().Name);
        });
        f.Host.Step(3);
        f.Shot("topics");

        // Ben has no answers, so the switch shows that the report follows the child and that an
        // empty list of missed kinds is replaced by a text.
        f.Host.Tap(corner.nextChild.View);
        Assert.Equal("Ben", corner.childName.Value);
        Assert.True(corner.Report!.IsEmpty);
        Assert.Contains(L("_GROWNUPS_NONE_MISSED"), f.Host.VisibleTexts());
    }

    [Fact]
    public void Settings_switched_in_the_corner_are_kept_for_that_child_only()
    {
        using var f = new CornerFixture(answers: 0);
        f.OpenGate();
        var corner = f.Corner;
        f.Host.Tap(corner.tabs[(int)GrownUpsController.Tab.Settings].View);
        f.Shot("settings");
        var toggles = corner.Shown!.toggles;
        // Each toggle is tapped once, which turns it from its default to the opposite. The first
        // four belong to the profile, the time limit to the player's own data, so the two are
        // checked in different places below.
        foreach (var key in new[] { "_GROWNUPS_READ_ALOUD", "_GROWNUPS_LARGER_TEXT", "_GROWNUPS_ALL_WORLDS", "_GROWNUPS_SWITCH", "_TIME_LIMIT" })
            f.Host.Tap(toggles[key].View);
        // One tap on "+" raises the switch pace by 0.5, which the expected value below adds to the
        // default.
        f.Host.Tap(f.Host.FindButtonByText("+")!);

        // The profiles are opened again from the folder instead of taken from
        // PlayerProfiles.Current, so the check sees what was saved and not what is in memory.
        var ada = PlayerProfiles.Open(AppEnv.PersistentDataPath).For(f.Ada.playerId);
        Assert.Equal((true, true, true, true, PlayerProfile.DEFAULT_SWITCH_PACE + 0.5), (ada.ReadAloud, ada.LargerText, ada.AllWorldsOpen, ada.SwitchMode, ada.SwitchPace));
        var ben = PlayerProfiles.Open(AppEnv.PersistentDataPath).For(f.Ben.playerId);
        Assert.False(ben.ReadAloud || ben.LargerText || ben.AllWorldsOpen || ben.SwitchMode);
        // Unloading makes GetPlayer load the player again. The expected time limit is the opposite
        // of a new player's, whatever that default is.
        GameData.Unload();
        Assert.Equal(!new PlayerPersistable(0, "x", true, 0).timeLimit, GameData.GetPlayer(f.Ada.playerId).timeLimit);
    }
}

/// <summary>
/// Checks that a log file which cannot be read is kept under another name and that the corner's
/// notice gives that name.
/// </summary>
public class DamagedLogNoticeTests
{
    [Fact]
    public void A_log_set_aside_is_told_in_the_corner_with_the_name_it_was_kept_under()
    {
        using var run = GameState.Fresh();
        GameData.CreatePlayer("Ada", false, 0);
        // Plain text takes the place of the log before the host opens the screen, so the corner
        // meets a file that is no database.
        File.WriteAllText(Path.Combine(AppEnv.PersistentDataPath, AnswerLog.FileName), "this is not a database, and never was one");
        using var host = InfraHost.Create(GrownUpsController.SCREEN);
        host.Step(2);
        var corner = host.Screen!.GetComponent<GrownUpsController>()!;
        corner.Open();
        host.Step();
        // SetAsideAs is cut down to the file name because the notice shows no folder. The same
        // name is then looked for on disk, to prove the old file was kept and not deleted.
        var aside = Path.GetFileName(AnswerLog.Current!.SetAsideAs)!;
        Assert.Equal(string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_GROWNUPS_LOG_SET_ASIDE"), aside), corner.Shown!.notice!.Value);
        Assert.True(File.Exists(Path.Combine(AppEnv.PersistentDataPath, aside)));
    }
}
