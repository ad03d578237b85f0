/*
 * Builds the views for answer choices, for single objects such as gems, coins and balls, and for
 * the picture questions made of them. Register ties each builder to a key, and a view is made only
 * when its builder is called. A builder creates the fixed structure and fills the fields of the
 * component that later sets the content; where the number of pieces varies, the component gets a
 * template function instead and makes as many as it needs. Children added later are drawn over
 * earlier ones, so the order of the calls matters throughout.
 */
using System.Numerics;
using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

/// <summary>The view templates of the answer choices, the object widgets and the picture questions.</summary>
public static class QuestionObjectTemplates
{
    public const string OBJECTS = "Prefabs/Problems/Objects/";
    public const string QUESTIONS = "Prefabs/Problems/Questions/";
    public const string CHOICES = "Prefabs/Problems/Choices/";

    // Pictures of objects whose keys no caller names.
    public const string DISC_TOP = "Img/Problems/Discs/disc_top";
    public const string DISC_SIDE = "Img/Problems/Discs/disc";
    public const string PEG = "Img/Problems/Discs/peg";
    public const string CELL_FILLED = "Img/Problems/GridShapes/cell_filled";
    public const string CELL_EMPTY_BORDER = "Img/Problems/GridShapes/cell_empty_border";
    public const string CELL_EMPTY = "Img/Problems/GridShapes/cell_empty";
    public const string GRID_BACKGROUND = "Img/Problems/GridShapes/grid_background";
    public const string WALL_BACKGROUND = "Img/Problems/Bricks/wall_background";
    public const string CARD_FRONT = "Img/Problems/Number cards/playing_card@2x@2x";
    public const string HIDDEN_GEM = "Img/Problems/Gems/gem_unknown@2x@2x";
    public const string PIPE_VERTICAL = "Img/Problems/Pipes/pipe_vertical";
    public const string PIPE_HORIZONTAL = "Img/Problems/Pipes/pipe_horizontal";
    public const string BRICK = "Img/Problems/Bricks/brick";
    public const string BOARD = "Img/Problems/board";
    /// <summary>
    /// Shapes are numbered from 0, so Register covers 0 to 6, and each number needs a picture that
    /// ShapeSprite can name.
    /// </summary>
    public const int NUM_SHAPES = 7;
    /// <summary>
    /// Sets the number of disc views in both the choice and the question, as well as the height of
    /// the peg.
    /// </summary>
    public const int DISCS_PER_STACK = 4;

    public static readonly SKColor INK = new(0x3E, 0x2B, 0x1E);
    public static readonly SKColor OPERATOR_INK = new(0x7C, 0x53, 0x33);

    /// <summary>
    /// The number goes into the key unchecked: 3 gives Img/Problems/Shapes/shape_3.
    /// </summary>
    public static string ShapeSprite(int shape) => "Img/Problems/Shapes/shape_" + shape;

