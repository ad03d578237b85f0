namespace MathTrail.Screens.Game;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Questions;
using MathTrail.Texts;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>
/// The game screen in portrait: the world frame, the top bar with the problem number, stars and
/// score, the question area with its answer buttons, and quit and restart; and the templates of
/// the world frames, the problem view and the answer button.
/// </summary>
public static class GameTemplates
{
    public const string FRAME_PREFIX = "Prefabs/GameView/GameViewFrame_";
    public const string PROBLEM_VC = "Prefabs/GameView/ProblemVC";
    public const string CHOICE_BUTTON_ROW = ChoiceButton.ROW_TEMPLATE;
    public const string CHOICE_BUTTON = ChoiceButton.TEMPLATE;
    public const string STAR_FULL = SharedPictures.STAR_FULL;
    public const string STAR_EMPTY = "Img/Misc/Stars/star_empty@2x@2x";
    public const int NUM_FRAMES = 5;

    // The drawn frame: 1536 x 2048 with its calm panel at x 112-1424, y 270-1800.
    public const float PANEL_X = 112, PANEL_Y = 270, PANEL_W = 1312, PANEL_H = 1530;
    public const float TOP_BAR_H = 220;

    internal static readonly SKColor Ink = Palette.Ink;
    internal static readonly SKColor Cream = Palette.Cream;
    internal static readonly SKColor PenaltyRed = Palette.PenaltyRed;

    // Sky colour at the top of each world's frame, for the bars of a taller display.
    internal static readonly SKColor[] WorldSky =
    {
        new(0x9F, 0xD8, 0xF2), new(0x8C, 0xC0, 0x9A), new(0x8E, 0xCF, 0xEA), new(0x5E, 0x5B, 0x8A), new(0xB8, 0xA4, 0xE0),
    };

    public static void Register()
    {
        for (int i = 1; i <= NUM_FRAMES; i++)
        {
            int world = i;
            Templates.Register(FRAME_PREFIX + world.ToString(CultureInfo.InvariantCulture), () => BuildFrame(world));
        }
        Templates.Register(PROBLEM_VC, BuildProblemVC);
        Templates.Register(CHOICE_BUTTON_ROW, BuildChoiceButtonRow);
        Templates.Register(CHOICE_BUTTON, BuildChoiceButton);
    }

    // ---- world frame ------------------------------------------------------------------------------

    // The top bars' plate colours, one per world, at the plates' see-through alpha.
    static readonly SKColor[] SCORE_PLATE_COLORS =
    {
        new(0x42, 0x70, 0x34, 140), new(0x2D, 0x46, 0x34, 140), new(0x23, 0x51, 0x75, 140),
        new(0x3F, 0x3C, 0x56, 140), new(0x4A, 0x28, 0x6A, 140),
    };

    public static View BuildFrame(int world)
    {
        var root = new View("GameViewFrame_" + world.ToString(CultureInfo.InvariantCulture));
        root.Stretch();
        var frame = root.AddComponent<GameViewFrame>();
        var picture = root.AddComponent<Image>();
        picture.Sprite = "Img/Game view/Frames/game_view_frame_" + world.ToString(CultureInfo.InvariantCulture);
        picture.RaycastTarget = false;
        var bar = Ui.Picture(root, "TopBar", "Img/Game view/top_bar_" + world.ToString(CultureInfo.InvariantCulture));
        Ui.Place(bar.View, 0, 0, 1536, TOP_BAR_H);
        frame.topBar = bar.View;
        return root;
    }

    // ---- game screen -------------------------------------------------------------------------------

