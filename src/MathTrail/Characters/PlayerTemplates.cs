/*
 * Builds the view trees for the player's character, character button, list row and summary panel,
 * and holds the helpers they share. Register binds each builder to its template path. The builders
 * create views, set their sizes and store them in the fields of the components they attach, and
 * those components fill in the content later. FramedCharacter fetches the character by its path,
 * so Register has to run before the button, row or panel is built. Children are added from back to
 * front, so the order of the calls decides what covers what.
 */
namespace MathTrail.Characters;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Medals;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// The player's pieces shared by several screens: the drawn character, the character button of the
/// creation, the row of the player list and the player summary panel of the start and result screens.
/// </summary>
public static class PlayerTemplates
{
    public const string PLAYER_CHARACTER = "Prefabs/Players/PlayerCharacter";
    public const string CHARACTER_BUTTON = "Prefabs/Players/CharacterButton";
    public const string PLAYER_CELL = "Prefabs/Players/PlayerCell";
    public const string PLAYER_INFO = "Prefabs/Start and result/PlayerInfo";

    public const float CHARACTER_BUTTON_SIZE = 300;
    public const float PLAYER_INFO_WIDTH = 1300, PLAYER_INFO_HEIGHT = 490;

    /// <summary>The longest name a player can type: it still fits the name labels at a readable size.</summary>
    public const int NAME_MAX_LENGTH = GameDefs.NAME_MAX_LENGTH;

    public static readonly SKColor Ink = Palette.Ink;
    public static readonly SKColor Paper = new(0xFF, 0xF6, 0xE6);
    public static readonly SKColor PaperEdge = new(0xE6, 0xC8, 0x9C);
    public static readonly SKColor SoftInk = new(0x7A, 0x5A, 0x44);
    public static readonly SKColor Brown = GraphicsUtils.HexToColor(GameDefs.BROWN_COLOR);

    /// <summary>
    /// Only hands over the builders as delegates; no view is built here.
    /// </summary>
    public static void Register()
    {
        Templates.Register(PLAYER_CHARACTER, BuildPlayerCharacter);
        Templates.Register(CHARACTER_BUTTON, BuildCharacterButton);
        Templates.Register(PLAYER_CELL, BuildPlayerCell);
        Templates.Register(PLAYER_INFO, BuildPlayerInfo);
    }

    /// <summary>A rounded paper card with the game's dark edge and a soft shadow under it.</summary>
    public static View Card(View parent, string name, float x, float y, float w, float h, float radius = 60)
    {
        // The shadow is a sibling of the card, added first so that it lies beneath, 6 to the right
        // and 18 down. The caller gets only the card back, so moving or hiding that view leaves
        // the shadow where it is.
        var shadow = Ui.Place(parent.AddChild(new View(name + "Shadow")), x + 6, y + 18, w, h).AddComponent<Image>();
        shadow.Color = Ink.WithAlpha(0x30);
        shadow.CornerRadius = radius;
        shadow.RaycastTarget = false;
        var card = Ui.Place(parent.AddChild(new View(name)), x, y, w, h);
        var fill = card.AddComponent<Image>();
        fill.Color = Paper;
        fill.CornerRadius = radius;
        fill.BorderWidth = 10;
        fill.BorderColor = Ink;
        // Decoration takes no taps, so they reach whatever lies behind it.
        fill.RaycastTarget = false;
        return card;
    }

    /// <summary>A text that shows what a child typed as it stands: never read as markup.</summary>
    public static Text PlainLabel(View parent, string name, float x, float y, float w, float h, string font, float size, SKColor color)
    {
        var t = Ui.Label(parent, name, x, y, w, h, font, size, color);
        t.RichText = false;
        return t;
    }

