/*
 * Builds the world map screen and wires it into a WorldMapController. The path file gives a stop
 * for each world, the backdrop made from it becomes the scroll content, and a WorldButton is
 * centred on each stop. The top bar and the optional options button lie outside the scrolled
 * content. Pictures and texts that depend on the player are left for the controller's Start, which
 * calls Setup on each button.
 */
namespace MathTrail.Screens.Maps;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Platform.UI.Focus;
using MathTrail.Texts;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The world map: the trail up through the five worlds with a button for each.</summary>
public static class WorldMapTemplates
{
    const float BUTTON_SIZE = 400;
    public const string OPTIONS_SCREEN = "Options";

    [Screen(WorldMapController.SCREEN, NeedsType = typeof(MapEntry), Needs = nameof(MapEntry.EnsurePlayer))]
    public static View BuildWorldMapScreen()
    {
        var root = new View(WorldMapController.SCREEN);
        var sky = new SKColor(0xB8, 0xA4, 0xE0);
        root.AddComponent<Image>().Color = sky;
        var c = root.AddComponent<WorldMapController>();
        c.canvas = root;
        (c.scrollPanel, c.scrollContent) = MapTemplates.MapScroller(root, sky);

        // The loop below reads one stop per world by index, so the path must have at least
        // NUM_WORLDS stops.
        var path = MapPath.Load(MapPath.WORLD_MAP, MapTemplates.NUM_WORLDS);
        c.worldMap = MapTemplates.Backdrop("WorldMap", path);
        c.worldMap.SetParent(c.scrollContent);
        // The content is as large as the backdrop, so the scroll range ends where the scenery
        // does.
        c.scrollContent.Size = c.worldMap.Size;
        // Buttons are added in world order, because the controller uses a button's place in the
        // list as its world number.
        for (int i = 0; i < MapTemplates.NUM_WORLDS; i++)
            c.worldButtons.Add(BuildWorldButton(c.worldMap, i, path.stops[i]));

        var title = MapTemplates.TopBar(root, "");
        // The game's name as the start screen's logo writes it in the player's language.
        title.Value = LogoTemplates.GameName(Localizer.CurrentLanguage);
        // The options, with the options' own gear (an "i" would promise the about screen).
        if (MathTrail.Platform.Core.Screens.IsRegistered(OPTIONS_SCREEN))
        {
            // The bar is found by the name TopBar, so this must come after MapTemplates.TopBar has
            // built it.
            var bar = root.Find("TopBar")!;
            var options = Ui.RoundButton(bar, "OptionsButton", GameHost.ReferenceWidth - 210, 40,
                "Img/UI/button_round@2x@2x", "Img/UI/button_round_symbol_options@2x@2x", 170);
            // The position given above counts from the left at the reference width. Anchoring to
            // the top right instead keeps the button 210 from the right edge when the bar has
            // another width. Anchored y points up, so -40 is again 40 below the top.
            options.View.SetAnchor(1, 1);
            options.View.AnchoredPosition = new Vector2(-210, -40);
            options.View.AddComponent<LoadSceneButton>().sceneName = OPTIONS_SCREEN;
        }

        c.msgManager = Ui.FinishScreen(root);
        return root;
    }

    static WorldButton BuildWorldButton(View map, int number, Vector2 centre)
    {
        // Names count from 1, so world 0 becomes "World1". The view is centred on the path's stop
        // rather than placed by its corner.
        var v = MapTemplates.CentreAt(map.AddChild(new View("World" + (number + 1).ToString(CultureInfo.InvariantCulture))), centre,
            new Vector2(BUTTON_SIZE, BUTTON_SIZE));
        var b = v.AddComponent<WorldButton>();
        b.image = v.AddComponent<Image>();
        b.image.PreserveAspect = true;
        b.button = v.AddComponent<Button>();
        v.AddComponent<RingAroundChildren>();

        // The name plate hangs under the picture, the world's stars and gold medals under the name.
        var plate = Ui.Place(v.AddChild(new View("NamePlate")), -110, 335, 620, 225);
        // The plate is 620 wide under a picture of 400 and starts at -110, so it juts out 110 on
        // both sides. Its top at 335 covers the picture's lowest 65.
        var bg = plate.AddComponent<Image>();
        bg.Color = new SKColor(0xFF, 0xF8, 0xE8, 0xF0);
        bg.CornerRadius = 60;
        bg.BorderWidth = 10;
        bg.BorderColor = MapTemplates.Ink;
        // The plate is decoration and takes no presses itself.
        bg.RaycastTarget = false;
        b.worldName = Ui.Label(plate, "WorldName", 30, 10, 560, 100, GameDefs.FONT_2, 76, MapTemplates.Ink);
        Ui.PlacedPicture(plate, "StarIcon", "Img/Worlds/UI/star_map@2x@2x", 40, 112, 96, 96);
        // Stars fill the plate's left half and medals the right, each an icon followed by
        // left-aligned text, so the number stays beside its icon whatever its length.
        // WorldButton.Setup writes both counts.
        b.numStarsText = Ui.Label(plate, "NumStars", 140, 118, 170, 84, GameDefs.FONT_3, 60, MapTemplates.Ink);
        b.numStarsText.Alignment = TextAlign.Left;
        Ui.PlacedPicture(plate, "MedalIcon", "Img/Misc/Medal/medal_score_gold", 320, 108, 92, 104);
        b.numMedalsText = Ui.Label(plate, "NumMedals", 420, 118, 170, 84, GameDefs.FONT_3, 60, MapTemplates.Ink);
        b.numMedalsText.Alignment = TextAlign.Left;
        return b;
    }
}
