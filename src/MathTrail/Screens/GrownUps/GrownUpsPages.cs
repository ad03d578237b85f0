/*
 * Builds each page of the corner out of views added to the page it is given. A page method carries
 * a y down from the top, adding the height of each row as it goes, and leaves the drawing of rows
 * to Row, Heading, ShareRow and Legend. It returns a Shown with the views the caller may read or
 * update later. Nothing here clears the page, so the caller must empty it before building another.
 * The progress and topics pages only read the report, while the handlers of the settings page
 * change the profile or the player and save at once.
 */
namespace MathTrail.Screens.GrownUps;

using System.Globalization;
using System.Numerics;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Profiles;
using MathTrail.Progress;
using MathTrail.Questions;
using MathTrail.Screens.Game;
using MathTrail.Screens.Menus;
using MathTrail.Texts;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// The pages of the corner, built into a page view of <see cref="WIDTH"/> x <see cref="HEIGHT"/>:
/// the same views make the pages of the paper report.
/// </summary>
public static class GrownUpsPages
{
    public const float WIDTH = 1296, HEIGHT = 1400;
    /// <summary>
    /// Both the height of a text row and the step from one row to the next.
    /// </summary>
    const float Line = 84;

    /// <summary>What a page shows, for the corner to update and the tests to read.</summary>
    public sealed class Shown
    {
        /// <summary>
        /// A page fills in only what it draws: chart, worlds and notice come from the progress
        /// page, topics and missed from the topics page, the rest from the settings page. Callers
        /// must expect null or empty for the others; the corner's export relies on exportStatus
        /// being null elsewhere.
        /// </summary>
        public TrendChart? chart;
        public List<(int Key, View Bar, Text Value)> topics = new();
        public List<(int Key, View Bar, Text Value)> worlds = new();
        /// <summary>
        /// Example is null when the stored problem could not be had; the entry is still added, so
        /// the list matches the cards.
        /// </summary>
        public List<(ProgressReport.Missed Missed, ProblemVC? Example)> missed = new();
        public Dictionary<string, Toggle> toggles = new();
        public Text? pace;
        public Button? export;
        public Text? exportStatus;
        public Text? notice;
    }

    static string L(string key) => Localizer.localize(key);
    static CultureInfo C => Localizer.SystemCultureInfo();
    static string F(string key, params object[] args) => string.Format(C, L(key), args);

    public static string Percent(double share) => Localizer.LocalizedPercent((float)share);

    /// <summary>
    /// Math.Round takes halves to the even number: 90 seconds give 2 minutes, 150 seconds also give
    /// 2, and 30 seconds give 0.
    /// </summary>
    public static string Minutes(double seconds) => Localizer.IntToLocalizedString((int)Math.Round(seconds / 60));

    static Text Row(View page, string name, float y, string text, float size = 54, string font = GameDefs.FONT_2, SKColor? color = null)
    {
        var t = Ui.Label(page, name, 40, y, WIDTH - 80, Line, font, size, color ?? Palette.Ink);
        t.Alignment = TextAlign.Left;
        t.Value = text;
        return t;
    }

    static Text Heading(View page, string name, float y, string text) => Row(page, name, y, text, 60, GameDefs.FONT_1);

    public static Shown Empty(View page, string text)
    {
        Row(page, "Empty", 40, text);
        return new Shown();
    }