    /// <summary>A wide button of one of the dialog colours with a white caption.</summary>
    public static (Button button, Text label) TextButton(View parent, string name, float x, float y, float w, float h, Message.ButtonColor color)
    {
        var v = Ui.Place(parent.AddChild(new View(name)), x, y, w, h);
        var bg = v.AddComponent<Image>();
        // The picture's name ends in the colour's own text, so renaming a ButtonColor value also
        // means renaming its picture.
        bg.Sprite = "Img/UI/button_background_" + color;
        // The box leaves 22 above and 36 below, which lifts the caption 7 over the button's
        // middle. At a height of 150 it runs from 22 to 114, with a font size of 60.
        var label = Ui.Label(v, "Label", 36, 22, w - 72, h - 58, GameDefs.FONT_1, h * 0.4f, SKColors.White);
        // A colour without a text effect of its own falls back to this brown; SetButtonColor uses
        // the same value, so change both together.
        Ui.Outlined(label, GraphicsUtils.HexToColor(Message.ButtonTextEffectHex(color) ?? 0x7C4519));
        return (v.AddComponent<Button>(), label);
    }

    /// <summary>Sets a wide button's colour (its picture and its caption's edge).</summary>
    public static void SetButtonColor(Button button, Message.ButtonColor color)
    {
        // Expects a button built as TextButton does it: an Image on the button's own view and an
        // Outline found through its children. Without either of them the call fails on null.
        button.View.GetComponent<Image>()!.Sprite = "Img/UI/button_background_" + color;
        var outline = button.View.GetComponentInChildren<Outline>()!;
        var edge = GraphicsUtils.HexToColor(Message.ButtonTextEffectHex(color) ?? 0x7C4519);
        outline.Color = edge;
        outline.ShadowColor = edge.WithAlpha(0x90);
    }

    // ---- the drawn character: the level's scene, then the parts in one square ------------------------

    public static View BuildPlayerCharacter()
    {
        var root = new View("PlayerCharacter") { Size = new Vector2(400, 400) };
        // Cuts off whatever the scene or the parts draw beyond the square.
        root.ClipChildren = true;
        var c = root.AddComponent<PlayerCharacter>();
        var scene = root.AddChild(new View("Background"));
        scene.Stretch();
        c.background = scene.AddComponent<Image>();
        c.background.RaycastTarget = false;

        // The parts get a centred square of their own, apart from the scene, which stretches over
        // the whole root.
        var figure = root.AddChild(new View("Figure"));
        figure.SetAnchor(0.5f, 0.5f);
        figure.Size = new Vector2(400, 400);
        figure.AddComponent<AspectFit>();
        c.figure = figure;
        // Parts are stacked in the order of these calls, from the body at the back to the clothing
        // in front. Moving a line changes what covers what.
        c.body = Part(figure, "Body");
        c.hair = Part(figure, "Hair");
        c.eyeBrows = Part(figure, "EyeBrows");
        c.eyes = Part(figure, "Eyes");
        c.nose = Part(figure, "Nose");
        c.mouth = Part(figure, "Mouth");
        c.clothing = Part(figure, "Clothing");
        return root;
    }

    /// <summary>
    /// Sets neither picture nor size: the part stays without them until the character's look is
    /// applied.
    /// </summary>
    static Image Part(View figure, string name)
    {
        var v = figure.AddChild(new View(name));
        v.SetAnchor(0.5f, 0.5f);
        var img = v.AddComponent<Image>();
        img.RaycastTarget = false;
        v.AddComponent<SpriteSheetImage>();
        return img;
    }

    /// <summary>A character in a square frame with the game's dark edge, placed by its top-left corner.</summary>
    public static PlayerCharacter FramedCharacter(View parent, string name, float x, float y, float size)
    {
        var holder = Ui.Place(parent.AddChild(new View(name)), x, y, size, size);
        // The template has a fixed size of 400, so it is stretched to fill the holder whatever
        // size the caller asks for.
        var character = ViewUtils.ViewFromTemplatePath(PLAYER_CHARACTER)!;
        character.SetParent(holder);
        character.Stretch();
        var edge = holder.AddChild(new View("Edge"));
        // Negative margins push the frame 4 beyond the holder on each side, and being added last
        // it covers the character's edges.
        edge.StretchWithMargins(-4, -4, -4, -4);
        var frame = edge.AddComponent<Image>();
        frame.Color = SKColors.Transparent;
        frame.BorderColor = Ink;
        // The border is 3 percent of the size but at least 6: a size of 300 gives 9, while 190
        // would give 5.7 and gets 6.
        frame.BorderWidth = Math.Max(6, size * 0.03f);
        frame.CornerRadius = size * 0.06f;
        frame.RaycastTarget = false;
        return character.GetComponent<PlayerCharacter>()!;
    }

