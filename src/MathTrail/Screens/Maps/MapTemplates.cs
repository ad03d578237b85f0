/*
 * Builds the stage map's view trees in code and registers most of them as templates under path
 * keys. BuildWorldScreen makes the fixed frame: sky, scroller, title bar and stage dialog.
 * BuildWorld makes one world's backdrop and puts a button from the STAGE_BUTTON template on each
 * stop of its path. Both fetch views by key, so Register must have run before either is called.
 * The builders only create views and wire them into component fields; stage states and the
 * marker's character are filled in later, the latter by DressMarker. Path points count y down from
 * the top left, while view positions count y up, hence the negated y values.
 */
namespace MathTrail.Screens.Maps;

using System.Globalization;
using System.Numerics;
using MathTrail.Characters;
using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Screens.Game;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// The stage map: its screen, the five world views with their stage buttons on the drawn path,
/// the player's marker and the stage dialog.
/// </summary>
public static class MapTemplates
{
    public const string PLAYER_MARKER = "Prefabs/Worlds/PlayerMarker";
    public const string STAGE_BUTTON = "Prefabs/Worlds/StageButton";
    public const string STAGE_MESSAGE = "Prefabs/Worlds/StageMessage";
    public const string MARKER_BASE = "Img/Worlds/UI/player_marker_base";
    public const int NUM_WORLDS = 5;

    /// <summary>
    /// PlayerMarker keeps its own marker size of 250 for working out which buttons the marker would
    /// cover, so the two must change together.
    /// </summary>
    const float STAGE_SIZE = 256, MARKER_SIZE = 250;

    internal static readonly SKColor Ink = Palette.Ink;
    internal static readonly SKColor Cream = Palette.Cream;
    internal static readonly SKColor PlateBrown = new(0x7C, 0x53, 0x33);

    public static void Register()
    {
        for (int i = 0; i < NUM_WORLDS; i++)
        {
            // The builder runs later, and a for loop has one variable for all its rounds. Without
            // this copy each lambda would see i at its final value, 5, and ask for a world that
            // does not exist.
            int category = i;
            Templates.Register(WorldController.WorldTemplate(category), () => BuildWorld(category));
        }
        Templates.Register(STAGE_BUTTON, BuildStageButton);
        Templates.Register(PLAYER_MARKER, BuildPlayerMarker);
        Templates.Register(STAGE_MESSAGE, StageMessageTemplate.Build);
    }

    /// <summary>A view centred on a point of its parent measured from the top left, y down.</summary>
    internal static View CentreAt(View v, Vector2 point, Vector2 size)
    {
        // Anchored to the parent's top left corner, where positions grow upwards: the path point
        // (560, 400) becomes the anchored position (560, -400).
        v.SetAnchor(0, 1);
        v.Pivot = new Vector2(0.5f, 0.5f);
        v.Size = size;
        v.AnchoredPosition = new Vector2(point.X, -point.Y);
        return v;
    }

    /// <summary>A map backdrop from the tiles of its path file, as tall as the path says.</summary>
    internal static View Backdrop(string name, MapPath path)
    {
        var root = new View(name) { Size = new Vector2(path.width, path.height) };
        root.SetAnchor(0, 1);
        root.Pivot = new Vector2(0, 1);
        // A path without tiles, such as the plain column MapPath falls back to, gives a backdrop
        // that has its size but no pictures.
        foreach (var (key, y, height) in path.tiles)
        {
            var tile = Ui.PlacedPicture(root, "Tile", key, 0, y, path.width, height);
            // The tile fills exactly the box the path gives it, even where the picture's own
            // proportions differ, so neighbouring tiles meet as the path file lays them out.
            tile.PreserveAspect = false;
        }
        return root;
    }

    /// <summary>How tall the header over a map is: the title plate and the round buttons beside it.</summary>
    public const float HEADER_HEIGHT = 230;