    public static void Register()
    {
        Templates.Register(ChoiceViews.TEXT_CHOICE, TextChoice);
        Templates.Register(ChoiceViews.TEX_CHOICE, TexChoice);
        Templates.Register(DiscsChoices.DISCS_CHOICE, DiscsChoice);
        Templates.Register(GemsChoices.GEMS_CHOICE, GemsChoice);

        Templates.Register(NumberCardChoices.NUMBER_CARD, NumberCard);
        Templates.Register(CoinsChoices.COIN, Coin);
        Templates.Register(CoinsChoices.COINS_CONTAINER, CoinsContainer);
        Templates.Register(PoolBallsChoices.POOL_BALL, PoolBall);
        Templates.Register(PoolBallsChoices.POOL_BALLS_CONTAINER, PoolBallsContainer);
        Templates.Register(OBJECTS + "NumberBall", NumberBall);
        Templates.Register(OBJECTS + "Bolt", Bolt);
        Templates.Register(OBJECTS + "Gem", Gem);
        Templates.Register(OBJECTS + "VegetableBox", VegetableBox);
        Templates.Register(OBJECTS + "VegetableShelf", VegetableShelf);
        // The registry takes builders without arguments, so the grid size is fixed in a lambda for
        // each key.
        Templates.Register(GridShapesChoices.TemplateKey(3), () => GridShape(3));
        Templates.Register(GridShapesChoices.TemplateKey(4), () => GridShape(4));
        for (int s = 0; s < NUM_SHAPES; s++)
        {
            // Each lambda needs its own copy. The loop has a single variable s, which stands at 7
            // once the loop ends, so every key would otherwise build a shape_7.
            int shape = s;
            Templates.Register(ShapesChoices.TemplateKey(shape), () => Shape(shape));
        }

        Templates.Register(ScatteredBalls.QUESTION, ScatteredObjectsQuestion);
        Templates.Register(QUESTIONS + "DiscsQuestion", DiscsQuestion);
        Templates.Register(QUESTIONS + "GemSequenceQuestion", GemSequenceQuestion);
        Templates.Register(QUESTIONS + "GridShapes_3x3_Question", () => GridShapesQuestion(3));
        Templates.Register(QUESTIONS + "GridShapes_4x4_Question", () => GridShapesQuestion(4));
        Templates.Register(QUESTIONS + "ShapesQuestion", ShapesQuestion);
        Templates.Register(QUESTIONS + "PipesQuestion", PipesQuestion);
        Templates.Register(QUESTIONS + "PoolBallsEqualsSumQuestion", PoolBallsEqualsSumQuestion);
        // Both wall questions share one builder and differ in name and width: 7 by 7 makes 49
        // bricks, 13 by 7 makes 91.
        Templates.Register(QUESTIONS + "BrickWallQuestion", () => BrickWallQuestion("BrickWallQuestion", 7, 7));
        Templates.Register(QUESTIONS + "LargestHoleQuestion", () => BrickWallQuestion("LargestHoleQuestion", 13, 7));
    }

    // ---- building blocks ----

    private static View Node(string name, float w, float h)
    {
        var v = new View(name) { Size = new Vector2(w, h) };
        return v;
    }