    // ---- character button of the creation -------------------------------------------------------------

    public static View BuildCharacterButton()
    {
        float s = CHARACTER_BUTTON_SIZE;
        var root = new View("CharacterButton") { Size = new Vector2(s, s) };
        var b = root.AddComponent<CharacterButton>();
        // The order matters: the dark veil has to cover the character, and the checkmark has to
        // stay bright above the veil.
        b.playerCharacter = FramedCharacter(root, "Character", 0, 0, s);
        var dark = Ui.Place(root.AddChild(new View("DarkView")), 0, 0, s, s).AddComponent<Image>();
        dark.Color = new SKColor(0x1D, 0x14, 0x20, 0x8C);
        // The same share of the size as the frame's corner in FramedCharacter, so the veil follows
        // its rounding.
        dark.CornerRadius = s * 0.06f;
        dark.RaycastTarget = false;
        // A new button starts neither darkened nor selected.
        dark.View.Active = false;
        b.darkView = dark;
        // The mark starts at 190 and is 130 wide, so it sticks out 20 beyond the lower right
        // corner of the 300 square.
        var check = Ui.PlacedPicture(root, "SelectionCheckmark", "Img/UI/checkmark@2x@2x", s - 110, s - 110, 130, 130);
        check.View.Active = false;
        b.selectionCheckmark = check;
        // The whole square takes the tap.
        var hit = root.AddComponent<Image>();
        // Invisible, but unlike the pictures above it does not switch off RaycastTarget.
        hit.Color = SKColors.Transparent;
        b.button = root.AddComponent<Button>();
        return root;
    }

    // ---- row of the player list -------------------------------------------------------------------------

    public static View BuildPlayerCell()
    {
        float w = TableTemplates.WIDTH, h = 230;
        var view = new View("PlayerCell") { Size = new Vector2(w, h) };
        // Gives the preferred size to a layout that arranges the rows, matching the view's own
        // size.
        var el = view.AddComponent<LayoutElement>();
        el.PreferredWidth = w;
        el.PreferredHeight = h;
        view.AddComponent<Image>().Color = Paper;
        var cell = view.AddComponent<PlayerCell>();
        // The row's own button is not kept in a field of the cell; code that needs it has to get
        // it from the view.
        view.AddComponent<Button>();

        cell.arrow = Ui.PlacedPicture(view, "Arrow", "Img/UI/arrow_current_player@2x@2x", 24, 55, 110, 120);
        cell.character = FramedCharacter(view, "Character", 150, 20, 190);
        // The name ends at 1080, so the row must be wide enough to keep the round buttons, which
        // start 200 from the right edge, clear of it.
        cell.playerName = PlainLabel(view, "PlayerName", 380, 40, 700, 150, GameDefs.FONT_2, 84, Ink);
        cell.playerName.Alignment = TextAlign.Left;
        // Both buttons are 160 wide and start 200 from the right, leaving a margin of 40. A top of
        // 35 centres them in the row's height of 230.
        cell.deleteButton = Ui.RoundButton(view, "DeleteButton", w - 200, 35, "Img/UI/button_round_red@2x@2x",
            "Img/UI/button_round_symbol_delete@2x@2x", 160);
        // In the same place: editing while the list is not deleting, deleting while it is.
        cell.editButton = Ui.RoundButton(view, "EditButton", w - 200, 35, "Img/UI/button_round@2x@2x",
            "Img/UI/button_round_symbol_edit@2x@2x", 160);

        cell.separatorLine = TableTemplates.SeparatorLine(view);
        return view;
    }

