/*
 * Runs the stage map of GameManager.currentCategory. Start loads the world's template into the
 * scroll view, dresses each stage button from the player's record, places the marker and then
 * either scrolls to the current stage or reopens a dialog, as the WorldEntry asks. After that,
 * stage buttons reach ShowStageMessage through an event rather than a direct call. The `stages`
 * record read in Start feeds the lock and completion checks, so these are meaningful only
 * afterwards.
 */
namespace MathTrail.Screens.Maps;

using System.Globalization;
using System.Numerics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using MathTrail.Sound;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>
/// The stage map ("World"): the current world's 25 stages along its path, the player's marker at
/// the stage the player is at, and the stage dialog.
/// </summary>
public class WorldController : Component
{
    public const string SCREEN = "World";
    public const string WORLD_TEMPLATE_PREFIX = "Prefabs/Worlds/World";

    public const float MARKER_WALK_DELAY = 0.1f;
    public const float MARKER_WALK_TIME = 1.5f;
    /// <summary>
    /// Delay and walk end at 0.1 + 1.5 = 1.6 seconds, so the dialog opens 0.1 seconds after the
    /// marker arrives. Change the three times together.
    /// </summary>
    public const float DIALOG_AFTER_WALK = 1.7f;

    public ScrollView scrollPanel = null!;
    public View scrollContent = null!;
    public StageMessage stageMessage = null!;
    public string playerMarkerTemplate = MapTemplates.PLAYER_MARKER;
    public PlayerMarker playerMarker = null!;
    public View canvas = null!;
    public Text worldTitle = null!;
    public IReadOnlyDictionary<int, StagePersistable> stages = new Dictionary<int, StagePersistable>();
    public World world = null!;

    public static string WorldTemplate(int category) =>
        WORLD_TEMPLATE_PREFIX + (category + 1).ToString(CultureInfo.InvariantCulture);

    protected override void Awake() => Events.Register<int>(StageButton.SHOW_STAGE_MESSAGE, ShowStageMessage);

    protected override void OnDestroy()
    {
        // The event outlives this screen, so the same handler must be removed, or a later event
        // would call into a destroyed map.
        Events.Unregister<int>(StageButton.SHOW_STAGE_MESSAGE, ShowStageMessage);
        // The flag is static and would stay set for the next screen if this one goes while its
        // dialog is open.
        if (stageMessage.IsOpen) InteractionManager.NO_INTERACTION = false;
    }

    public bool StageIsUnlocked(int n) => MapUnlocking.StageIsUnlocked(stages, n);

    public bool StageCompleted(int n) => MapUnlocking.StageCompleted(stages, n);