    /// <summary>
    /// Adds a picture of a fixed size, whereas StretchedImage follows its parent's size. Both keep
    /// the picture's proportions, and callers that want the box filled switch that off on the
    /// returned image.
    /// </summary>
    private static Image AddImage(View parent, string name, string? sprite, float w, float h)
    {
        var v = Node(name, w, h);
        parent.AddChild(v);
        var image = v.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// The sprite may be null for objects whose picture depends on the problem; the component that
    /// receives the image sets it later.
    /// </summary>
    private static Image StretchedImage(View parent, string name, string? sprite)
    {
        var v = new View(name);
        parent.AddChild(v);
        v.Stretch();
        var image = v.AddComponent<Image>();
        image.Sprite = sprite;
        image.PreserveAspect = true;
        return image;
    }

    /// <summary>
    /// The label fills its parent, so a caller that wants margins or a fixed box changes the view
    /// afterwards. Markup in the text is interpreted.
    /// </summary>
    private static Text AddLabel(View parent, string name, float fontSize, SKColor color, string font)
    {
        var v = new View(name);
        parent.AddChild(v);
        v.Stretch();
        var text = v.AddComponent<Text>();
        text.FontKey = font;
        text.FontSize = fontSize;
        text.Color = color;
        text.Alignment = TextAlign.Center;
        text.RichText = true;
        return text;
    }

    // ---- choices ----

    public static View TextChoice()
    {
        var v = new View("TextChoice");
        v.Stretch();
        var label = AddLabel(v, "Label", 110, INK, Fonts.EXTRA_BOLD);
        // A long number or a row of signs shrinks to fit its button instead of breaking in two.
        label.View.StretchWithMargins(20, 16, 20, 16);
        // Wrapping has to be off for the text to stay on one line; the fit then lowers the font
        // from 110 to 40 at the least.
        label.Wrap = false;
        label.BestFit = true;
        label.MinFontSize = 40;
        return v;
    }

    public static View TexChoice()
    {
        var v = new View("TEXChoice");
        v.Stretch();
        var f = new View("Formula");
        v.AddChild(f);
        f.Stretch();
        // Typeset by a Formula component instead of a Text, with the same font and ink as the
        // plain choice so that the two look alike.
        var formula = f.AddComponent<Formula>();
        formula.FontSize = 100;
        formula.FontKey = Fonts.EXTRA_BOLD;
        formula.Color = INK;
        return v;
    }

    public static View DiscsChoice()
    {
        var v = Node("DiscsChoice", 300, 300);
        var choice = v.AddComponent<DiscChoice>();
        var discs = new Image[DISCS_PER_STACK];
        // Bottom to top: a later disc is drawn over an earlier one, so the top of the stack shows.
        for (int i = 0; i < DISCS_PER_STACK; i++)
        {
            discs[i] = AddImage(v, "Disc" + i, DISC_TOP, DiscChoice.UNIT_SIZE, DiscChoice.UNIT_SIZE);
            // Lets a disc take whatever width and height its view is given. All discs start at the
            // same size and place.
            discs[i].PreserveAspect = false;
        }
        // Index 0 is the bottom disc, so sizes have to be assigned in that order.
        choice.discs = discs;
        return v;
    }

    public static View GemsChoice()
    {
        var v = Node("GemsChoice", 420, 120);
        var row = v.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 8;
        row.ChildAlignment = TextAlign.Center;
        var choice = v.AddComponent<GemChoice>();
        // A function rather than a view, because the row needs a new gem for each place. These
        // gems are 140, larger than the 120 of the registered Gem.
        choice.gemTemplate = () => GemOfSize(140);
        return v;
    }

    // ---- objects ----

    public static View Gem() => GemOfSize(120);

    /// <summary>
    /// The gem is built without a picture; the Gem component receives the image so that it can be
    /// set later.
    /// </summary>
    private static View GemOfSize(float size)
    {
        var v = Node("Gem", size, size);
        var image = v.AddComponent<Image>();
        image.PreserveAspect = true;
        v.AddComponent<Gem>().image = image;
        return v;
    }

    public static View NumberCard()
    {
        var v = Node("NumberCard", 190, 260);
        var card = v.AddComponent<NumberCard>();
        card.cardImg = StretchedImage(v, "Card", CARD_FRONT);
        // Added after the card's picture, so the number is drawn on top of it.
        card.number = AddLabel(v, "Number", 110, INK, Fonts.EXTRA_BOLD);
        return v;
    }

    public static View Coin()
    {
        var v = Node("Coin", 120, 120);
        v.AddComponent<Coin>().image = StretchedImage(v, "Image", null);
        return v;
    }

    public static View CoinsContainer()
    {
        var v = Node("CoinsContainer", 420, 240);
        var grid = v.AddComponent<GridLayoutGroup>();
        // Three cells and two gaps take 3 * 130 + 2 * 10 = 410 of the width of 420.
        grid.CellSize = new Vector2(130, 130);
        grid.Spacing = new Vector2(10, 10);
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAlign.Center;
        // The container is its own holder, so coins are added directly under the grid that
        // arranges them.
        v.AddComponent<CoinsContainer>().coinsHolder = v;
        return v;
    }

    public static View PoolBall()
    {
        var v = Node("PoolBall", 180, 180);
        var ball = v.AddComponent<PoolBall>();
        ball.image = StretchedImage(v, "Image", null);
        ball.questionMark = AddLabel(v, "QuestionMark", 96, new SKColor(0xE2, 0x41, 0x3B), Fonts.EXTRA_BOLD);
        // The text is already in place and only hidden, so showing an unknown ball takes no more
        // than activating this view.
        ball.questionMark.Value = "?";
        ball.questionMark.View.Active = false;
        return v;
    }

    public static View PoolBallsContainer()
    {
        var v = Node("PoolBallsContainer", 400, 200);
        var row = v.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 12;
        row.ChildAlignment = TextAlign.Center;
        // Each ball is 180 wide, so two of them with the gap of 12 take 372 of the 400.
        v.AddComponent<PoolBallsContainer>().poolBallTemplate = PoolBall;
        return v;
    }

    public static View NumberBall()
    {
        var v = Node("NumberBall", 170, 170);
        var ball = v.AddComponent<NumberBall>();
        ball.image = StretchedImage(v, "Image", null);
        ball.numberLabel = AddLabel(v, "Number", 84, SKColors.White, Fonts.EXTRA_BOLD);
        return v;
    }

    public static View Bolt()
    {
        var v = Node("Bolt", 160, 160);
        v.AddComponent<Bolt>().image = StretchedImage(v, "Image", null);
        return v;
    }

    public static View GridShape(int size)
    {
        // The namespace is spelled out because the method GridShape hides the type of that name in
        // an expression like this one. The same holds for DiscsQuestion and PipesQuestion below.
        float side = MathTrail.GridShape.GRID_SHAPE_SIDE;
        var v = Node(string.Format("GridShape_{0}x{0}", size), side, side);
        var grid = v.AddComponent<GridLayoutGroup>();
        grid.Spacing = new Vector2(6, 6);
        grid.ChildAlignment = TextAlign.Center;
        var shape = v.AddComponent<GridShape>();
        // No squares are made here: the shape gets one function for each kind of square and calls
        // it for every square it wants. The size passed in goes only into the view's name.
        shape.filledSquareTemplate = () => Cell("Filled", CELL_FILLED);
        shape.emptySquareWithBorderTemplate = () => Cell("EmptyWithBorder", CELL_EMPTY_BORDER);
        shape.emptySquareNoBorderTemplate = () => Cell("Empty", CELL_EMPTY);
        return v;
    }

    private static View Cell(string name, string sprite)
    {
        var v = Node(name, 100, 100);
        var image = v.AddComponent<Image>();
        image.Sprite = sprite;
        return v;
    }

    public static View Shape(int shape)
    {
        var v = Node("Shape_" + shape, 300, 300);
        var image = v.AddComponent<Image>();
        // Unlike the gems and coins, the picture is fixed when the template is built, which is why
        // each shape has a key of its own.
        image.Sprite = ShapeSprite(shape);
        image.PreserveAspect = true;
        v.AddComponent<Shape>();
        return v;
    }

    public static View Vegetable()
    {
        var v = Node("Vegetable", 150, 150);
        v.AddComponent<Vegetable>().image = StretchedImage(v, "Image", null);
        return v;
    }

    public static View VegetableBox()
    {
        var v = Node("VegetableBox", 220, 200);
        var box = v.AddComponent<VegetableBox>();
        box.image = StretchedImage(v, "Box", null);
        // The box picture is stretched to its full cell so that neighbouring boxes on the shelf
        // meet without gaps.
        box.image.PreserveAspect = false;
        var veg = Vegetable();
        // Added after the box picture, so the vegetable appears in front of it.
        v.AddChild(veg);
        box.vegetable = veg.GetComponent<Vegetable>();
        return v;
    }

    public static View VegetableShelf()
    {
        var v = Node("VegetableShelf", 660, 400);
        var grid = v.AddComponent<GridLayoutGroup>();
        // The same size as a VegetableBox. With no spacing, three columns fill the 660 exactly and
        // two rows fill the 400, so these numbers have to change together.
        grid.CellSize = new Vector2(220, 200);
        grid.Spacing = Vector2.Zero;
        grid.ConstraintCount = 3;
        grid.ChildAlignment = TextAlign.Center;
        v.AddComponent<VegetableShelf>().boxTemplate = VegetableBox;
        return v;
    }

    // ---- questions ----

    public static View ScatteredObjectsQuestion()
    {
        var v = new View("ScatteredObjectsQuestion");
        v.Stretch();
        v.AddComponent<ScatteredObjectsQuestion>();
        return v;
    }

    public static View DiscsQuestion()
    {
        var v = Node("DiscsQuestion", 700, 500);
        var question = v.AddComponent<DiscsQuestion>();
        // The peg is 80 taller than the whole stack and its centre is raised by 40, so its foot is
        // level with the lowest disc and all of the 80 sticks out at the top. It comes first so
        // that the discs cover it.
        var peg = AddImage(v, "Peg", PEG, 60, DISCS_PER_STACK * MathTrail.DiscsQuestion.DISC_HEIGHT + 80);
        WidgetPlacement.SetLocalPosition(peg.View, new Vector2(0, 40));
        var discs = new Image[DISCS_PER_STACK];
        for (int i = 0; i < DISCS_PER_STACK; i++)
        {
            discs[i] = AddImage(v, "Disc" + i, DISC_SIDE, MathTrail.DiscsQuestion.UNIT_WIDTH, MathTrail.DiscsQuestion.DISC_HEIGHT);
            discs[i].PreserveAspect = false;
            // Centres the stack on the view. With four discs the positions are -1.5, -0.5, 0.5 and
            // 1.5 disc heights, so disc 0 is the lowest, as in DiscsChoice.
            WidgetPlacement.SetLocalPosition(discs[i].View, new Vector2(0, (i - (DISCS_PER_STACK - 1) / 2f) * MathTrail.DiscsQuestion.DISC_HEIGHT));
        }
        question.discs = discs;
        return v;
    }

    public static View GemSequenceQuestion()
    {
        var v = Node("GemSequenceQuestion", 1100, 900);
        var question = v.AddComponent<GemSequenceQuestion>();
        question.gemTemplate = Gem;
        question.unknownPosTemplate = () =>
        {
            // The marker has the same 120 by 120 as a Gem, so it fits a gem's place in the
            // sequence, but it carries no Gem component.
            var marker = Node("HiddenGem", 120, 120);
            var image = marker.AddComponent<Image>();
            image.Sprite = HIDDEN_GEM;
            image.PreserveAspect = true;
            return marker;
        };
        return v;
    }

    private static Text OperatorLabel(View parent)
    {
        var label = AddLabel(parent, "Operator", 160, OPERATOR_INK, Fonts.EXTRA_BOLD);
        // AddLabel stretches the label over the whole question; this gathers the anchors in the
        // centre so that the size of 200 by 200 describes the label's own box.
        label.View.SetAnchors(new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f));
        label.View.Size = new Vector2(200, 200);
        return label;
    }

