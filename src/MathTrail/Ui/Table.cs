/*
 * Builds a list section by section: AddSection makes a section from its template, hangs it under
 * tableContent (or the table's own view) and appends it to Sections. AddHeader and AddCell then go
 * to the newest section, so one must exist or they throw. SetupLayout comes last, once the cells
 * are in.
 */
namespace MathTrail.Ui;

using MathTrail.Platform.Core;

/// <summary>A grouped, tappable list: sections with an optional header, cells and a footer.</summary>
public class Table : Component
{
    public View? tableContent;
    public string sectionTemplate = TableTemplates.SECTION;

    List<TableSection>? _sections;
    public List<TableSection> Sections => _sections ??= new List<TableSection>();

    public TableSection? AddSection(string title)
    {
        var section = AddSection();
        section?.AddHeader(title);
        return section;
    }

    /// <summary>
    /// Gives null, with nothing added to the list, when the template or its TableSection component
    /// is missing.
    /// </summary>
    public TableSection? AddSection()
    {
        var view = ViewUtils.ViewFromTemplatePath(sectionTemplate);
        var section = view?.GetComponent<TableSection>();
        if (section == null) return null;
        view!.SetParent(tableContent ?? View);
        Sections.Add(section);
        return section;
    }

    public TableSection? AddSectionNoTitle()
    {
        var section = AddSection();
        section?.AddTopCellHeader();
        return section;
    }

    public void AddHeader(string text) => Last().AddHeader(text);

    public void AddCell(TableCell cell, Action? action) => Last().AddCell(cell, action);

    public TableCell? AddCell(IEnumerable<View> views, Action? action) => Last().AddCell(views, action);

    /// <summary>
    /// Call it once: each run appends another footer to each section.
    /// </summary>
    public void SetupLayout()
    {
        foreach (var section in Sections)
        {
            section.RefreshCells();
            section.AddFooter();
        }
    }

    TableSection Last() => Sections.Count > 0
        ? Sections[^1]
        : throw new InvalidOperationException("The table has no section to add to.");
}
