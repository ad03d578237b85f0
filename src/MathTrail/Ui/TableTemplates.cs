/*
 * Builds the views of the menu lists in code and registers the builders under the keys that Table
 * and TableSection ask for. BuildTable is called directly and makes the scrolling column;
 * sections, headers, cells and end pieces come through the template keys as the list is filled.
 * Each builder puts on its view the component that the caller looks up afterwards, and wires its
 * label or images into that component's fields. Heights add up from the inside out: rows have
 * fixed heights, sections fit their rows and the content fits its sections.
 */
namespace MathTrail.Ui;

using System.Numerics;
using MathTrail.Data.Run;
using MathTrail.Platform.Core;
using MathTrail.Platform.Graphics;
using MathTrail.Platform.UI;
using SkiaSharp;

/// <summary>Sections, headers, cells and the end pieces of the menu lists.</summary>
public static class TableTemplates
{
    public const string SECTION = "Prefabs/Table/TableSection";
    public const string HEADER = "Prefabs/Table/TableHeader";
    public const string CELL = "Prefabs/Table/TableCell";
    public const string FOOTER = "Prefabs/Table/TableFooter";
    public const string TOP_CELL_HEADER = "Prefabs/Table/TableTopCellHeader";

    /// <summary>
    /// Shared by the content, sections, headers, cells and end pieces, so that their edges line up.
    /// </summary>
    public const float WIDTH = 1300f;
    public const float CELL_HEIGHT = 170f;
    static readonly SKColor Paper = new(0xFF, 0xF6, 0xE6);
    static readonly SKColor Ink = Palette.Ink;

    /// <summary>
    /// Must run before the first section is asked for: ViewFromTemplatePath gives null for a key
    /// without a template, and Table.AddSection then adds nothing.
    /// </summary>
    public static void Register()
    {
        Templates.Register(SECTION, BuildSection);
        Templates.Register(HEADER, BuildHeader);
        Templates.Register(CELL, BuildCell);
        Templates.Register(FOOTER, () => BuildEndPiece("TableFooter", bottom: true));
        Templates.Register(TOP_CELL_HEADER, () => BuildEndPiece("TableTopCellHeader", bottom: false));
    }

    /// <summary>A list that scrolls: a <see cref="Table"/> whose sections stack in a vertical column.</summary>
    public static Table BuildTable(View parent)
    {
        var view = parent.AddChild(new View("Table"));
        view.Stretch();
        var table = view.AddComponent<Table>();
        var scroll = view.AddComponent<ScrollView>();
        var content = view.AddChild(new View("TableContent"));
        scroll.Content = content;
        // Anchor and pivot both sit at the top centre, so the content grows downwards as sections
        // are added. Its height of 0 is only a start, which the size fitter replaces.
        content.SetAnchors(0.5f, 1, 0.5f, 1);
        content.Pivot = new Vector2(0.5f, 1);
        content.Size = new Vector2(WIDTH, 0);
        var column = content.AddComponent<VerticalLayoutGroup>();
        column.Padding = new Padding(0, 0, 40, 80);
        column.Spacing = 50;
        column.ChildAlignment = TextAlign.Top;
        content.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // Without this, sections would be hung on the table's own view, outside the scrolled
        // column.
        table.tableContent = content;
        return table;
    }

    public static View BuildSection()
    {
        var view = new View("TableSection");
        view.Size = new Vector2(WIDTH, 0);
        view.AddComponent<TableSection>();
        var column = view.AddComponent<VerticalLayoutGroup>();
        column.ChildAlignment = TextAlign.Top;
        view.AddComponent<ContentSizeFitter>().VerticalFit = FitMode.PreferredSize;
        // The fitter handles only the height, so the width is given to the outer column here.
        view.AddComponent<LayoutElement>().PreferredWidth = WIDTH;
        return view;
    }

    public static View BuildHeader()
    {
        var view = new View("TableHeader");
        Fixed(view, 150);
        var header = view.AddComponent<TableHeader>();
        var label = view.AddChild(new View("HeaderLabel"));
        label.StretchWithMargins(40, 10, 40, 10);
        var text = label.AddComponent<Text>();
        text.FontKey = GameDefs.FONT_1;
        text.FontSize = 64;
        text.Color = Ink;
        text.Alignment = TextAlign.BottomLeft;
        text.Wrap = false;
        // TableSection.SetHeaderLabel writes the title through this reference and does nothing
        // when it is null.
        header.headerLabel = text;
        return view;
    }

    public static View BuildCell() => BuildCell<TableCell>("TableCell", CELL_HEIGHT).View;

    /// <summary>A cell of a row kind of its own: the paper, the cell picture, the tap and the separator line.</summary>
    public static T BuildCell<T>(string name, float height) where T : TableCell, new()
    {
        var view = new View(name);
        Fixed(view, height);
        var cell = view.AddComponent<T>();
        // The paper fill carries the cell on its own; the cell picture, when drawn, lies on it.
        view.AddComponent<Image>().Color = Paper;
        var picture = view.AddChild(new View("CellImage"));
        picture.Stretch();
        var image = picture.AddComponent<Image>();
        image.Sprite = TableCell.CELL_IMAGE;
        // Taps are left to the paper image on the cell's own view, where the button sits.
        image.RaycastTarget = false;
        cell.cellImage = image;
        // TableSection.AddCell looks for this button on the cell's own view to attach the action.
        view.AddComponent<Button>();

        cell.separatorLine = SeparatorLine(view);
        return cell;
    }

    /// <summary>The thin line along the bottom of a cell, short of its ends.</summary>
    public static Image SeparatorLine(View cell)
    {
        var line = cell.AddChild(new View("SeparatorLine"));
        line.SetAnchors(0, 0, 1, 0);
        line.Pivot = new Vector2(0.5f, 0);
        line.Size = new Vector2(-80, 5);
        var lineImage = line.AddComponent<Image>();
        lineImage.Color = GraphicsUtils.HexToColor(GameDefs.TABLE_SEPARATOR_COLOR, 0.5f);
        lineImage.RaycastTarget = false;
        return lineImage;
    }

    static View BuildEndPiece(string name, bool bottom)
    {
        // A rounded cap that closes the list above its first or below its last cell.
        var view = new View(name);
        Fixed(view, 40);
        view.ClipChildren = true;
        var cap = view.AddChild(new View("Cap"));
        // The cap is twice as high as the piece, 80 against 40, and the clipping hides half of it.
        // Anchors 0 to 2 leave its lower half in view, rounded at the bottom; -1 to 1 leave the
        // upper half, rounded at the top. The square side meets the neighbouring cell without a
        // notch.
        cap.SetAnchors(0, bottom ? 0 : -1, 1, bottom ? 2 : 1);
        cap.Size = Vector2.Zero;
        var image = cap.AddComponent<Image>();
        image.Color = Paper;
        image.CornerRadius = 40;
        image.RaycastTarget = false;
        return view;
    }

    /// <summary>
    /// Gives the height twice, as the view's size and as the preferred size that the section's
    /// column and fitter work from.
    /// </summary>
    static void Fixed(View view, float height)
    {
        view.Size = new Vector2(WIDTH, height);
        var el = view.AddComponent<LayoutElement>();
        el.PreferredWidth = WIDTH;
        el.PreferredHeight = height;
    }
}