    public static View GridShapesQuestion(int size)
    {
        var v = Node(string.Format("GridShapes_{0}x{0}_Question", size), 1200, 500);
        var question = v.AddComponent<GridShapesQuestion>();
        // The boards are made before the shapes so that they lie beneath them. The two positions
        // repeat those of the shapes below and have to stay equal to them.
        foreach (float x in new[] { -360f, 360f })
        {
            // The extra 40 leaves a rim of 20 round the grid on every side.
            var board = AddImage(v, "GridBackground", GRID_BACKGROUND, MathTrail.GridShape.GRID_SHAPE_SIDE + 40, MathTrail.GridShape.GRID_SHAPE_SIDE + 40);
            board.PreserveAspect = false;
            WidgetPlacement.SetLocalPosition(board.View, new Vector2(x, 0));
        }
        var left = GridShape(size);
        v.AddChild(left);
        WidgetPlacement.SetLocalPosition(left, new Vector2(-360, 0));
        var right = GridShape(size);
        v.AddChild(right);
        WidgetPlacement.SetLocalPosition(right, new Vector2(360, 0));
        // The order is left, then right, matching the sides of the operator.
        question.gridShapes = new[] { left.GetComponent<GridShape>()!, right.GetComponent<GridShape>()! };
        question.operatorLabel = OperatorLabel(v);
        return v;
    }