    // ---- player summary panel: character, name and level on the left, totals on the right --------------

    public static View BuildPlayerInfo()
    {
        float w = PLAYER_INFO_WIDTH, h = PLAYER_INFO_HEIGHT;
        var root = new View("PlayerInfo") { Size = new Vector2(w, h) };
        var info = root.AddComponent<PlayerInfo>();
        var card = Card(root, "Card", 0, 0, w, h);

        // Every text stays readable from arm's length at the result screen's smaller size too.
        const float x = 450;
        // The picture ends at 416, which leaves a gap of 34 before the text column at 450.
        info.playerCharacter = FramedCharacter(card, "PlayerCharacter", 36, 54, 380);
        // The text column runs from 450 to 30 before the right edge, so it is 820 wide on the 1300
        // panel. The level name, rule and scores use the same width.
        info.playerNameText = PlainLabel(card, "PlayerName", x, 20, w - x - 30, 106, GameDefs.FONT_2, 84, Ink);
        info.playerNameText.Alignment = TextAlign.Left;
        info.levelName = Ui.Label(card, "LevelName", x, 120, w - x - 30, 74, GameDefs.FONT_3, 54, Brown);
        info.levelName.Alignment = TextAlign.Left;

        // The line takes 198 to 204, and the scores start exactly where it ends.
        var rule = Ui.Place(card.AddChild(new View("Rule")), x, 198, w - x - 30, 6).AddComponent<Image>();
        rule.Color = PaperEdge;
        rule.CornerRadius = 3;
        rule.RaycastTarget = false;

        // The rows are tight enough to leave the bar as far from the bottom border as the name is from the top.
        var scores = card.AddChild(new View("PlayerScores"));
        // The scores get 490 - 214 = 276 in height and end 10 above the panel's bottom. Their four
        // rows of 62 need 248.
        Ui.Place(scores, x, 204, w - x - 30, h - 214);
        info.playerScores = BuildPlayerScores(scores, w - x - 30);
        return root;
    }

    static PlayerScores BuildPlayerScores(View root, float w)
    {
        var s = root.AddComponent<PlayerScores>();
        // The value column is as wide as the level bar, so numbers, medals and bar share one right
        // edge and the labels get what is left.
        float valueX = w - LevelBar.LEVEL_BAR_FILL_WIDTH;
        s.totalScoreLabel = RowLabel(root, "TotalScoreLabel", 0, valueX);
        s.totalScoreData = RowValue(root, "TotalScoreData", 0, valueX, w);
        // PlayerScores.Present looks for AnimatedScore on this very view, so it has to be attached
        // here.
        s.totalScoreData.View.AddComponent<AnimatedScore>();
        s.totalStarsLabel = RowLabel(root, "TotalStarsLabel", ROW, valueX);
        // The number stops 66 before the right edge: 56 for the star and a gap of 10.
        s.totalStarsData = RowValue(root, "TotalStarsData", ROW, valueX, w - 66);
        Ui.PlacedPicture(root, "StarSymbol", SharedPictures.STAR_FULL, w - 56, ROW + (ROW - 56) / 2, 56, 56);
        s.totalMedalsLabel = RowLabel(root, "TotalMedalsLabel", 2 * ROW, valueX);

        // Symbols and counts in a row from the right, so that the hidden ones leave no gap.
        var medals = Ui.Place(root.AddChild(new View("Medals")), valueX, 2 * ROW - (LINE - ROW) / 2, w - valueX, LINE);
        var group = medals.AddComponent<HorizontalLayoutGroup>();
        group.ChildAlignment = TextAlign.Right;
        group.Spacing = 6;
        for (int level = 0; level < 3; level++)
        {
            // View names count from 1 while the arrays count from 0, so level 0 is MedalSymbol1.
            string n = (level + 1).ToString(CultureInfo.InvariantCulture);
            var symbol = Ui.PlacedPicture(medals, "MedalSymbol" + n, MedalTemplates.MedalSprites[level], 0, 0, 56, 62);
            // The slot index is the medal level that PlayerScores asks the player's totals for, so
            // pictures and slots must keep the same order.
            s.medalSymbols[level] = symbol;
            var count = Ui.Label(medals, "MedalsData" + n, 0, 0, 96, LINE, GameDefs.FONT_3, 52, Ink);
            count.Alignment = TextAlign.Left;
            s.medalsData[level] = count;
        }

        s.levelBarLabel = RowLabel(root, "LevelBarLabel", 3 * ROW, valueX);
        // Centres the bar of 40 in its row of 62: the fourth row starts at 186 and the bar at 197.
        // The 40 repeats barH in BuildLevelBar.
        s.levelBar = BuildLevelBar(root, valueX, 3 * ROW + (ROW - 40) / 2);
        return s;
    }