    protected override void Start()
    {
        SoundManager.Ensure();
        stageMessage.View.Active = false;
        int category = GameManager.currentCategory;
        // Opened without a WorldEntry, the map uses the defaults: no walk, no world music and no
        // dialog to reopen.
        var entry = Screens.Entry<WorldEntry>() ?? new WorldEntry();
        if (entry.PlayWorldSpecificMusic) SoundManager.instance?.PlayWorldSpecificMusic(category);

        var view = ViewUtils.ViewFromTemplatePath(WorldTemplate(category))!;
        view.SetParent(scrollContent);
        world = view.GetComponent<World>()!;
        // The scroll content takes the world's size, which sets how far the map can scroll.
        scrollContent.Size = view.Size;
        var player = MapEntry.PlayerOrNew();
        stages = MapUnlocking.Stages(player, category);
        worldTitle.Value = Localizer.localize(GameManager.CurrentCategory().Name);

        var content = GameManager.CurrentCategory().stages;
        for (int n = 0; n < world.stageButtons.Count && n < content.Count; n++)
        {
            var d = content[n];
            var b = world.stageButtons[n];
            int display = GameManager.GlobalStageNumber(category, n);
            // The order matters: the lock is tested first, and stages[n] is read only for a
            // completed stage, since a stage never played may have no entry in the dictionary.
            if (!StageIsUnlocked(n)) b.SetupLockedStage(d.mathCategory);
            else if (StageCompleted(n)) b.SetupCompletedStage(n, display, d.mathCategory, stages[n].bestStars, stages[n].StageMedalLevel());
            else b.SetupNewStage(n, display, d.mathCategory);
        }

        var marker = ViewUtils.ViewFromTemplatePath(playerMarkerTemplate)!;
        playerMarker = marker.GetComponent<PlayerMarker>()!;
        MapTemplates.DressMarker(playerMarker, player);
        // As a child of the world view the marker scrolls with the map and shares the coordinates
        // that MarkerPlace returns.
        marker.SetParent(view);
        // One stage number drives the marker, the scroll target and where the keys start. The
        // focus order n - count runs from -25 to -1 for 25 buttons, rising along the path.
        int s = CurrentStage(player, category);
        // The keys go along the path, from the stage the player is at.
        for (int n = 0; n < world.stageButtons.Count; n++)
            FocusHint.Mark(world.stageButtons[n].button.View, startsHere: n == s, order: n - world.stageButtons.Count);
        var p = world.StagePosition(s);

        // Only the way to the example and back hands the dialog over open again.
        int reopen = entry.OpenStage;
        // A stage number that doesn't fit this world, or a stage that is locked, is dropped, and
        // the map opens as usual.
        if (reopen != -1 && (reopen >= world.stageButtons.Count || !StageIsUnlocked(reopen))) reopen = -1;

        // The walk needs a stage to come from, so at stage 0 the marker is simply placed. At stage
        // 4 it walks from 3 to 4.
        if (entry.MovePlayerMarker && s > 0)
        {
            var from = world.MarkerPlace(s - 1);
            playerMarker.Place = from;
            StartCoroutine(playerMarker.MoveTo(from, world.MarkerPlace(s), MARKER_WALK_DELAY, MARKER_WALK_TIME));
            Invoke(() => ShowStageMessage(s), DIALOG_AFTER_WALK);
        }
        else
        {
            playerMarker.Place = world.MarkerPlace(s);
            if (reopen == -1) playerMarker.PresentAnimated(0.5f);
        }

        if (reopen == -1)
        {
            ScrollToStagePosition(p);
        }
        else
        {
            scrollPanel.SetOffset(entry.ScrollOffset);
            // ShowStageMessage is bypassed here because the dialog must reappear without its
            // animation. The offset it would have recorded is therefore set by hand.
            stageMessage.scrollWhenOpened = entry.ScrollOffset;
            stageMessage.SetupMessage(reopen);
            stageMessage.PresentAnimated(false);
        }
    }

    /// <summary>The stage the player is at in a world, from the player's record; 0 when none is kept.</summary>
    public static int CurrentStage(PlayerPersistable player, int category)
    {
        // A record with fewer worlds than this one gives 0, and a stored number past the end is
        // held at the last stage: 25 becomes 24.
        int s = category < player.currentStage.Count ? player.currentStage[category] : 0;
        return Math.Clamp(s, 0, GameDefs.NUM_STAGES_PER_WORLD - 1);
    }

    /// <summary>Scrolls the map so that a stage at <paramref name="pos"/> (y down from the top) is in the middle, within the map.</summary>
    public void ScrollToStagePosition(Vector2 pos) => scrollPanel.SetOffset(ScrollOffsetFor(scrollPanel, pos));

    internal static Vector2 ScrollOffsetFor(ScrollView panel, Vector2 pos)
    {
        // Half the panel's height is taken off to centre the position. With a panel 2000 high, y
        // 600 gives -400, held at 0, while y 1500 gives 500 if the range reaches that far. The
        // sideways offset is kept.
        float v = panel.View.RectSize.Y;
        return new Vector2(panel.Offset.X, Math.Clamp(pos.Y - v / 2, 0, panel.ScrollRange.Y));
    }

    public void ShowStageMessage(int n)
    {
        // The number arrives from an event, so one outside the world's buttons is ignored.
        if (n < 0 || n >= world.stageButtons.Count) return;
        stageMessage.scrollWhenOpened = scrollPanel.Offset;
        stageMessage.SetupMessage(n);
        stageMessage.PresentAnimated(true);
    }
}
