/*
 * Builds the picture widgets used in questions and answer choices, feeds them small integer lists
 * and compares the resulting view tree with literal expectations. A choice set turns its lists
 * into views through Render, or through Choice and ContentViews.Create, while single widgets come
 * from a static Build, a named template or a bare View and are then filled by a setup call. The
 * assertions read back sprites, child names, sizes and local positions. Tests share no fields;
 * what they have in common is the template setup run by the constructor.
 */
namespace MathTrail.Tests.Questions;

using System.Globalization;
using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.ChoiceSets;
using MathTrail.Problems.Engine;
using MathTrail.Problems.Families;
using MathTrail.Questions;
using MathTrail.Questions.ChoiceViews;
using MathTrail.Questions.Objects;
using MathTrail.Ui;
using SkiaSharp;

public class ObjectChoicesAndWidgetsTests
{
    /// <summary>
    /// xUnit constructs the class anew for each test case, so this runs before all of them and must
    /// tolerate being repeated.
    /// </summary>
    public ObjectChoicesAndWidgetsTests() => TestTemplates.Ensure();

    private static List<string?> Sprites(View v) => v.GetComponentsInChildren<Image>(true).Select(i => i.Sprite).ToList();

    /// <summary>
    /// The inner lists are the choices and their numbers are the objects, so two lists give two
    /// views, and the first holds three coins in list order. Order matters because values and
    /// sprites are compared as sequences.
    /// </summary>
    [Fact]
    public void CoinsAndPoolBallsChoicesShowOneObjectPerEntryInOrder()
    {
        var coins = new CoinsChoices(new List<List<int>> { new() { 1, 5, 10 }, new() { 5 } }, 0).Render();
        Assert.Equal(2, coins.Count);
        Assert.Equal(new[] { 1, 5, 10 }, coins[0].GetComponentsInChildren<Coin>().Select(c => c.value));
        Assert.Equal(new[] { "Img/Problems/Coins/coin_1@2x@2x", "Img/Problems/Coins/coin_5@2x@2x", "Img/Problems/Coins/coin_10@2x@2x" },
            Sprites(coins[0]));

        // PoolBall.UNKNOWN reads back as -1 in the number field. That value selects the
        // pool_unknown sprite and activates the question mark, which stays inactive on ball 3.
        var balls = new PoolBallsChoices(new List<List<int>> { new() { 3, PoolBall.UNKNOWN } }, 0).Render();
        var pool = balls[0].GetComponentsInChildren<PoolBall>(true);
        Assert.Equal(new[] { 3, -1 }, pool.Select(b => b.number));
        Assert.Equal("Img/Problems/Balls/Pool/pool3@2x@2x", pool[0].image!.Sprite);
        Assert.False(pool[0].questionMark!.View.Active);
        Assert.Equal("Img/Problems/Balls/Pool/pool_unknown", pool[1].image!.Sprite);
        Assert.True(pool[1].questionMark!.View.Active);
        Assert.Equal("?", pool[1].questionMark!.Value);
    }

    [Fact]
    public void NumberCardGemAndDiscChoicesSetUpTheirWidgets()
    {
        var cards = new NumberCardChoices(new List<int> { 7, -2 }, 1).Render();
        // A negative number is written with U+2212, the true minus sign, so a label holding the
        // keyboard hyphen would fail here.
        Assert.Equal(new[] { "7", "\u22122" }, cards.Select(v => v.GetComponent<NumberCard>()!.number!.Value));

        // Gem types count from zero while sprite names count from one: type 0 gives gem_1 and type
        // 2 gives gem_3. A repeated type gives a repeated gem.
        var gems = new GemsChoices(new List<List<int>> { new() { 0, 2, 2 } }, 0).Render();
        Assert.Equal(new[] { "Img/Problems/Gems/gem_1@2x@2x", "Img/Problems/Gems/gem_3@2x@2x", "Img/Problems/Gems/gem_3@2x@2x" },
            gems[0].GetComponentsInChildren<Gem>().Select(g => g.image!.Sprite));

        // The first half of the list holds widths and the second half colour indexes, paired by
        // position: 4 with 0, 3 with 1, 2 with 2, 1 with 3. A width unit is 60 here, so 4 becomes
        // 240.
        var discs = new DiscsChoices(new List<List<int>> { new() { 4, 3, 2, 1, 0, 1, 2, 3 } }, 0).Render();
        var images = discs[0].GetComponent<DiscChoice>()!.discs;
        // The stack is listed from the top down and drawn from the bottom up, so the top disc lies over the rest.
        Assert.Equal(new[] { 60f, 120f, 180f, 240f }, images.Select(i => i.View.Size.X));
        // In an answer choice the discs are as high as they are wide, unlike the flat bars of
        // DiscsQuestion, whose height is fixed at 100.
        Assert.All(images, i => Assert.Equal(i.View.Size.X, i.View.Size.Y));
        // Colours are reversed together with the widths: the last image is 240 wide and takes
        // DISC_COLORS[0], the first is 60 wide and takes DISC_COLORS[3].
        Assert.Equal(GameDefs.DISC_COLORS.Take(4).Reverse().Select(c => GraphicsUtils.HexToColor(c)), images.Select(i => i.Color));
    }