    /// <summary>
    /// A scroll view over a map from the header down to the screen's foot, with its content anchored at the
    /// top: whatever scrolls up is cut at the header's edge, never hidden under it.
    /// </summary>
    internal static (ScrollView panel, View content) MapScroller(View root, SKColor sky)
    {
        var viewport = root.AddChild(new View("ScrollPanel"));
        viewport.StretchWithMargins(0, 0, 0, HEADER_HEIGHT);
        viewport.AddComponent<Image>().Color = sky;
        var panel = viewport.AddComponent<ScrollView>();
        var content = viewport.AddChild(new View("ScrollContent"));
        // The content hangs from the middle of the viewport's top edge. It gets neither size nor
        // children here; whoever puts a map in it has to see to both.
        content.SetAnchor(0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.AnchoredPosition = Vector2.Zero;
        panel.Content = content;
        return (panel, content);
    }

    /// <summary>The plate at the top of a map with its title, and the back button to the left of it.</summary>
    internal static Text TopBar(View root, string backTo)
    {
        var bar = root.AddChild(new View("TopBar"));
        // Anchored across the whole top edge, so the width of 0 below means no addition to the
        // parent's width, and only the height is a real measure.
        bar.SetAnchors(0, 1, 1, 1);
        bar.Pivot = new Vector2(0.5f, 1);
        bar.Size = new Vector2(0, HEADER_HEIGHT);
        var back = Ui.RoundButton(bar, "BackButton", 40, 40, "Img/UI/button_round@2x@2x", "Img/UI/button_round_symbol_back@2x@2x", 170);
        back.View.AddComponent<BackButton>().popToScene = backTo;

        var plate = bar.AddChild(new View("TitlePlate"));
        plate.SetAnchor(0.5f, 1);
        plate.Pivot = new Vector2(0.5f, 1);
        // The plate starts 50 below the top and is 150 high, so it ends at 200, inside the 230 of
        // the header. A taller plate would reach over the scrolling map.
        plate.Size = new Vector2(880, 150);
        plate.AnchoredPosition = new Vector2(0, -50);
        var bg = plate.AddComponent<Image>();
        bg.Color = Cream;
        bg.CornerRadius = 70;
        bg.BorderWidth = 12;
        bg.BorderColor = Ink;
        bg.RaycastTarget = false;
        // Centred on the plate by its margins: 60 + 760 + 60 = 880 across and 18 + 114 + 18 = 150
        // down. Resizing the plate means changing these numbers too.
        var title = Ui.Label(plate, "Title", 60, 18, 760, 114, GameDefs.FONT_2, 84, Ink);
        return title;
    }

    // ---- stage map screen -----------------------------------------------------------------------------

    [Screen(WorldController.SCREEN, NeedsType = typeof(MapEntry), Needs = nameof(MapEntry.EnsureWorld))]
    public static View BuildWorldScreen()
    {
        // EnsureWorld checks the category against the number of categories in the data, not
        // against NUM_WORLDS, so the clamp keeps the colour index within 0 to 4. It affects the
        // sky only; GameManager.currentCategory stays as it is.
        int category = Math.Clamp(GameManager.currentCategory, 0, NUM_WORLDS - 1);
        var root = new View(WorldController.SCREEN);
        root.AddComponent<Image>().Color = GameTemplates.WorldSky[category];
        var c = root.AddComponent<WorldController>();
        c.canvas = root;
        (c.scrollPanel, c.scrollContent) = MapScroller(root, GameTemplates.WorldSky[category]);
        c.worldTitle = TopBar(root, WorldMapController.SCREEN);

        var dialog = ViewUtils.ViewFromTemplatePath(STAGE_MESSAGE)!;
        dialog.SetParent(root);
        c.stageMessage = dialog.GetComponent<StageMessage>()!;
        // The dialog's Update looks at msgManager to leave the keys to a message opened over it,
        // so this must be set before the dialog is first opened.
        c.stageMessage.msgManager = Ui.FinishScreen(root);
        return root;
    }

    // ---- world views ------------------------------------------------------------------------------------

    public static View BuildWorld(int category)
    {
        // Categories count from 0 and path files from 1, so category 0 reads world_1_path. Load
        // returns at least as many stops as asked for, falling back to a column, which keeps
        // path.stops[n] below in range.
        var path = MapPath.Load(MapPath.WorldPathKey(category + 1), GameDefs.NUM_STAGES_PER_WORLD);
        var root = Backdrop("World" + (category + 1).ToString(CultureInfo.InvariantCulture), path);
        var world = root.AddComponent<World>();
        for (int n = 0; n < GameDefs.NUM_STAGES_PER_WORLD; n++)
        {
            var b = ViewUtils.ViewFromTemplatePath(STAGE_BUTTON)!;
            b.Name = "Stage" + (n + 1).ToString(CultureInfo.InvariantCulture);
            b.SetParent(root);
            CentreAt(b, path.stops[n], new Vector2(STAGE_SIZE, STAGE_SIZE));
            // Added in stage order, so the index in stageButtons is the stage's number from 0,
            // while the view's name counts from 1.
            world.stageButtons.Add(b.GetComponent<StageButton>()!);
        }
        return root;
    }

    public static View BuildStageButton()
    {
        var root = new View("StageButton") { Size = new Vector2(STAGE_SIZE, STAGE_SIZE) };
        var b = root.AddComponent<StageButton>();
        b.buttonImg = root.AddComponent<Image>();
        b.buttonImg.Sprite = StageButton.STAGE;
        b.buttonImg.PreserveAspect = true;
        b.button = root.AddComponent<Button>();

        var number = root.AddChild(new View("Number"));
        number.Size = new Vector2(150, 110);
        b.numberLabel = number.AddComponent<Text>();
        b.numberLabel.FontKey = GameDefs.FONT_1;
        b.numberLabel.FontSize = 84;
        b.numberLabel.Color = Ink;
        b.numberLabel.Alignment = TextAlign.Center;
        // Long numbers shrink from 84 down to 40 at the least to fit the box.
        b.numberLabel.BestFit = true;
        b.numberLabel.MinFontSize = 40;

        // The badge sits on the rim at the lower right, clear of the number.
        var badge = root.AddChild(new View("Category"));
        badge.Size = new Vector2(112, 112);
        badge.AnchoredPosition = new Vector2(96, -84);
        b.mathCategoryImg = badge.AddComponent<Image>();
        b.mathCategoryImg.PreserveAspect = true;
        b.mathCategoryImg.RaycastTarget = false;

        var starRow = root.AddChild(new View("Stars"));
        starRow.Size = new Vector2(270, 96);
        // The row hangs over the button's lower edge: its top is at -150 + 48 = -102, while the
        // button ends at -128.
        starRow.AnchoredPosition = new Vector2(0, -150);
        b.starsContainer = starRow;
        for (int i = 0; i < 3; i++)
        {
            var star = starRow.AddChild(new View("Star" + (i + 1).ToString(CultureInfo.InvariantCulture)));
            star.Size = new Vector2(88, 88);
            // The stars stand at -86, 0 and 86, the middle one 14 lower, so that the row curves.
            star.AnchoredPosition = new Vector2((i - 1) * 86, i == 1 ? -14 : 0);
            b.stars[i] = star.AddComponent<Image>();
            b.stars[i].Sprite = StageButton.STAR_EMPTY;
            b.stars[i].RaycastTarget = false;
        }

        // StageButton picks from medalLevelImgs by medal level, so this order has to follow the
        // numbering of the levels.
        string[] medals = { "Img/Misc/Medal/medal_score_bronze", "Img/Misc/Medal/medal_score_silver", "Img/Misc/Medal/medal_score_gold" };
        for (int i = 0; i < 3; i++)
        {
            var medal = root.AddChild(new View("Medal" + (i + 1).ToString(CultureInfo.InvariantCulture)));
            medal.Size = new Vector2(104, 114);
            medal.AnchoredPosition = new Vector2(-80, 40);
            b.medalLevelImgs[i] = medal.AddComponent<Image>();
            b.medalLevelImgs[i].Sprite = medals[i];
            b.medalLevelImgs[i].PreserveAspect = true;
            b.medalLevelImgs[i].RaycastTarget = false;
            // The three medals share one place and start hidden; SetupCompletedStage shows the one
            // that was earned.
            medal.Active = false;
        }
        return root;
    }

    // ---- marker -------------------------------------------------------------------------------------

    public static View BuildPlayerMarker()
    {
        // The pivot is where the feet stand, on the ring.
        var root = new View("PlayerMarker") { Size = new Vector2(MARKER_SIZE, MARKER_SIZE) };
        root.SetAnchor(0, 1);
        // 0.12 of the height of 250 is 30, the same height the ring is placed at below.
        // PlayerMarker splits its height by the same 0.12 and 0.88 when it looks for a clear
        // place, so a change here belongs there too.
        root.Pivot = new Vector2(0.5f, 0.12f);
        var m = root.AddComponent<PlayerMarker>();
        var ring = root.AddChild(new View("Base"));
        ring.SetAnchor(0.5f, 0);
        ring.Size = new Vector2(240, 96);
        ring.AnchoredPosition = new Vector2(0, 30);
        var img = ring.AddComponent<Image>();
        img.Sprite = MARKER_BASE;
        img.RaycastTarget = false;
        m.playerCharacter = root.AddChild(new View("CharacterPlace"));
        m.playerCharacter.SetAnchor(0.5f, 0.5f);
        m.playerCharacter.Size = new Vector2(MARKER_SIZE, MARKER_SIZE);
        m.playerCharacter.AnchoredPosition = new Vector2(0, 20);
        return root;
    }

    /// <summary>Puts the player's character on the marker, without the scene behind it.</summary>
    public static void DressMarker(PlayerMarker marker, PlayerPersistable player)
    {
        // Removes the character of an earlier call, so the marker can be dressed again when the
        // player or the looks change.
        marker.playerCharacter.DestroyChildren();
        var view = ViewUtils.ViewFromTemplatePath(PlayerTemplates.PLAYER_CHARACTER)!;
        view.SetParent(marker.playerCharacter);
        view.Stretch();
        // Lets parts of the character that reach beyond the marker's square still be drawn.
        view.ClipChildren = false;
        var character = view.GetComponent<PlayerCharacter>()!;
        character.SetupForPlayer(player);
        // Hidden after SetupForPlayer, so nothing that call does to the background can bring it
        // back.
        character.background.View.Active = false;
    }
}
