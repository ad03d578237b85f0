/*
 * Shows a wall as a grid of brick pictures and cuts rectangular holes into it by colouring bricks
 * black. Build makes the grid and fills the brick list, and Show then turns the content's numbers
 * into holes. A hole's brick stays in both grid and list, so positions remain valid however many
 * holes are cut.
 */
namespace MathTrail.Questions;

using System.Numerics;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using MathTrail.Problems.Catalogue;
using MathTrail.Problems.Engine;
using MathTrail.Ui;
using SkiaSharp;

/// <summary>A wall of bricks laid out by a grid; holes are bricks painted black. Numbers: groups of four, one per hole: [column, row, width, height].</summary>
public class BrickWall : ContentView
{
    public const string WALL_BACKGROUND = "Img/Problems/Bricks/wall_background";
    public const string BRICK = "Img/Problems/Bricks/brick";

    public GridLayoutGroup? gridLayout;
    public List<Image> bricks = new();

    /// <summary>
    /// Read from the grid itself, so the lookup and the layout share one column count; gridLayout
    /// must be set first.
    /// </summary>
    private int Columns => gridLayout!.ConstraintCount;

    public override void Show(ViewContent content)
    {
        // An incomplete group at the end is skipped: ten numbers make two holes and the last two
        // are ignored.
        for (int k = 0; k + 3 < content.Params.Count; k += 4) AddHole(content.Params.GetRange(k, 4));
    }

    /// <summary>
    /// Bricks are stored row by row from zero: with 7 columns, column 2 of row 3 is 2 + 3 * 7 = 23.
    /// Keep x below the column count, or the index lands in a later row.
    /// </summary>
    public Image GetBrick(int x, int y) => bricks[x + y * Columns];

    public void SetHole(Image brick)
    {
        brick.Color = new SKColor(0, 0, 0);
    }

    public void AddHole(List<int> pList) => AddHole(pList[0], pList[1], pList[2], pList[3]);

    /// <summary>
    /// A width or height of zero cuts nothing, and overlapping holes simply paint a brick black
    /// again.
    /// </summary>
    public void AddHole(int startX, int startY, int width, int height)
    {
        for (int y = startY; y < startY + height; y++)
            for (int x = startX; x < startX + width; x++)
                SetHole(GetBrick(x, y));
    }

    /// <summary>
    /// Cuts only the listed cells, numbered row by row inside the rectangle: with width 3, position
    /// 4 is one right and one down from the start. Numbers outside the rectangle have no effect.
    /// </summary>
    public void AddHole(int startX, int startY, int width, int height, List<int> positions)
    {
        for (int dy = 0; dy < height; dy++)
            for (int dx = 0; dx < width; dx++)
                if (positions.Contains(dx + dy * width))
                    SetHole(GetBrick(startX + dx, startY + dy));
    }

    [Template(CountingPictures.BRICK_WALL, 7, 7)]
    public static View BuildBrickWallQuestion(int columns, int rows)
    {
        var v = Build("BrickWallQuestion", columns, rows);
        // Bricks are small to count; the wall takes what room the question area has.
        v.AddComponent<QuestionFit>().maxScale = 2f;
        return v;
    }

    public static View Build(string name, int columns, int rows)
    {
        const float brickW = 84, brickH = 42, gap = 4;
        // Counts one gap per brick, so a 7 by 7 wall is 7 * 88 = 616 wide and 7 * 46 = 322 high.
        var v = Ui.Node(name, columns * (brickW + gap), rows * (brickH + gap));
        var grid = v.AddComponent<GridLayoutGroup>();
        grid.CellSize = new Vector2(brickW, brickH);
        grid.Spacing = new Vector2(gap, gap);
        grid.ConstraintCount = columns;
        grid.ChildAlignment = TextAlign.Center;
        var wall = v.AddComponent<BrickWall>();
        wall.gridLayout = grid;
        // The mortar behind the bricks; the grid leaves it where it is.
        var mortar = Ui.FillPicture(v, "Mortar", WALL_BACKGROUND);
        mortar.PreserveAspect = false;
        mortar.View.StretchWithMargins(-14, -14, -14, -14);
        mortar.View.AddComponent<LayoutElement>().IgnoreLayout = true;
        // Bricks come after the mortar so that they are drawn over it, and their order here is the
        // one GetBrick counts on.
        for (int i = 0; i < columns * rows; i++)
        {
            var brick = Ui.Node("Brick" + i, brickW, brickH);
            v.AddChild(brick);
            var image = brick.AddComponent<Image>();
            image.Sprite = BRICK;
            wall.bricks.Add(image);
        }
        return v;
    }
}
