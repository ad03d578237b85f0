/*
 * Runs the world map: Start fills each button from the player's record, connects its click, and
 * then scrolls to the current world or glides there from the one before. A press on an open world
 * makes it GameManager.currentCategory and loads the stage map; a locked one brings up a message.
 * Scroll offsets come from WorldController.ScrollOffsetFor, so both maps centre and limit their
 * scrolling alike.
 */
namespace MathTrail.Screens.Maps;

using System.Collections;
using System.Numerics;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using MathTrail.Profiles;
using MathTrail.Sound;
using MathTrail.Texts;
using MathTrail.Ui;

/// <summary>The world map ("WorldMap"): one button per world along the trail, opening the worlds that are unlocked.</summary>
public class WorldMapController : Component
{
    public const string SCREEN = "WorldMap";
    public const string SPRITE_SHEET = "Img/Worlds/Spritesheet/world_map";

    public ScrollView scrollPanel = null!;
    public View canvas = null!;
    public View scrollContent = null!;
    public View worldMap = null!;
    public List<WorldButton> worldButtons = new();
    public MessageManager msgManager = null!;
    PlayerPersistable _player = null!;
    bool _allWorldsOpen;

    protected override void Awake() => SpriteManager.LoadSpriteSheet(SPRITE_SHEET);

    protected override void Start()
    {
        SoundManager.Ensure();
        _player = MapEntry.PlayerOrNew();
        // Read once, before the loop, because WorldIsUnlocked uses it for the buttons below and
        // again at each press.
        _allWorldsOpen = PlayerProfiles.Current.For(_player.playerId).AllWorldsOpen;
        for (int i = 0; i < worldButtons.Count && i < DataManager.NumberOfCategories(); i++)
        {
            // The player's record may hold fewer worlds than the map. A missing one is passed as
            // null, which the button shows as zero stars and medals.
            var record = i < _player.categories.Count ? _player.categories[i] : null;
            worldButtons[i].Setup(i, Localizer.localize(DataManager.Categories[i].Name), record, WorldIsUnlocked(i));
            // Each handler needs its own copy. The loop variable is shared, so handlers that
            // captured i would all see its final value.
            int n = i;
            worldButtons[i].button.Clicked += () => WorldButtonPushed(n);
        }

        int current = Math.Clamp(GameManager.currentCategory, 0, worldButtons.Count - 1);
        if (worldButtons.Count > 0) FocusHint.Mark(worldButtons[current].button.View, startsHere: true);
        // The glide starts at the previous world's button, so the first world, which has none, is
        // scrolled to directly.
        if (Screens.Entry<WorldMapEntry>() is { ScrollToNextWorldAnimated: true } && current > 0)
        {
            StartCoroutine(ScrollToNextWorldAnimated(0.1f, 1f));
        }
        else
        {
            ScrollToWorldPosition(ButtonPosition(current));
        }
    }

    public bool WorldIsUnlocked(int worldNumber) => MapUnlocking.WorldIsUnlocked(_player, worldNumber, _allWorldsOpen);

    /// <summary>The centre of a world's button on the map, from its top left, y down.</summary>
    public Vector2 ButtonPosition(int n)
    {
        var v = worldButtons[n].View;
        // Anchored positions count y upwards, so a button 600 below the top has -600 and is
        // returned as 600.
        return new Vector2(v.AnchoredPosition.X, -v.AnchoredPosition.Y);
    }

    public void WorldButtonPushed(int n)
    {
        if (WorldIsUnlocked(n))
        {
            // Set before the scene loads, because WorldController.Start reads it to choose which
            // world to build.
            GameManager.currentCategory = n;
            var entry = new WorldEntry(PlayWorldSpecificMusic: true);
            var fade = FadeScreen.Current();
            // With no fade screen present, the stage map is pushed at once.
            if (fade != null) fade.FadeOutAndLoadScene(entry);
            else SceneHierarchyManager.PushScene(entry);
            return;
        }
        msgManager.PresentMessageHorizontalButtons("", Localizer.localize("_WORLD_LOCKED"), Localizer.localize("_COMPLETE_WORLDS_TO_UNLOCK"),
            new[] { Localizer.localize("_OK") }, new Action?[] { msgManager.CloseMessage }, false, true);
    }

    public void ScrollToWorldPosition(Vector2 pos) => scrollPanel.SetOffset(WorldController.ScrollOffsetFor(scrollPanel, pos));

    public IEnumerator ScrollToNextWorldAnimated(float delay, float time)
    {
        // There is no yield here, so both offsets are worked out at the call, before anything
        // moves; only the glide runs over time. The current world must be at least 1, as the
        // button before it is looked up.
        int current = GameManager.currentCategory;
        var from = WorldController.ScrollOffsetFor(scrollPanel, ButtonPosition(current - 1));
        var to = WorldController.ScrollOffsetFor(scrollPanel, ButtonPosition(current));
        return MapGlide.Glide(scrollPanel.SetOffset, from, to, delay, time);
    }
}
