using System.Numerics;
using MathTrail.Platform;
using SkiaSharp;

namespace MathTrail;

/// <summary>Placement helpers shared by the object widgets and the picture questions.</summary>
public static class WidgetPlacement
{
    /// <summary>Puts a child at a local position relative to its parent's centre.</summary>
    public static void SetLocalPosition(View view, Vector2 position) => SetLocalPosition(view, position, new Vector2(0.5f, 0.5f));

    /// <summary>Puts a child at a local position relative to an anchor point of its parent, y pointing up.</summary>
    public static void SetLocalPosition(View view, Vector2 position, Vector2 anchor)
    {
        view.AnchorMin = anchor;
        view.AnchorMax = anchor;
        view.AnchoredPosition = position;
    }

    /// <summary>The local position of a child relative to its parent's centre.</summary>
    public static Vector2 LocalPosition(View view) => view.AnchoredPosition;

    public static View Instantiate(Func<View>? template, string what)
    {
        if (template == null)
            throw new InvalidOperationException("No template set for " + what + ".");
        return template();
    }

    /// <summary>A holder of laid-out objects takes the size of what it holds, so that fitting it to a button scales the objects, not empty room.</summary>
    public static void FitToContent(View holder)
    {
        var kids = holder.Children.Where(c => c.Active).ToList();
        if (kids.Count == 0)
            return;
        if (holder.GetComponent<HorizontalLayoutGroup>() is { } row)
        {
            // The objects keep their own sizes in a row (a picture's native size would be far larger).
            float w = kids.Sum(k => k.Size.X) + row.Spacing * (kids.Count - 1) + row.Padding.Horizontal;
            float h = kids.Max(k => k.Size.Y) + row.Padding.Vertical;
            holder.Size = new Vector2(w, h);
        }
        else if (holder.GetComponent<GridLayoutGroup>() != null)
        {
            holder.Size = Layout.PreferredSize(holder);
        }
    }

    /// <summary>The main component of a widget view, on the view itself or below it.</summary>
    public static T Main<T>(View view) where T : Component
    {
        return view.GetComponent<T>() ?? view.GetComponentInChildren<T>(true)
            ?? throw new InvalidOperationException("The view \"" + view.Name + "\" has no " + typeof(T).Name + ".");
    }
}

/// <summary>A pool ball with its number, or the unknown ball with a question mark.</summary>
public class PoolBall : Component
{
    public const int UNKNOWN = -1;
    public Image? image;
    public Text? questionMark;
    public int number;

    public void Setup(int n)
    {
        number = n;
        if (n == UNKNOWN)
        {
            image!.Sprite = "Img/Problems/Balls/Pool/pool_unknown";
            questionMark!.View.Active = true;
        }
        else
        {
            image!.Sprite = string.Format("Img/Problems/Balls/Pool/pool{0}@2x@2x", n);
            questionMark!.View.Active = false;
        }
    }
}

/// <summary>Holds pool balls side by side; its own layout arranges them.</summary>
public class PoolBallsContainer : Component
{
    public Func<View>? poolBallTemplate;

    public void AddPoolBalls(List<int> numbers)
    {
        foreach (int n in numbers)
        {
            var ball = WidgetPlacement.Instantiate(poolBallTemplate, "pool balls");
            WidgetPlacement.Main<PoolBall>(ball).Setup(n);
            AddPoolBall(ball);
        }
    }

    public void AddPoolBall(View ball)
    {
        ball.SetParent(View);
        WidgetPlacement.FitToContent(View);
    }
}

/// <summary>A black ball with a white number or a white ball with a black number.</summary>
public class NumberBall : Component
{
    public enum BallColor { Black = 0, White = 1 }

    public Image? image;
    public Text? numberLabel;