    /// <summary>
    /// The size picks the template by name, so 3 must give GridShape_3x3 with 3 × 3 = 9 cells and 4
    /// must give GridShape_4x4 with 16.
    /// </summary>
    [Theory]
    [InlineData(3, 9)]
    [InlineData(4, 16)]
    public void GridShapeChoicesLoadTheTemplateOfTheirSizeAndShrinkIt(int size, int cells)
    {
        var views = new GridShapesChoices(size, true, new List<List<int>> { new() { 0, 1 }, new() { 2 } }, 0).Render();
        Assert.Equal(string.Format(CultureInfo.InvariantCulture, "GridShape_{0}x{0}", size), views[0].Name);
        // The plate first, under the cells.
        Assert.Equal("GridBackground", views[0].Children[0].Name);
        // Dropping the plate makes position i in this list the same as cell i in the choice's own
        // list.
        var grid = views[0].Children.Skip(1).ToList();
        Assert.Equal(cells, grid.Count);
        Assert.Equal(new Vector2(0.8f, 0.8f), views[0].LocalScale);
        // The first choice lists cells 0 and 1, so cell 2 is the first one left empty.
        Assert.Equal(new[] { "Filled", "Filled" }, grid.Take(2).Select(c => c.Name));
        Assert.Equal("EmptyWithBorder", grid[2].Name);
    }

    [Fact]
    public void ShapeChoicesStackTheSecondShapeOnTheFirst()
    {
        // The four numbers are two pairs of shape and quarter turns: shape 2 turned once, then
        // shape 5 turned three times.
        var views = new ShapesChoices(new List<List<int>> { new() { 2, 1, 5, 3 } }, 0).Render();
        Assert.Equal(new Vector2(0.6f, 0.6f), views[0].LocalScale);
        var first = Assert.Single(views[0].Children);
        Assert.Equal("Shape_2", first.Name);
        Assert.Equal(90f, first.Rotation);
        // The second shape is a child of the first and inherits its rotation. The predicate
        // singles it out by its Shape component, so other children of the first do not upset the
        // count.
        var second = Assert.Single(first.Children, c => c.GetComponent<Shape>() != null);
        Assert.Equal("Shape_5", second.Name);
        // Turned by the difference, so that it ends up at three quarter turns.
        Assert.Equal(180f, second.Rotation);
        Assert.Equal(270f, first.Rotation + second.Rotation);
    }

    [Fact]
    public void StraightGemSequenceHidesTheAskedGems()
    {
        var view = new View("Q");
        var q = view.AddComponent<GemSequenceQuestion>();
        // The templates are factories called for the views the sequence needs, so they must be
        // assigned before a SetUp call. The name "Hidden" only lets the assertion below tell a
        // placeholder from a gem.
        q.gemTemplate = Gem.Build;
        q.unknownPosTemplate = () => new View("Hidden");
        // Five places are asked for, with two hidden from index 3 on. The pattern 2, 5 repeats
        // over the visible places, giving 2, 5, 2.
        q.SetUpStraightSequence(new List<int> { 2, 5 }, 5, 3, 2);
        Assert.Equal(new[] { "Gem", "Gem", "Gem", "Hidden", "Hidden" }, view.Children.Select(c => c.Name));
        Assert.Equal(new[] { 2, 5, 2 }, view.Children.Take(3).Select(c => c.GetComponent<Gem>()!.gemType));
        // The row is centred on zero with a step of 250, so place i of five sits at (i - 2) × 250,
        // and hidden places take up room like gems.
        Assert.Equal(new[] { -500f, -250f, 0f, 250f, 500f }, view.Children.Select(c => WidgetPlacement.LocalPosition(c).X));
    }

