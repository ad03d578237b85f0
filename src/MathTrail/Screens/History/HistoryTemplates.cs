namespace MathTrail.Screens.History;

using MathTrail.Data;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.Hosting;
using MathTrail.Platform.UI;
using MathTrail.Screens.Game;
using MathTrail.Screens.Menus;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>The history of rounds, a round's answers and one answer shown again, each marked with what it needs.</summary>
public static class HistoryTemplates
{
    [Screen(GameRoundsController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsurePlayerToShow))]
    public static View BuildGameRoundsScreen() => MenuTemplates.BuildMenuScreen<GameRoundsController>(GameRoundsController.SCREEN);

    [Screen(AnswersController.SCREEN, NeedsType = typeof(GameDevEntry), Needs = nameof(GameDevEntry.EnsurePlayerToShow))]
    public static View BuildAnswersScreen() => MenuTemplates.BuildMenuScreen<AnswersController>(AnswersController.SCREEN);

    // Opened by name, the detail shows the first question of the newest round, or before any round an
    // example of the first stage that can be played.
    internal static string? NeedsAnswerToShow()
    {
        GameDevEntry.EnsurePlayer();
        var entry = EntryByName();
        if (entry == null) return "no round to review and no stage whose problems can be made yet";
        if (entry.Problem == null)
            GameManager.currentCategory = (GameDevEntry.FirstPlayableStage() - 1) / GameDefs.NUM_STAGES_PER_WORLD;
        return null;
    }

    /// <summary>What the detail shows when it is opened by name; null when there is nothing to show.</summary>
    internal static AnswerDetailEntry? EntryByName()
    {
        var player = GameData.Data().CurrentPlayer();
        var round = player?.GameRounds().LastOrDefault(r => r.problems.Count > 0);
        if (round != null) return AnswerDetailEntry.Answer(round.problems[0], new RoundProblems(round.problems), round);
        int first = GameDevEntry.FirstPlayableStage();
        if (first == 0) return null;
        int category = (first - 1) / GameDefs.NUM_STAGES_PER_WORLD, stage = (first - 1) % GameDefs.NUM_STAGES_PER_WORLD;
        return AnswerDetailEntry.Example(DataManager.Categories[category].stages[stage].Problems[0].id);
    }

    [Screen(AnswerDetailController.SCREEN, Needs = nameof(NeedsAnswerToShow))]
    public static View BuildAnswerDetailScreen()
    {
        var root = new View(AnswerDetailController.SCREEN);
        root.AddComponent<Image>().Color = GameTemplates.WorldSky[0];
        var area = root.AddChild(new View("DetailArea"));
        area.SetAnchor(0.5f, 0.5f);
        area.Size = new System.Numerics.Vector2(GameHost.ReferenceWidth, GameHost.ReferenceHeight);
        area.AddComponent<AspectFit>();

        var c = root.AddComponent<AnswerDetailController>();
        var frameContainer = area.AddChild(new View("FrameContainer"));
        frameContainer.Stretch();
        c.frameContainer = frameContainer;
        c.numberText = Ui.Label(area, "NumberText", 400, 80, GameHost.ReferenceWidth - 800, 150, GameDefs.FONT_1, 110, SKColors.White);
        Ui.Outlined(c.numberText, Palette.Ink);
        c.problemContent = Ui.Place(area.AddChild(new View("ProblemContent")),
            GameTemplates.PANEL_X, GameTemplates.PANEL_Y, GameTemplates.PANEL_W, GameTemplates.PANEL_H);

        // An example says what it shows, and any tap on it leaves it.
        var tapToClose = area.AddChild(new View("ExampleTapToClose"));
        tapToClose.Stretch();
        tapToClose.AddComponent<Image>().Color = SKColors.Transparent;
        c.exampleTapToClose = tapToClose;
        c.exampleCaption = Ui.Label(area, "ExampleCaption", 80, 60, GameHost.ReferenceWidth - 160, 190, GameDefs.FONT_2, 64, SKColors.White);
        c.exampleCaption.BestFit = true;
        c.exampleCaption.MinFontSize = 36;
        Ui.Outlined(c.exampleCaption, Palette.Ink);
        c.exampleCaption.View.Active = false;

        var back = Ui.RoundButton(area, "BackButton", 40, 1858, "Img/UI/button_round@2x@2x", MenuTemplates.BACK_SYMBOL);
        tapToClose.AddComponent<ExampleTapToClose>().back = back.View.AddComponent<BackButton>();
        tapToClose.Active = false;
        // Up shows the question before, down the one after, as the list of answers runs (the arrow is drawn pointing right; turns are anticlockwise).
        c.upButton = ArrowButton(area, "UpButton", GameHost.ReferenceWidth - 40 - 160 - 200, 90);
        c.upButton.Clicked += c.UpPushed;
        c.downButton = ArrowButton(area, "DownButton", GameHost.ReferenceWidth - 40 - 160, -90);
        c.downButton.Clicked += c.DownPushed;
        var keys = root.AddComponent<ReviewArrowKeys>();
        keys.before = c.upButton;
        keys.after = c.downButton;

        Ui.FinishScreen(root);
        return root;
    }

    static Button ArrowButton(View parent, string name, float x, float rotation)
    {
        var button = Ui.RoundButton(parent, name, x, 1858, "Img/UI/button_round_green@2x@2x", "Img/UI/button_round_symbol_next@2x@2x");
        var symbol = button.View.Find("Symbol");
        if (symbol != null) symbol.Rotation = rotation;
        return button;
    }
}