    public static View ShapesQuestion()
    {
        var v = Node("ShapesQuestion", 1200, 500);
        var question = v.AddComponent<ShapesQuestion>();
        // The shape pictures leave a margin round the shape, so they are shown larger than the grids.
        question.container1 = Node("Container1", 300, 300);
        // The 300 box appears 450 wide, so its inner edge lies 380 - 225 = 155 from the centre,
        // clear of the operator, which reaches 100. A shape built at 300 needs no resizing to fit
        // the container.
        question.container1.LocalScale = new Vector2(1.5f, 1.5f);
        v.AddChild(question.container1);
        WidgetPlacement.SetLocalPosition(question.container1, new Vector2(-380, 0));
        question.container2 = Node("Container2", 300, 300);
        question.container2.LocalScale = new Vector2(1.5f, 1.5f);
        v.AddChild(question.container2);
        WidgetPlacement.SetLocalPosition(question.container2, new Vector2(380, 0));
        question.operatorLabel = OperatorLabel(v);
        return v;
    }

    public static View PipesQuestion()
    {
        var v = Node("PipesQuestion", 1000, 800);
        var question = v.AddComponent<PipesQuestion>();
        // Added before the container, so the pipes are drawn over the board.
        StretchedImage(v, "Board", BOARD).PreserveAspect = false;
        // Measured in pipe steps, 12 across and 10 down, so the area follows DELTA_X.
        var container = Node("Pipes", 12 * MathTrail.PipesQuestion.DELTA_X, 10 * MathTrail.PipesQuestion.DELTA_X);
        v.AddChild(container);
        question.pipesContainer = container;
        // The pivot is near the top, at 1 - 14 / 88, or about 0.84 of the height, so a pipe hangs
        // down from the point where it is placed. The fraction is written in plain numbers and
        // does not follow a change of DELTA_X.
        question.verticalPipeTemplate = () => Pipe("VerticalPipe", PIPE_VERTICAL, 28, MathTrail.PipesQuestion.DELTA_X + 14, new Vector2(0.5f, 1 - 14f / 88));
        // Pivots on the middle of its left end and so runs to the right of its position. It is 28
        // longer than a step, the thickness of a pipe, so it reaches over the next joint and
        // leaves no gap.
        question.horizontalPipeTemplate = () => Pipe("HorizontalPipe", PIPE_HORIZONTAL, MathTrail.PipesQuestion.DELTA_X + 28, 28, new Vector2(0, 0.5f));
        return v;
    }