    // Rows are closer than their texts are tall: the boxes overlap a little, the letters do not.
    const float ROW = 62, LINE = 68;

    /// <summary>
    /// The box is 6 taller than its row and starts 3 higher, so the text stays centred on the row.
    /// It ends 16 before the value column.
    /// </summary>
    static Text RowLabel(View root, string name, float y, float w)
    {
        var t = Ui.Label(root, name, 0, y - (LINE - ROW) / 2, w - 16, LINE, GameDefs.FONT_4, 48, SoftInk);
        t.Alignment = TextAlign.Left;
        return t;
    }

    static Text RowValue(View root, string name, float y, float x, float right)
    {
        // The box is 4 taller than the label's and starts 2 higher, so both have their middle at y
        // + 31 although their fonts differ.
        var t = Ui.Label(root, name, x, y - 2 - (LINE - ROW) / 2, right - x, LINE + 4, GameDefs.FONT_3, 52, Ink);
        t.Alignment = TextAlign.Right;
        return t;
    }

    static LevelBar BuildLevelBar(View parent, float x, float y)
    {
        const float barH = 40;
        var well = Ui.Place(parent.AddChild(new View("LevelBar")), x, y, LevelBar.LEVEL_BAR_FILL_WIDTH, barH);
        var back = well.AddComponent<Image>();
        back.Color = new SKColor(0xEA, 0xDB, 0xC2);
        back.CornerRadius = barH / 2;
        back.RaycastTarget = false;
        var bar = well.AddComponent<LevelBar>();
        // The increase is added before the fill and so lies under it: only the part that reaches
        // past the fill can be seen.
        bar.levelBarIncrease = Fill(well, "LevelBarIncrease", new SKColor(0xFF, 0xD2, 0x4A), barH);
        bar.levelBar = Fill(well, "LevelBarFill", new SKColor(0x52, 0xB7, 0x3D), barH);
        var edge = well.AddChild(new View("Edge"));
        edge.StretchWithMargins(-3, -3, -3, -3);
        var frame = edge.AddComponent<Image>();
        frame.Color = SKColors.Transparent;
        frame.BorderColor = Ink;
        frame.BorderWidth = 6;
        // The edge lies 3 outside the well, so its radius grows by the same 3, from 20 to 23, to
        // stay parallel.
        frame.CornerRadius = barH / 2 + 3;
        frame.RaycastTarget = false;
        return bar;
    }

    static Image Fill(View well, string name, SKColor color, float h)
    {
        var v = well.AddChild(new View(name));
        // Anchored to the left end over the full height, with the pivot on the left and a width of
        // zero: the bar starts empty and grows to the right as its width is set.
        v.SetAnchors(0, 0, 0, 1);
        v.Pivot = new Vector2(0, 0.5f);
        v.Size = new Vector2(0, 0);
        var img = v.AddComponent<Image>();
        img.Color = color;
        img.CornerRadius = h / 2;
        img.RaycastTarget = false;
        return img;
    }
}