    public void Setup(BallColor color, int number)
    {
        if (color == BallColor.White)
        {
            image!.Sprite = "Img/Problems/Balls/ball_white@2x@2x";
            numberLabel!.Color = new SKColor(0x1F, 0x1F, 0x1F);
        }
        else
        {
            image!.Sprite = "Img/Problems/Balls/ball_black@2x@2x";
            numberLabel!.Color = SKColors.White;
        }
        numberLabel.Value = ChoiceViews.NumberText(number);
    }
}

public class Bolt : Component
{
    public Image? image;

    public void Setup(int type)
    {
        image!.Sprite = string.Format("Img/Problems/Bolts/bolt{0}@2x@2x", type + 1);
    }
}

public class Coin : Component
{
    public Image? image;
    public int value;

    public void Setup(int value)
    {
        this.value = value;
        image!.Sprite = string.Format("Img/Problems/Coins/coin_{0}@2x@2x", value);
    }
}

/// <summary>Holds the coins of one purse; the coins become children of <see cref="coinsHolder"/>.</summary>
public class CoinsContainer : Component
{
    public View? coinsHolder;
}

public class Gem : Component
{
    public Image? image;
    public int gemType;

    public void Setup(int gemType)
    {
        this.gemType = gemType;
        (image ?? View.GetComponent<Image>())!.Sprite = string.Format("Img/Problems/Gems/gem_{0}@2x@2x", gemType + 1);
    }
}

/// <summary>A row of gems as one answer choice.</summary>
public class GemChoice : Component
{
    public Func<View>? gemTemplate;
    public View? gemsContainer;

    public void Setup(List<int> gemTypes)
    {
        foreach (int type in gemTypes)
        {
            var gem = WidgetPlacement.Instantiate(gemTemplate, "gems");
            WidgetPlacement.Main<Gem>(gem).Setup(type);
            gem.SetParent(gemsContainer ?? View);
        }
        WidgetPlacement.FitToContent(gemsContainer ?? View);
    }
}

/// <summary>A stack of discs seen from above: every disc a circle of its own width.</summary>
public class DiscChoice : Component
{
    public const float UNIT_SIZE = 60;
    public Image[] discs = Array.Empty<Image>();

    public void Setup(List<int> pList)
    {
        int half = pList.Count / 2;
        Setup(pList.GetRange(0, half), pList.GetRange(half, half));
    }

    public void Setup(List<int> widths, List<int> colors)
    {
        for (int i = 0; i < discs.Length; i++)
        {
            discs[i].View.Size = new Vector2(UNIT_SIZE * widths[i], UNIT_SIZE * widths[i]);
            discs[i].Color = GraphicsUtils.HexToColor(GameDefs.DISC_COLORS[colors[i]]);
        }
    }
}

/// <summary>A square grid of cells, some filled.</summary>
public class GridShape : Component
{
    public const float GRID_SHAPE_SIDE = 360;
    public Func<View>? filledSquareTemplate;
    public Func<View>? emptySquareWithBorderTemplate;
    public Func<View>? emptySquareNoBorderTemplate;

    public void Setup(int size, bool innerGrid, List<int> filled)
    {
        var grid = View.GetComponent<GridLayoutGroup>()
            ?? throw new InvalidOperationException("A grid shape needs a grid layout.");
        grid.ConstraintCount = size;
        float side = GRID_SHAPE_SIDE / size;
        grid.CellSize = new Vector2(side, side);
        if (!innerGrid)
            grid.Spacing = Vector2.Zero;
        for (int c = 0; c < size * size; c++)
        {
            var template = filled.Contains(c) ? filledSquareTemplate
                : innerGrid ? emptySquareWithBorderTemplate : emptySquareNoBorderTemplate;
            WidgetPlacement.Instantiate(template, "grid cells").SetParent(View);
        }
    }
}

/// <summary>A flat picture shape; turned in quarter turns.</summary>
public class Shape : Component
{
    public void SetRotation(int rotation)
    {
        // Counter-clockwise quarter turns.
        View.Rotation = 90f * rotation;
    }
}

