namespace MathTrail.Screens.Result;

using System.Globalization;
using System.Numerics;
using MathTrail.Characters;
using MathTrail.Data.Run;
using MathTrail.Medals;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Screens.Game;
using MathTrail.Screens.Maps;
using MathTrail.Screens.Practice;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The result screen with its stage result panel, and the medal scores view of its dialog.</summary>
public static class ResultTemplates
{
    public const string CHAPTER_INFO = "Prefabs/Start and result/ChapterInfo";
    public const string MEDALS_DESCRIPTION = MedalTemplates.MEDALS_DESCRIPTION;

    static readonly SKColor Ink = Palette.Ink;
    static readonly SKColor SoftInk = Palette.SoftInk;

    public static void Register()
    {
        Templates.Register(CHAPTER_INFO, BuildChapterInfo);
        Templates.Register(MEDALS_DESCRIPTION, BuildMedalsDescription);
        Templates.Register(ResultController.FRAMED_PLAYER_CHARACTER, BuildFramedPlayerCharacter);
    }

    // ---- the character of a new level in its frame --------------------------------------------------

    public static View BuildFramedPlayerCharacter()
    {
        const float size = FramedPlayerCharacter.SIZE;
        var root = new View("FramedPlayerCharacter") { Size = new Vector2(size, size) };
        var el = root.AddComponent<LayoutElement>();
        el.PreferredWidth = size;
        el.PreferredHeight = size;
        var f = root.AddComponent<FramedPlayerCharacter>();
        f.character = PlayerTemplates.FramedCharacter(root, "Character", 0, 0, size);
        return root;
    }

    // ---- stage result panel (the picture is 1200 x 1000: header band to y 210, star well
    // x 260-940 y 250-470, score rows at y 520-670 and 700-850) ------------------------------------

    public static View BuildChapterInfo()
    {
        var root = new View("ChapterInfo") { Size = new Vector2(1200, 1000) };
        var bg = root.AddComponent<Image>();
        bg.Sprite = "Img/Misc/Result/stage_result_panel";
        bg.RaycastTarget = false;
        var info = root.AddComponent<ChapterInfo>();
        info.chapterHeaderBg = bg;

        info.chapterName = Ui.Label(root, "ChapterName", 80, 60, 1040, 140, GameDefs.FONT_2, 100, SKColors.White);
        Ui.Outlined(info.chapterName, Ink);

        for (int i = 0; i < 3; i++)
        {
            // Empty stars mark the places; the earned ones pop in over them.
            float x = 300 + i * 210, y = i == 1 ? 262 : 282;
            Ui.PlacedPicture(root, "StarPlace" + (i + 1).ToString(CultureInfo.InvariantCulture), GameTemplates.STAR_EMPTY, x, y, 180, 180);
            var star = Ui.PlacedPicture(root, "Star" + (i + 1).ToString(CultureInfo.InvariantCulture), GameTemplates.STAR_FULL, x, y, 180, 180);
            star.View.Active = false;
            info.stars[i] = star;
        }

        for (int i = 0; i < 3; i++)
        {
            var medal = Ui.PlacedPicture(root, "StageMedal" + (i + 1).ToString(CultureInfo.InvariantCulture), MedalTemplates.MedalSprites[i], 950, 240, 220, 240);
            medal.View.Active = false;
            info.stageMedalImages[i] = medal;
        }

        info.scoreLabel = RowLabel(root, "ScoreLabel", 520);
        info.scoreData = RowNumber(root, "ScoreData", 520);
        info.highscoreLabel = RowLabel(root, "HighscoreLabel", 700);
        info.highscoreData = RowNumber(root, "HighscoreData", 700);
        return root;
    }

    static Text RowLabel(View root, string name, float y)
    {
        var t = Ui.Label(root, name, 150, y + 20, 440, 110, GameDefs.FONT_4, 64, SoftInk);
        t.Alignment = TextAlign.Left;
        return t;
    }

    static Text RowNumber(View root, string name, float y)
    {
        var t = Ui.Label(root, name, 560, y + 12, 490, 126, GameDefs.FONT_3, 92, Ink);
        t.Alignment = TextAlign.Right;
        return t;
    }

    // ---- result screen -------------------------------------------------------------------------------