    private static View Pipe(string name, string sprite, float w, float h, Vector2 pivot)
    {
        var v = Node(name, w, h);
        // A position given to the pipe places this point, not the centre.
        v.Pivot = pivot;
        var image = v.AddComponent<Image>();
        image.Sprite = sprite;
        return v;
    }

    public static View PoolBallsEqualsSumQuestion()
    {
        var v = Node("PoolBallsEqualsSumQuestion", 1100, 300);
        var row = v.AddComponent<HorizontalLayoutGroup>();
        row.Spacing = 30;
        row.ChildAlignment = TextAlign.Center;
        var question = v.AddComponent<PoolBallsEqualsSumQuestion>();
        var balls = PoolBallsContainer();
        // Wider than the container's usual 400: three balls with their gaps take 3 * 180 + 2 * 12
        // = 564. Together with the text, the row uses 600 + 30 + 300 = 930 of the 1100.
        balls.Size = new Vector2(600, 200);
        v.AddChild(balls);
        question.poolBallsContainer = balls.GetComponent<PoolBallsContainer>();
        var textView = Node("Equals", 300, 180);
        // Added after the balls, since the row places its children in the order they were added.
        v.AddChild(textView);
        var text = textView.AddComponent<Text>();
        text.FontKey = Fonts.EXTRA_BOLD;
        text.FontSize = 130;
        text.Color = INK;
        text.Alignment = TextAlign.Center;
        question.equalsText = text;
        return v;
    }

    public static View BrickWallQuestion(string name, int columns, int rows)
    {
        const float brickW = 84, brickH = 42, gap = 4;
        // Counts one gap for each brick, which is one more than lies between them: 7 columns give
        // 7 * 88 = 616, while the bricks themselves take 612.
        var v = Node(name, columns * (brickW + gap), rows * (brickH + gap));
        var grid = v.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(brickW, brickH);
        grid.Spacing = new Vector2(gap, gap);
        // Has to equal the columns used for the view's width and for the brick count, or the rows
        // would break at the wrong place.
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAlign.Center;
        var wall = v.AddComponent<BrickWall>();
        wall.gridLayout = grid;
        // The mortar behind the bricks; the grid leaves it where it is.
        var mortar = StretchedImage(v, "Mortar", WALL_BACKGROUND);
        mortar.PreserveAspect = false;
        // Reaches 14 beyond the wall on each side, which shows as a border round the bricks.
        mortar.View.StretchWithMargins(-14, -14, -14, -14);
        mortar.View.AddComponent<LayoutElement>().IgnoreLayout = true;
        for (int i = 0; i < columns * rows; i++)
        {
            var brick = Node("Brick" + i, brickW, brickH);
            v.AddChild(brick);
            var image = brick.AddComponent<Image>();
            image.Sprite = BRICK;
            // The list holds the bricks in the order in which the grid arranges them, so an index
            // in it corresponds to a fixed place in the wall.
            wall.bricks.Add(image);
        }
        return v;
    }
}