    [Screen(GameViewController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsureStageToPlay))]
    public static View BuildGameScreen()
    {
        int world = Math.Clamp(GameManager.currentCategory + 1, 1, NUM_FRAMES);
        var root = new View("Game");
        root.AddComponent<Image>().Color = WorldSky[world - 1];

        // Everything is laid out on the drawn frame's own 1536 x 2048 and kept in its proportions.
        var area = Ui.ReferenceArea(root, "GameArea");

        var frameContainer = area.AddChild(new View("FrameContainer"));
        frameContainer.Stretch();

        var c = root.AddComponent<GameViewController>();
        c.frameContainer = frameContainer;

        // Top bar plates: x 40-340 (number), 598-938 (stars), 1196-1496 (score).
        var bar = Ui.Place(area.AddChild(new View("TopBarContent")), 0, 0, 1536, TOP_BAR_H);
        // Two lines on one plate, each big enough to read at arm's length in a small window: the
        // boxes overlap, the letters do not.
        var stageName = Ui.Label(bar, "StageName", 48, 20, 284, 66, GameDefs.FONT_2, 48, new SKColor(0xFF, 0xF1, 0xC4));
        stageName.Value = GameManager.CurrentStageName();
        c.stageNameLabel = stageName;
        Ui.Outlined(stageName, Ink, 0.1f);
        c.problemNumber = Ui.Label(bar, "ProblemNumber", 40, 70, 300, 76, GameDefs.FONT_2, 56, SKColors.White);
        Ui.Outlined(c.problemNumber, Ink);
        var starRow = Ui.Place(bar.AddChild(new View("Stars")), 598, 22, 340, 130);
        for (int i = 0; i < 3; i++)
        {
            var star = Ui.Picture(starRow, "Star" + (i + 1).ToString(CultureInfo.InvariantCulture), GameTemplates.STAR_FULL);
            star.PreserveAspect = true;
            Ui.Place(star.View, 14 + i * 106, 14 + (i == 1 ? -6 : 6), 100, 100);
            c.stars[i] = star;
        }
        var plate = Ui.Picture(bar, "ScorePlate", "Img/Game view/top_bar_plate");
        plate.Color = SCORE_PLATE_COLORS[world - 1];
        Ui.Place(plate.View, 1196, 34, 300, 104);
        c.scorePlate = plate.View;
        c.scoreText = Ui.Label(bar, "ScoreText", 1206, 36, 280, 100, GameDefs.FONT_1, 70, SKColors.White);
        Ui.Outlined(c.scoreText, Ink);

        var content = Ui.Place(area.AddChild(new View("ProblemContent")), PANEL_X, PANEL_Y, PANEL_W, PANEL_H);
        c.problemContent = content;

        // Count-down: the stage name with the numbers under it, in the middle of the panel.
        var titleView = Ui.Place(area.AddChild(new View("TitleView")), PANEL_X, PANEL_Y + 330, PANEL_W, 260);
        c.titleView = titleView;
        c.titleText = Ui.Label(titleView, "TitleText", 60, 0, PANEL_W - 120, 260, GameDefs.FONT_2, 190, new SKColor(0xF2, 0xA6, 0x2C));
        Ui.Outlined(c.titleText, Ink, 0.07f);
        c.countDownLabel = Ui.Centred(Ui.Label(area, "CountDownLabel", PANEL_X, PANEL_Y + 640, PANEL_W, 520, GameDefs.FONT_1, 460, new SKColor(0x6D, 0xC0, 0x4A)));
        Ui.Outlined(c.countDownLabel, Ink, 0.06f);
        // Fitted so that even at the size it pops in with it stays inside the panel.
        float judgementW = PANEL_W / GameViewController.JUDGEMENT_POP_SCALE;
        c.judgementText = Ui.Centred(Ui.Label(area, "JudgementText", PANEL_X + (PANEL_W - judgementW) / 2, PANEL_Y + 560, judgementW, 360,
            GameDefs.FONT_2, 220, new SKColor(0xF2, 0xA6, 0x2C)));
        Ui.Outlined(c.judgementText, Ink, 0.07f);
        c.judgementText.View.Active = false;
        c.uiAnimator = root.AddComponent<UIAnimator>();

        c.quitButton = Ui.RoundButton(area, "QuitButton", 40, 1858, "Img/UI/button_round_red@2x@2x", "Img/UI/button_round_symbol_quit@2x@2x");
        c.quitButton.Clicked += c.QuitPushed;
        c.restartButton = Ui.RoundButton(area, "RestartButton", 1536 - 40 - 160, 1858, "Img/UI/button_round_green@2x@2x", "Img/UI/button_round_symbol_repeat@2x@2x");
        c.restartButton.Clicked += c.RestartPushed;

        c.messageManager = Ui.FinishScreen(root);
        return root;
    }

    // ---- problem view -----------------------------------------------------------------------------

    public static View BuildProblemVC()
    {
        var root = new View("ProblemVC");
        root.Stretch();
        var vc = root.AddComponent<ProblemVC>();
        vc.choicesWidth = PANEL_W - 52;
        vc.choicesMaxHeight = 900;

        var titleContainer = root.AddChild(new View("TitleContainer"));
        titleContainer.SetAnchors(0, 1, 1, 1);
        titleContainer.Pivot = new Vector2(0.5f, 1);
        titleContainer.Size = new Vector2(-80, 150);
        titleContainer.AnchoredPosition = new Vector2(0, -30);
        vc.titleContainer = titleContainer;
        var titleView = titleContainer.AddChild(new View("Title"));
        titleView.Stretch();
        var title = titleView.AddComponent<Text>();
        title.FontKey = GameDefs.FONT_2;
        title.FontSize = 64;
        title.BestFit = true;
        title.MinFontSize = 30;
        title.Color = Ink;
        title.Alignment = TextAlign.Center;
        vc.title = title;

        var question = root.AddChild(new View("QuestionContainer"));
        question.StretchWithMargins(30, 960, 30, 200);
        vc.questionContainer = question;

        var choices = root.AddChild(new View("ChoicesContainer"));
        var column = choices.AddComponent<VerticalLayoutGroup>();
        column.Spacing = vc.buttonSpacing;
        column.ChildAlignment = TextAlign.Center;
        vc.choicesContainer = choices;
        return root;
    }

    public static View BuildChoiceButtonRow()
    {
        var row = new View("ChoiceButtonRow");
        var group = row.AddComponent<HorizontalLayoutGroup>();
        group.Spacing = 30;
        group.ChildAlignment = TextAlign.Center;
        return row;
    }

    public static View BuildChoiceButton()
    {
        var root = new View("ChoiceButton") { Size = new Vector2(420, 300) };
        var cb = root.AddComponent<ChoiceButton>();

        // The burst sits behind the face, so its rays spill out around the button.
        var light = Ui.Picture(root, "CorrectLightFX", "Img/Game view/light_burst");
        light.View.SetAnchor(0.5f, 0.5f);
        light.View.Size = new Vector2(380, 380);
        light.View.Active = false;
        cb.correctLightFX = light;

        var face = root.AddChild(new View("Face"));
        face.Stretch();
        var bg = face.AddComponent<Image>();
        bg.Sprite = ChoiceButton.IMG_NORMAL;
        cb.background = bg;

        var pattern = Ui.Picture(face, "Pattern", "Img/Game view/answer_button_pattern");
        pattern.View.StretchWithMargins(10, 14, 10, 10);
        pattern.Color = new SKColor(0xF6, 0xE3, 0xB4);
        cb.patternImg = pattern;

        var content = face.AddChild(new View("Content"));
        content.StretchWithMargins(24, 34, 24, 24);
        cb.content = content;

        // The digit key that answers with this button, drawn as a small key cap in the top-left
        // corner so it reads as "press 4", never as a second answer.
        var hint = face.AddChild(new View("KeyHint"));
        hint.SetAnchor(0, 1);
        hint.Pivot = new Vector2(0, 1);
        hint.Size = new Vector2(62, 62);
        hint.AnchoredPosition = new Vector2(24, -22);
        var cap = hint.AddComponent<Image>();
        cap.Color = new SKColor(0xFF, 0xFB, 0xF0);
        cap.CornerRadius = 14;
        cap.BorderWidth = 4;
        cap.BorderColor = Palette.KeyHint;
        cap.RaycastTarget = false;
        var digit = hint.AddChild(new View("Digit"));
        digit.Stretch();
        var hintText = digit.AddComponent<Text>();
        hintText.FontKey = GameDefs.FONT_2;
        hintText.FontSize = 40;
        hintText.Color = Palette.KeyHint;
        hintText.Alignment = TextAlign.Center;
        hintText.Wrap = false;
        hint.Active = false;
        cb.keyHint = hintText;
        cb.keyHintCap = hint;

        // The tick a missed question's right answer shows before the round ends; a badge on the
        // top-right corner, away from the key cap.
        var mark = Ui.Picture(face, "RightMark", ChoiceButton.RIGHT_MARK);
        mark.View.SetAnchor(1, 1);
        mark.View.Pivot = new Vector2(0.5f, 0.5f);
        mark.View.Size = new Vector2(96, 96);
        mark.View.AnchoredPosition = new Vector2(-36, -36);
        mark.View.Active = false;
        cb.rightMark = mark;

        // Rises from the top edge of the button, over the question rather than the next row.
        var penalty = root.AddChild(new View("PenaltyText"));
        penalty.SetAnchors(0, 1, 1, 1);
        penalty.Pivot = new Vector2(0.5f, 0);
        penalty.Size = new Vector2(0, 100);
        penalty.AnchoredPosition = new Vector2(0, -30);
        var text = penalty.AddComponent<Text>();
        text.Value = Localizer.IntToLocalizedString(-5000);
        text.FontKey = GameDefs.FONT_1;
        text.FontSize = 84;
        text.Color = PenaltyRed;
        text.Alignment = TextAlign.Center;
        text.Wrap = false;
        Ui.Outlined(text, SKColors.White, 0.14f);
        penalty.Active = false;
        cb.penaltyText = text;

        cb.uiAnimator = root.AddComponent<UIAnimator>();
        return root;
    }
}
