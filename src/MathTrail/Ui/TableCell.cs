/*
 * One row of a table, whose place among its neighbours decides whether its separator shows.
 */
namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;

public class TableCell : Component
{
    public enum Kind { single, top, middle, bottom }

    public const string CELL_IMAGE = "Img/Table/cell_middle";

    public Image? cellImage;
    public Image? separatorLine;
    public Kind kind = Kind.middle;

    public void SetKind(Kind k)
    {
        kind = k;
        if (cellImage != null) cellImage.Sprite = CELL_IMAGE;
        // The last row of a section, bottom or single, has no line.
        if (separatorLine != null) separatorLine.View.Active = k is Kind.top or Kind.middle;
    }
}