    [Fact]
    public void SquareAndCircleGemSequencesPlaceTheirItems()
    {
        var view = new View("Q");
        var q = view.AddComponent<GemSequenceQuestion>();
        q.gemTemplate = Gem.Build;
        q.unknownPosTemplate = () => new View("Hidden");
        // Seven items break into rows of five, 150 apart across and 200 apart between rows. Index
        // 5 therefore starts the second row at (-300, -100), and index 6 is one step right at
        // (-150, -100).
        q.SetUpSquareSequence(new List<int> { 1 }, 7, 0, 0);
        var positions = view.Children.Select(WidgetPlacement.LocalPosition).ToList();
        Assert.Equal(new Vector2(-300, -300), positions[0]);
        Assert.Equal(new Vector2(-300, -100), positions[5]);
        Assert.Equal(new Vector2(-150, -100), positions[6]);

        var circle = new View("C");
        var c = circle.AddComponent<GemSequenceQuestion>();
        c.gemTemplate = Gem.Build;
        // Nothing is hidden here, so no placeholder factory is set. Four items lie a quarter turn
        // apart on a radius of 400: item 0 at angle 0 has x = 400, and item 1 at 90 degrees has y
        // = 400.
        c.SetUpCircleSequence(new List<int> { 1 }, 4, 0, 0);
        var p = circle.Children.Select(WidgetPlacement.LocalPosition).ToList();
        Assert.Equal(400f, p[0].X, 3);
        Assert.Equal(400f, p[1].Y, 3);
        // A length of zero adds nothing and leaves the four gems of the previous call in place.
        c.SetUpCircleSequence(new List<int> { 1 }, 0, 0, 0);
        Assert.Equal(4, circle.Children.Count);
    }

    /// <summary>
    /// Positions are recomputed from the formulas and compared gem by gem, so a shift of the whole
    /// picture would fail. The wave of 9 covers an odd count, where no gem falls on the crossing in
    /// the middle.
    /// </summary>
    [Theory]
    // 202's circle of 15 and 402's wave of 12: every gem where the layout puts it, none moved to centre the picture.
    [InlineData(ProblemGemSequence.SequenceType.CIRCLE, 15)]
    [InlineData(ProblemGemSequence.SequenceType.WAVE, 12)]
    [InlineData(ProblemGemSequence.SequenceType.WAVE, 9)]
    public void Gem_circles_and_waves_keep_the_positions_of_their_layout(ProblemGemSequence.SequenceType layout, int n)
    {
        // The parameter list opens with the layout and the number of places, and a view must come
        // out for each place, hidden ones included.
        var content = new ViewContent(ProblemGemSequence.KEY, new List<int> { (int)layout, n, 2, 1, 0, 1, 2 });
        var view = ContentViews.Create(content);
        var items = view.Children.ToList();
        Assert.Equal(n, items.Count);
        for (int i = 0; i < n; i++)
        {
            double t = 2 * Math.PI * i / n;
            // The wave is two half circles of radius 250, and the sign of s picks the half. With n
            // = 12, gem 0 is at (-500, 0), gem 3 at (-250, 250), gem 6 at (0, 0) and gem 9 at
            // (250, -250). The integer division puts gem 6 in the left half, and for n = 9 gem 4
            // is the last on the left.
            double s = i > n / 2 ? 250 : -250;
            var expected = layout == ProblemGemSequence.SequenceType.CIRCLE
                ? new Vector2((float)(400 * Math.Cos(t)), (float)(400 * Math.Sin(t)))
                : new Vector2((float)(s * Math.Cos(t) + s), (float)(250 * Math.Sin(t)));
            var at = WidgetPlacement.LocalPosition(items[i]);
            // The small tolerance absorbs the rounding from double to float.
            Assert.True(Vector2.Distance(expected, at) < 0.01f, $"gem {i} at {at}, the layout puts it at {expected}");
        }
        // The view holds them all, around its centre.
        Assert.All(items, g => Assert.True(MathF.Abs(WidgetPlacement.LocalPosition(g).X) + g.Size.X / 2 <= view.Size.X / 2
            && MathF.Abs(WidgetPlacement.LocalPosition(g).Y) + g.Size.Y / 2 <= view.Size.Y / 2));
    }