    [Screen(ResultController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsureStageToPlay))]
    public static View BuildResultScreen()
    {
        int world = Math.Clamp(GameManager.currentCategory + 1, 1, GameTemplates.NUM_FRAMES);
        var root = new View("Result");
        root.AddComponent<Image>().Color = new SKColor(0x9F, 0xD8, 0xF2);
        var c = root.AddComponent<ResultController>();
        c.canvas = root;

        var area = Ui.ReferenceArea(root, "ResultArea");
        var backdrop = area.AddChild(new View("Backdrop"));
        backdrop.Stretch();
        var picture = backdrop.AddComponent<Image>();
        picture.Sprite = "Img/Game view/Frames/game_view_frame_" + world.ToString(CultureInfo.InvariantCulture);
        picture.RaycastTarget = false;

        // Over the frame, after a round with errors when the child has something to practise.
        PracticeButton.Add(area, (GameHost.ReferenceWidth - 640) / 2, 70, 640, 170, WorldController.SCREEN, PracticeButton.LastRoundHadErrors);

        var panel = ViewUtils.ViewFromTemplatePath(CHAPTER_INFO)!;
        panel.SetParent(area);
        // Everything sits inside the frame's calm panel (y 270 to 1800), clear of its edges: the stage
        // panel a little smaller than drawn, the player summary panel under it, then the buttons.
        const float stageScale = 0.77f;
        Ui.Place(panel, (GameHost.ReferenceWidth - 1200 * stageScale) / 2, 280, 1200, 1000);
        panel.LocalScale = new Vector2(stageScale, stageScale);
        c.chapterInfo = panel.GetComponent<ChapterInfo>()!;

        var summary = ViewUtils.ViewFromTemplatePath(PlayerTemplates.PLAYER_INFO)!;
        summary.SetParent(area);
        c.playerInfo = Ui.Place(summary, (GameHost.ReferenceWidth - PlayerTemplates.PLAYER_INFO_WIDTH) / 2, 1068,
            PlayerTemplates.PLAYER_INFO_WIDTH, PlayerTemplates.PLAYER_INFO_HEIGHT);
        c.playerSummary = summary.GetComponent<PlayerInfo>()!;

        // The round buttons share a row that closes up when one of them is hidden.
        float y = 1590;
        // The map button comes first: after a failed round it is the only way off the stage by mouse.
        // Four of them (with "Next") end clear of the next button at x 830: 4 x 150 + 3 x 20 = 660 from x 120.
        const float round = 150;
        var row = Ui.Place(area.AddChild(new View("RoundButtons")), 120, y + 12, 700, round);
        var rowLayout = row.AddComponent<HorizontalLayoutGroup>();
        rowLayout.Spacing = 20;
        rowLayout.ChildAlignment = TextAlign.Center;
        c.mapButton = Ui.RoundButton(row, "MapButton", 0, 0, "Img/UI/button_round@2x@2x", "Img/UI/button_round_symbol_back@2x@2x", round);
        c.mapButton.Clicked += c.BackPushed;
        c.repeatButton = Ui.RoundButton(row, "RepeatButton", 0, 0, "Img/UI/button_round@2x@2x", "Img/UI/button_round_symbol_repeat@2x@2x", round);
        c.repeatButton.Clicked += c.RepeatPushed;
        c.stageMedalButton = Ui.RoundButton(row, "StageMedalButton", 0, 0, "Img/UI/button_round@2x@2x", "Img/UI/button_round_symbol_info@2x@2x", round);
        c.stageMedalButton.Clicked += c.StageMedalPushed;
        c.answersButton = Ui.RoundButton(row, "AnswersButton", 0, 0, "Img/UI/button_round@2x@2x", "Img/UI/button_round_symbol_answers@2x@2x", round);
        c.answersButton.Clicked += c.AnswersPushed;

        c.nextButton = BuildSymbolTextButton(area, "NextButton", 830, y - 5, 540, 200);
        c.nextButton.button!.Clicked += c.NextPushed;

        c.celebration = Celebration.Build(area);
        c.msgManager = Ui.FinishScreen(root);
        return root;
    }

    static SymbolTextButton BuildSymbolTextButton(View parent, string name, float x, float y, float w, float h)
    {
        var v = Ui.Place(parent.AddChild(new View(name)), x, y, w, h);
        var bg = v.AddComponent<Image>();
        bg.Sprite = "Img/UI/button_background_green";
        var b = v.AddComponent<SymbolTextButton>();
        b.button = v.AddComponent<Button>();
        b.label = Ui.Label(v, "Label", 40, 28, w - 200, h - 70, GameDefs.FONT_2, 80, SKColors.White);
        Ui.Outlined(b.label, new SKColor(0x3E, 0x7F, 0x32));
        b.symbol = Ui.PlacedPicture(v, "Symbol", "Img/UI/button_round_symbol_next@2x@2x", w - 180, 18, 140, 140);
        return b;
    }

    // ---- medal scores (bronze, silver, gold) -------------------------------------------------------

    public static View BuildMedalsDescription()
    {
        var root = new View("MedalsDescription") { Size = new Vector2(1040, 640) };
        root.AddComponent<LayoutElement>().PreferredHeight = 640;
        var d = root.AddComponent<MedalsDescription>();
        d.header = Ui.Label(root, "Header", 0, 0, 1040, 120, GameDefs.FONT_2, 80, Ink);
        for (int i = 0; i < 3; i++)
        {
            float y = 150 + i * 160;
            Ui.PlacedPicture(root, "Medal" + (i + 1).ToString(CultureInfo.InvariantCulture), MedalTemplates.MedalSprites[i], 180, y, 140, 150);
            var t = Ui.Label(root, "Level" + (i + 1).ToString(CultureInfo.InvariantCulture), 360, y + 20, 500, 110, GameDefs.FONT_3, 76, Ink);
            t.Alignment = TextAlign.Left;
            d.levelTexts[i] = t;
        }
        return root;
    }
}