    /// <summary>The child's time, work and the weeks' chart, and right first time per world.</summary>
    public static Shown ProgressPage(View page, ProgressReport r, string? notice)
    {
        var shown = new Shown();
        float y = 20;
        if (notice != null)
        {
            var box = Ui.TextBox(page, "Notice", 40, y, WIDTH - 80, 130, notice, GameDefs.FONT_2, 40, ReportColors.Warning, TextAlign.Left);
            shown.notice = box.GetComponent<Text>()!;
            shown.notice.Wrap = true;
            // The notice's 130 and a gap of 10; everything below moves down by this much only when
            // there is a notice.
            y += 140;
        }
        // The last week in the list is shown as this week. The list must hold at least one week,
        // even in a report built from no answers, or the index throws.
        var week = r.ByWeek[^1];
        Row(page, "ThisWeek", y, F("_GROWNUPS_THIS_WEEK", Minutes(week.Seconds)));
        // The step is taken inside the argument, before the row is placed: without a notice the
        // first row is at 20 and this one at 104.
        Row(page, "Totals", y += Line, F("_GROWNUPS_TOTALS", Localizer.IntToLocalizedString(r.Rounds), Localizer.IntToLocalizedString(r.Answers)));
        // The dash stands in when nothing was asked, where the division would have no meaning; the
        // cast keeps it from being a whole-number division.
        Row(page, "RightFirst", y += Line, F("_GROWNUPS_RIGHT_FIRST", r.Asked == 0 ? "–" : Percent((double)r.RightFirst / r.Asked)));
        Row(page, "TimePerAnswer", y += Line, F("_GROWNUPS_TIME_PER_ANSWER", r.Answers == 0 ? "–" : Localizer.LocalizedDecimalString(r.SecondsPerAnswer, 1)));

        Heading(page, "WeeksTitle", y += Line + 20, L("_GROWNUPS_WEEKS"));
        var chartView = Ui.Place(page.AddChild(new View("Chart")), 40, y += Line, WIDTH - 80, 440);
        shown.chart = chartView.AddComponent<TrendChart>();
        shown.chart.Weeks = r.ByWeek;
        y += 450;
        Legend(page, y, ReportColors.Bar, L("_GROWNUPS_LEGEND_MINUTES"), 60);
        Legend(page, y, ReportColors.Line, L("_GROWNUPS_LEGEND_RIGHT"), WIDTH / 2 + 20);

        Heading(page, "WorldsTitle", y += Line, L("_GROWNUPS_WORLDS"));
        y += Line;
        foreach (var w in r.ByWorld)
        {
            // World keys count from 1 and Categories from 0, so key 1 reads Categories[0]; a key
            // of 0 would throw. StartRound logs the category plus one in the same way.
            shown.worlds.Add(ShareRow(page, "World" + w.Key, y, L(DataManager.Categories[w.Key - 1].Name), w, 62));
            y += 66;
        }
        return shown;
    }

    static void Legend(View page, float y, SKColor color, string text, float x)
    {
        // The swatch is centred in its row: 24 above, 36 high and 24 below make the 84 of Line.
        Ui.Box(page, "Legend", x, y + 24, 60, 36, color, 12);
        var t = Ui.Label(page, "LegendText", x + 80, y, WIDTH / 2 - 140, Line, GameDefs.FONT_3, 44, Palette.SoftInk);
        t.Alignment = TextAlign.Left;
        t.Value = text;
    }

    /// <summary>A label, a bar of the share right first time on its track, and the figure.</summary>
    static (int, View, Text) ShareRow(View page, string name, float y, string label, ProgressReport.Share s, float h)
    {
        var l = Ui.Label(page, name + "Label", 40, y, 430, h, GameDefs.FONT_2, 42, Palette.Ink);
        l.Alignment = TextAlign.Left;
        l.Value = label;
        const float trackX = 490, trackW = 560;
        var track = Ui.Box(page, name + "Track", trackX, y + h * 0.2f, trackW, h * 0.6f, ReportColors.Track, h * 0.3f);
        // The bar is at least as long as it is high, so its rounded ends keep their shape. With h
        // = 62 that is 37.2: a share of 0.5 gives 280, while 0.05 would give 28 and is raised to
        // 37.2. A share of 0 with questions asked therefore still shows a short stub.
        var bar = Ui.Box(track, "Bar", 0, 0, Math.Max(s.Asked == 0 ? 0 : h * 0.6f, trackW * (float)s.Value), h * 0.6f, ReportColors.Bar, h * 0.3f);
        // Hidden when nothing was asked, which keeps "no questions" apart from "none right".
        bar.Active = s.Asked > 0;
        // The width leaves the usual margin of 40 on the right: from x = 1070 it is 186 wide and
        // ends at 1256.
        var v = Ui.Label(page, name + "Value", trackX + trackW + 20, y, WIDTH - trackX - trackW - 60, h, GameDefs.FONT_2, 40, Palette.SoftInk);
        v.Alignment = TextAlign.Right;
        v.Value = s.Asked == 0 ? "–" : Percent(s.Value) + " (" + Localizer.IntToLocalizedString(s.Asked) + ")";
        return (s.Key, bar, v);
    }