/// <summary>A playing card with a number, face down, or with a question mark.</summary>
public class NumberCard : Component
{
    public Image? cardImg;
    public Text? number;

    public void SetupForNumber(int n)
    {
        number!.View.Active = true;
        number.Value = ChoiceViews.NumberText(n);
    }

    public void SetupFaceDown()
    {
        cardImg!.Sprite = "Img/Problems/Number cards/playing_card_closed@2x@2x";
        number!.View.Active = false;
    }

    public void SetupUnknown()
    {
        cardImg!.Sprite = "Img/Problems/Number cards/playing_card_question_mark@2x@2x";
        number!.View.Active = false;
    }
}

/// <summary>A square with a number in it, or a red question mark for the asked number.</summary>
public class SquareWithNumber : Component
{
    public Text? number;

    public void Setup(int n)
    {
        if (n == -1)
        {
            number!.Value = "?";
            number.Color = new SKColor(255, 0, 0);
        }
        else
        {
            number!.Value = ChoiceViews.NumberText(n);
        }
    }
}

/// <summary>A wall of bricks laid out by a grid; holes are bricks painted black.</summary>
public class BrickWall : Component
{
    public GridLayoutGroup? gridLayout;
    public List<Image> bricks = new();

    private int Columns => gridLayout!.ConstraintCount;

    public Image GetBrick(int x, int y) => bricks[x + y * Columns];

    public void SetHole(Image brick)
    {
        brick.Color = new SKColor(0, 0, 0);
    }

    public void AddHole(List<int> pList) => AddHole(pList[0], pList[1], pList[2], pList[3]);

    public void AddHole(int startX, int startY, int width, int height)
    {
        for (int y = startY; y < startY + height; y++)
            for (int x = startX; x < startX + width; x++)
                SetHole(GetBrick(x, y));
    }

    public void AddHole(int startX, int startY, int width, int height, List<int> positions)
    {
        for (int dy = 0; dy < height; dy++)
            for (int dx = 0; dx < width; dx++)
                if (positions.Contains(dx + dy * width))
                    SetHole(GetBrick(startX + dx, startY + dy));
    }
}

public class Vegetable : Component
{
    public Image? image;
    public int type;

    public void Setup(int type)
    {
        this.type = type;
        image!.Sprite = string.Format("Img/Problems/Vegetables/vegetable_{0}@2x@2x", type + 1);
    }
}

/// <summary>One box of a vegetable shelf, a left end, a middle piece or a right end.</summary>
public class VegetableBox : Component
{
    public Image? image;
    public Vegetable? vegetable;

    public static string BoxKey(int boxType) => "Img/Problems/Vegetables/box_" + boxType switch
    {
        0 => "left",
        1 => "middle",
        _ => "right",
    };

    public void SetBoxType(int boxType)
    {
        image!.Sprite = BoxKey(boxType);
    }

    public void SetVegetable(int type)
    {
        vegetable!.Setup(type);
    }
}

/// <summary>Boxes of vegetables in rows: two columns for four vegetables, three otherwise.</summary>
public class VegetableShelf : Component
{
    public Func<View>? boxTemplate;
    public List<VegetableBox> boxes = new();

    public void Setup(List<int> vegetableTypes)
    {
        int columns = vegetableTypes.Count == 4 ? 2 : 3;
        int rows = vegetableTypes.Count / columns;
        var grid = View.GetComponent<GridLayoutGroup>();
        if (grid != null)
            grid.ConstraintCount = columns;
        for (int row = 0; row < rows; row++)
        {
            for (int j = 0; j < columns; j++)
            {
                var view = WidgetPlacement.Instantiate(boxTemplate, "vegetable boxes");
                var box = WidgetPlacement.Main<VegetableBox>(view);
                box.SetBoxType(j == 0 ? 0 : j == columns - 1 ? 2 : 1);
                box.SetVegetable(vegetableTypes[row * columns + j]);
                view.SetParent(View);
                boxes.Add(box);
            }
        }
    }
}