    /// <summary>
    /// Three glyphs are enough to force shrinking, whether the third is a digit as in 100 or a
    /// minus sign as in -25, while 27 still fits at full size.
    /// </summary>
    [Theory]
    // 321's cards show answers up to 100; a one-digit card keeps its full size.
    [InlineData(7, true)]
    [InlineData(27, true)]
    [InlineData(100, false)]
    [InlineData(-25, false)]
    public void A_number_card_label_shrinks_to_stay_inside_its_card(int n, bool fullSize)
    {
        var view = ContentViews.Create(new NumberCardChoices(new List<int> { n }, 0).Choice(0));
        var label = view.GetComponent<NumberCard>()!.number!;
        Assert.Equal(ChoiceText.Number(n), label.Value);
        // The margin is taken off both sides, so the label must fit between the borders and not
        // merely within the card.
        var room = view.Size.X - 2 * NumberCard.CARD_MARGIN;
        Assert.True(label.TextExtent.X <= room, $"{label.Value} is {label.TextExtent.X:0} wide on a card with {room:0} inside its border");
        // The comparison works in both directions: a label that fits must not be shrunk, and one
        // marked false must have been drawn smaller than its nominal size.
        Assert.Equal(fullSize, label.DrawnFontSize == label.FontSize);
    }

    [Fact]
    public void GridShapeFillsTheListedCells()
    {
        var view = GridShape.Build(3);
        var grid = view.GetComponent<GridLayoutGroup>()!;
        // Read before Setup, so that the later comparison proves that passing true leaves the
        // template's own spacing alone. Passing false, as in the second half, sets it to zero.
        var spacing = grid.Spacing;
        view.GetComponent<GridShape>()!.Setup(3, true, new List<int> { 0, 4, 8 });
        Assert.Equal(new Vector2(120, 120), grid.CellSize);
        Assert.Equal(3, grid.ConstraintCount);
        Assert.Equal(spacing, grid.Spacing);
        // A GridShape built directly has no plate among its children, so child index equals cell
        // index, unlike the views of GridShapesChoices, where cell 0 is the second child.
        var filled = view.Children.Select((c, i) => (c, i)).Where(x => x.c.Name == "Filled").Select(x => x.i);
        Assert.Equal(new[] { 0, 4, 8 }, filled);

        var plain = GridShape.Build(4);
        plain.GetComponent<GridShape>()!.Setup(4, false, new List<int> { 15 });
        Assert.Equal(Vector2.Zero, plain.GetComponent<GridLayoutGroup>()!.Spacing);
        // No gaps, but the empty cells keep their lines.
        Assert.Equal(15, plain.Children.Count(c => c.Name == "EmptyWithBorder"));
    }

    [Fact]
    public void BrickWallHolesFollowTheirCells()
    {
        var view = BrickWall.Build("Wall", 13, 7);
        var wall = view.GetComponent<BrickWall>()!;
        // The hole is a 5 by 5 block with its corner at (1, 1), and the cell numbers run row by
        // row inside it. Cell 0 is (1, 1); cell 6 is one row and one column further, at (2, 2).
        wall.AddHole(1, 1, 5, 5, new List<int> { 0, 6 });
        var holes = new List<(int, int)>();
        // The whole wall is scanned, not just the block, so a brick blackened outside the listed
        // cells would also show up.
        for (int y = 0; y < 7; y++)
            for (int x = 0; x < 13; x++)
                if (wall.GetBrick(x, y).Color == new SKColor(0, 0, 0))
                    holes.Add((x, y));
        Assert.Equal(new[] { (1, 1), (2, 2) }, holes);

        // This overload takes corner and size in one list and opens the entire block. Two by two
        // from (7, 5) reaches (8, 6) as its far corner, and (9, 6) lies just outside.
        wall.AddHole(new List<int> { 7, 5, 2, 2 });
        Assert.Equal(SKColors.Black, wall.GetBrick(8, 6).Color);
        Assert.NotEqual(SKColors.Black, wall.GetBrick(9, 6).Color);
    }