    /// <summary>Right first time per topic, then the kinds most often missed, each with its newest miss drawn as the game drew it.</summary>
    public static Shown TopicsPage(View page, ProgressReport r, Func<ProgressReport.Missed, byte[]?> exampleOf)
    {
        var shown = new Shown();
        float y = 10;
        Heading(page, "TopicsTitle", y, L("_GROWNUPS_TOPICS_TITLE"));
        y += Line;
        foreach (var t in r.ByTopic)
        {
            // The invariant culture keeps the digits of the text key the same in every language.
            shown.topics.Add(ShareRow(page, "Topic" + t.Key, y, L("_CATEGORY_" + t.Key.ToString(CultureInfo.InvariantCulture)), t, 56));
            y += 58;
        }
        Heading(page, "MissedTitle", y += 10, L("_GROWNUPS_MISSED"));
        y += Line;
        if (r.MostMissed.Count == 0)
        {
            Row(page, "NoneMissed", y, L("_GROWNUPS_NONE_MISSED"));
            return shown;
        }
        int n = Math.Min(3, r.MostMissed.Count);
        // The cards share the width between the margins and take the height that is left, less 10
        // at the bottom. One card is 1216 wide, three are (1216 - 48) / 3, about 389. Each topic
        // above costs 58 of height: with 8 topics y is 652 here and h is 738.
        float gap = 24, w = (WIDTH - 80 - gap * (n - 1)) / n, h = HEIGHT - y - 10;
        for (int i = 0; i < n; i++)
        {
            var m = r.MostMissed[i];
            float x = 40 + i * (w + gap);
            var card = Ui.Box(page, "Missed" + i, x, y, w, h, ReportColors.Paper, 30);
            var caption = Ui.Label(card, "Caption", 16, h - 80, w - 32, 70, GameDefs.FONT_2, 38, Palette.SoftInk);
            caption.Value = F("_GROWNUPS_MISSED_N", Localizer.IntToLocalizedString(m.Misses), Localizer.IntToLocalizedString(m.Asked));
            // The caller may hand over null for an example it could not read. When no problem
            // comes back, the card keeps just its caption.
            var problem = RoundLogger.Decode(exampleOf(m));
            ProblemVC? vc = null;
            if (problem != null)
            {
                // The newest miss again, its wrong choice marked as the round marked it.
                if (m.Example.Choice >= 0) problem.AddAnswer(m.Example.Choice);
                var holder = Ui.Place(card.AddChild(new View("Example")), 10, 10, w - 20, h - 100);
                holder.ClipChildren = true;
                var view = ViewUtils.ViewFromTemplatePath(GameTemplates.PROBLEM_VC)!;
                view.SetParent(holder);
                view.SetAnchor(0.5f, 0.5f);
                view.Pivot = new Vector2(0.5f, 0.5f);
                view.AnchoredPosition = Vector2.Zero;
                // The view keeps the panel's full size and is scaled as a whole, so its inner
                // layout is not squeezed into the narrow card.
                view.Size = new Vector2(GameTemplates.PANEL_W, GameTemplates.PANEL_H);
                // The smaller of the two ratios, so the panel fits both ways: with 0.4 across and
                // 0.6 down, 0.4 is used.
                float k = Math.Min((w - 20) / GameTemplates.PANEL_W, (h - 100) / GameTemplates.PANEL_H);
                view.LocalScale = new Vector2(k, k);
                vc = view.GetComponent<ProblemVC>()!;
                // The order matters: the view needs its problem before its buttons can be disabled
                // and its answers displayed. A miss by time-out is logged with choice -1, so no
                // answer was added to the problem and there is no wrong choice to mark.
                vc.SetupProblem(problem);
                vc.DisableAllButtons();
                vc.DisplayAnswers();
            }
            shown.missed.Add((m, vc));
        }
        return shown;
    }

