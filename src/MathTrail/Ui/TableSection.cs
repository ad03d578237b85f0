/*
 * Fills one section of a table with a title or an untitled top piece, then cells, then a footer,
 * each made from a template. Cells holds the rows in order, and header stays null unless a titled
 * header was added; RefreshCells reads both to give each row its kind. Run it after adding or
 * removing cells, since neither step updates the kinds of the neighbours.
 */
namespace MathTrail.Ui;

using MathTrail.Platform.Core;
using MathTrail.Platform.UI;

public class TableSection : Component
{
    public string cellTemplate = TableTemplates.CELL;
    public string footerTemplate = TableTemplates.FOOTER;
    public string headerTemplate = TableTemplates.HEADER;
    public string topCellHeaderTemplate = TableTemplates.TOP_CELL_HEADER;

    public TableHeader? header;

    List<TableCell>? _cells;
    public List<TableCell> Cells => _cells ??= new List<TableCell>();

    protected override void Start()
    {
        View.LocalScale = new(1f, 1f);
    }

    public void AddHeader(string text)
    {
        var view = ViewUtils.ViewFromTemplatePath(headerTemplate);
        var h = view?.GetComponent<TableHeader>();
        if (h == null) return;
        // Set before the label is written, because SetHeaderLabel reaches the label through this
        // field.
        header = h;
        SetHeaderLabel(text);
        View.AddChild(view!);
    }

    /// <summary>
    /// Leaves header null, so RefreshCells still treats the first cell as the top one.
    /// </summary>
    public void AddTopCellHeader() => AddImage(topCellHeaderTemplate);

    public void AddFooter() => AddImage(footerTemplate);

    void AddImage(string template)
    {
        var view = ViewUtils.ViewFromTemplatePath(template);
        if (view != null) View.AddChild(view);
    }

    public void AddCell(TableCell cell, Action? action)
    {
        // After the header (or the top image) and the cells so far.
        int index = Math.Min(Cells.Count + 1, View.Children.Count);
        // With a header and two cells the index is min(3, 3) = 3; with no leading piece the first
        // cell gets min(1, 0) = 0.
        cell.View.SetParent(View, index);
        if (action != null)
        {
            var button = cell.View.GetComponent<Button>();
            if (button != null)
            {
                button.Clicked += action;
                button.LiftsOnHover = false; // the row fills the panel's width
            }
        }
        Cells.Add(cell);
    }

    public TableCell? AddCell(IEnumerable<View> views, Action? action)
    {
        var view = ViewUtils.ViewFromTemplatePath(cellTemplate);
        var cell = view?.GetComponent<TableCell>();
        if (cell == null) return null;
        foreach (var v in views) v.SetParent(cell.View);
        AddCell(cell, action);
        return cell;
    }

    public void SetHeaderLabel(string text)
    {
        if (header?.headerLabel != null) header.headerLabel.Value = text;
    }

    public void RemoveCell(TableCell cell)
    {
        Cells.Remove(cell);
        cell.View.Destroy();
    }

    public void RefreshCells()
    {
        for (int i = 0; i < Cells.Count; i++)
        {
            TableCell.Kind kind;
            // Three cells become top, middle, bottom without a header and middle, middle, bottom
            // with one; a lone cell under a header is bottom.
            if (Cells.Count == 1 && header == null) kind = TableCell.Kind.single;
            else if (i == 0 && header == null) kind = TableCell.Kind.top;
            else if (i == Cells.Count - 1) kind = TableCell.Kind.bottom;
            else kind = TableCell.Kind.middle;
            Cells[i].SetKind(kind);
        }
    }
}