    /// <summary>
    /// Four boxes go in two columns, six and nine in three. The box picture follows the column, i %
    /// columns, so a shelf of two columns has no middle piece.
    /// </summary>
    [Theory]
    [InlineData(4, 2, new[] { "left", "right" })]
    [InlineData(6, 3, new[] { "left", "middle", "right" })]
    [InlineData(9, 3, new[] { "left", "middle", "right" })]
    public void VegetableShelfLaysOutItsBoxes(int count, int columns, string[] rowKinds)
    {
        var view = VegetableShelf.Build();
        // Types cycle through 0 to 3, so shelves with more than four boxes repeat a vegetable. The
        // sprite number is the type plus one.
        var types = Enumerable.Range(0, count).Select(i => i % 4).ToList();
        var shelf = view.GetComponent<VegetableShelf>()!;
        shelf.Setup(types);
        Assert.Equal(count, shelf.boxes.Count);
        Assert.Equal(columns, view.GetComponent<GridLayoutGroup>()!.ConstraintCount);
        for (int i = 0; i < count; i++)
        {
            Assert.Equal("Img/Problems/Vegetables/box_" + rowKinds[i % columns], shelf.boxes[i].image!.Sprite);
            Assert.Equal(string.Format(CultureInfo.InvariantCulture, "Img/Problems/Vegetables/vegetable_{0}@2x@2x", types[i] + 1), shelf.boxes[i].vegetable!.image!.Sprite);
        }
    }

    [Fact]
    public void PoolBallsEqualSumShowsTheUnknownBallAndTheSum()
    {
        var view = Templates.Instantiate("Prefabs/Problems/Questions/PoolBallsEqualsSumQuestion")!;
        var q = view.GetComponent<PoolBallsEqualsSumQuestion>()!;
        // The ball given as -1 shows its question mark, and the sum is passed separately since it
        // cannot be added up from the list.
        q.Setup(new List<int> { 3, 4, -1 }, 12);
        var balls = view.GetComponentsInChildren<PoolBall>(true);
        Assert.Equal(new[] { 3, 4, -1 }, balls.Select(b => b.number));
        Assert.True(balls[2].questionMark!.View.Active);
        Assert.Equal("= 12", q.equalsText!.Value);
    }

    [Fact]
    public void PipesRunAlongTheirPath()
    {
        var view = Templates.Instantiate("Prefabs/Problems/Questions/PipesQuestion")!;
        var q = view.GetComponent<PipesQuestion>()!;
        var colour = GraphicsUtils.HexToColor(0x5E91B0);
        // The list is a path of x, y pairs: (0,0), (0,1), (1,1), (0,1). Four points make three
        // pipes: down, right and left. The 3 is the column the path starts from.
        q.AddPipe(new List<int> { 0, 0, 0, 1, 1, 1, 0, 1 }, 3, colour);
        var pipes = q.pipesContainer!.Children;
        Assert.Equal(new[] { "VerticalPipe", "HorizontalPipe", "HorizontalPipe" }, pipes.Select(p => p.Name));
        // A grid step is 74 units, so column 3 gives x = 3 × 74 = 222. The pipe going right starts
        // there too, 10 units to the left and one row down at (212, -74). The one going left
        // starts from column 4, 296 + 10 = 306.
        Assert.Equal(new Vector2(222, 0), WidgetPlacement.LocalPosition(pipes[0]));
        Assert.Equal(new Vector2(212, -74), WidgetPlacement.LocalPosition(pipes[1]));
        // Going left: mirrored and shifted the other way.
        Assert.Equal(new Vector2(306, -74), WidgetPlacement.LocalPosition(pipes[2]));
        // A negative x scale flips the same horizontal picture, so its name stays HorizontalPipe.
        Assert.Equal(new Vector2(-1, 1), pipes[2].LocalScale);
        Assert.All(pipes, p => Assert.Equal(colour, p.GetComponent<Image>()!.Color));
    }

    [Fact]
    public void DiscStackTakesWidthsAndColoursFromItsList()
    {
        var view = new View("Stack");
        var q = view.AddComponent<DiscsQuestion>();
        // Setup resizes and colours images it is given, so the array must hold one for each width
        // in the list before the call.
        q.discs = Enumerable.Range(0, 3).Select(i => { var d = new View("D" + i); view.AddChild(d); return d.AddComponent<Image>(); }).ToArray();
        // The first half gives widths in units of 100, the second half colour indexes. The order
        // is kept, so 3 goes to the first disc, whereas DiscsChoices fills its images in reverse.
        q.Setup(new List<int> { 3, 2, 1, 0, 1, 2 });
        Assert.Equal(new[] { new Vector2(300, 100), new Vector2(200, 100), new Vector2(100, 100) }, q.discs.Select(d => d.View.Size));
        Assert.Equal(new[] { 0x55C5FF, 0x444A4F, 0xF4E718 }.Select(c => GraphicsUtils.HexToColor(c)), q.discs.Select(d => d.Color));
    }