    /// <summary>The child's settings, each kept the moment it is switched, and the export.</summary>
    public static Shown SettingsPage(View page, PlayerPersistable child, PlayerProfiles profiles, PlayerProfile profile, Action export)
    {
        var shown = new Shown();
        float y = 10;
        void Toggle(string key, bool on, Action<bool> set)
        {
            // y is the variable of the enclosing method and moves on with each call, so the order
            // of the calls below is the order on the page.
            var row = Ui.Place(page.AddChild(new View("Setting" + key)), 0, y, WIDTH, 150);
            var label = Ui.Label(row, "Label", 40, 20, WIDTH - 380, 110, GameDefs.FONT_2, 56, Palette.Ink);
            label.Alignment = TextAlign.Left;
            label.Value = L(key);
            var toggle = MenuRowTemplates.Switch(row, WIDTH - 300, 20);
            // Set without notifying, and before the handler is attached, so that drawing the page
            // does not save anything.
            toggle.SetIsOnWithoutNotify(on);
            toggle.Changed += set;
            shown.toggles[key] = toggle;
            y += 150;
        }
        Toggle("_GROWNUPS_READ_ALOUD", profile.ReadAloud, v => { profile.ReadAloud = v; profiles.Save(); });
        // The time limit is kept in the player's save data, the other switches in the profile;
        // each handler must save the store it changed. RoundClock reads this flag when a round
        // starts and stops its clock.
        Toggle("_TIME_LIMIT", child.timeLimit, v => { child.timeLimit = v; GameData.Save(); });
        Toggle("_GROWNUPS_LARGER_TEXT", profile.LargerText, v => { profile.LargerText = v; profiles.Save(); });
        Toggle("_GROWNUPS_ALL_WORLDS", profile.AllWorldsOpen, v => { profile.AllWorldsOpen = v; profiles.Save(); });
        Toggle("_GROWNUPS_SWITCH", profile.SwitchMode, v => { profile.SwitchMode = v; profiles.Save(); });

        // The pace of switch mode in half seconds, 1 to 3.
        var paceRow = Ui.Place(page.AddChild(new View("SettingPace")), 0, y, WIDTH, 150);
        shown.pace = Ui.Label(paceRow, "Label", 40, 20, WIDTH - 480, 110, GameDefs.FONT_2, 56, Palette.Ink);
        shown.pace.Alignment = TextAlign.Left;
        // Reads the profile each time instead of working out the figure, so after a step the label
        // shows the value the profile really holds.
        void ShowPace() => shown.pace!.Value = F("_GROWNUPS_SWITCH_PACE", Localizer.LocalizedDecimalString(profile.SwitchPace, 1));
        ShowPace();
        void Step(string name, string caption, float x, double by)
        {
            var (b, l) = PlayerTemplates.TextButton(paceRow, name, x, 15, 180, 120, Message.ButtonColor.brown);
            l.FontSize = 80;
            l.Value = caption;
            b.Clicked += () =>
            {
                profile.SwitchPace += by;
                profiles.Save();
                ShowPace();
            };
        }
        // Plus makes the pace longer by half a second, hence slower; minus shortens it.
        Step("PaceSlower", "+", WIDTH - 220, 0.5);
        Step("PaceFaster", "−", WIDTH - 420, -0.5);
        y += 190;

        var (button, label) = PlayerTemplates.TextButton(page, "ExportButton", (WIDTH - 700) / 2, y, 700, 200, Message.ButtonColor.green);
        label.Value = L("_GROWNUPS_EXPORT");
        button.Clicked += export;
        shown.export = button;
        y += 220;
        // Takes what is left of the page: five switches end at 760, the pace row brings y to 950
        // and the button to 1170, leaving 230. It starts empty and is written by whoever runs the
        // export.
        var status = Ui.TextBox(page, "ExportStatus", 40, y, WIDTH - 80, HEIGHT - y, "", GameDefs.FONT_3, 40, Palette.SoftInk, TextAlign.Center);
        shown.exportStatus = status.GetComponent<Text>()!;
        shown.exportStatus.Wrap = true;
        return shown;
    }
}
