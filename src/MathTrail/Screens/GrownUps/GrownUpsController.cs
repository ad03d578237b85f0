/*
 * Runs the grown-ups' corner as a gate, a chosen child and a chosen tab. Start takes the players,
 * hides the content and wires the buttons; the gate's Opened event calls Open, which swaps the
 * gate panel for the content. Opening, stepping to another child and choosing a tab all end in
 * ShowChild, which destroys the page's views, builds the report anew and has GrownUpsPages draw
 * the tab. Report and Shown therefore belong to the latest rebuild, and a running export has to
 * cope with its status text disappearing.
 */
namespace MathTrail.Screens.GrownUps;

using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The grown-ups' corner ("GrownUps"): behind a three-second hold, per child, the progress report
/// (time, rounds and answers, the weeks' chart, the worlds), the topics with the kinds most often
/// missed, and the child's settings with the export of the report.
/// </summary>
public sealed class GrownUpsController : Component
{
    public const string SCREEN = "GrownUps";
    /// <summary>
    /// The numbers double as indexes into tabs: Start casts a button's index to a Tab and ShowChild
    /// compares them again, so the builder must supply the buttons in this order.
    /// </summary>
    public enum Tab { Progress = 0, Topics = 1, Settings = 2 }

    // Wired by the screen's builder.
    public HoldGate gate = null!;
    public View gatePanel = null!;
    public View content = null!;
    public View page = null!;
    public Text childName = null!;
    public Button previousChild = null!, nextChild = null!;
    public Button[] tabs = null!;
    public MessageManager msgManager = null!;

    /// <summary>
    /// Filled once in Start and ordered by id, so the arrows walk the children in a fixed order.
    /// </summary>
    private List<PlayerPersistable> players = new();
    /// <summary>
    /// Stays within 0 to Count - 1 while there are players; with none it is 0, and Child checks the
    /// count before indexing.
    /// </summary>
    private int childIndex;
    private Tab tab = Tab.Progress;
    private ReportExporter? exporter;

    public Tab CurrentTab => tab;
    public PlayerPersistable? Child => players.Count == 0 ? null : players[childIndex];
    public ProgressReport? Report { get; private set; }
    public GrownUpsPages.Shown? Shown { get; private set; }

    protected override void Start()
    {
        var data = GameData.Data();
        players = data.players.Values.OrderBy(p => p.playerId).ToList();
        // FindIndex gives -1 when the current player is not in the list; Max turns that into 0,
        // the first child.
        childIndex = Math.Max(0, players.FindIndex(p => p.playerId == data.currentPlayerId));
        content.Active = false;
        gate.Opened += Open;
        previousChild.Clicked += () => StepChild(-1);
        nextChild.Clicked += () => StepChild(1);
        for (int i = 0; i < tabs.Length; i++)
        {
            // A copy per pass: the lambdas would otherwise share i, which equals tabs.Length once
            // the loop has ended.
            var t = (Tab)i;
            tabs[i].Clicked += () => ShowTab(t);
        }
    }

    public void Open()
    {
        gatePanel.Active = false;
        content.Active = true;
        ShowChild();
    }

    public void StepChild(int step)
    {
        if (players.Count == 0) return;
        // Adding the count keeps the remainder from going negative: with 3 children, stepping back
        // from 0 gives (0 - 1 + 3) % 3 = 2.
        childIndex = (childIndex + step + players.Count) % players.Count;
        ShowChild();
    }

    public void ShowTab(Tab t)
    {
        tab = t;
        ShowChild();
    }

    private void ShowChild()
    {
        for (int i = 0; i < tabs.Length; i++)
            PlayerTemplates.SetButtonColor(tabs[i], i == (int)tab ? Message.ButtonColor.green : Message.ButtonColor.brown);
        previousChild.View.Active = nextChild.View.Active = players.Count > 1;
        // The list is copied first, so that destroying views cannot disturb the enumeration.
        foreach (var c in page.Children.ToList()) c.Destroy();
        var child = Child;
        childName.Value = child?.name ?? "";
        var log = AnswerLog.Current;
        if (child == null)
        {
            Report = null;
            Shown = GrownUpsPages.Empty(page, Localizer.localize("_GROWNUPS_NO_PLAYERS"));
            return;
        }
        // The set the profile belongs to is the one saved when a setting changes.
        var profiles = PlayerProfiles.Current;
        var profile = profiles.For(child.playerId);
        bool readable = true;
        try
        {
            // Without a log the report is built from empty lists, so the pages can still be drawn;
            // a read error below ends in the same empty report.
            Report = log == null ? ProgressReport.Build([], [], EngineClock.Now()) : ProgressReport.Of(log, profile.Id, EngineClock.Now());
        }
        catch (Microsoft.Data.Sqlite.SqliteException e)
        {
            Log.Error($"The answer log could not be read: {e.Message}");
            Report = ProgressReport.Build([], [], EngineClock.Now());
            readable = false;
        }
        // A missing or unreadable log takes precedence over one that was set aside. Only the
        // progress page is given the notice.
        string? notice = log == null || !readable ? Localizer.localize("_GROWNUPS_NO_LOG")
            : log.SetAsideAs != null ? string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_GROWNUPS_LOG_SET_ASIDE"), Path.GetFileName(log.SetAsideAs))
            : null;
        Shown = tab switch
        {
            Tab.Progress => GrownUpsPages.ProgressPage(page, Report, notice),
            Tab.Topics => GrownUpsPages.TopicsPage(page, Report, m => ExampleOf(log, profile.Id, m)),
            _ => GrownUpsPages.SettingsPage(page, child, profiles, profile, Export),
        };
    }

    // An example that cannot be read is left out; its kind still shows.
    private static byte[]? ExampleOf(AnswerLog? log, string player, ProgressReport.Missed m)
    {
        try
        {
            return log?.ProblemOf(player, m.Example.Time, m.ProblemId);
        }
        catch (Microsoft.Data.Sqlite.SqliteException)
        {
            return null;
        }
    }

    // ---- export --------------------------------------------------------------------------------

    public void Export()
    {
        // Refuses while an export is running, without a child, and on pages without a status text,
        // since only the settings page sets one.
        if (exporter is { Done: false } || Child is not { } child || Shown?.exportStatus is not { } status) return;
        var folder = ReportExporter.DefaultFolder();
        exporter = ReportExporter.Start(child, folder, EngineClock.Now());
        status.Value = Localizer.localize("_GROWNUPS_EXPORTING");
        StartCoroutine(WaitForExport(status));
    }

    public ReportExporter? LastExport => exporter;

    private System.Collections.IEnumerator WaitForExport(Text status)
    {
        while (exporter is { Done: false }) yield return null;
        // Changing tab or child destroys the status text while the export is still running; its
        // outcome is then not written anywhere on the new page.
        if (status.IsDestroyed || exporter == null) yield break;
        status.Value = exporter.Error == null
            ? string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_GROWNUPS_EXPORTED"), exporter.PdfPath + "\n" + exporter.CsvPath)
            : string.Format(Localizer.SystemCultureInfo(), Localizer.localize("_GROWNUPS_EXPORT_FAILED"), exporter.Error);
    }
}