    [Fact]
    public void NumberBallsCardsAndSquaresShowTheirNumbers()
    {
        var white = NumberBall.Build();
        white.GetComponent<NumberBall>()!.Setup(NumberBall.BallColor.White, 6);
        var wb = white.GetComponent<NumberBall>()!;
        Assert.Equal(("Img/Problems/Balls/ball_white@2x@2x", "6"), (wb.image!.Sprite, wb.numberLabel!.Value));
        var black = NumberBall.Build().GetComponent<NumberBall>()!;
        black.Setup(NumberBall.BallColor.Black, 12);
        Assert.Equal("Img/Problems/Balls/ball_black@2x@2x", black.image!.Sprite);
        // The label colour depends on the ball colour, so that the number stands out on both.
        Assert.NotEqual(wb.numberLabel.Color, black.numberLabel!.Color);

        var card = NumberCard.Build().GetComponent<NumberCard>()!;
        // One card goes through both states in turn, which checks that SetupUnknown replaces the
        // closed picture left by SetupFaceDown.
        card.SetupFaceDown();
        Assert.Equal("Img/Problems/Number cards/playing_card_closed@2x@2x", card.cardImg!.Sprite);
        Assert.False(card.number!.View.Active);
        card.SetupUnknown();
        Assert.Equal("Img/Problems/Number cards/playing_card_question_mark@2x@2x", card.cardImg.Sprite);

        var square = new View("S").AddComponent<SquareWithNumber>();
        square.number = new View("N").AddComponent<Text>();
        // For this widget -1 means unknown: it shows a red question mark, not a negative number.
        square.Setup(-1);
        Assert.Equal(("?", new SKColor(255, 0, 0)), (square.number.Value, square.number.Color));

        var bolt = Bolt.Build().GetComponent<Bolt>()!;
        // Bolt indexes count from zero and sprites from one, so 2 shows bolt3.
        bolt.Setup(2);
        Assert.Equal("Img/Problems/Bolts/bolt3@2x@2x", bolt.image!.Sprite);
    }

    [Fact]
    public void ScatteredObjectsMoveApartInALowAreaAndSitAtTheirPointsWithRoom()
    {
        var area = new View("Area") { Size = new Vector2(1200, 300) };
        var view = ScatteredObjectsQuestion.Build();
        area.AddChild(view);
        var q = view.GetComponent<ScatteredObjectsQuestion>()!;
        var points = new List<Vector2> { new(0.2f, 0.2f), new(0.2f, 0.5f), new(0.8f, 0.8f) };
        // The second list says how many objects to make from the factory at the same index: one
        // pool ball, then two number balls. Their sum has to match the number of points, which are
        // handed out in that order.
        q.PlaceObjects(new List<Func<View>> { PoolBall.Build, NumberBall.Build }, new List<int> { 1, 2 }, points);
        q.FitObjects();
        Assert.Equal(new[] { "PoolBall", "NumberBall", "NumberBall" }, view.Children.Select(c => c.Name));
        // The two left points are 90 units apart, less than a ball: they move apart rather than overlap.
        var a = view.Children[0].WorldRect;
        var b = view.Children[1].WorldRect;
        // Two rectangles are apart as soon as one lies wholly to one side of the other, so a
        // single true comparison is enough.
        Assert.True(a.Right < b.Left || b.Right < a.Left || a.Bottom < b.Top || b.Bottom < a.Top, $"{a} and {b} overlap");
        // Equal anchors pin an object to a point, so a change of the area's size moves it without
        // stretching it.
        Assert.All(view.Children, c => Assert.Equal(c.AnchorMin, c.AnchorMax));

        // At 2400 high the same two points are 0.3 × 2400 = 720 apart, which leaves room. The
        // second fit must start again from the given points and full scale, not from where the
        // first one pushed the objects.
        area.Size = new Vector2(2400, 2400);
        q.FitObjects();
        Assert.All(view.Children, c => Assert.Equal(Vector2.One, c.LocalScale));
        for (int i = 0; i < points.Count; i++)
            Assert.InRange(Vector2.Distance(points[i], view.Children[i].AnchorMin), 0, 1e-5f);
    }
}
